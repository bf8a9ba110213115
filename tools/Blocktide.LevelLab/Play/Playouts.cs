using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Heat;

namespace Blocktide.LevelLab.Play;

/// <summary>Plays levels over the worker pool and gathers the playouts per level and policy.</summary>
public static class Playouts
{
    private const int RunsPerTask = 10;

    /// <summary>The number of level files in the assets folder, as the game's catalogue counts them.</summary>
    public static int LevelCount(string assets)
    {
        World.Reset(new AssetStore(assets));
        CLevelManager.Instance.Init();
        return CLevelManager.Instance.levelCount;
    }

    /// <param name="budget">Move budget per level instead of the file's, or null to keep the files'.</param>
    /// <param name="file">A level file played as the one level asked for, instead of the catalogue's.</param>
    public static PlayResults Run(LabOptions options, IReadOnlyList<int> levels, Func<int, int>? budget = null, string? file = null)
    {
        var tasks = new List<PlayTask>();
        // The longest boards first, so the last tasks to finish are short ones.
        foreach (var level in levels.OrderByDescending(l => l))
            foreach (var policy in options.Policies)
                for (var first = 0; first < options.Runs; first += RunsPerTask)
                    tasks.Add(new PlayTask(level, policy, first, Math.Min(RunsPerTask, options.Runs - first), options.Seed, budget?.Invoke(level) ?? 0, file));
        var clock = Stopwatch.StartNew();
        var done = 0;
        var faults = new List<string>();
        var results = WorkerPool.Run(tasks, options, result =>
        {
            done++;
            if (result.Fault != null) faults.Add($"level {result.Task.Level} ({result.Task.Policy}): {result.Fault}");
            if (done % 50 == 0 || done == tasks.Count)
                Console.Error.WriteLine($"{done}/{tasks.Count} tasks, {clock.Elapsed.TotalSeconds:0} s");
        });
        foreach (var fault in faults) Console.Error.WriteLine($"FAULT {fault}");
        var summaries = results.GroupBy(r => (r.Task.Level, r.Task.Policy)).OrderBy(g => g.Key.Level).ThenBy(g => g.Key.Policy)
            .Select(g => new LevelSummary(g.Key.Level, g.Key.Policy, g.OrderBy(r => r.Task.FirstRun).SelectMany(r => r.Playouts).ToList(),
                g.Sum(r => r.Seconds), LevelHeat.Sum(g.Select(r => r.Heat))))
            .ToList();
        var moves = results.Sum(r => r.Playouts.Sum(p => p.Moves));
        var busy = results.Sum(r => r.Seconds);
        return new PlayResults(clock.Elapsed.TotalSeconds, Math.Min(options.Workers, tasks.Count), busy > 0 ? moves / busy : 0, summaries);
    }
}
