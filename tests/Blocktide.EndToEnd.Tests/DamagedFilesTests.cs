using Blocktide.Suites;

namespace Blocktide.EndToEnd.Tests;

// The quick form of scripts/damaged-files.sh, which damages every file ten times over. The suite reads the local
// storage back through the game's process-wide storage, so it keeps out of the way of the in-process world.
[Collection(InProcessWorldCollection.Name)]
public sealed class DamagedFilesTests : IDisposable
{
    private readonly string _work = Path.Combine(Path.GetTempPath(), "blocktide-damaged-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_game_starts_on_each_damaged_file_sets_it_aside_and_keeps_the_others()
    {
        var run = new DamagedFilesRun(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, _work, seed: 5);

        run.Run(rounds: 1);

        Assert.Empty(run.Faults);
        Assert.Equal(DamagedFilesRun.Files.Length * Enum.GetValues<FileDamage>().Length, run.Cases);
        Assert.Equal(DamagedFilesRun.Files.Length * 2, run.Logged.Count);
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
