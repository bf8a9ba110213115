using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Clips everything drawn by its node and the node's children to the node's rectangle (its bounding box in the
/// world, so a rotated mask clips to the box around it). Masks inside masks clip to both.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The node's rectangle in world space, as an axis-aligned box.</summary>
    public RectF WorldBounds()
    {
        var rect = Node.LocalRect;
        var m = Node.WorldMatrix;
        Span<System.Numerics.Vector2> corners =
        [
            System.Numerics.Vector2.Transform(new(rect.X, rect.Y), m),
            System.Numerics.Vector2.Transform(new(rect.XMax, rect.Y), m),
            System.Numerics.Vector2.Transform(new(rect.X, rect.YMax), m),
            System.Numerics.Vector2.Transform(new(rect.XMax, rect.YMax), m),
        ];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = Math.Min(minX, c.X);
            minY = Math.Min(minY, c.Y);
            maxX = Math.Max(maxX, c.X);
            maxY = Math.Max(maxY, c.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
