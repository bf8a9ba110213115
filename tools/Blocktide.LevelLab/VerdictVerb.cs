using System.Globalization;
using System.Text.Json;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab;

/// <summary>
/// The lab's word on one level file, for the editor: the loader's and the lab's checks, and when the level passes
/// them a quick playout by the realistic players at its budget, with the band its place on the curve asks. Prints
/// one JSON line.
/// </summary>
public static class VerdictVerb
{
    /// <param name="Outside">The heuristic players whose win rate falls outside the band.</param>
    public sealed record Verdict(List<string> Problems, Dictionary<string, double> WinRates, string Band, List<string> Outside);

    public static int Run(LabOptions options)
    {
        if (options.File == null) throw new ArgumentException("verdict needs --file");
        var number = options.FirstLevel;
        Playouts.LevelCount(options.Assets);
        var band = DifficultyCurve.Of(number);
        var bandText = string.Create(CultureInfo.InvariantCulture, $"{band.Name} {band.Low:0%}-{band.High:0%}");
        var problems = new List<string>();
        var rates = new Dictionary<string, double>();
        if (!CLevelManager.TryRead(number, File.ReadAllText(options.File), out var level, out var error)) problems.Add(error);
        else problems.AddRange(LevelChecks.Problems(level));
        if (problems.Count == 0)
        {
            var players = new[] { Players.Greedy, Players.GoalFirst, Players.Random };
            var results = Playouts.Run(options with { Policies = players }, [number], file: options.File);
            foreach (var player in players) rates[player] = results.Of(number, player)?.WinRate ?? 0;
        }
        var outside = Players.Heuristic.Where(p => rates.TryGetValue(p, out var rate) && !band.Holds(rate)).ToList();
        Console.WriteLine(JsonSerializer.Serialize(new Verdict(problems, rates, bandText, outside), LabJson.Options));
        return 0;
    }
}
