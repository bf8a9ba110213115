/*
 * Checks how the game screen builds a board from level data and what releasing cells, replaying
 * and leaving do to it. Each test sets up services, stored values or listeners first, because Open
 * already lays the cells, fills in the texts and releases empty cells. Cell indexes are centred on
 * the board: two columns get x = -1 and 0, three get -1.5, -0.5 and 0.5, and y grows upwards. In
 * the row text a dot is an empty cell, a plus adds a chain, and Fruit:7:0 means kind, big-block
 * index and part.
 */
using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Board;

public class BoardConstructionTests : BoardFixture
{
    [Fact]
    public void A_level_is_laid_cell_by_cell_with_a_border_tile_under_each()
    {
        Open(Level("14*3", "R Y", "B G"));

        Assert.Equal(4, Game.listBlock.Count);
        Assert.Equal(BlockType.Red, CellAt(-1, 0).blockType);
        Assert.Equal(BlockType.Green, CellAt(0, -1).blockType);
        // A cell is 65 units wide and its centre lies half a cell past its index: (-1 + 0.5) * 65
        // = -32.5 and (0 + 0.5) * 65 = 32.5.
        Assert.Equal(new Vector3(-32.5f, 32.5f, 0), CellAt(-1, 0).Node.LocalPosition);
        Assert.Equal(4, Frames().Count);
        Assert.Equal((-1f, 0f, -1f, 0f), (Game.minX, Game.maxX, Game.minY, Game.maxY));
        // Two rows of 65 plus 13 units extra give a height of 143.
        Assert.Equal(65 * 2 + 13, Game.rectChunk!.Size.Y);
    }

    [Fact]
    public void A_single_column_keeps_zero_inside_its_bounds()
    {
        Open(Level("14*3", "R", "Y", "B"));

        // The only column sits at -0.5, yet maxX is 0: the bounds take in zero even when no cell
        // reaches it.
        Assert.Equal((-0.5f, 0f, -1.5f, 0.5f), (Game.minX, Game.maxX, Game.minY, Game.maxY));
        Assert.Equal(BlockType.Red, CellAt(-0.5f, 0.5f).blockType);
    }

    /// <summary>
    /// The last record is the top-right cell. On level 10 a red there gives Random3, a green or
    /// Wood_Green gives Random4 and a purple gives Random5, while greens elsewhere change nothing.
    /// The level number matters too: an all-red board gives Random3 or more, and on level 60 it
    /// gives Random4.
    /// </summary>
    [Theory]
    [InlineData(10, "R R", "G R", BlockType.Random3)]
    [InlineData(10, "G R", "G G", BlockType.Random3)]
    [InlineData(10, "R G", "R R", BlockType.Random4)]
    [InlineData(10, "R Wood_Green", "R R", BlockType.Random4)]
    [InlineData(10, "R P", "R R", BlockType.Random5)]
    [InlineData(60, "R R", "R R", BlockType.Random4)]
    [InlineData(90, "R P", "R R", BlockType.Random5)]
    public void The_last_record_decides_the_palette_of_new_cells(int levelId, string top, string bottom, BlockType palette)
    {
        Open(Level(levelId, "14*3", 20, top, bottom));

        Assert.Equal(palette, Game.randomType);
    }

    [Fact]
    public void An_empty_cell_gets_its_border_tile_and_is_released_at_once_without_points()
    {
        Open(Level("14*3", "R .", "Y B"));

        Assert.DoesNotContain(Game.listBlock, c => c.blockType == BlockType.None);
        Assert.DoesNotContain(Game.listBlock, c => c.blockIndex == new Vector2(0, 0));
        Assert.Equal(4, Frames().Count);
        // Releasing a coloured block scores 20, so zero shows that the empty cell went without
        // points.
        Assert.Equal(0, Game.Score);
    }

    [Fact]
    public void A_chained_empty_cell_stays_and_only_loses_its_chain()
    {
        // Subscribed before Open, because the chain is already broken while the board is being
        // built.
        var chains = CountGoalEvents(BlockType.Chain);
        Open(Level("14*3", "R .+", "Y B"));

        var empty = CellAt(0, 0);
        // The release is used up by the chain: the cell stays listed but fully transparent, one
        // Chain event is sent and no points are given.
        Assert.Equal(BlockType.None, empty.blockType);
        Assert.False(empty.blockData.isLock);
        Assert.False(empty.imgChain!.Node.ActiveSelf);
        Assert.Equal(0f, empty.image.Color.A);
        Assert.Equal(1, chains());
        Assert.Equal(0, Game.Score);
    }

    [Fact]
    public void Releasing_a_chained_block_scores_and_leaves_it_in_place()
    {
        Open(Level("14*3", "R+ Y", "Y B"));
        var chained = CellAt(-1, 0);

        Game.ReleaseBlock(chained);

        Assert.Equal(20, Game.Score);
        // The chain takes the release, so the block scores its 20 points but leaves no gap, and no
        // index is queued.
        Assert.Contains(chained, Game.listBlock);
        Assert.False(chained.blockData.isLock);
        Assert.Empty(Game.blockIndexs);
    }

    [Fact]
    public void Releasing_a_free_block_clears_it_and_queues_its_index()
    {
        var reds = CountGoalEvents(BlockType.Red);
        Open(Level("14*3", "R Y", "Y B"));
        var red = CellAt(-1, 0);

        Game.ReleaseBlock(red);

        Assert.Equal(20, Game.Score);
        Assert.DoesNotContain(red, Game.listBlock);
        Assert.False(red.Node.ActiveSelf);
        // The cleared block's place is queued as a gap, in contrast to the chained case.
        Assert.Equal([new Vector2(-1, 0)], Game.blockIndexs);
        Assert.Equal(1, reds());
        Assert.NotNull(Game.rectChunk!.Find("EftRed(Clone)"));
    }

    [Fact]
    public void Goals_come_from_the_target_with_an_icon_and_count_each_and_a_replay_replaces_them()
    {
        Open(Level("14*30#17*8#46*2", "R Y", "Y B"));

        // The target text is kind*count joined by #, so 14*30 is thirty of Red; the goals keep the
        // order of the text.
        Assert.Equal([BlockType.Red, BlockType.ColorWood, BlockType.Mushroom], Game.dicTarget.Keys);
        Assert.Equal("30", Game.dicTarget[BlockType.Red].text.Text);
        Assert.Equal("Red_P", Game.dicTarget[BlockType.Red].pos.GetComponent<Engine.Rendering.Image>()!.Sprite!.Name);
        // Mushroom has no preview picture, but the goal still gets its entry.
        Assert.Null(Game.dicTarget[BlockType.Mushroom].pos.GetComponent<Engine.Rendering.Image>()!.Sprite);
        Assert.Equal(2, Game.dicMove.Count);

        Game.InitGame(Level("24*5", "R Y", "Y B"));

        var row = Game.objTargetItem!.Parent!;
        // One child is the hidden template and the other the Blue goal; items kept from the three
        // earlier goals would raise the count.
        Assert.Equal(2, row.ChildCount);
        Assert.False(Game.objTargetItem.ActiveSelf);
        Assert.Equal([BlockType.Blue], Game.dicTarget.Keys);
    }

    [Fact]
    public void Starting_a_level_reports_the_reward_odds_and_hands_the_level_to_the_goal_screen()
    {
        // Capturing begins before Open, since the lines checked are written while the level
        // starts.
        using var log = new LogCapture();
        Open(Level("14*3", "R Y", "Y B"));

        Assert.Contains(log.Lines, l => l.StartsWith("SDK>>>>美元概率", StringComparison.Ordinal) && l.Contains("  礼盒数量"));
        Assert.Contains("SDK>>>>第1关是否需要生成大礼盒:False", log.Lines);
        // The error naming the prefab is expected here: it shows that the goal screen was asked
        // for.
        Assert.Contains(log.Errors, e => e.Contains("UIPrefabs/UITarget"));
        Assert.True(Game.canClick);
        Assert.Equal(20, Game.moveTimes);
        Assert.Equal("20", Game.txtMoves!.Text);
    }

    [Fact]
    public void Entering_shows_the_wallet_and_the_prop_counts()
    {
        Services.Dollars = () => 12.34567f;
        Services.Coins = () => 250;
        // A count of zero is shown as a slash. The third prop is not written here and shows 3.
        StoredKeys.GameHammer.Write(0);
        StoredKeys.GameShuffle.Write(7);

        Open(Level("14*3", "R Y", "Y B"));

        Assert.Equal("$12.346", Game.txtDollar!.Text);
        Assert.Equal("250", Game.txtCoin!.Text);
        Assert.Equal(("3", "/", "7"), (Game.txtMagic!.Text, Game.txtHammer!.Text, Game.txtShuffle!.Text));
    }

    [Fact]
    public void The_cells_of_a_big_block_gather_under_one_node_at_its_centre()
    {
        Open(Level("43*1", "Fruit:7:0 Fruit:7:1 R", "Fruit:7:2 Fruit:7:3 Y"));

        var big = Assert.Single(Game.listBigBlocks);
        Assert.Equal("7", big.Node.Name);
        Assert.Equal(BlockType.Fruit, big.blockType);
        Assert.Equal(4, big.blocks.Count);
        // (-1.5, -1) is the bottom-left of the four cells, so half a cell right and up from its
        // centre is the corner all four share.
        Assert.Equal(CellAt(-1.5f, -1).Node.Position + new Vector3(32.5f, 32.5f, 0), big.Node.Position);
        Assert.All(big.blocks, c => Assert.Same(big.Node, c.Node.Parent));
        // Moving a cell under the big node must not shift it: its world position is still the one
        // its index gives within the chunk.
        Assert.Equal(Game.rectChunk!.Position + CUIGame.LocalPositionOf(new Vector2(-1.5f, 0)), CellAt(-1.5f, 0).Node.Position);
    }

    [Fact]
    public void A_snail_square_needs_four_free_blocks()
    {
        Open(Level("14*3", "R Y R", "Y B G", "R Y+ Duck"));

        // The square extends right and down from the given cell, and its cells come back top row
        // first, left to right.
        Assert.Equal([(-1.5f, 0.5f), (-0.5f, 0.5f), (-1.5f, -0.5f), (-0.5f, -0.5f)],
            Game.FindSnail(CellAt(-1.5f, 0.5f))!.Select(c => (c.blockIndex.X, c.blockIndex.Y)));
        // This square holds the chained Y at (-0.5, -1.5).
        Assert.Null(Game.FindSnail(CellAt(-1.5f, -0.5f)));
        // This one holds both the chained Y and the Duck.
        Assert.Null(Game.FindSnail(CellAt(-0.5f, -0.5f)));
        // There is no column to the right. The free square on the left is not tried, so the given
        // cell has to be the top-left one.
        Assert.Null(Game.FindSnail(CellAt(0.5f, 0.5f)));
    }

    [Fact]
    public void Leaving_the_screen_gives_cells_and_border_tiles_back_and_empties_the_pool()
    {
        Open(Level("43*1", "Fruit:7:0 Fruit:7:1", "Fruit:7:2 Fruit:7:3"));
        // Copied before closing, because closing empties listBlock.
        var cells = Game.listBlock.ToList();
        var tiles = Frames();
        var bigNode = Game.listBigBlocks[0].Node;

        CUIManager.Instance.CloseUI(EUITYPE.UIGame);

        // Proves there were tiles to check, as the check on all nodes would pass over an empty
        // tile list.
        Assert.Equal(4, tiles.Count);
        Assert.All(cells.Select(c => c.Node).Concat(tiles.Select(t => t.Node)), n => Assert.True(n.IsDestroyed));
        // Nothing may stay parked either: the nodes are destroyed, not kept for reuse.
        Assert.Equal(0, CCacheManager.instance.ParkedCount);
        Assert.True(bigNode.IsDestroyed);
        Assert.Empty(Game.listBlock);
    }

    /// <summary>
    /// Counts RefreshTarget messages for one kind. The returned function reads the shared counter
    /// when it is called, so it can be created before Open and asked afterwards.
    /// </summary>
    private static Func<int> CountGoalEvents(BlockType kind)
    {
        var count = 0;
        PBroadcast.AddListener<BlockType>(Msg.RefreshTarget, k =>
        {
            if (k == kind) count++;
        });
        return () => count;
    }
}
