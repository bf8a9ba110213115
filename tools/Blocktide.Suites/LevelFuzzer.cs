/*
 * Picks a sound level at random, parses it, changes it in one way and returns the new text with a
 * recipe and a verdict on whether the loader must refuse it. Next draws one entry from Mutations;
 * most entries edit the parsed level in place and end in Emit, while Truncate cuts the finished
 * text instead. All choices come from the one Random passed in, so the same levels and seed give
 * the same files in the same order. LevelFuzzRun takes the part of a recipe before its colon as
 * the name of a fault kind, which keeps the values out of it.
 */
using System.Text.Json.Nodes;
using Blocktide.Game.Board;

namespace Blocktide.Suites;

/// <summary>
/// Makes level files from sound ones by one mutation each: sizes of 0, 1, huge and negative, unknown block
/// numbers, truncated text, wrong types, missing fields, bad goal texts, too few records and broken multi-cell
/// blocks, and harmless changes that must still load.
/// </summary>
public sealed class LevelFuzzer(IReadOnlyList<string> sound, Random random)
{
    private delegate LevelMutation Mutation(JsonObject level);

    /// <summary>
    /// Each entry is equally likely. Pick runs only when its entry is called, so an entry draws
    /// nothing unless chosen. Adding or moving entries changes which files a given seed yields.
    /// </summary>
    private Mutation[] Mutations =>
    [
        l => Set(l, "levelSize", Pick("0*0", "0*5", "-3*4", "4*-1", "1*400", "400*1", "12*9", "9*12", "99999*99999",
            "2147483647*2", "a*b", "9", "", "*"), "size", true),
        l => SetCell(l, Pick(99, -1, 56, 55, 1000, int.MinValue), "unknown kind"),
        l => Truncate(l),
        l => SetRaw(l, Pick("moveTimes", "score", "levelId", "levelSize"), Pick("\"x\"", "[1]", "{}", "true", "1.5", "null"), "wrong type"),
        l => SetRaw(l, "blocks", Pick("\"cells\"", "7", "{}", "[1,2]", "[\"a\"]"), "wrong type"),
        l => Remove(l, Pick("moveTimes", "score", "levelSize", "target"), "missing field", true),
        l => Set(l, "moveTimes", Pick(0, -1, -30), "moves", true),
        l => Set(l, "score", Pick(0, -100), "score", true),
        l => Set(l, "target", Pick("", "14*", "*5", "a*b", "14*0", "14*-2", "99*3", "-1*4", "14*5#14*3", "14*5#", "#"), "goal text", true),
        l => TooFewRecords(l),
        l => BreakBigBlock(l),
        l => SingleCellOfBigKind(l),
        l => Set(l, "unknownKey", 5, "an unknown key", false),
        l => Recolour(l),
    ];

    public LevelMutation Next()
    {
        // Parsed anew for each file, because the mutations edit the tree in place and must not
        // build on one another.
        var level = JsonNode.Parse(sound[Next(sound.Count)])!.AsObject();
        return Mutations[Next(Mutations.Length)](level);
    }

    /// <summary>
    /// Gives 0 to max - 1, and 0 for a max of zero or less, where a negative one would make
    /// Random.Next throw.
    /// </summary>
    private int Next(int max) => random.Next(Math.Max(max, 1));

    private T Pick<T>(params T[] choices) => choices[Next(choices.Length)];

    private static LevelMutation Emit(JsonObject level, string recipe, bool mustRefuse) =>
        new(level.ToJsonString(), recipe, mustRefuse);

    private static LevelMutation Set<T>(JsonObject level, string key, T value, string recipe, bool mustRefuse)
    {
        // The recipe reads the value back as JSON, so text shows in quotes, as in size: levelSize
        // = "0*5".
        level[key] = JsonValue.Create(value);
        return Emit(level, $"{recipe}: {key} = {level[key]?.ToJsonString()}", mustRefuse);
    }

    // A null level size is refused like any missing size; null moves or score are refused as not positive.
    private static LevelMutation SetRaw(JsonObject level, string key, string json, string recipe)
    {
        // Parsing the text null gives a null node, so the key stays in the file with a JSON null,
        // unlike after Remove.
        level[key] = JsonNode.Parse(json);
        return Emit(level, $"{recipe}: {key} = {json}", true);
    }

    private LevelMutation Truncate(JsonObject level)
    {
        var text = level.ToJsonString();
        // Cuts at least one character and leaves at least one: for 100 characters the cut is 1 to
        // 99. The closing brace is lost every time, so the rest is never a complete object.
        var cut = 1 + Next(text.Length - 1);
        return new LevelMutation(text[..(text.Length - cut)], $"truncated by {cut} characters", true);
    }

    private static LevelMutation Remove(JsonObject level, string key, string recipe, bool mustRefuse)
    {
        level.Remove(key);
        // Without a goal text or a size the record is refused; without moves or score it is refused as non-positive.
        return Emit(level, $"{recipe}: {key}", mustRefuse);
    }

    /// <summary>
    /// The level's own array, not a copy: edits to it show in the text that Emit writes.
    /// </summary>
    private JsonArray Cells(JsonObject level) => level["blocks"]!.AsArray();

    private LevelMutation SetCell(JsonObject level, int kind, string recipe)
    {
        var cells = Cells(level);
        var j = Next(cells.Count);
        cells[j]!["blockType"] = kind;
        return Emit(level, $"{recipe}: record {j} = {kind}", true);
    }

    private LevelMutation TooFewRecords(JsonObject level)
    {
        var cells = Cells(level);
        // From 0 to one less than the count, so at least one record goes: 81 records keep 0 to 80.
        var keep = Next(cells.Count);
        while (cells.Count > keep) cells.RemoveAt(cells.Count - 1);
        return Emit(level, $"too few records: {keep}", true);
    }

    private LevelMutation BreakBigBlock(JsonObject level)
    {
        var cells = Cells(level);
        // A record without isBig compares as null and is left out.
        var big = Enumerable.Range(0, cells.Count).Where(j => cells[j]?["isBig"]?.GetValue<bool>() == true).ToList();
        // A level without multi-cell blocks has nothing to break, so it gets a stray big kind
        // instead and is still a file to refuse.
        if (big.Count == 0) return SingleCellOfBigKind(level);
        var j = big[Next(big.Count)];
        var cell = cells[j]!;
        // Only the drawn record changes; the other cells of its block keep their values and no
        // longer agree with it.
        var how = Next(4);
        switch (how)
        {
            case 0: cell["isBig"] = false; break;
            case 1: cell["part"] = Pick(-1, 4, 9); break;
            case 2: cell["bigIndex"] = 777; break;
            default:
                var kind = cell["blockType"]!.GetValue<int>();
                // Fruit becomes Gift_Big and any other kind becomes Red or Fruit, so a Fruit
                // record never keeps its kind.
                cell["blockType"] = kind == (int)BlockType.Fruit ? (int)BlockType.Gift_Big : (int)Pick(BlockType.Red, BlockType.Fruit);
                break;
        }
        return Emit(level, $"broken multi-cell block: record {j}, change {how}", true);
    }

    private LevelMutation SingleCellOfBigKind(JsonObject level)
    {
        var cells = Cells(level);
        var j = Next(cells.Count);
        // Replaces the whole record, so no isBig, part or bigIndex is left to tie the big kind to
        // a block.
        cells[j] = new JsonObject { ["blockType"] = (int)Pick(BlockType.Fruit, BlockType.Gift_Big, BlockType.Mushroom, BlockType.Duck_Big), ["isLock"] = false };
        return Emit(level, $"multi-cell kind on a single cell: record {j}", true);
    }

    // A plain cell becomes another plain colour: still a level that must load and play.
    private LevelMutation Recolour(JsonObject level)
    {
        var cells = Cells(level);
        // A missing isBig counts as not big and a missing blockType as kind 0.
        var plain = Enumerable.Range(0, cells.Count).Where(j => cells[j]?["isBig"]?.GetValue<bool>() != true
            && BlockTypes.IsNormalBlock((BlockType)(cells[j]?["blockType"]?.GetValue<int>() ?? 0))).ToList();
        // With no plain cell the level goes out as it was and must still load.
        if (plain.Count == 0) return Emit(level, "unchanged", false);
        var j = plain[Next(plain.Count)];
        cells[j]!["blockType"] = (int)BlockTypes.Colors[Next(5)];
        return Emit(level, $"recoloured record {j}", false);
    }
}
