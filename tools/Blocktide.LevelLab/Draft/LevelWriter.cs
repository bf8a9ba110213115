/*
 * Builds a drafted level's JSON by appending text, which keeps the field order and line breaks
 * fixed. Write emits the header fields, then one Record per cell, and returns the string;
 * DraftVerb saves it to disk.
 */
using System.Globalization;
using System.Text;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>Writes a drafted level in the shipped files' layout: one cell record a line, column by column, bottom-up.</summary>
public static class LevelWriter
{
    public static string Write(DraftBoard board, int levelId, int moves)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"levelId\": {levelId},\n");
        // Goals become kind*count pairs joined by #, the kinds as enum numbers, after Written
        // turns the any-colour crate and balloon goals into their red kinds.
        text.Append(CultureInfo.InvariantCulture, $"  \"target\": \"{string.Join('#', board.Goals.Select(g => $"{(int)GoalScaling.Written(g.Kind)}*{g.Count}"))}\",\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"moveTimes\": {moves},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"score\": {Score(levelId)},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"levelSize\": \"{board.Width}*{board.Height}\",\n");
        text.Append("  \"blocks\": [\n");
        var records = new List<string>();
        // Records carry no coordinates, so the loop order places them: cell (2, 3) on a board 8
        // high is record 2 * 8 + 3 = 19.
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                records.Add("    " + Record(board[x, y]));
        text.Append(string.Join(",\n", records));
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// The division drops the remainder, so the score steps every five levels: level 18 gives 5000
    /// + 3 * 250 = 5750.
    /// </summary>
    private static int Score(int levelId) => 5000 + levelId / 5 * 250;

    private static string Record(BlockData cell)
    {
        var fields = new List<string> { $"\"blockType\": {(int)cell.blockType}", $"\"isLock\": {Bool(cell.isLock)}" };
        if (!cell.canMoveDown) fields.Add("\"canMoveDown\": false");
        if (cell.isGuide) fields.Add("\"isGuide\": true");
        if (cell.isBig) fields.Add($"\"isBig\": true, \"part\": {cell.part}, \"bigIndex\": {cell.bigIndex}");
        return "{" + string.Join(", ", fields) + "}";
    }

    private static string Bool(bool value) => value ? "true" : "false";
}
