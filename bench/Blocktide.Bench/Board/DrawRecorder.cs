using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Bench;

/// <summary>One draw the scene renderer asked for: a quad, a run of text, or a change of the clip.</summary>
public readonly record struct DrawCommand(ITexture? Texture, RectF Source, Matrix3x2 Transform, Color Colour, string? Text, float FontSize, RectF? Clip, bool IsClip);

/// <summary>A backend that only writes down what it is asked to draw; loading and measuring go to the real one.</summary>
public sealed class DrawRecorder(IRenderBackend inner) : IRenderBackend
{
    public List<DrawCommand> Commands { get; } = [];

    public ITexture LoadTexture(string filePath) => inner.LoadTexture(filePath);
    public ITexture CreateTexture(int width, int height, byte[] rgba) => inner.CreateTexture(width, height, rgba);
    public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);

    public void DrawQuad(ITexture texture, RectF source, Matrix3x2 unitToWorld, Color color) =>
        Commands.Add(new DrawCommand(texture, source, unitToWorld, color, null, 0, null, false));

    public void DrawText(string text, float fontSize, Matrix3x2 textToWorld, Color color) =>
        Commands.Add(new DrawCommand(null, default, textToWorld, color, text, fontSize, null, false));

    public void SetClip(RectF? worldRect) => Commands.Add(new DrawCommand(null, default, default, default, null, 0, worldRect, true));
}
