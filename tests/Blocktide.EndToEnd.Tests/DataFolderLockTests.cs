/*
 * Runs three games in turn on one data folder to show that one process at a time may hold it. The
 * second must be refused while the first is running, and the third must get in after the first is
 * stopped, so the order of starts and stops is the test itself.
 */
namespace Blocktide.EndToEnd.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("blocktide-lock-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_second_game_on_a_held_folder_leaves_with_code_3_touching_nothing_and_a_killed_game_lets_go()
    {
        // The huge frame count keeps this game alive until Stop; waiting for its world makes sure
        // it holds the folder before the second one starts.
        using var first = DesktopGame.Start(display: "", "--headless", "--frames", "100000000", "--data-dir", _data);
        Assert.True(first.WaitForLine("World started", TimeSpan.FromMinutes(1)), "The first game did not start:\n" + first.Output);
        var liveLog = FirstLogLine();

        using var second = DesktopGame.Start(display: "", "--headless", "--frames", "5", "--data-dir", _data);

        Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)), "The second game did not exit:\n" + second.Output);
        Assert.True(second.ExitCode == 3, $"Exit code {second.ExitCode}:\n{second.Output}");
        Assert.Contains("Blocktide is already running with this data folder", second.Output);
        Assert.DoesNotContain("Blocktide starting", second.Output);
        Assert.False(File.Exists(Path.Combine(_data, "blocktide.previous.log")), "the second start renamed the running game's log");
        // The same first line as before shows that the log was not replaced or begun again.
        Assert.Equal(liveLog, FirstLogLine());

        first.Stop();
        using var third = DesktopGame.Start(display: "", "--headless", "--frames", "5", "--data-dir", _data);
        Assert.True(third.WaitForExit(TimeSpan.FromMinutes(1)), "The game after the kill did not exit:\n" + third.Output);
        Assert.True(third.ExitCode == 0, $"Exit code {third.ExitCode}:\n{third.Output}");
    }

    private string? FirstLogLine()
    {
        // Shares the file for writing, because the running game may have its log open; a reader
        // that shared only reading could be refused. An empty log gives null.
        using var log = new StreamReader(new FileStream(Path.Combine(_data, "blocktide.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadLine();
    }
}
