using System.Numerics;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

public class ShuffleTests : BoardFixture
{
    /// <summary>
    /// The count is of tappable cells, not groups: the pair "R R" gives 2. A chained block is not
    /// counted itself but still serves as a partner, so "R R+" gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "R Y", "Y R" }, 0)]
    [InlineData(new[] { "R Y", "Boom B" }, 1)]
    [InlineData(new[] { "R Y", "Boom+ B" }, 0)]
    [InlineData(new[] { "R R", "Y B" }, 2)]
    [InlineData(new[] { "R R+", "Y B" }, 1)]
    [InlineData(new[] { "R Wood", "Wood R" }, 0)]
    public void The_move_check_counts_free_pairs_and_free_special_pieces(string[] rows, int moves)
    {
        Open(Level("14*5", rows));

        Game.CheckCanClick();

        Assert.Equal(moves, Game.canClickCount);
        // With no move the board starts shuffling at once and refuses taps meanwhile.
        Assert.Equal(moves > 0, Game.canClick);
    }

    [Theory]
    [InlineData(new[] { "R Wood", "Wood R" }, true)]
    [InlineData(new[] { "R", "Y", "B", "G" }, true)]
    [InlineData(new[] { "R+ Y", "B G" }, true)]
    [InlineData(new[] { "R Y", "Y R" }, false)]
    [InlineData(new[] { "R+ Y", "B R" }, false)]
    public void A_board_no_shuffle_can_mend_ends_as_a_loss_with_a_notice_instead_of_shuffling_for_ever(string[] rows, bool stuck)
    {
        RandomSource.Seed(7);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        Open(Level("14*5", rows));

        Game.CheckCanClick();
        RunFor(2);

        Assert.Equal(stuck, Shown(EUITYPE.UIFail) != null);
        Assert.Equal(stuck, World.Root.FindDeep(ScreenNotice.NodeName) != null);
        if (stuck) return;
        // A board a shuffle can mend keeps shuffling until it has a move.
        Headless.RunUntil(() => Game.canClickCount > 0, 30, "the shuffle to find a move");
        Assert.Null(Shown(EUITYPE.UIFail));
    }

    [Fact]
    public void The_next_level_on_the_same_screen_is_checked_again_after_a_stuck_one()
    {
        RandomSource.Seed(3);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        Open(Level("14*5", "R Wood", "Wood R"));
        Game.CheckCanClick();
        RunFor(2);
        Assert.NotNull(Shown(EUITYPE.UIFail));

        Game.InitGame(Level("14*5", "R Y R", "Y R Y", "R Y R"));
        Game.CheckCanClick();

        Headless.RunUntil(() => Game.canClickCount > 0, 30, "the new board to be shuffled");
    }

    [Fact]
    public void A_hidden_partner_waiting_above_the_board_ends_the_search()
    {
        Open(Level("14*5", "R Y", "R B"));
        var top = CellAt(-1, 0);
        var below = CellAt(-1, -1);
        Assert.Same(below, Game.HasSameBlock(top));

        // The hidden red sits above the top cell. Finding it yields null at once, although the
        // visible red below would still match.
        var waiting = Game.CreateBlock(new BlockData { blockType = BlockType.Red, isLock = false }, new Vector2(-1, 1))!;
        waiting.Node.SetActive(false);

        Assert.Null(Game.HasSameBlock(top));
    }

    [Fact]
    public void A_shuffle_deals_the_free_coloured_blocks_over_their_own_places_and_leaves_the_rest()
    {
        RandomSource.Seed(7);
        Open(Level("14*5", "R Y B G Wood", "Y+ R G B Boom", "B G R Y Gift", "G B Y R Jelly"));
        // Fifteen cells are free; the chained yellow, wood, bomb, gift and jelly must stay put.
        // The snapshots are taken now because the shuffle changes blockIndex on these same
        // objects.
        var free = Game.listBlock.Where(c => c.isNormalBlock() && !c.blockData.isLock).ToList();
        var before = free.ToDictionary(c => c, c => c.blockIndex);
        var places = free.Select(c => c.blockIndex).OrderBy(i => (i.X, i.Y)).ToList();
        var colours = free.GroupBy(c => c.blockType).ToDictionary(g => g.Key, g => g.Count());
        var fixedCells = Game.listBlock.Except(free).ToDictionary(c => c, c => c.blockIndex);

        Game.Shuffle();
        RunFor(1);

        Assert.Equal(places, free.Select(c => c.blockIndex).OrderBy(i => (i.X, i.Y)).ToList());
        Assert.Equal(colours, free.GroupBy(c => c.blockType).ToDictionary(g => g.Key, g => g.Count()));
        Assert.All(fixedCells, pair => Assert.Equal(pair.Value, pair.Key.blockIndex));
        Assert.Contains(free, c => c.blockIndex != before[c]);
        foreach (var cell in Game.listBlock)
            Assert.Equal(CUIGame.LocalPositionOf(cell.blockIndex), cell.Node.LocalPosition);
        // Drawn column by column from the bottom, in board order.
        var drawn = Game.rectChunk!.Children.Select(n => n.GetComponent<CBlock>()).OfType<CBlock>()
            .Where(Game.listBlock.Contains).Select(c => c.blockIndex).ToList();
        Assert.Equal(drawn.OrderBy(i => (i.X, i.Y)).ToList(), drawn);
    }

    [Fact]
    public void A_board_without_a_move_keeps_shuffling_until_one_appears()
    {
        RandomSource.Seed(3);
        // Five reds and four yellows in a checkerboard have no equal neighbours, and a deal may
        // come out that way again, so more than one shuffle can be needed.
        Open(Level("14*5", "R Y R", "Y R Y", "R Y R"));

        Game.CheckCanClick();
        Headless.RunUntil(() => Game.canClick, 10, "a move after shuffling");

        Assert.True(Game.canClickCount > 0);
        Assert.Contains(Game.listBlock, c => Game.HasSameBlock(c) != null);
    }

    // The board has a move, or the level has ended as one no shuffle can mend: never taps on a dead board.
    private void AssertPlayableOrEnded()
    {
        Headless.RunUntil(() => Shown(EUITYPE.UIFail) != null
            || (Game.canClick && Game.isDown && Game._handleAble && Game.refreshCount == 0 && Game.animCount == 0), 30, "the board to settle");
        if (Shown(EUITYPE.UIFail) != null) return;
        Assert.Contains(Game.listBlock, c => (c.isNormalBlock() && !c.blockData.isLock && Game.HasSameBlock(c) != null) || c.isItemBlock());
        foreach (var cell in Game.listBlock.Where(c => !c.blockData.isBig))
            Assert.Equal(CUIGame.LocalPositionOf(cell.blockIndex), cell.Node.LocalPosition);
    }

    [Fact]
    public void A_start_board_without_a_move_is_shuffled_before_the_first_move()
    {
        RandomSource.Seed(3);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        // Level 0: no start gift, and no booster chosen, so nothing is placed that would make a move.
        Open(Level(0, "14*5", 20, "R Y R", "Y R Y", "R Y R"));

        PBroadcast.SendEnevt(Msg.UseProp);

        AssertPlayableOrEnded();
        Assert.Null(Shown(EUITYPE.UIFail));
    }

    [Fact]
    public void A_shuffle_prop_that_deals_a_board_without_a_move_shuffles_again()
    {
        // Two reds and two yellows: this seed's deal puts each colour on a diagonal.
        RandomSource.Seed(2);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        StoredKeys.GameShuffle.Write(1);
        Open(Level("14*5", "R R Wood", "Y Y Wood"));

        Headless.Tap(new Vector2(Game.btnShuffle!.Node.Position.X, Game.btnShuffle.Node.Position.Y));
        Tap(CellAt(-1.5f, 0));

        AssertPlayableOrEnded();
    }

    public static TheoryData<string, string[], int> BoardsLeftWithoutAMove => new()
    {
        // Crates wall the octopus in but for the red pair on its right: the pair is the board's one move until the
        // octopus takes its left red.
        { "49*5", ["Wood Wood Wood Wood", "Wood Octopus R R", "Wood Wood Wood Y"], 1 },
        { "49*5", ["Wood Wood Wood Wood", "Wood Octopus R R", "Wood Wood Wood Y"], 2 },
        { "49*5", ["Wood Wood Wood Wood", "Wood Octopus R R", "Wood Wood Wood Y"], 3 },
        // The duck leaves at once and the pass after it runs the closing check a second time, on a board these
        // seeds leave without a move twice: the reds on a diagonal, everything else single.
        { "14*50", ["Y B R", "G R P", "Duck Wood Wood"], 2 },
        { "14*50", ["Y B R", "G R P", "Duck Wood Wood"], 3 },
        { "14*50", ["Y B R", "G R P", "Duck Wood Wood"], 5 },
    };

    // A fall sequence with nothing to refill, as after a hammer that only breaks a chain.
    [Theory]
    [MemberData(nameof(BoardsLeftWithoutAMove))]
    public void A_fall_that_leaves_no_move_ends_on_a_board_with_one_or_ends_the_level(string target, string[] rows, int seed)
    {
        RandomSource.Seed(seed);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        Open(Level(target, rows));

        Game.canClick = false;
        Game.StartFallDown();

        AssertPlayableOrEnded();
    }

    [Theory]
    [InlineData(new[] { "R Y R", "Y R Y", "R Y R" }, false)]
    [InlineData(new[] { "R Wood", "Wood R" }, true)]
    public void Out_of_moves_a_dead_board_waits_for_the_moves_offer_and_is_checked_when_the_moves_come(string[] rows, bool stuck)
    {
        RandomSource.Seed(3);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIFail);
        Open(Level(1, "14*5", 0, rows));

        Game.canClick = false;
        Game.StartFallDown();
        RunFor(2);

        // Neither a shuffle nor the loss runs under the offer.
        Assert.NotNull(Shown(EUITYPE.UIBuyMove));
        Assert.Null(Shown(EUITYPE.UIFail));
        Assert.False(Game.canClick);

        CUIManager.Instance.CloseUI(Shown(EUITYPE.UIBuyMove)!);
        Game.MSG_AddMoves(5);

        AssertPlayableOrEnded();
        Assert.Equal(stuck, Shown(EUITYPE.UIFail) != null);
    }
}
