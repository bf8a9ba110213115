using System.Globalization;
using System.Text.RegularExpressions;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab;

/// <summary>
/// Sets each level's move budget from playouts with a generous budget: the moves each won playout needed give the
/// win rate of every smaller budget at once, so the budget is the one that puts the greedy player on the curve (and
/// leaves random play short of a sure win past the early levels). With --write the files' budgets are rewritten; a
/// level that would need very few moves gets heavier colour goals, and one that would need very many lighter ones,
/// and is then tuned again.
/// </summary>
public static partial class TuneVerb
{
    private const int GenerousExtra = 25;
    private const int MaxBudget = 80;
    private const int FewestMoves = 12, MostMoves = 45;

    public static int Run(LabOptions options)
    {
        var levels = options.Levels(Playouts.LevelCount(options.Assets)).Where(l => l > 17).ToList();
        var files = levels.ToDictionary(l => l, l => Path.Combine(options.Assets, "Level", $"Level{l}.json"));
        var budgets = levels.ToDictionary(l => l, l => Math.Min(MaxBudget, Budget(File.ReadAllText(files[l])) * 2 + GenerousExtra));
        var results = Playouts.Run(options with { Policy = "both" }, levels, l => budgets[l]);
        foreach (var level in levels)
        {
            var greedy = results.Of(level, "greedy")!;
            var random = results.Of(level, "random")!;
            var band = DifficultyCurve.Of(level);
            // The budget whose win rate comes closest to the aim; of two as close, the larger.
            var moves = Enumerable.Range(1, budgets[level]).MinBy(m => (Math.Abs(greedy.WinRateWith(m) - band.Target), -m));
            while (level > DifficultyCurve.RandomMayAlwaysWinUpTo && moves > 1 && random.WinRateWith(moves) >= 1) moves--;
            var text = File.ReadAllText(files[level]);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "level {0,3}: {1,-8} aim {2,3:0}%  moves {3,2} -> {4,2}  greedy {5,5:0.0}%  random {6,5:0.0}%",
                level, band.Name, band.Target * 100, Budget(text), moves, greedy.WinRateWith(moves) * 100, random.WinRateWith(moves) * 100));
            if (!options.Write) continue;
            text = BudgetField().Replace(text, $"\"moveTimes\": {moves}", 1);
            if (moves < FewestMoves || moves > MostMoves)
            {
                text = GoalField().Replace(text, $"\"target\": \"{GoalScaling.Rescale(CLevelManager.Instance.GetLevelData(level - 1)!, moves < FewestMoves)}\"", 1);
                Console.WriteLine($"level {level,3}: colour goals made {(moves < FewestMoves ? "heavier" : "lighter")}; tune it again");
            }
            File.WriteAllText(files[level], text);
        }
        Console.WriteLine($"{results.Levels.Sum(l => l.Runs)} playouts in {results.Seconds:0.0} s");
        return 0;
    }

    private static int Budget(string levelText) =>
        int.Parse(BudgetField().Match(levelText).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("\"target\"\\s*:\\s*\"[^\"]*\"")]
    private static partial Regex GoalField();

    [GeneratedRegex("\"moveTimes\"\\s*:\\s*(\\d+)")]
    private static partial Regex BudgetField();
}
