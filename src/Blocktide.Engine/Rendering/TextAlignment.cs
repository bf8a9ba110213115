namespace Blocktide.Engine.Rendering;

/// <summary>Where a label's text sits in its rectangle: vertical (top, middle, bottom) by horizontal (left, centre, right).</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
