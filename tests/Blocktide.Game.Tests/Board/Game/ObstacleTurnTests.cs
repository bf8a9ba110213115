using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class ObstacleTurnTests : BoardFixture
{
    // Columns x = -2.5 .. 1.5, rows y = -2 .. 1. The reds touch the shell; the purples and the greens are far from
    // it and from each other, so each move below hits the shell or not as it says.
    private static readonly string[] ShellBoard = ["B B P P Y", "Y G Y G P", "R R Shell G G", "Y P Y P Y"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_shell_closes_unless_the_next_move_hits_it_again(bool hitAgain)
    {
        Open(Level("42*2", ShellBoard));
        var shell = CellAt(-0.5f, -1);

        Tap(CellAt(-2.5f, -1));
        RunFor(3);
        Assert.Equal(1, shell.typeState);
        Assert.False(Game.shellBlock[shell]);

        Tap(hitAgain ? CellAt(0.5f, -1) : CellAt(-0.5f, 1));
        RunFor(3);

        if (hitAgain)
        {
            Assert.DoesNotContain(shell, Game.listBlock);
            Assert.Empty(Game.shellBlock);
            Assert.Equal(1, Game.dicTarget[BlockType.Shell].count);
        }
        else
        {
            Assert.Same(shell, At(-0.5f, -1));
            Assert.Equal(0, shell.typeState);
            Assert.False(Game.shellBlock[shell]);
        }
    }

    [Fact]
    public void An_octopus_creeps_onto_its_only_free_neighbour_and_its_old_cell_is_refilled()
    {
        // Columns x = -2.5 .. 1.5, rows y = -1.5 .. 0.5. Crates close in the octopus but for the yellow on its
        // right; the purple column is the move, away from both.
        Open(Level("49*5", "Wood Wood Y B P", "Wood Octopus Y Y P", "Wood Wood Wood B P"));
        var octopus = CellAt(-1.5f, -0.5f);
        var target = CellAt(-0.5f, -0.5f);
        var crateAbove = CellAt(-1.5f, 0.5f);

        Tap(CellAt(1.5f, -1.5f));
        RunFor(3);

        Assert.Equal(BlockType.Octopus, target.blockType);
        Assert.False(target.blockData.canMoveDown);
        Assert.Equal([target], Game.octopusBlock);
        Assert.DoesNotContain(octopus, Game.listBlock);
        Assert.Same(crateAbove, At(-1.5f, -0.5f));
        Assert.NotNull(At(-1.5f, 0.5f));
        Assert.True(Game.canClick);
        Assert.Equal(0, Game.refreshCount);
    }

    [Fact]
    public void The_board_takes_no_tap_until_the_octopus_has_moved_and_every_cell_has_landed()
    {
        Open(Level("49*5", "Wood Wood Y B P", "Wood Octopus Y Y P", "Wood Wood Wood B P"));
        var target = CellAt(-0.5f, -0.5f);

        Tap(CellAt(1.5f, -1.5f));
        Headless.RunUntil(() => Game.canClick, 5, "the board to take taps again");

        Assert.Equal(BlockType.Octopus, target.blockType);
        Assert.True(Game.isDown);
        Assert.Equal(0, Game.animCount);
    }

    [Fact]
    public void An_octopus_without_a_free_neighbour_stays_put()
    {
        // Above it a crate, below it a hole, on its right a chained red; the purple column is the move.
        Open(Level("49*5", "Wood Y G P", "Octopus R+ G P", "# B Y P"));
        var octopus = CellAt(-2, -0.5f);

        Tap(CellAt(1, -1.5f));
        RunFor(3);

        Assert.Same(octopus, At(-2, -0.5f));
        Assert.Equal([octopus], Game.octopusBlock);
        Assert.Equal(BlockType.Red, CellAt(-1, -0.5f).blockType);
        Assert.True(Game.canClick);
    }

    [Fact]
    public void Two_octopuses_beside_one_block_never_share_it()
    {
        // The bombs wall the octopuses off from the purple column: neighbouring groups leave pieces alone.
        Open(Level("49*5", "Wood Wood Wood Boom P", "Octopus Y Octopus Boom P", "Wood Wood Wood Boom P"));
        var first = CellAt(-2.5f, -0.5f);
        var block = CellAt(-1.5f, -0.5f);
        var second = CellAt(-0.5f, -0.5f);

        Tap(CellAt(1.5f, -1.5f));
        RunFor(3);

        Assert.Equal(BlockType.Octopus, block.blockType);
        Assert.DoesNotContain(first, Game.listBlock);
        Assert.Same(second, At(-0.5f, -0.5f));
        Assert.Equal([block, second], Game.octopusBlock);
    }

    [Fact]
    public void A_cleared_octopus_falling_away_lets_taps_through_to_the_cell_beneath()
    {
        // The rocket clears its row with the octopus in it; the row above falls into it, the greens stay below.
        Open(Level("14*50", "P P P P P", "B Y Y G P", "Rocket_H Octopus B B Y", "G G G G G", "G G G G G", "G G G G G"));
        var octopus = CellAt(-1.5f, 0);

        Tap(CellAt(-2.5f, 0));
        Headless.RunUntil(() => Game.canClick && Game.isDown, 5, "the board to take taps again");
        Assert.True(octopus.Node.ActiveInHierarchy, "the octopus should still be falling away");
        var moves = Game.moveTimes;
        var drawnAt = new Vector2(octopus.Node.Position.X, octopus.Node.Position.Y);
        var beneath = Game.listBlock.Single(c => c.Node.ContainsWorldPoint(drawnAt));

        Headless.Tap(drawnAt);
        RunFor(0.1f);

        Assert.DoesNotContain(beneath, Game.listBlock);
        Assert.Equal(moves - 1, Game.moveTimes);
    }
}
