using System.Diagnostics;
using System.Text.Json;
using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// One worker process: one headless game world (the game's managers are process-wide), reading tasks as JSON lines
/// on standard input and answering each with a JSON line on standard output.
/// </summary>
public static class WorkerVerb
{
    public static int Run(LabOptions options)
    {
        var world = new BotWorld(options.Assets);
        var players = new Dictionary<string, IPlayer> { ["greedy"] = new GreedyPlayer(), ["random"] = new RandomPlayer() };
        // One runner for the one world: it closes the last run's screens before it opens the next level.
        var runner = new LevelRunner(world, players["greedy"], playWinSequence: false);
        while (Console.ReadLine() is { } line)
        {
            var task = JsonSerializer.Deserialize<PlayTask>(line, LabJson.Options)!;
            runner.Player = players[task.Policy];
            Console.WriteLine(JsonSerializer.Serialize(Play(runner, task), LabJson.Options));
            Console.Out.Flush();
        }
        return 0;
    }

    private static TaskResult Play(LevelRunner runner, PlayTask task)
    {
        var playouts = new List<Playout>();
        var clock = Stopwatch.StartNew();
        try
        {
            for (var run = task.FirstRun; run < task.FirstRun + task.Runs; run++)
            {
                // Seeded by level and run, so a playout comes out the same whichever worker plays it.
                RandomSource.Seed(task.Seed + task.Level * 100_003 + run * 7919 + (task.Policy == "greedy" ? 0 : 1));
                var level = CLevelManager.Instance.GetLevelData(task.Level - 1)
                    ?? throw new BotFailure(task.Level, run, 0, "the level does not load");
                if (task.Budget > 0) level.moveTimes = task.Budget;
                var result = runner.Play(level, run);
                playouts.Add(new Playout(result.Won, result.MovesUsed, level.moveTimes - result.MovesUsed, result.GoalsLeft,
                    runner.MovesMade));
            }
            return new TaskResult(task, playouts, clock.Elapsed.TotalSeconds, null);
        }
        catch (BotFailure failure)
        {
            return new TaskResult(task, playouts, clock.Elapsed.TotalSeconds, failure.Message);
        }
    }
}
