/*
 * Tests how single cells and four-cell big blocks react to hits, state changes and clearing on a
 * real opened board. Each test lays a small level, fetches cells with CellAt or big blocks from
 * Game.listBigBlocks, and drives them directly. A big block takes one neighbour hit and then
 * ignores further ones until Msg.IsDown is broadcast, so tests that need several hits send that
 * message between them. Delayed effects are reached by advancing time with RunFor.
 */
using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class CellBehaviourTests : BoardFixture
{
    /// <summary>
    /// Each entry reads kind, block id and part number: parts 0 and 1 form the top row of block 7,
    /// parts 2 and 3 the row below.
    /// </summary>
    private const string FourFruits = "Fruit:7:0 Fruit:7:1";
    private const string FourFruitsBelow = "Fruit:7:2 Fruit:7:3";

    [Fact]
    public void A_red_balloon_becomes_a_coloured_balloon_that_still_knows_it_is_red()
    {
        Open(Level("16*1", "Balloon_Red Y", "Y B"));

        var balloon = CellAt(-1, 0);
        Assert.Equal(BlockType.ColorBalloon, balloon.blockType);
        // The board kind no longer names a colour, so GetColor and the burst effect must come from
        // what the cell remembers of its level record.
        Assert.Equal(BlockType.Red, balloon.GetColor());
        Assert.Equal(CacheType.EftBalloon_Red, balloon.GetBalloonType());
        Assert.Equal(BlockType.None, CellAt(0, 0).GetColor());
    }

    [Fact]
    public void A_blue_locked_crate_opens_into_a_blue_crate_and_clears_with_the_blue_crate_burst()
    {
        Open(Level("17*1", "WoodLock_Blue Y", "Y B"));
        var crate = CellAt(-1, 0);
        Assert.Equal(CacheType.EftWoodLock_Blue, crate.GetWoodLockType());

        // The hit that takes the lock off: the crate picture and the coloured crate kind.
        crate.ChangeTexture(0);
        // The kind is set after the picture, as two separate steps. The colour has to survive
        // both, since the burst on release is chosen by it: Wood_Blue, not a plain crate.
        crate.blockData.blockType = BlockType.ColorWood;

        Assert.Equal("Wood_Blue", crate.image.Sprite!.Name);
        Assert.Equal(BlockType.Blue, crate.GetColor());
        Game.ReleaseBlock(crate);
        Assert.NotNull(Game.rectChunk!.Find("EftWood_Blue(Clone)"));
    }

    [Fact]
    public void A_plain_block_shows_its_special_piece_previews_by_state()
    {
        Open(Level("14*1", "R Y", "Y B"));
        var red = CellAt(-1, 0);

        // The position in texGroup is the state passed to ChangeTexture: 0 is the plain block, 1
        // the rocket, 2 the bomb and 3 the colour ball. Winning puts the cell back to state 0.
        Assert.Equal(["Red", "Red_Rocket", "Red_Boom", "Red_ColorBall"], red.texGroup.Select(s => s.Name));
        red.ChangeTexture(2);
        Assert.Equal("Red_Boom", red.image.Sprite!.Name);

        PBroadcast.SendEnevt(Msg.Win);
        Assert.Equal("Red", red.image.Sprite!.Name);
    }

    [Fact]
    public void A_fruit_shows_its_next_stage_per_hit_and_breaks_on_the_sixth()
    {
        Open(Level("43*1", FourFruits, FourFruitsBelow));
        var fruit = Game.listBigBlocks[0];
        var broken = new List<CBlock>();

        // Use returns false while the block survives, and each cell already shows the second sheet
        // after this first hit.
        Assert.False(fruit.Use(broken.Add, null, false));
        Assert.Equal(["Fruit2", "Fruit2", "Fruit2", "Fruit2"], fruit.blocks.Select(c => SheetOf(c, "Fruit")));
        PBroadcast.SendEnevt(Msg.IsDown);
        // Hits 2 to 5 bring the total to five with nothing broken, so the call after the loop is
        // the sixth and hands all four cells to the callback.
        for (var hit = 2; hit <= 5; hit++) HitFromNeighbours(fruit, broken);
        Assert.Empty(broken);
        Assert.False(fruit.isbroken);

        HitFromNeighbours(fruit, broken);

        Assert.True(fruit.isbroken);
        Assert.Equal(fruit.blocks, broken);
    }

    [Fact]
    public void A_big_gift_breaks_on_its_third_hit()
    {
        Open(Level("44*1", "Gift_Big:3:0 Gift_Big:3:1", "Gift_Big:3:2 Gift_Big:3:3"));
        var gift = Game.listBigBlocks[0];
        var broken = new List<CBlock>();

        HitFromNeighbours(gift, broken);
        HitFromNeighbours(gift, broken);
        Assert.Empty(broken);
        // The callback runs once per cell of the block, hence four entries from a single breaking
        // hit.
        HitFromNeighbours(gift, broken);

        Assert.Equal(4, broken.Count);
    }

    [Fact]
    public void Two_neighbour_groups_in_one_tap_hit_a_big_block_once_until_the_board_settles()
    {
        Open(Level("43*1", FourFruits, FourFruitsBelow));
        var fruit = Game.listBigBlocks[0];

        // Both calls come before IsDown, so the second changes nothing and typeState stays at 1;
        // after the message the next call counts and raises it to 2.
        fruit.Use(_ => { }, null, false);
        fruit.Use(_ => { }, null, false);

        Assert.All(fruit.blocks, c => Assert.Equal(1, c.typeState));
        PBroadcast.SendEnevt(Msg.IsDown);
        fruit.Use(_ => { }, null, false);
        Assert.All(fruit.blocks, c => Assert.Equal(2, c.typeState));
    }

    /// <summary>
    /// In the two-by-two layout the parts that count are 1 (top right) and 2 (bottom left). A blast
    /// on part 0 or 3 leaves the state at 0, unless it comes from an item, which counts on part 0
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(3, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(0, true, 1)]
    public void A_blast_counts_on_a_big_block_only_through_its_middle_parts_unless_it_is_an_item_hit(int part, bool isItem, int hits)
    {
        Open(Level("43*1", FourFruits, FourFruitsBelow));
        var fruit = Game.listBigBlocks[0];

        fruit.Use(_ => { }, fruit.blocks.Single(c => c.blockData.part == part), isItem);

        Assert.All(fruit.blocks, c => Assert.Equal(hits, c.typeState));
    }

    [Fact]
    public void A_shell_opens_on_a_hit_closes_without_one_and_breaks_when_hit_open()
    {
        Open(Level("42*1", "Shell Y", "Y B"));
        var shell = CellAt(-1, 0);
        Assert.Contains(shell, Game.shellBlock.Keys);
        Assert.NotNull(shell.objShell);
        // The cell's own picture is fully transparent because the separate shell object is what
        // the player sees.
        Assert.Equal(0f, shell.image.Color.A);

        // HitShell returns true only when the shell breaks. State 0 is closed and 1 is open: a hit
        // opens it, a turn without a hit closes it, so it takes two hits in a row to get from
        // closed to broken.
        Assert.False(shell.HitShell(true));
        Assert.Equal(1, shell.typeState);
        Assert.False(shell.HitShell(false));
        Assert.Equal(0, shell.typeState);
        Assert.False(shell.HitShell(true));
        Assert.True(shell.HitShell(true));
        Assert.Null(shell.objShell);
    }

    [Fact]
    public void A_fan_lights_the_blade_of_the_hitting_colour_and_a_bomb_lights_an_unlit_one()
    {
        Open(Level("45*1", "Fan Y", "Y B"));
        var fan = CellAt(-1, 0);
        var blasts = 0;
        Assert.True(fan.objFan!.ActiveSelf);
        Assert.All(fan.fanDatas, b => Assert.Equal(0.7f, b.trans.LocalScale.X));

        fan.HitFan(BlockType.Red, () => blasts++);
        // The second red hit finds the red blade lit and changes nothing.
        fan.HitFan(BlockType.Red, () => blasts++);
        Assert.Equal([true, false, false, false, false], fan.fanDatas.Select(b => b.isUsed));
        Assert.Equal(1f, fan.fanDatas[0].trans.LocalScale.X);

        // Each bomb lights one blade that is still dark. One red plus four bombs makes five, and
        // the callback has run once over all six calls.
        for (var i = 0; i < 4; i++) fan.HitFan(BlockType.Boom, () => blasts++);

        Assert.All(fan.fanDatas, b => Assert.True(b.isUsed));
        Assert.True(fan.isFanUsed);
        Assert.Equal(1, blasts);
    }

    [Fact]
    public void A_dollar_piece_pays_out_through_the_board_when_cleared()
    {
        using var log = new LogCapture();
        var paid = new List<(Vector3 Position, float Amount)>();
        PBroadcast.AddListener<Vector3, float>(Msg.AddDollar, (p, a) => paid.Add((p, a)));
        Open(Level("52*1", "Dollar Y", "Y B"));
        var dollar = CellAt(-1, 0);
        // The position is read before the release, since clearing may move the node away.
        var position = dollar.Node.Position;

        Game.ReleaseBlock(dollar);

        var (at, amount) = Assert.Single(paid);
        Assert.Equal(position, at);
        // The float is widened to double before printing, which shows extra digits: 0.1f would be
        // logged as 0.10000000149011612, not 0.1.
        Assert.Contains(log.Lines, l => l == "SDK>>>>获得" + ((double)amount).ToString(System.Globalization.CultureInfo.InvariantCulture) + "美元");
    }

    [Fact]
    public void A_special_piece_made_from_a_block_takes_its_picture_after_the_delay()
    {
        Open(Level("14*1", "R Y", "Y B"));
        var red = CellAt(-1, 0);

        red.ToItem(BlockType.ColorBall, 0.45f);
        // Until the 0.45 seconds have passed the cell keeps its old kind; both kind and picture
        // change within the 0.5 seconds run below.
        Assert.Equal(BlockType.Red, red.blockType);
        RunFor(0.5f);

        Assert.Equal(BlockType.ColorBall, red.blockType);
        Assert.Equal("ColorBall_Red", red.image.Sprite!.Name);
    }

    [Fact]
    public void A_cleared_octopus_drops_off_the_board_before_it_goes_back_but_a_silent_clear_takes_it_at_once()
    {
        Open(Level("49*2", "Octopus Octopus", "Y B"));
        var falling = CellAt(-1, 0);
        var silent = CellAt(0, 0);
        var pool = CCacheManager.instance.Node;

        falling.Clear(true, true);
        silent.Clear(false, false);

        // The silent clear reparents the node to the pool during the call, while the other stays
        // outside it until its fall has ended, within 1.5 seconds.
        Assert.Same(pool, silent.Node.Parent);
        Assert.NotSame(pool, falling.Node.Parent);
        RunFor(1.5f);
        Assert.Same(pool, falling.Node.Parent);
        Assert.Null(falling.objOctopus);
    }

    private static void HitFromNeighbours(CBigBlock block, List<CBlock> broken)
    {
        // A null target marks a hit from neighbouring cells rather than a blast on one part.
        // Sending IsDown afterwards lets the next call count again.
        block.Use(broken.Add, null, false);
        PBroadcast.SendEnevt(Msg.IsDown);
    }

    // Which sheet of a multi-cell kind the cell's picture is cut from, by the stage it shows.
    private static string SheetOf(CBlock cell, string kind) =>
        Enumerable.Range(1, 7).Select(i => kind + i).First(sheet => CTextureLib.GetSheet(sheet).Contains(cell.image.Sprite));
}
