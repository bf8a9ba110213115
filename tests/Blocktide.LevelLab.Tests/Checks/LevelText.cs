using System.Globalization;
using Blocktide.Engine.Json;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Tests.Checks;

/// <summary>
/// Small level files drawn as rows of tokens, top row first: a kind number, "!" after it for a chained cell. The
/// goal list and size are given as written in a file.
/// </summary>
public static class LevelText
{
    public static readonly string[] Playable = ["14 14 19", "24 19 19"];

    public static string Of(string[] rows, string target = "14*2", int id = 1)
    {
        var height = rows.Length;
        var grid = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var width = grid[0].Length;
        var records = new List<string>();
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var token = grid[height - 1 - y][x];
                var locked = token.EndsWith('!');
                records.Add($"{{\"blockType\": {token.TrimEnd('!')}, \"isLock\": {(locked ? "true" : "false")}}}");
            }
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"levelId\": {id}, \"target\": \"{target}\", \"moveTimes\": 10, \"score\": 5000, \"levelSize\": \"{width}*{height}\", \"blocks\": [{string.Join(", ", records)}]}}");
    }

    public static LevelData Level(string[] rows, string target = "14*2") => JsonRecords.FromJson<LevelData>(Of(rows, target));
}
