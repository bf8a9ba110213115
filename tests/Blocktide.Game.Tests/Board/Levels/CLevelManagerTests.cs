/*
 * Checks how level files are found, numbered, read and refused. The helpers write level JSON as
 * text into a temporary asset folder, so a test can spoil one field and leave the rest valid. The
 * manager then counts the files, loads one by its index or reads them all. Indexes start at 0 and
 * file names at 1, so index 3 means Level4, and errors carry the number of the file.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class CLevelManagerTests : GameTest
{
    private const string Red = """{"blockType":14,"isLock":false}""";

    /// <summary>
    /// The defaults make a valid 2*2 level of four plain reds. Moves and score are strings so that
    /// a case can put in text that is no number, such as [20]; cells, when given, replaces the
    /// repeated reds and the records count.
    /// </summary>
    private static string Level(int id, string size = "2*2", string target = "14*5", int records = 4, string moves = "20",
        string score = "1000", string? cells = null) =>
        $$"""{"levelId":{{id}},"target":"{{target}}","moveTimes":{{moves}},"score":{{score}},"levelSize":"{{size}}","blocks":[{{
            cells ?? string.Join(",", Enumerable.Repeat(Red, records))}}]}""";

    // A 2*2 board whose records, in layout order, are given as kind/part pairs; "B" marks a cell of block 1.
    private static string Cells(string pattern) => string.Join(",", pattern.Split(' ').Select(cell =>
    {
        // A slash adds the multi-cell fields: 43/2 becomes kind 43 as part 2 of block 1, while 14
        // stays a plain record. The added text starts with its own comma to continue the JSON
        // object.
        var bits = cell.Split('/');
        var big = bits.Length > 1 ? $$""","isBig":true,"bigIndex":1,"part":{{bits[1]}}""" : "";
        return $$"""{"blockType":{{bits[0]}},"isLock":false{{big}}}""";
    }));

    /// <summary>
    /// Past the end, the cases fit a cycle over the last 150 levels, or over all if there are
    /// fewer. With 400 levels, 705 is 305 past the end, 305 % 150 is 5, and 250 + 5 gives 255. With
    /// 12 levels, 160 is 148 past, and 148 % 12 gives 4. With no levels the stored number comes
    /// back as it is, and a negative one becomes 0.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 0)]
    [InlineData(400, 399, 399)]
    [InlineData(400, 400, 250)]
    [InlineData(400, 705, 255)]
    [InlineData(150, 150, 0)]
    [InlineData(150, 449, 149)]
    [InlineData(12, 11, 11)]
    [InlineData(12, 12, 0)]
    [InlineData(12, 160, 4)]
    [InlineData(0, 7, 7)]
    [InlineData(400, -3, 0)]
    public void Progress_past_the_last_level_cycles_back_without_going_negative(int levels, int stored, int expected)
    {
        var manager = new CLevelManager { levelCount = levels };

        Assert.Equal(expected, manager.GetLevelIndex(stored));
    }

    [Fact]
    public void Init_counts_the_files_by_name_and_the_full_read_sorts_by_id_and_leaves_out_broken_ones()
    {
        using var folder = new TempAssetFolder();
        // Level2 has a size without a height, Level3 is a .txt with id 0, Level4 exists only under
        // a .corrupt-1 name, and Level5 lies beyond that gap.
        folder.Write("Level/Level1.json", Level(1));
        folder.Write("Level/Level2.json", Level(2, size: "2"));
        folder.Write("Level/Level3.txt", Level(0));
        folder.Write("Level/Level4.json.corrupt-1", Level(4));
        folder.Write("Level/Level5.json", Level(5));
        var logged = new List<string>();
        // Log.Written is a static event, so the finally block removes the handler; a left-over one
        // would go on collecting lines from other tests.
        Log.Written += OnLog;
        try
        {
            var manager = new CLevelManager();
            manager.Init();

            Assert.Equal(3, manager.levelCount);
            // Init does not look inside the files: the broken Level2 is counted and nothing is
            // logged until the full read.
            Assert.Empty(logged);
            // Id 0 comes from Level3.txt and sorts before Level1's id 1. Level2 is dropped with a
            // log line, and Level5 is not part of the read.
            Assert.Equal([0, 1], manager.GetAllLevelData().Select(l => l.levelId));
            Assert.Contains(logged, line => line.StartsWith("Level 2: "));
        }
        finally
        {
            Log.Written -= OnLog;
        }

        void OnLog(LogLevel level, string message) => logged.Add(message);
    }

    [Fact]
    public void Each_load_gives_a_fresh_record_of_the_file_after_the_index()
    {
        using var folder = new TempAssetFolder();
        folder.Write("Level/Level1.json", Level(1));
        folder.Write("Level/Level2.json", Level(2, size: "1*3", records: 3));

        var first = CLevelManager.Instance.GetLevelData(1);
        var second = CLevelManager.Instance.GetLevelData(1);

        Assert.NotNull(first);
        Assert.Equal(2, first.levelId);
        Assert.Equal(3, first.blocks.Count);
        // Neither the level nor its first cell is shared between loads, so changing one loaded
        // record leaves the next load untouched.
        Assert.NotSame(first, second);
        Assert.NotSame(first.blocks[0], second!.blocks[0]);
    }

    /// <summary>
    /// Null writes no file, text in JSON form is written as it stands, and name:value spoils one
    /// field of a valid level. Most spoiled sizes also make the four records the wrong number, yet
    /// the size problem must be the one named. A whole 2x2 block lists its parts as 2, 0, 3, 1, so
    /// 43/2 43/0 43/1 43/3 fails at record 2.
    /// </summary>
    [Theory]
    [InlineData(null, "Level/Level4 is missing")]
    [InlineData("{\"levelId\":4,", "not a valid level record")]
    [InlineData("[1,2]", "not a valid level record")]
    [InlineData("size:9", "board size \"9\"")]
    [InlineData("size:a*3", "non-numeric")]
    [InlineData("size:0*3", "at least 1*1")]
    [InlineData("target:", "goal list is empty")]
    [InlineData("target:14*x", "goal \"14*x\"")]
    [InlineData("records:3", "needs 4 cell records but the file has 3")]
    [InlineData("size:12*3", "larger than the 11*11 the screen shows")]
    [InlineData("size:1*400", "larger than the 11*11")]
    [InlineData("size:-2*3", "at least 1*1")]
    [InlineData("target:14*0", "goal Red asks for 0")]
    [InlineData("target:14*5#19*-3", "goal Yellow asks for -3")]
    [InlineData("target:99*5", "unknown kind 99")]
    [InlineData("moves:0", "move count 0 is missing or not positive")]
    [InlineData("moves:-4", "move count -4")]
    [InlineData("{\"levelId\":4,\"target\":\"14*5\",\"score\":1000,\"levelSize\":\"1*1\",\"blocks\":[{}]}", "move count 0 is missing")]
    [InlineData("moves:[20]", "not a valid level record")]
    [InlineData("score:0", "score 0 for a full score bar")]
    [InlineData("cells:14 99 14 14", "cell record 1 has unknown block kind 99")]
    [InlineData("cells:14 14 -1 14", "cell record 2 has unknown block kind -1")]
    [InlineData("cells:14 14 14 55", "cell record 3 is a snail box piece")]
    [InlineData("cells:43 14 14 14", "cell record 0 is a Fruit, a multi-cell kind, but is not marked")]
    [InlineData("cells:14/2 14 14 14", "cell record 0 is marked as part of a multi-cell block but is a Red")]
    [InlineData("cells:43/2 43/0 43/3 43/7", "cell record 3 has part 7")]
    [InlineData("cells:43/2 43/0 43/3 14", "multi-cell block 1 (Fruit) has 3 cells instead of 4")]
    [InlineData("cells:43/2 43/0 43/1 43/3", "cell record 2 has part 1 where part 3 belongs")]
    [InlineData("cells:43/2 44/0 43/3 43/1", "multi-cell block 1 mixes Fruit and Gift_Big")]
    [InlineData("cells:null,null,null,null", "cell record 0 is empty")]
    [InlineData("size:4*1", "one row high")]
    [InlineData("cells:0 1 0 0", "only empty cells and holes")]
    [InlineData("{\"levelId\":4,\"tar\\uD800get\":\"14*5\"}", "not a valid level record")]
    public void A_broken_level_gives_a_clear_error_naming_its_number(string? file, string problem)
    {
        using var folder = new TempAssetFolder();
        if (file != null) folder.Write("Level/Level4.json", BrokenLevel(file));

        Assert.False(CLevelManager.Instance.TryGetLevel(3, out var level, out var error));
        Assert.Null(level);
        Assert.StartsWith("Level 4: ", error);
        Assert.Contains(problem, error);
        // The plain getter meets the same broken file and answers null instead of throwing.
        Assert.Null(CLevelManager.Instance.GetLevelData(3));
    }

    private static string BrokenLevel(string recipe)
    {
        var colon = recipe.IndexOf(':');
        // JSON objects contain colons too, so the leading brace is tested as well; text without a
        // colon, such as [1,2], is also written unchanged.
        if (colon < 0 || recipe.StartsWith('{')) return recipe;
        var value = recipe[(colon + 1)..];
        // size:12*3 becomes a level of that size with the other defaults kept. A cells value with
        // a comma is already JSON and goes in directly, while one without is a pattern for Cells.
        return recipe[..colon] switch
        {
            "size" => Level(4, size: value),
            "target" => Level(4, target: value),
            "records" => Level(4, records: int.Parse(value)),
            "moves" => Level(4, moves: value),
            "score" => Level(4, score: value),
            "cells" => Level(4, cells: value.Contains(',') ? value : Cells(value)),
            _ => recipe,
        };
    }
}
