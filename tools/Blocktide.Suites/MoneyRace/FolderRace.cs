using Blocktide.Engine.Storage;

namespace Blocktide.Suites;

/// <summary>
/// Several games started at once on one data folder, round after round: exactly one may hold the folder and run;
/// every other must leave with the held-folder code, so no two processes ever write one ledger or settings file.
/// </summary>
public sealed class FolderRace(string gameFolder, string work)
{
    public const int HeldFolderCode = 3;
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(2);

    public int Rounds, Started, Refused;
    public readonly List<string> Faults = [];

    public void Run(int rounds, int processes)
    {
        for (var round = 0; round < rounds; round++)
        {
            var folder = DataFolders.Resolve(Path.Combine(work, $"round-{round}"));
            var games = Enumerable.Range(0, processes)
                .Select(_ => ChildProcess.Start(Path.Combine(gameFolder, DamagedFilesRun.GameAssembly),
                    "--headless", "--frames", "100000000", "--data-dir", folder))
                .ToList();
            try
            {
                Check(round, games);
            }
            finally
            {
                foreach (var game in games) game.Dispose();
            }
            Rounds++;
            Started += processes;
        }
    }

    // The refused ones leave by themselves; the one that holds the folder runs until it is stopped.
    private void Check(int round, List<ChildProcess> games)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (games.Count(g => !g.HasExited) > 1 && clock.Elapsed < Bound) Thread.Sleep(20);
        var running = games.Where(g => !g.HasExited).ToList();
        var exited = games.Where(g => g.HasExited).ToList();
        foreach (var game in exited) game.Kill(); // only waits for the last of its output
        Refused += exited.Count(g => g.ExitCode == HeldFolderCode);
        if (running.Count != 1)
            Faults.Add($"round {round}: {running.Count} games ran on one folder at once");
        foreach (var game in exited.Where(g => g.ExitCode != HeldFolderCode))
            Faults.Add($"round {round}: a second game exited with {game.ExitCode}, not the held-folder code: {string.Join(" | ", game.ErrorLines.TakeLast(3))}");
        foreach (var game in exited.Where(g => g.ExitCode == HeldFolderCode && !g.ErrorLines.Any(l => l.Contains(DataFolderLock.HeldMessage))))
            Faults.Add($"round {round}: a refused game did not say why");
    }
}
