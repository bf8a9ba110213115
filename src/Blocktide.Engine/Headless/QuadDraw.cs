using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Headless;

/// <summary>One quad a <see cref="HeadlessRenderer"/> was asked to draw.</summary>
public sealed record QuadDraw(ITexture Texture, RectF Source, Matrix3x2 UnitToWorld, Color Color, RectF? Clip = null)
{
    /// <summary>The quad's corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector2[] Corners =>
    [
        Vector2.Transform(Vector2.Zero, UnitToWorld),
        Vector2.Transform(Vector2.UnitX, UnitToWorld),
        Vector2.Transform(Vector2.One, UnitToWorld),
        Vector2.Transform(Vector2.UnitY, UnitToWorld),
    ];
}
