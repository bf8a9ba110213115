using System.Globalization;
using System.Text.RegularExpressions;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Checks;

/// <summary>
/// Loads every level file of an assets folder with the game's own catalogue and loader, then runs the lab's checks
/// on each; the catalogue must run from Level1 with no gap.
/// </summary>
public static partial class CatalogueCheck
{
    /// <summary>Every problem found, each starting with the level it is about.</summary>
    public static List<string> Run(string assetsRoot, out int levelCount)
    {
        World.Reset(new AssetStore(assetsRoot));
        var problems = new List<string>();
        var numbers = Directory.GetFiles(Path.Combine(assetsRoot, "Level"))
            .Select(f => LevelFileName().Match(Path.GetFileName(f)))
            .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Order().ToList();
        for (var i = 0; i < numbers.Count; i++)
            if (numbers[i] != i + 1)
            {
                problems.Add($"Level {i + 1}: missing, so the catalogue stops there (files go on to Level{numbers[^1]})");
                break;
            }
        levelCount = numbers.Count;
        foreach (var number in numbers)
        {
            if (!CLevelManager.Instance.TryGetLevel(number - 1, out var level, out var error))
            {
                problems.Add(error);
                continue;
            }
            if (level.levelId != number) problems.Add($"Level {number}: its levelId is {level.levelId}");
            problems.AddRange(LevelChecks.Problems(level).Select(p => $"Level {number}: {p}"));
        }
        return problems;
    }

    [GeneratedRegex(@"^Level(\d+)\.json$")]
    private static partial Regex LevelFileName();
}
