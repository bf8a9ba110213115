using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// A decent player: takes the move that best advances the open goals, builds special pieces from big groups, fires
/// them where they reach something worth it (and does not let them pile up), shuffles a board with nothing useful on
/// it, swings the hammer at the last few obstacles and turns a block into a rocket where a line of goal cells waits.
/// </summary>
public sealed class GreedyPlayer : IPlayer
{
    // A special piece is worth keeping for a better moment about this much, unless several wait on the board.
    private const float RocketKeep = 0.6f, BombKeep = 0.9f, BallKeep = 1.5f;
    private const float RocketMade = 1f, BombMade = 1.5f, BallMade = 2.5f;
    private const int PiecesAtMost = 2;
    private const float SizeTieBreak = 0.02f;
    private const int HammerEndgame = 3;
    private const float WandWorth = 4f;

    public void Move(LevelRunner runner)
    {
        var game = runner.Game;
        var shown = game.listBlock.Where(runner.OnBoard).ToList();
        var valuer = new MoveValuer(game, shown);
        var (best, value) = BestTap(runner, valuer, game.moveTimes);
        if (TryProp(runner, valuer, value)) return;
        if (best == null) throw runner.Fail("the board takes taps but has no group and no special piece");
        runner.TapCell(best);
    }

    private static (CBlock? Cell, float Value) BestTap(LevelRunner runner, MoveValuer valuer, int movesLeft)
    {
        CBlock? best = null;
        var bestValue = float.MinValue;
        var seen = new HashSet<CBlock>();
        var cells = runner.TappableCells();
        var keep = movesLeft <= 2 || cells.Count(c => c.isItemBlock()) > PiecesAtMost ? 0 : 1;
        foreach (var cell in cells)
        {
            if (seen.Contains(cell)) continue;
            float value;
            if (cell.isItemBlock())
            {
                value = valuer.PieceValue(cell) - keep * Keep(cell.blockType);
            }
            else
            {
                var group = valuer.GroupOf(cell);
                seen.UnionWith(group);
                value = valuer.GroupValue(group) + Made(group.Count) + group.Count * SizeTieBreak;
            }
            // Equal moves are taken at random, so playouts differ.
            value += RandomSource.NextFloat() * 0.001f;
            if (value > bestValue) (best, bestValue) = (cell, value);
        }
        return (best, bestValue);
    }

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

    private static bool TryProp(LevelRunner runner, MoveValuer valuer, float bestTap)
    {
        var props = runner.PropsLeft();
        if (props.Contains(BoardProp.Shuffle) && bestTap < 0.1f && !valuer.Done)
            return Use(runner, BoardProp.Shuffle, runner.PropTargets(BoardProp.Shuffle).FirstOrDefault());
        if (props.Contains(BoardProp.Hammer) && valuer.Open.Keys.Any(k => !BlockTypes.Colors.Contains(k))
            && valuer.OpenCount <= HammerEndgame)
        {
            var target = runner.PropTargets(BoardProp.Hammer).MaxBy(valuer.HammerValue);
            if (target != null && valuer.HammerValue(target) > bestTap) return Use(runner, BoardProp.Hammer, target);
        }
        if (props.Contains(BoardProp.Magic))
        {
            var target = runner.PropTargets(BoardProp.Magic).MaxBy(valuer.WandValue);
            if (target != null && valuer.WandValue(target) >= Math.Max(WandWorth, bestTap + 1)) return Use(runner, BoardProp.Magic, target);
        }
        return false;
    }

    private static bool Use(LevelRunner runner, BoardProp prop, CBlock? target)
    {
        if (target == null) return false;
        runner.UseProp(prop, target);
        return true;
    }
}
