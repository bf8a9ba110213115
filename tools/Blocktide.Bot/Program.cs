/*
 * Plays the chosen range of levels with random moves, each level the given number of times through
 * one runner, and prints a table of the results. The table and the closing line go to standard
 * output, progress and error messages to standard error. The exit code is 0 when all runs finish,
 * 1 when a BotFailure ends them early and 2 for bad options.
 */
using System.Diagnostics;
using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;

BotOptions options;
try
{
    options = BotOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BotOptions.Usage);
    return 2;
}

var world = new BotWorld(BotWorld.FindAssets());
RandomSource.Seed(options.Seed);
var runner = new LevelRunner(world, new RandomPlayer());
var levels = new List<LevelStats>();
var clock = Stopwatch.StartNew();
try
{
    for (var id = options.FirstLevel; id <= options.LastLevel; id++)
    {
        var stats = new LevelStats(id);
        // A fresh copy a run: playing a level may change its record.
        for (var run = 1; run <= options.Runs; run++)
            stats.Add(runner.Play(CLevelManager.Instance.GetLevelData(id - 1)
                ?? throw new BotFailure(id, run, 0, "no such level in assets/Level"), run));
        levels.Add(stats);
        Console.Error.WriteLine($"level {id}: {stats.Wins}/{stats.Runs} won ({clock.Elapsed.TotalSeconds:0} s)");
    }
}
catch (BotFailure failure)
{
    // A level joins the list only after its last run, so the table covers the levels finished
    // before the failure, not the failed one.
    Console.Write(ResultTable.Format(levels));
    Console.Error.WriteLine($"FAILED: {failure.Message}");
    return 1;
}

Console.Write(ResultTable.Format(levels));
Console.WriteLine($"{levels.Sum(l => l.Runs)} runs in {clock.Elapsed.TotalSeconds:0.0} s real, {World.Clock.Time:0} s game time, seed {options.Seed}");
return 0;
