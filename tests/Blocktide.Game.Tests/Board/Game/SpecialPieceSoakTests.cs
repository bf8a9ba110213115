/*
 * Plays 30 random moves on a full 8 by 8 board and checks after each that nothing is left half
 * done. The board layout and the choice of taps draw from one seeded RandomSource, so a failing
 * run repeats, and an added or removed draw changes the whole walk after it.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class SpecialPieceSoakTests : BlastFixture
{
    private static readonly string[] Pieces = ["Rocket_H", "Rocket_V", "Boom", "ColorBall_Red", "ColorBall_Blue"];
    private static readonly string[] Colours = ["R", "Y", "B"];

    [Theory]
    [InlineData(7)]
    [InlineData(2024)]
    public void Many_moves_of_groups_pieces_and_combinations_always_settle_into_a_sound_board(int seed)
    {
        RandomSource.Seed(seed);
        var rows = Enumerable.Range(0, 8).Select(_ => string.Join(' ', Enumerable.Range(0, 8).Select(_ =>
            RandomSource.NextFloat() < 0.15f ? Pieces[RandomSource.Next(0, Pieces.Length)] : Colours[RandomSource.Next(0, 3)])));
        // No goal and 999 moves keep the level from ending during the walk.
        Open(Level(1, NoGoal, 999, rows.ToArray()));
        RunUntilSettled();

        var pieceTaps = 0;
        for (var move = 0; move < 30; move++)
        {
            var target = PickTap();
            // A settled board must offer a tap; null here means it was left without any move.
            Assert.NotNull(target);
            if (target.isItemBlock()) pieceTaps += 1;
            Tap(target);
            RunUntilSettled(60);

            var shown = Game.listBlock.Where(c => c.Node.ActiveSelf).ToList();
            Assert.Equal(shown.Count, shown.Select(c => c.blockIndex).Distinct().Count());
            // Together with the distinct indices above, 64 visible blocks mean that the board is
            // full with one block to a cell.
            Assert.Equal(64, shown.Count);
            Assert.All(Game.listBlock, c => Assert.False(c.hasSelect));
            Assert.All(Game.listBlock, c => Assert.Equal(0, c.Node.LocalRotation, 0.01f));
            Assert.Empty(Game.shakeBlocks);
            Assert.Empty(Game.dicItem);
        }
        // The walk must really have fired pieces, not only groups.
        Assert.InRange(pieceTaps, 8, 30);
    }

    // A special piece half the time when there is one, else a cell of a group.
    private CBlock? PickTap()
    {
        var shown = Game.listBlock.Where(c => c.Node.ActiveSelf && !c.blockData.isLock).ToList();
        var pieces = shown.Where(c => c.isItemBlock()).ToList();
        // The random number is drawn only when there is a piece to fire.
        if (pieces.Count > 0 && RandomSource.NextFloat() < 0.5f) return pieces[RandomSource.Next(0, pieces.Count)];
        var groups = shown.Where(c => c.isNormalBlock() && Game.HasSameBlock(c) != null).ToList();
        if (groups.Count > 0) return groups[RandomSource.Next(0, groups.Count)];
        return pieces.FirstOrDefault();
    }
}
