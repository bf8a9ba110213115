using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>The taps a board offers, each group once, and the pick of the best by a player's own measure.</summary>
public static class TapMoves
{
    /// <summary>Every special piece alone, every group of a colour once (group null for a piece).</summary>
    public static IEnumerable<(CBlock Cell, List<CBlock>? Group)> Of(LevelRunner runner, MoveValuer valuer)
    {
        var seen = new HashSet<CBlock>();
        foreach (var cell in runner.TappableCells())
        {
            if (seen.Contains(cell)) continue;
            if (cell.isItemBlock())
            {
                yield return (cell, null);
                continue;
            }
            var group = valuer.GroupOf(cell);
            seen.UnionWith(group);
            yield return (cell, group);
        }
    }

    /// <summary>The tap the measure rates highest; equal taps are taken at random, so playouts differ.</summary>
    public static (CBlock? Cell, float Value) Best(LevelRunner runner, MoveValuer valuer, Func<CBlock, List<CBlock>?, float> measure)
    {
        CBlock? best = null;
        var bestValue = float.MinValue;
        foreach (var (cell, group) in Of(runner, valuer))
        {
            var value = measure(cell, group) + RandomSource.NextFloat() * 0.001f;
            if (value > bestValue) (best, bestValue) = (cell, value);
        }
        return (best, bestValue);
    }
}
