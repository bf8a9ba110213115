using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>A label's text laid out: the runs to draw, the font size used (after any shrinking) and the block's size.</summary>
public sealed record TextBlock(IReadOnlyList<PlacedRun> Runs, float FontSize, int LineCount, Vector2 Size);
