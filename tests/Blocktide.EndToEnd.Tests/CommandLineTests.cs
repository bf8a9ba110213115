/*
 * Starts the built desktop executable with a level one past the shipped ones and checks the
 * refusal: exit code 2, a message naming the limit, and no data folder. The limit is counted from
 * the assets beside that executable, so the test follows whatever levels are there.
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
        var levels = CLevelManager.CountLevelFiles(new AssetStore(assets));
        Assert.True(levels > 0, "no level files beside the executable");
        var data = Path.Combine(_folder, "data");

        using var game = DesktopGame.Start(display: "", "--level", $"{levels + 1}", "--data-dir", data, "--frames", "5");

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not exit:\n" + game.Output);
        Assert.True(game.ExitCode == 2, $"Exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains($"--level {levels + 1} is past the last level: the game has {levels} levels", game.Output);
        // The test only composes this path and never creates it, so a folder found here could only
        // come from the game.
        Assert.False(Directory.Exists(data), "the refused run made its data folder");
    }
}
