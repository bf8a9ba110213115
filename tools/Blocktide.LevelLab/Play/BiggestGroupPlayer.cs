using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// A player drawn to the biggest group on the board, whatever the goals, who fires every special piece at once and
/// reaches for the shuffle only when no group is left.
/// </summary>
public sealed class BiggestGroupPlayer : HeuristicPlayer
{
    private const float PieceFirst = 1000;

    protected override Func<CBlock, List<CBlock>?, float> Measure(LevelRunner runner, MoveValuer valuer) =>
        (_, group) => group?.Count ?? PieceFirst;

    protected override bool TryProp(LevelRunner runner, MoveValuer valuer, float bestTap) =>
        PropHabits.Shuffle(runner, valuer, bestTap);
}
