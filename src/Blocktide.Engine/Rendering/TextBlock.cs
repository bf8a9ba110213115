using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A label's text laid out: the runs to draw, the font size used (after any shrinking), the block's size, and
/// whether the text had to be cut short with an ellipsis to stay in its box.
/// </summary>
public sealed record TextBlock(IReadOnlyList<PlacedRun> Runs, float FontSize, int LineCount, Vector2 Size, bool Truncated = false);
