/*
 * Checks how cells fall, how columns are refilled and which steps close a move. Each test draws a
 * board as text, holds on to certain cells, taps a group and then looks up which cell sits at
 * which index, so identity shows what fell where. The constructor collects the kinds reported
 * through RefreshTarget and counts the IsDown messages, one for each pass of falling that closes.
 * Columns of P keep a move available on the boards.
 */
using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class GravityTests : BoardFixture
{
    private readonly List<BlockType> _collected = new();
    private int _settledCount;

    public GravityTests()
    {
        PBroadcast.AddListener<BlockType>(Msg.RefreshTarget, _collected.Add);
        PBroadcast.AddListener(Msg.IsDown, () => _settledCount++);
    }

    /// <summary>
    /// Clearing the two reds opens the bottom of column -2, so the yellow passes the hole and drops
    /// from 0.5 to -1.5. The blue in column 0 also has a hole beneath it, but the green below that
    /// is still there, so it must stay.
    /// </summary>
    [Fact]
    public void Cells_fall_through_an_air_hole_but_never_into_one()
    {
        // The P column keeps a move on the board.
        Open(Level("14*5", "Y G B P", "# P # P", "R R G P"));
        var overHole = CellAt(-2, 0.5f);
        var onlyHoleBelow = CellAt(0, 0.5f);

        Tap(CellAt(-2, -1.5f));
        RunUntilSettled();

        Assert.Same(overHole, At(-2, -1.5f));
        Assert.Same(onlyHoleBelow, At(0, 0.5f));
        Assert.Null(At(-2, -0.5f));
        Assert.Null(At(0, -0.5f));
        Assert.True(CellAt(-2, 0.5f).Node.ActiveSelf);
        AssertDrawnAtIndex();
    }

    [Fact]
    public void A_chained_cell_holds_up_its_column()
    {
        Open(Level("14*5", "Y P B P", "R R B P", "Duck+ Y G P", "G G Y P"));
        var resting = CellAt(-2, 1);
        var duck = CellAt(-2, -1);

        Tap(CellAt(-2, 0));
        RunUntilSettled();
        // The red under it is gone, so the yellow drops one row, from 1 to 0, and rests on the
        // chained duck.
        Assert.Same(resting, At(-2, 0));

        Tap(CellAt(-2, -2));
        RunUntilSettled();

        Assert.Null(At(-2, -2));
        Assert.Same(duck, At(-2, -1));
        Assert.True(duck.blockData.isLock);
        Assert.Same(resting, At(-2, 0));
        // The chained duck cuts the bottom gap off from above, so the refill made for it stays
        // hidden over the top row.
        var waiting = Assert.Single(Game.listBlock, c => c.blockIndex.X == -2 && c.blockIndex.Y > Game.maxY);
        Assert.False(waiting.Node.ActiveSelf);
    }

    [Fact]
    public void A_cleared_column_drops_what_is_above_and_stacks_its_refills_in_queue_order()
    {
        var column = new[] { "Y", "G", "Y", "G", "Y", "G", "R", "R", "R" };
        Open(Level("14*5", column.Select(c => c + " P").ToArray()));
        // The six cells at 3.5 down to -1.5 stand on three reds; each must end three rows lower,
        // at 0.5 - i.
        var above = Enumerable.Range(0, 6).Select(i => CellAt(-1, 3.5f - i)).ToList();
        var before = Game.listBlock.Count;

        Tap(CellAt(-1, -4.5f));
        RunUntilSettled();

        for (var i = 0; i < above.Count; i++) Assert.Same(above[i], At(-1, 0.5f - i));
        Assert.Equal(before, Game.listBlock.Count);
        // New cells are at the end of listBlock in the order they were queued, and the first
        // queued lands lowest.
        var refills = Game.listBlock.TakeLast(3).Select(c => c.blockIndex).ToList();
        Assert.Equal([new Vector2(-1, 1.5f), new Vector2(-1, 2.5f), new Vector2(-1, 3.5f)], refills);
        AssertDrawnAtIndex();
    }

    [Fact]
    public void The_reward_budget_decides_which_new_cells_are_coins()
    {
        Open(Level("14*5", "R Y P", "R Y P", "R Y P"));
        Game.infoBean = Core_BlockInfoBean.Create(0, 0, 1, 2, 0, 0);

        Tap(CellAt(-1.5f, -1.5f));
        RunUntilSettled();

        // Three reds are cleared and the budget covers two coins. The first two refills use it up,
        // so the third is an ordinary colour.
        var refills = Game.listBlock.TakeLast(3).Select(c => c.blockType).ToList();
        Assert.Equal(BlockType.Coin, refills[0]);
        Assert.Equal(BlockType.Coin, refills[1]);
        Assert.Contains(refills[2], BlockTypes.Colors);
        Assert.Equal(0, Game.infoBean.coinMaxNum);
    }

    /// <summary>
    /// The duck already lies in the bottom row and the tapped greens are in another column, so it
    /// is collected by the steps after the fall, not by moving itself.
    /// </summary>
    [Fact]
    public void A_duck_at_the_bottom_is_collected_and_its_column_refilled_before_the_next_tap()
    {
        Open(Level("8*2", "Y P G P", "B Y G P", "Duck B P P"));
        var duck = CellAt(-2, -1.5f);
        var onDuck = CellAt(-2, -0.5f);

        Tap(CellAt(0, 0.5f));
        RunUntilSettled();

        Assert.DoesNotContain(duck, Game.listBlock);
        Assert.Single(_collected, k => k == BlockType.Duck);
        Assert.Same(onDuck, At(-2, -1.5f));
        Assert.NotNull(At(-2, 0.5f));
        // The sequence ran again for the refill, and both passes closed.
        Assert.Equal(2, _settledCount);
        AssertDrawnAtIndex();
    }

    [Fact]
    public void A_won_level_ends_the_fall_before_ducks_and_the_closing_steps()
    {
        Open(Level("8*1", "Y P G P", "B Y G P", "Duck B P P"));
        var duck = CellAt(-2, -1.5f);

        Tap(CellAt(0, 0.5f));
        // The win is set after the tap but before the fall has closed, which must cut the sequence
        // short: no duck, no IsDown, and no fall left counted.
        CUIGame.isComplete = true;
        RunFor(3);

        Assert.Contains(duck, Game.listBlock);
        Assert.DoesNotContain(BlockType.Duck, _collected);
        Assert.Equal(0, _settledCount);
        Assert.False(Game.isDown);
        Assert.Equal(0, Game.refreshCount);
    }

    [Fact]
    public void Falls_destroyed_in_flight_give_their_counts_back()
    {
        Open(Level("14*5", "Y P", "G P", "R R"));

        Tap(CellAt(-1, -1.5f));
        Headless.RunUntil(() => Game.refreshCount > 0, 2, "cells to start falling");
        StepFrames(2);
        Assert.True(Game.animCount > 0);

        // Looping over a copy keeps the enumeration valid if destroying a node changes listBlock.
        foreach (var cell in Game.listBlock.ToArray()) cell.Node.Destroy();

        Assert.Equal(0, Game.refreshCount);
        Assert.Equal(0, Game.animCount);
    }

    // Every cell on the board has come to rest where its index says.
    private void AssertDrawnAtIndex()
    {
        // The comparison has no tolerance, so a landing must set the exact position. Big cells are
        // left out.
        foreach (var cell in Game.listBlock.Where(c => !c.blockData.isBig))
            Assert.Equal(CUIGame.LocalPositionOf(cell.blockIndex), cell.Node.LocalPosition);
    }
}
