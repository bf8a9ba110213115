/*
 * Draws a board scene's cells, effects and labels through one SpriteBatch batch, in that order, so
 * later groups cover earlier ones. Draw builds a DesignScreen from the target size, and its
 * transform and scale turn design units into pixels for both sprites and text. The instance owns
 * the batch and must be disposed; the device, fonts and textures belong to the caller.
 */
using Blocktide.Engine.MonoGame.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;

namespace Blocktide.Bench;

/// <summary>The yardstick: the same draws made the usual MonoGame way, with SpriteBatch and FontStashSharp.</summary>
public sealed class SpriteBatchPath(GraphicsDevice device, FontSystem fonts, BenchTextures textures) : IDrawPath, IDisposable
{
    private readonly SpriteBatch _batch = new(device);
    /// <summary>
    /// Keyed by rounded pixel size rather than design size, so a different target size can add
    /// entries; none are removed.
    /// </summary>
    private readonly Dictionary<int, SpriteFontBase> _fonts = new();

    public string Name => "direct (SpriteBatch, FontStashSharp)";

    public void Draw(BoardScene scene, int targetWidth, int targetHeight)
    {
        var screen = new DesignScreen(targetWidth, targetHeight);
        device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        device.Clear(Color.Black);
        // Deferred sorting submits the quads at End, so this viewport has to stay set until then;
        // the full one is restored only afterwards.
        device.Viewport = new Viewport(screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var cell in scene.Cells)
            Sprite(screen, textures.Cells[cell.Kind].Texture, cell.Centre, BoardScene.CellSize, 0, Color.White);
        // AlphaBlend expects premultiplied colour, so the tint is multiplied by its alpha: red 1
        // at alpha 0.5 goes in as 0.5.
        foreach (var effect in scene.Effects)
            Sprite(screen, (effect.Kind < 0 ? textures.Effect : textures.Cells[effect.Kind]).Texture, effect.Centre, effect.Size, effect.Radians,
                new Color(effect.Colour.R * effect.Colour.A, effect.Colour.G * effect.Colour.A, effect.Colour.B * effect.Colour.A, effect.Colour.A));
        foreach (var label in scene.Labels)
        {
            var pixels = (int)MathF.Round(label.Size * screen.Scale);
            if (!_fonts.TryGetValue(pixels, out var font)) _fonts[pixels] = font = fonts.GetFont(pixels);
            var at = ToPixels(screen, label.TopLeft);
            font.DrawText(_batch, label.Text, new Vector2(at.X, at.Y), Color.White);
        }
        _batch.End();
        device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
    }

    public void Dispose() => _batch.Dispose();

    private void Sprite(DesignScreen screen, Texture2D texture, NVector2 centre, float size, float radians, Color colour)
    {
        var at = ToPixels(screen, centre);
        // Width alone sets the scale for both axes: size 90 at screen scale 0.5 on a 180-pixel
        // texture gives 0.25.
        var scale = size * screen.Scale / texture.Width;
        // Design angles turn counter-clockwise with y up; on screen y points down, so the sign flips.
        _batch.Draw(texture, new Vector2(at.X, at.Y), null, colour, -radians,
            new Vector2(texture.Width / 2f, texture.Height / 2f), scale, SpriteEffects.None, 0);
    }

    private static NVector2 ToPixels(DesignScreen screen, NVector2 design) => NVector2.Transform(design, screen.DesignToViewport);
}
