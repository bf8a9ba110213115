using System.Diagnostics;
using System.Text.Json;
using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Heat;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// One worker process: one headless game world (the game's managers are process-wide), reading tasks as JSON lines
/// on standard input and answering each with a JSON line on standard output. A task is one player's series of
/// attempts at a level, props carried from one attempt to the next.
/// </summary>
public static class WorkerVerb
{
    public static int Run(LabOptions options)
    {
        var world = new BotWorld(options.Assets);
        var players = Players.All.ToDictionary(p => p, Players.Make);
        // One runner for the one world: it closes the last run's screens before it opens the next level.
        var runner = new LevelRunner(world, players[Players.Greedy], playWinSequence: false) { RefillProps = false };
        while (Console.ReadLine() is { } line)
        {
            var task = JsonSerializer.Deserialize<PlayTask>(line, LabJson.Options)!;
            runner.Player = players[task.Policy];
            Console.WriteLine(JsonSerializer.Serialize(Play(runner, task), LabJson.Options));
            Console.Out.Flush();
        }
        return 0;
    }

    // A fresh record every run: playing a level may change it.
    private static LevelData? Level(PlayTask task)
    {
        if (task.File == null) return CLevelManager.Instance.GetLevelData(task.Level - 1);
        return CLevelManager.TryRead(task.Level, File.ReadAllText(task.File), out var level, out _) ? level : null;
    }

    private static TaskResult Play(LevelRunner runner, PlayTask task)
    {
        var playouts = new List<Playout>();
        var clock = Stopwatch.StartNew();
        var series = new AttemptSeries();
        var record = Level(task);
        LevelGrammar.TryParseSize(record?.levelSize ?? "", out var width, out var height, out _);
        using var heat = new HeatRecorder(runner, width, height);
        try
        {
            for (var run = task.FirstRun; run < task.FirstRun + task.Runs; run++)
            {
                // Seeded by level, run and player, so a playout comes out the same whichever worker plays it.
                RandomSource.Seed(task.Seed + task.Level * 100_003 + run * 7919 + Math.Max(0, Players.All.ToList().IndexOf(task.Policy)));
                var level = Level(task) ?? throw new BotFailure(task.Level, run, 0, "the level does not load");
                if (task.Budget > 0) level.moveTimes = task.Budget;
                series.BeforeAttempt();
                var result = runner.Play(level, run);
                series.After(result);
                heat.RunEnded(result.Won);
                playouts.Add(new Playout(result.Won, result.MovesUsed, level.moveTimes - result.MovesUsed, result.GoalsLeft,
                    runner.MovesMade));
            }
            return new TaskResult(task, playouts, clock.Elapsed.TotalSeconds, null, heat.Heat);
        }
        catch (BotFailure failure)
        {
            return new TaskResult(task, playouts, clock.Elapsed.TotalSeconds, failure.Message, heat.Heat);
        }
    }
}
