namespace Blocktide.Engine.Rendering;

/// <summary>
/// Where a fill starts. Horizontal fills grow from the left unless the origin is <see cref="Right"/>; vertical fills
/// from the bottom unless it is <see cref="Top"/>; radial fills sweep from the named side of the centre.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
