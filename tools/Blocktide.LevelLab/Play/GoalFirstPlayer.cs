using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// A player who looks only at the goals: taps whatever takes the most goal cells now, a special piece as soon as it
/// reaches one, never builds a piece on purpose; shuffles when nothing counts and hammers the last obstacles.
/// </summary>
public sealed class GoalFirstPlayer : HeuristicPlayer
{
    private const float SizeTieBreak = 0.01f;

    protected override Func<CBlock, List<CBlock>?, float> Measure(LevelRunner runner, MoveValuer valuer) =>
        (cell, group) => group == null ? valuer.PieceValue(cell) : valuer.GroupValue(group) + group.Count * SizeTieBreak;

    protected override bool TryProp(LevelRunner runner, MoveValuer valuer, float bestTap) =>
        PropHabits.Shuffle(runner, valuer, bestTap) || PropHabits.Hammer(runner, valuer, bestTap);
}
