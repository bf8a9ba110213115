using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// A player with a rule of thumb: reads the board, rates every tap by its own measure, uses a prop when its habits
/// say so and otherwise takes the best-rated tap.
/// </summary>
public abstract class HeuristicPlayer : IPlayer
{
    public void Move(LevelRunner runner)
    {
        var valuer = new MoveValuer(runner.Game, runner.Game.listBlock.Where(runner.OnBoard));
        var rate = Measure(runner, valuer);
        var (best, value) = TapMoves.Best(runner, valuer, rate);
        if (TryProp(runner, valuer, value)) return;
        if (best == null) throw runner.Fail("the board takes taps but has no group and no special piece");
        runner.TapCell(best);
    }

    /// <summary>How this player rates a tap on the board as it is: a special piece (group null) or a group.</summary>
    protected abstract Func<CBlock, List<CBlock>?, float> Measure(LevelRunner runner, MoveValuer valuer);

    /// <summary>Uses a prop instead of the best tap, worth <paramref name="bestTap"/>; true when one was used.</summary>
    protected abstract bool TryProp(LevelRunner runner, MoveValuer valuer, float bestTap);
}
