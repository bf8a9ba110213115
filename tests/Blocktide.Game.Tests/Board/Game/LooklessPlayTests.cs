/*
 * Plays one seeded game twice, with and without a renderer, and compares the records move by move.
 */
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Suites;

namespace Blocktide.Game.Tests.Board;

public class LooklessPlayTests : GameTest
{
    // Tools play without looks (no particles, glows standing still); what a seeded game plays out must not notice.
    [Fact]
    public void A_seeded_game_plays_out_the_same_with_and_without_looks()
    {
        // Arguments are evaluated in order, so the first game has finished before the second world
        // is created.
        Assert.Equal(Play(new PlayWorld(AssetsFolder.Find(), new HeadlessRenderer())), Play(new PlayWorld(AssetsFolder.Find())));
    }

    private static List<string> Play(PlayWorld world)
    {
        // Seeding comes before the level is made, so both runs draw the same board and moves.
        RandomSource.Seed(11);
        world.Open(RandomBoard.Level(7, 7));
        var boards = new List<string>();
        for (var move = 0; move < 40 && world.TapRandomMove(); move++)
        {
            Assert.True(world.Settle(), world.State);
            // The frame count makes a difference in timing fail too.
            boards.Add($"{world.Game.Score} {World.Clock.FrameCount}: " + string.Join(' ',
                world.Game.listBlock.Where(c => c.Node.ActiveSelf).Select(c => $"{c.blockType}@{c.blockIndex}")));
        }
        return boards;
    }
}
