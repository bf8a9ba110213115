/*
 * Runs over the real level files and checks that each loads, is well formed and can be won.
 * LevelNumbers supplies one case per file, and a separate test makes sure that numbering has no
 * gap which would cut that list short. Records lie column by column, each column from the bottom
 * up, so the neighbour above is the next record and the neighbour to the right is one board height
 * further on.
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

/// <summary>Every level file that ships must load, and must be winnable as authored.</summary>
public class ShippedLevelTests : GameTest
{
    private static readonly BlockType[] BigKinds = [BlockType.Fruit, BlockType.Gift_Big, BlockType.Mushroom, BlockType.Duck_Big];

    public ShippedLevelTests() => ShippedAssets.Use();

    /// <summary>
    /// xUnit calls this static member without an instance, so it cannot count on the constructor
    /// and builds its path from ShippedAssets.Root. It stops at the first missing number.
    /// </summary>
    public static TheoryData<int> LevelNumbers()
    {
        var data = new TheoryData<int>();
        var folder = Path.Combine(ShippedAssets.Root, "Level");
        for (var n = 1; File.Exists(Path.Combine(folder, $"Level{n}.json")); n++) data.Add(n);
        return data;
    }

    [Fact]
    public void The_catalogue_finds_every_level_file_with_no_gaps()
    {
        CLevelManager.Instance.Init();

        var files = Directory.GetFiles(Path.Combine(ShippedAssets.Root, "Level"), "*.json").Length;
        // Without a lower limit, an empty folder would satisfy the equal counts below with zero on
        // each side.
        Assert.True(files >= 12, $"only {files} level files");
        Assert.Equal(files, CLevelManager.Instance.levelCount);
        Assert.Equal(files, CLevelManager.Instance.GetAllLevelData().Count);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void A_shipped_level_loads_and_is_well_formed(int number)
    {
        Assert.True(CLevelManager.Instance.TryGetLevel(number - 1, out var level, out var error), error);
        // The parse results are not checked here, because TryGetLevel has just accepted the same
        // size and goal texts.
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        LevelGrammar.TryParseTarget(level.target, out var goals, out _);

        Assert.Equal(number, level.levelId);
        Assert.Equal(width * height, level.blocks.Count);
        Assert.True(level.moveTimes > 0 && level.score > 0);
        foreach (var (cell, j) in level.blocks.Select((c, j) => (c, j)))
        {
            Assert.True(Enum.IsDefined(cell.blockType), $"record {j}: unknown kind {(int)cell.blockType}");
            Assert.False(cell.blockType is BlockType.Snail or BlockType.ColorBall, $"record {j}: {cell.blockType} is board-made");
            Assert.False(cell.blockType == BlockType.None && cell.isLock, $"record {j}: a chained empty cell blocks forever");
            // This works both ways: a multi-cell kind must be marked as big, and an ordinary kind
            // must not be.
            Assert.Equal(BigKinds.Contains(cell.blockType), cell.isBig);
        }
        AssertBigBlocksAreWhole(level, height);
        foreach (var goal in goals)
            Assert.True(CountOnBoard(level, goal.Kind) >= goal.Count, $"goal {goal.Kind}*{goal.Count} cannot be reached");
        AssertRefillKeepsEveryColour(level);
    }

    [Fact]
    public void Prop_tutorial_levels_mark_a_tutorial_cell()
    {
        // These are the prop lessons, and each needs a marked cell to guide the player to.
        foreach (var number in new[] { 7, 8, 9 })
        {
            Assert.True(CLevelManager.Instance.TryGetLevel(number - 1, out var level, out var error), error);
            Assert.Contains(level.blocks, b => b.isGuide);
        }
    }

    // Each block is a 2x2 square of one kind with parts 0 TL, 1 TR, 2 BL, 3 BR, met bottom-left first.
    private static void AssertBigBlocksAreWhole(LevelData level, int height)
    {
        // Grouping keeps the record order inside each block, which the position and part checks
        // below depend on.
        var blocks = level.blocks.Select((c, j) => (c, j)).Where(e => e.c.isBig).GroupBy(e => e.c.bigIndex);
        foreach (var block in blocks)
        {
            Assert.False(block.Key is 0 or -999, $"multi-cell block uses reserved id {block.Key}");
            var cells = block.ToList();
            Assert.Equal(4, cells.Count);
            Assert.Single(cells.Select(e => e.c.blockType).Distinct());
            var first = cells[0].j;
            // With a height of 9 and a first record of 10, the block must hold records 10, 11, 19
            // and 20: bottom left, top left, bottom right, top right. In part numbers that is 2,
            // 0, 3, 1.
            int[] expected = [first, first + 1, first + height, first + height + 1];
            Assert.Equal(expected, cells.Select(e => e.j));
            Assert.Equal([2, 0, 3, 1], cells.Select(e => e.c.part));
        }
    }

    private static int CountOnBoard(LevelData level, BlockType goal)
    {
        bool Is(BlockData b, params BlockType[] kinds) => kinds.Contains(b.blockType);
        var cells = level.blocks;
        // Plain colours have no limit because refills bring more of them. Chain counts locked
        // cells of whatever kind, and a locked crate counts as a crate since a hit opens it into
        // one. A multi-cell block counts once by its id, so four Fruit records with one id are a
        // single Fruit.
        return goal switch
        {
            _ when BlockTypes.Colors.Contains(goal) => int.MaxValue,
            BlockType.Dollar or BlockType.Coin or BlockType.Reward => cells.Count(b => b.blockType == goal),
            BlockType.Chain => cells.Count(b => b.isLock),
            BlockType.Wood => cells.Count(b => Is(b, BlockType.Wood, BlockType.WoodLock)),
            BlockType.ColorWood => cells.Count(b => Colored(b.blockType)?.Variant is 3 or 4 || b.blockType == goal),
            BlockType.ColorBalloon => cells.Count(b => Colored(b.blockType)?.Variant == 2 || b.blockType == goal),
            _ when BigKinds.Contains(goal) => cells.Where(b => b.blockType == goal).Select(b => b.bigIndex).Distinct().Count(),
            _ => cells.Count(b => b.blockType == goal),
        };
    }

    // Early levels refill with three colours unless the last record asks for green (four) or purple (five);
    // a colour that the board shows but the refill never brings would leave its crates and balloons unbreakable.
    private static void AssertRefillKeepsEveryColour(LevelData level)
    {
        if (level.levelId > 20) return;
        // The last record is the top cell of the rightmost column, and its colour alone widens the
        // refill.
        var last = level.blocks[^1].blockType;
        var refill = last is BlockType.Purple or BlockType.Wood_Purple or BlockType.Balloon_Purple ? 5
            : last is BlockType.Green or BlockType.Wood_Green or BlockType.Balloon_Green ? 4
            : 3;
        // The highest need on the board decides. DefaultIfEmpty matters for a level without
        // records, where Max would throw.
        var shown = level.blocks.Select(b => ColoursShown(b.blockType)).DefaultIfEmpty(0).Max();
        Assert.True(shown <= refill, $"the board shows {shown} colours but refills bring only {refill}");
    }

    // How many of the first colours a kind needs: its colour's position, or the size of a random palette.
    private static int ColoursShown(BlockType kind) => kind switch
    {
        BlockType.Random3 => 3,
        BlockType.Random4 => 4,
        BlockType.Random5 => 5,
        _ => Colored(kind)?.Color + 1 ?? 0,
    };

    // Kinds 14 to 38 run colour by colour: plain, colour ball, balloon, crate, locked crate.
    private static (int Color, int Variant)? Colored(BlockType kind)
    {
        // Five colours with five variants each fill 25 values from Red, 14, upwards. Kind 19 is 5
        // past Red, giving colour 1 and variant 0, a plain Yellow; kind 38 gives colour 4 and
        // variant 4. Kinds outside that range give null, which callers treat as having no colour.
        var value = kind - BlockType.Red;
        return value is >= 0 and < 25 ? (value / 5, value % 5) : null;
    }
}
