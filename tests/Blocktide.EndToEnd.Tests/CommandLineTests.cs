/*
 * Starts the built game as a separate process with no display and checks how it ends: its exit
 * code, its output and the files it leaves. Code 2 answers arguments that are refused, code 1 a
 * run that lacks its data or a display. Each test waits for the exit before it reads the code,
 * with a limit of a minute so that a game that wrongly carries on fails the test instead of
 * hanging it. What the tests write goes into a temporary folder that Dispose removes.
 */
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;

namespace Blocktide.EndToEnd.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_level_past_the_shipped_levels_is_refused_with_exit_code_2_before_anything_starts()
    {
        var assets = Path.Combine(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, "assets");
        // Counted from the assets beside the executable, so the test follows the number of levels:
        // with 17 it asks for level 18.
        var levels = CLevelManager.CountLevelFiles(new AssetStore(assets));
        Assert.True(levels > 0, "no level files beside the executable");
        var data = Path.Combine(_folder, "data");

        // Five frames let a run that wrongly starts end by itself.
        using var game = DesktopGame.Start(display: "", "--level", $"{levels + 1}", "--data-dir", data, "--frames", "5");

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 2, $"Exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains($"--level {levels + 1} is past the last level: the game has {levels} levels", game.Output);
        // No folder means the level was checked before the data folder was created.
        Assert.False(Directory.Exists(data), "the refused run made its data folder");
    }

    [Fact]
    public void Without_its_data_the_game_says_once_where_it_looked_and_exits()
    {
        // The program's files without "assets", outside any source tree (the runtime resolves a linked program to
        // where it really is, so the small files are copied and only the native libraries linked).
        var program = Directory.CreateDirectory(Path.Combine(_folder, "program")).FullName;
        var built = Path.GetDirectoryName(DesktopGame.AssemblyPath)!;
        // EnumerateFiles does not go into subfolders, so "assets" stays behind, and "runtimes" has
        // to be linked separately.
        foreach (var file in Directory.EnumerateFiles(built)) File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(program, "runtimes"), Path.Combine(built, "runtimes"));

        using var game = DesktopGame.StartFrom(Path.Combine(program, Path.GetFileName(DesktopGame.AssemblyPath)), _folder,
            display: "", "--headless", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 1, $"Exit code {game.ExitCode}:\n{game.Output}");
        // Single fails on no match as well as on two, which is what holds the message to one line.
        var said = Assert.Single(game.Output.Split('\n'), l => l.Contains("data is missing", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(program, "assets"), said);
        // The missing folder is to be reported as a whole, not through an error about one file
        // inside it.
        Assert.DoesNotContain("Localization.json", game.Output);
    }

    [Fact]
    public void With_no_display_a_run_that_would_never_end_says_so_and_exits()
    {
        // With neither --headless, --screenshot nor --frames there is no frame limit, so this run
        // would have no end of its own.
        using var game = DesktopGame.Start(display: "", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game kept running unseen:\n" + game.Output);
        Assert.True(game.ExitCode == 1, $"Exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains("no display", game.Output);
    }

    [Fact]
    public void A_replay_removes_its_data_folder_when_it_ends()
    {
        var recording = Path.Combine(_folder, "play.jsonl");
        // A header alone is a complete recording here: no inputs and no recorded end, just one
        // player file held as base64.
        File.WriteAllText(recording, """{"header": {"Version": 1, "Seed": 1, "Host": "Local", "Files": {"settings.json": "e30="}}}""");

        using var game = DesktopGame.Start(display: "", "--replay", recording, "--headless");

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The replay did not end:\n" + game.Output);
        const string named = "data folder ";
        var line = Assert.Single(game.Output.Split('\n'), l => l.Contains(named, StringComparison.Ordinal));
        // Cuts the path out of the log line: from "data folder /tmp/blocktide-replay-x; more" it
        // takes the text after the marker up to the semicolon, "/tmp/blocktide-replay-x".
        var start = line.IndexOf(named, StringComparison.Ordinal) + named.Length;
        var folder = line[start..line.IndexOf(';', start)];
        // Checks that the right path was cut out; a wrong one would not exist either, and the next
        // assertion would pass for nothing.
        Assert.Contains("blocktide-replay-", folder);
        Assert.False(Directory.Exists(folder), $"{folder} is still there:\n{game.Output}");
    }

    [Theory]
    [InlineData("host.db")]
    [InlineData("settings.json")]
    [InlineData("blocktide.log")]
    public void A_recording_is_never_written_over_a_file_of_the_data_folder(string file)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, file), "the player's");

        // The recording is aimed at a file that already stands in the data folder of the same run.
        using var game = DesktopGame.Start(display: "", "--record", Path.Combine(data, file), "--headless", "--data-dir", data);

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 2, $"Exit code {game.ExitCode}:\n{game.Output}");
        // Unchanged text shows that the refusal came before the file was opened for writing.
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(data, file)));
    }
}
