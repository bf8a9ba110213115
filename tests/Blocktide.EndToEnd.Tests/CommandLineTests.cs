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
        var levels = CLevelManager.CountLevelFiles(new AssetStore(assets));
        Assert.True(levels > 0, "no level files beside the executable");
        var data = Path.Combine(_folder, "data");

        using var game = DesktopGame.Start(display: "", "--level", $"{levels + 1}", "--data-dir", data, "--frames", "5");

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 2, $"Exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains($"--level {levels + 1} is past the last level: the game has {levels} levels", game.Output);
        Assert.False(Directory.Exists(data), "the refused run made its data folder");
    }

    [Fact]
    public void Without_its_data_the_game_says_once_where_it_looked_and_exits()
    {
        // The program's files without "assets", outside any source tree (the runtime resolves a linked program to
        // where it really is, so the small files are copied and only the native libraries linked).
        var program = Directory.CreateDirectory(Path.Combine(_folder, "program")).FullName;
        var built = Path.GetDirectoryName(DesktopGame.AssemblyPath)!;
        foreach (var file in Directory.EnumerateFiles(built)) File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(program, "runtimes"), Path.Combine(built, "runtimes"));

        using var game = DesktopGame.StartFrom(Path.Combine(program, Path.GetFileName(DesktopGame.AssemblyPath)), _folder,
            display: "", "--headless", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 1, $"Exit code {game.ExitCode}:\n{game.Output}");
        var said = Assert.Single(game.Output.Split('\n'), l => l.Contains("data is missing", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(program, "assets"), said);
        Assert.DoesNotContain("Localization.json", game.Output);
    }

    [Fact]
    public void With_no_display_a_run_that_would_never_end_says_so_and_exits()
    {
        using var game = DesktopGame.Start(display: "", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game kept running unseen:\n" + game.Output);
        Assert.True(game.ExitCode == 1, $"Exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains("no display", game.Output);
    }
}
