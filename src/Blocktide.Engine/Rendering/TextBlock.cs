using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A label's text laid out: the runs to draw, the font size used (after any shrinking), the block's size, and
/// whether the text had to be cut short with an ellipsis to stay in its box. A label may lay its next text out in
/// the same block, so read it before the label changes.
/// </summary>
public sealed record TextBlock(IReadOnlyList<PlacedRun> Runs, float FontSize, int LineCount, Vector2 Size, bool Truncated = false)
{
    public IReadOnlyList<PlacedRun> Runs { get; internal set; } = Runs;
    public float FontSize { get; internal set; } = FontSize;
    public int LineCount { get; internal set; } = LineCount;
    public Vector2 Size { get; internal set; } = Size;
    public bool Truncated { get; internal set; } = Truncated;
}
