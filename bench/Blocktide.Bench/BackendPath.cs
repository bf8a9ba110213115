using System.Numerics;
using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Bench;

/// <summary>
/// The engine's backend alone: every sprite and label goes straight to the render backend with its design-unit
/// transform, no nodes or tweens. Set beside the scene path it shows what the scene machinery itself costs.
/// </summary>
public sealed class BackendPath(MonoGameRenderer renderer, BenchTextures textures) : IDrawPath
{
    public string Name => "backend only (IRenderBackend)";

    public void Draw(BoardScene scene, int targetWidth, int targetHeight)
    {
        renderer.BeginFrame(targetWidth, targetHeight);
        foreach (var cell in scene.Cells)
            Quad(textures.Cells[cell.Kind], cell.Centre, new Vector2(BoardScene.CellSize), 0, Color.White);
        foreach (var effect in scene.Effects)
            Quad(effect.Kind < 0 ? textures.Effect : textures.Cells[effect.Kind], effect.Centre, new Vector2(effect.Size), effect.Radians, effect.Colour);
        foreach (var label in scene.Labels)
            renderer.DrawText(label.Text, label.Size, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(label.TopLeft), label.Colour);
        renderer.EndFrame();
    }

    private void Quad(ITexture texture, Vector2 centre, Vector2 size, float radians, Color colour) =>
        renderer.DrawQuad(texture, new RectF(0, 0, texture.Width, texture.Height),
            Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(centre), colour);
}
