using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Clips everything drawn by its node and the node's children to the node's rectangle (its bounding box in the
/// world, so a rotated mask clips to the box around it). Masks inside masks clip to both.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The node's rectangle in world space, as an axis-aligned box.</summary>
    public RectF WorldBounds() => Node.WorldBounds();
}
