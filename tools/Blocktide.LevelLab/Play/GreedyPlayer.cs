using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// A decent player: takes the move that best advances the open goals, builds special pieces from big groups, fires
/// them where they reach something worth it (and does not let them pile up), shuffles a board with nothing useful on
/// it, swings the hammer at the last few obstacles and turns a block into a rocket where a line of goal cells waits.
/// </summary>
public sealed class GreedyPlayer : HeuristicPlayer
{
    // A special piece is worth keeping for a better moment about this much, unless several wait on the board.
    private const float RocketKeep = 0.6f, BombKeep = 0.9f, BallKeep = 1.5f;
    private const float RocketMade = 1f, BombMade = 1.5f, BallMade = 2.5f;
    private const int PiecesAtMost = 2;
    private const float SizeTieBreak = 0.02f;

    protected override Func<CBlock, List<CBlock>?, float> Measure(LevelRunner runner, MoveValuer valuer)
    {
        var keep = runner.Game.moveTimes <= 2 || runner.TappableCells().Count(c => c.isItemBlock()) > PiecesAtMost ? 0 : 1;
        return (cell, group) => group == null
            ? valuer.PieceValue(cell) - keep * Keep(cell.blockType)
            : valuer.GroupValue(group) + Made(group.Count) + group.Count * SizeTieBreak;
    }

    protected override bool TryProp(LevelRunner runner, MoveValuer valuer, float bestTap) =>
        PropHabits.Shuffle(runner, valuer, bestTap) || PropHabits.Hammer(runner, valuer, bestTap) || PropHabits.Wand(runner, valuer, bestTap);

    private static float Keep(BlockType piece) => piece switch
    {
        BlockType.ColorBall => BallKeep,
        BlockType.Boom => BombKeep,
        _ => RocketKeep,
    };

    private static float Made(int groupSize) => groupSize switch
    {
        >= 9 => BallMade,
        >= 7 => BombMade,
        >= 5 => RocketMade,
        _ => 0,
    };
}
