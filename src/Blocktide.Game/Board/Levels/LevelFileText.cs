using System.Globalization;
using System.Text;

namespace Blocktide.Game.Board;

/// <summary>
/// A level record written in the shipped files' layout: the level's fields, then one cell record a line, column by
/// column from the left, each column bottom-up. Every field a cell differs from its default in is written, so
/// reading the text back gives the same record.
/// </summary>
public static class LevelFileText
{
    public static string Write(LevelData level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"levelId\": {level.levelId},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"target\": \"{level.target}\",\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"moveTimes\": {level.moveTimes},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"score\": {level.score},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"levelSize\": \"{level.levelSize}\",\n");
        text.Append("  \"blocks\": [\n");
        text.Append(string.Join(",\n", level.blocks.Select(b => "    " + Record(b))));
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    private static string Record(BlockData cell)
    {
        var fields = new List<string> { $"\"blockType\": {(int)cell.blockType}", $"\"isLock\": {Bool(cell.isLock)}" };
        if (!cell.canMoveDown) fields.Add("\"canMoveDown\": false");
        if (cell.isGuide) fields.Add("\"isGuide\": true");
        if (cell.isBig) fields.Add("\"isBig\": true");
        if (cell.isBig || cell.part != 0) fields.Add(string.Create(CultureInfo.InvariantCulture, $"\"part\": {cell.part}"));
        if (cell.isBig || cell.bigIndex != 0) fields.Add(string.Create(CultureInfo.InvariantCulture, $"\"bigIndex\": {cell.bigIndex}"));
        return "{" + string.Join(", ", fields) + "}";
    }

    private static string Bool(bool value) => value ? "true" : "false";
}
