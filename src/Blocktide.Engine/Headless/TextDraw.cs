using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Headless;

/// <summary>One run of text a <see cref="HeadlessRenderer"/> was asked to draw.</summary>
public sealed record TextDraw(string Text, float FontSize, Matrix3x2 TextToWorld, Color Color)
{
    /// <summary>World position of the run's top-left corner.</summary>
    public Vector2 TopLeft => Vector2.Transform(Vector2.Zero, TextToWorld);
}
