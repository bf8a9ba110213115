/*
 * Checks that resetting the game world gives a clean, repeatable start. One test plays up to
 * twelve seeded taps, resets and rebuilds the world, plays again and compares the two results as
 * text. The other dirties global state, namely a broadcast listener, the development switch and
 * the level catalogue, and expects a reset to drop it.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Startup;

public class GameWorldTests : BoardFixture
{
    private const int Moves = 12;

    [Fact]
    public void A_reset_world_replays_the_same_seeded_moves_to_the_same_board()
    {
        var first = PlaySeededMoves();

        GameWorld.Reset(seed: Seed);
        BuildWorld();
        var second = PlaySeededMoves();

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_reset_forgets_listeners_the_catalogue_and_the_development_switch()
    {
        var heard = 0;
        PBroadcast.AddListener(Msg.Win, () => heard++);
        DevMode.Enabled = true;
        var catalogue = CLevelManager.Instance;

        // The listener is registered before the reset and the message sent after it, so a count of
        // 0 means the registration itself was dropped.
        GameWorld.Reset();
        PBroadcast.SendEnevt(Msg.Win);

        Assert.Equal(0, heard);
        Assert.False(DevMode.Enabled);
        Assert.NotSame(catalogue, CLevelManager.Instance);
    }

    // Random legal taps on a small board refilled at random; the board, score and moves left after them.
    private string PlaySeededMoves()
    {
        RandomSource.Seed(Seed);
        Open(Level(1, "14*99", 30,
            "R Y B G P R",
            "Y B G P R Y",
            "R R B G Y Y",
            "G P P R B G",
            "B G Y Y R P",
            "P R G B B R"));
        // Play may stop before twelve moves, when the level is won, moves run out or no block has
        // a match.
        for (var move = 0; move < Moves && Game.moveTimes > 0 && !CUIGame.isComplete; move++)
        {
            // The sort by X, then Y, makes a drawn index pick the same block in both runs,
            // whatever order listBlock is in.
            var candidates = Game.listBlock
                .Where(c => c.isNormalBlock() && !c.blockData.isLock && c.Node.ActiveSelf && Game.HasSameBlock(c) != null)
                .OrderBy(c => c.blockIndex.X).ThenBy(c => c.blockIndex.Y)
                .ToList();
            if (candidates.Count == 0) break;
            Tap(candidates[RandomSource.Next(0, candidates.Count)]);
            RunUntilSettled();
        }
        var board = Game.listBlock.Where(c => c.Node.ActiveSelf)
            .OrderBy(c => c.blockIndex.X).ThenBy(c => c.blockIndex.Y)
            .Select(c => $"{c.blockIndex.X},{c.blockIndex.Y}:{c.blockType}");
        return $"score {Game.Score}, moves {Game.moveTimes}; " + string.Join(' ', board);
    }
}
