using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// Runs tasks on worker processes, one per core: each worker is this lab started with the worker verb, fed one task
/// at a time, so a slow level does not hold the others back.
/// </summary>
public static class WorkerPool
{
    public static List<TaskResult> Run(IReadOnlyList<PlayTask> tasks, LabOptions options, Action<TaskResult> onResult)
    {
        var queue = new ConcurrentQueue<PlayTask>(tasks);
        var results = new ConcurrentBag<TaskResult>();
        var workers = Enumerable.Range(0, Math.Min(options.Workers, tasks.Count)).Select(_ => Task.Run(() =>
        {
            using var process = Start(options);
            while (queue.TryDequeue(out var task))
            {
                process.StandardInput.WriteLine(JsonSerializer.Serialize(task, LabJson.Options));
                process.StandardInput.Flush();
                var line = process.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"a worker ended early: {process.StandardError.ReadToEnd()}");
                var result = JsonSerializer.Deserialize<TaskResult>(line, LabJson.Options)!;
                results.Add(result);
                lock (onResult) onResult(result);
            }
            process.StandardInput.Close();
            process.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        return [.. results];
    }

    private static Process Start(LabOptions options)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the lab's own dll comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        foreach (var arg in new[] { "worker", "--assets", options.Assets }) info.ArgumentList.Add(arg);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(info)!;
    }
}
