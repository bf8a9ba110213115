using System.Globalization;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// Playouts of every level with every player asked for, at the files' budgets or at one given budget; prints a table
/// and saves the results for the report.
/// </summary>
public static class PlayVerb
{
    public static int Run(LabOptions options)
    {
        var levels = options.Levels(Playouts.LevelCount(options.Assets)).ToList();
        var results = Playouts.Run(options, levels, options.Budget > 0 ? _ => options.Budget : null);
        results.Save(options.Out);
        if (options.Budget > 0) Console.WriteLine($"every level played with {options.Budget} moves");
        Console.WriteLine("| level | policy        | runs | win rate | moves left | best 10 % |");
        Console.WriteLine("|------:|:--------------|-----:|---------:|-----------:|----------:|");
        foreach (var level in results.Levels)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "| {0,5} | {1,-13} | {2,4} | {3,7:0.0}% | {4,10:0.0} | {5,9:+0.0;-0.0} |",
                level.Level, level.Policy, level.Runs, level.WinRate * 100, level.MovesLeft, level.BestTenth));
        var playouts = results.Levels.Sum(l => l.Runs);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} playouts of {1} levels in {2:0.0} s on {3} workers; {4:0} headless moves per second per core",
            playouts, levels.Count, results.Seconds, results.Workers, results.MovesPerSecondPerCore));
        Console.WriteLine($"results: {PlayResults.PathIn(options.Out)}");
        return 0;
    }
}
