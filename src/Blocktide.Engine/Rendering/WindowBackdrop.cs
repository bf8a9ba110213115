using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Marks a screen's full-screen background picture to fill the window around the design screen too: a window wider
/// (or taller) than the design shows the scene's art out to its edges instead of black bars. Of the pictures marked
/// and shown, the one shown last (the screen in front) is used; the backend lays it around the design screen at the
/// same scale, mirrored at each seam, and shaded, so the design screen in the middle stays the part that plays.
/// </summary>
public sealed class WindowBackdrop : Component
{
    /// <summary>How much light the picture keeps around the portrait design screen; a wide view, whose screens reach
    /// out to the window's edges, shows it unshaded.</summary>
    public static readonly Color Shade = new(0.72f, 0.72f, 0.72f, 1f);

    protected internal override void OnEnable() => World.Renderer.Backdrops.Add(this);

    protected internal override void OnDisable() => World.Renderer.Backdrops.Remove(this);
}
