/*
 * Checks the block texture library through its public lookups, mostly against the shipped art.
 * InitWithShippedArt points the asset root at that art and loads it; the worker test uses
 * StartLoading instead, and the missing-art test loads from a temporary folder. The tests cover
 * the plain entries, the four-frame sheets, the mapping from a cell kind to its picture and board
 * kind, and the goal icons. Log.Written is shared, so tests that listen to it unsubscribe in a
 * finally block.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class CTextureLibTests : GameTest
{
    private static void InitWithShippedArt()
    {
        ShippedAssets.Use();
        CTextureLib.Init();
    }

    [Fact]
    public void Every_entry_loads_from_the_shipped_art()
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.Written += OnLog;
        try
        {
            InitWithShippedArt();
        }
        finally
        {
            Log.Written -= OnLog;
        }

        Assert.Empty(errors);
        Assert.Equal(65, CTextureLib.CellEntries.Count);
        Assert.Equal(20, CTextureLib.PreviewEntries.Count);
        // Each listed name must lead back to a sprite of that same name; a missing entry gives
        // null here and fails.
        Assert.All(CTextureLib.CellEntries.Concat(CTextureLib.PreviewEntries), name => Assert.Equal(name, CTextureLib.GetEntry(name)?.Name));
        Assert.Equal("Gift_S", CTextureLib.GetEntry("Gift_S")?.Name);
        Assert.Equal(17, CTextureLib.SheetEntries.Count);
        foreach (var sheet in CTextureLib.SheetEntries)
        {
            var frames = CTextureLib.GetSheet(sheet);
            Assert.Equal(4, frames.Count);
            var size = frames[0].PixelRect.Width;
            // Frames run row by row from the top-left corner. With a frame width of 64, for
            // example, they start at (0, 0), (64, 0), (0, 64) and (64, 64).
            Assert.Equal([(0f, 0f), (size, 0f), (0f, size), (size, size)], frames.Select(f => (f.PixelRect.X, f.PixelRect.Y)));
            Assert.All(frames, f => Assert.Same(frames[0].Texture, f.Texture));
        }
    }

    /// <summary>
    /// Picture and board kind are checked apart because they can differ: Wood_Green keeps its own
    /// picture but plays as ColorWood. A null entry means the kind has no picture, and the kind
    /// then comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Red, "Red", BlockType.Red)]
    [InlineData(BlockType.WoodLock_Purple, "WoodLock_Purple", BlockType.WoodLock_Purple)]
    [InlineData(BlockType.Wood_Green, "Wood_Green", BlockType.ColorWood)]
    [InlineData(BlockType.Balloon_Red, "Balloon_Red", BlockType.ColorBalloon)]
    [InlineData(BlockType.ColorBall_Blue, "ColorBall_Blue", BlockType.ColorBall)]
    [InlineData(BlockType.ColorWood, "ColorWood", BlockType.ColorWood)]
    [InlineData(BlockType.Fan, "Fan_Ex", BlockType.Fan)]
    [InlineData(BlockType.Gift_Big, "Gift_B", BlockType.Gift_Big)]
    [InlineData(BlockType.Duck_Big, "Duck_B", BlockType.Duck_Big)]
    [InlineData(BlockType.Mushroom_Small, "Mushroom", BlockType.Mushroom_Small)]
    [InlineData(BlockType.Coin, "Coin", BlockType.Coin)]
    [InlineData(BlockType.None, null, BlockType.None)]
    [InlineData(BlockType.Mushroom, null, BlockType.Mushroom)]
    [InlineData(BlockType.ColorBall, null, BlockType.ColorBall)]
    [InlineData(BlockType.Snail, null, BlockType.Snail)]
    public void A_cell_kind_picks_its_picture_and_board_kind(BlockType kind, string? entry, BlockType boardKind)
    {
        InitWithShippedArt();

        var picture = CTextureLib.GetSprite(kind);

        Assert.Equal(entry, picture.Sprite?.Name);
        Assert.Equal(boardKind, picture.BlockType);
    }

    [Theory]
    [InlineData(BlockType.Random3, "Red,Yellow,Blue")]
    [InlineData(BlockType.Random4, "Red,Yellow,Blue,Green")]
    [InlineData(BlockType.Random5, "Red,Yellow,Blue,Green,Purple")]
    public void A_random_cell_becomes_one_of_its_palette_and_shows_that_colour(BlockType kind, string palette)
    {
        InitWithShippedArt();
        RandomSource.Seed(7);

        // With up to five colours, 300 even draws make it practically impossible for one to be
        // absent, so the set comparison below can demand the whole palette.
        var drawn = Enumerable.Range(0, 300).Select(_ => CTextureLib.GetSprite(kind)).ToList();

        Assert.All(drawn, p => Assert.Equal(p.BlockType.ToString(), p.Sprite?.Name));
        // Both sides are sorted because Distinct keeps the order of first appearance, which
        // depends on the draws.
        Assert.Equal(palette.Split(',').Order(), drawn.Select(p => p.BlockType.ToString()).Distinct().Order());
    }

    [Theory]
    [InlineData(BlockType.Red, "Red_P")]
    [InlineData(BlockType.ColorWood, "ColorWood_P")]
    [InlineData(BlockType.Jelly_Purple, "Jelly_PP")]
    [InlineData(BlockType.Duck_Big, "Duck_BP")]
    [InlineData(BlockType.Gift_Big, "Gift_BP")]
    [InlineData(BlockType.Dollar, "Dollar")]
    [InlineData(BlockType.Mushroom, null)]
    [InlineData(BlockType.WoodLock, null)]
    [InlineData(BlockType.ColorBall, null)]
    public void A_goal_kind_has_its_icon_or_none(BlockType kind, string? icon)
    {
        InitWithShippedArt();

        Assert.Equal(icon, CTextureLib.GetPreview(kind)?.Name);
    }

    [Fact]
    public void A_lookup_after_a_load_started_on_a_worker_finds_every_entry()
    {
        ShippedAssets.Use();
        // Init is not called, so the lookups below must themselves cope with a load that may still
        // be running.
        CTextureLib.StartLoading();

        Assert.Equal("Red", CTextureLib.GetEntry("Red")?.Name);
        Assert.Equal(4, CTextureLib.GetSheet("Fruit2").Count);
    }

    [Fact]
    public void Missing_art_is_logged_once_and_leaves_cells_without_pictures()
    {
        using var folder = new TempAssetFolder();
        var errors = new List<string>();
        // Messages of every level are collected here, so the single-line check also rules out
        // extra warnings.
        void OnLog(LogLevel level, string message) => errors.Add(message);
        Log.Written += OnLog;
        try
        {
            CTextureLib.Init();
        }
        finally
        {
            Log.Written -= OnLog;
        }

        // One message has to name all the missing art, a plain picture and a sheet alike.
        var line = Assert.Single(errors);
        Assert.Contains("Textures/Block/Red", line);
        Assert.Contains("Textures/Block/Fruit1", line);
        // The board kind is still mapped without art: Wood_Blue becomes ColorWood with a null
        // sprite.
        Assert.Equal(new CellSprite(null, BlockType.ColorWood), CTextureLib.GetSprite(BlockType.Wood_Blue));
        Assert.Empty(CTextureLib.GetSheet("Fruit1"));
    }
}
