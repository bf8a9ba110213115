/*
 * Replays a fixed list of draw commands through SpriteBatch. Draw clears the target, narrows the
 * viewport to the design area and walks the list in order, starting a new batch at each clip
 * change. Quad and Text join a command's matrix with the design-to-viewport one, and
 * RotationAndScale breaks the result into the rotation and scale that SpriteBatch accepts. The
 * font cache lasts across frames, so a pixel size is looked up in the font system once.
 */
using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Color = Microsoft.Xna.Framework.Color;
using Microsoft.Xna.Framework.Graphics;
using EColor = Blocktide.Engine.Rendering.Color;
using NMatrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Blocktide.Bench;

/// <summary>
/// The yardstick for a real game frame: the sprites and texts the scene renderer drew, written down once, drawn
/// again each frame the usual MonoGame way with SpriteBatch and FontStashSharp (clips as scissor rectangles).
/// </summary>
public sealed class DirectReplayPath(GraphicsDevice device, FontSystem fonts, IReadOnlyList<DrawCommand> commands) : IDisposable
{
    /// <summary>
    /// Culling is off because a mirrored sprite has a negative scale, which reverses its winding.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch _batch = new(device);
    private readonly Dictionary<int, DynamicSpriteFont> _fonts = new();

    public string Name => "direct (SpriteBatch, FontStashSharp)";

    public void Draw(int targetWidth, int targetHeight)
    {
        var screen = new DesignScreen(targetWidth, targetHeight);
        var toViewport = screen.DesignToViewport;
        device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        device.Clear(Color.Black);
        device.Viewport = new Viewport(screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight);
        Begin(null);
        foreach (var command in commands)
        {
            if (command.IsClip)
            {
                // A deferred batch reaches the device at End, under the scissor set at that
                // moment, so it must be closed before the rectangle changes.
                _batch.End();
                Begin(command.Clip is { } clip ? Scissor(screen, clip) : null);
            }
            else if (command.Text != null) Text(screen, command, toViewport);
            else Quad(command, toViewport);
        }
        _batch.End();
        device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
    }

    public void Dispose() => _batch.Dispose();

    private void Begin(Rectangle? scissor)
    {
        if (scissor is { } rectangle) device.ScissorRectangle = rectangle;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : Scissored);
    }

    // The unit square (y up) mapped to the source rectangle's pixels (y down): top-left corner, x and y steps per pixel.
    private void Quad(DrawCommand command, NMatrix3x2 toViewport)
    {
        var texture = ((MonoGameTexture)command.Texture!).Texture;
        var m = command.Transform * toViewport;
        // SpriteBatch takes whole pixels of source; a fill's part of a pixel is stretched over the same place.
        var source = new Rectangle((int)command.Source.X, (int)command.Source.Y,
            Math.Max(1, (int)MathF.Round(command.Source.Width)), Math.Max(1, (int)MathF.Round(command.Source.Height)));
        // The unit x axis spans the whole source width, so dividing gives the step for one pixel:
        // a 65-wide quad from 72 pixels steps about 0.9. The y step is negated because source rows
        // run down while the unit square runs up, and for the same reason the top-left corner is
        // the unit point (0, 1).
        var acrossX = new NVector2(m.M11, m.M12) / source.Width;
        var acrossY = -new NVector2(m.M21, m.M22) / source.Height;
        var topLeft = m.Translation + new NVector2(m.M21, m.M22);
        var (rotation, scale) = RotationAndScale(acrossX, acrossY);
        _batch.Draw(texture, new Vector2(topLeft.X, topLeft.Y), source, Premultiplied(command.Colour), rotation, Vector2.Zero, scale,
            SpriteEffects.None, 0);
    }

    private void Text(DesignScreen screen, DrawCommand command, NMatrix3x2 toViewport)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0 || command.Colour.A <= 0) return;
        // Glyphs are rasterised near their size on screen to stay sharp, and the matrix takes the
        // difference back out. Size 26 at scale 0.5 uses a 13-pixel font, enlarged by 26 / 13 = 2
        // and then halved by the viewport transform.
        var pixels = (int)Math.Max(1, MathF.Round(command.FontSize * screen.Scale));
        if (!_fonts.TryGetValue(pixels, out var font)) _fonts[pixels] = font = fonts.GetFont(pixels);
        var m = NMatrix3x2.CreateScale(command.FontSize / pixels) * command.Transform * toViewport;
        var (rotation, scale) = RotationAndScale(new NVector2(m.M11, m.M12), new NVector2(m.M21, m.M22));
        font.DrawText(_batch, command.Text, new Vector2(m.M31, m.M32), Premultiplied(command.Colour), rotation, Vector2.Zero, scale);
    }

    /// <summary>
    /// Rotation follows the x step, and the y scale is the y step measured along the perpendicular
    /// to it. Steps (0, 2) and (-3, 0) give a quarter turn with scale (2, 3). A mirror shows as a
    /// negative y scale: (-1, 0) and (0, 1) give a half turn with scale (1, -1). Shear is dropped.
    /// </summary>
    private static (float Rotation, Vector2 Scale) RotationAndScale(NVector2 acrossX, NVector2 acrossY)
    {
        var rotation = MathF.Atan2(acrossX.Y, acrossX.X);
        var scaleY = NVector2.Dot(acrossY, new NVector2(-MathF.Sin(rotation), MathF.Cos(rotation)));
        return (rotation, new Vector2(acrossX.Length(), scaleY));
    }

    /// <summary>
    /// Edges round outwards so that partly covered pixels stay visible: 10.4 to 50.2 becomes left
    /// 10, width 41. The viewport origin is added because scissor rectangles count from the
    /// target's corner, unlike sprite positions.
    /// </summary>
    private static Rectangle Scissor(DesignScreen screen, RectF clip)
    {
        var a = NVector2.Transform(new NVector2(clip.X, clip.YMax), screen.DesignToViewport);
        var b = NVector2.Transform(new NVector2(clip.XMax, clip.Y), screen.DesignToViewport);
        var left = (int)MathF.Floor(Math.Min(a.X, b.X));
        var top = (int)MathF.Floor(Math.Min(a.Y, b.Y));
        return new Rectangle(screen.ViewportX + left, screen.ViewportY + top,
            Math.Max(0, (int)MathF.Ceiling(Math.Max(a.X, b.X)) - left), Math.Max(0, (int)MathF.Ceiling(Math.Max(a.Y, b.Y)) - top));
    }

    /// <summary>
    /// BlendState.AlphaBlend expects colour already multiplied by alpha; half-opaque white becomes
    /// 0.5 in all four channels.
    /// </summary>
    private static Color Premultiplied(EColor c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}
