using System.Globalization;
using System.Text.RegularExpressions;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab;

/// <summary>
/// Sets each level's move budget from playouts with a generous budget: the moves each won playout needed give the
/// win rate of every smaller budget at once, so the budget is the one that puts both heuristic players in the band
/// (see <see cref="BudgetChoice"/>) and leaves random play short of a sure win past the early levels. With --write the files' budgets are rewritten; a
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
        var results = Playouts.Run(options with { Policies = [.. Players.Heuristic, Players.Random] }, levels, l => budgets[l]);
        foreach (var level in levels)
        {
            var heuristics = Players.Heuristic.Select(p => results.Of(level, p)!).ToList();
            var random = results.Of(level, Players.Random)!;
            var band = DifficultyCurve.Of(level);
            var moves = BudgetChoice.Pick(band, heuristics.Select(h => (Func<int, double>)h.WinRateWith).ToList(), random.WinRateWith,
                budgets[level], level <= DifficultyCurve.RandomMayAlwaysWinUpTo);
            var text = File.ReadAllText(files[level]);
            var rates = string.Join("  ", heuristics.Select(h => string.Format(CultureInfo.InvariantCulture, "{0} {1,5:0.0}%", h.Policy, h.WinRateWith(moves) * 100)));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "level {0,3}: {1,-8} aim {2,3:0}%  moves {3,2} -> {4,2}  {5}  random {6,5:0.0}%",
                level, band.Name, band.Target * 100, Budget(text), moves, rates, random.WinRateWith(moves) * 100));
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
