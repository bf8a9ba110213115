/*
 * Checks that game time stops while the window is out of focus. The test moves the focus away and
 * back with real time passing between, then compares the game times printed with the two focus
 * messages.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Blocktide.Engine.MonoGame.Hosting;

namespace Blocktide.EndToEnd.Tests;

public sealed class WindowBackgroundTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string _dataDir = Directory.CreateTempSubdirectory("blocktide-background-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [DisplayFact("xdotool")]
    public void While_the_window_has_lost_the_focus_the_game_clock_stands_still()
    {
        using var x = XvfbSession.Start();
        using var game = DesktopGame.Start(x.Display, "--test-screen", "--frames", "3600", "--data-dir", _dataDir);
        Assert.True(game.WaitForLine("World started", Patience), "The game did not start:\n" + game.Output);
        var window = GameWindow.Find(x.Display);

        // The window must hold the focus first, or taking it away would change nothing and no
        // message would come.
        window.Focus();
        window.FocusElsewhere();
        Assert.True(game.WaitForLine(MonoGameHost.BackgroundLine, Patience), "Losing the focus was not noticed:\n" + game.Output);
        // If the clock kept running, these 1.5 s would show up as a difference between the two
        // game times.
        Thread.Sleep(1500);
        window.Focus();
        Assert.True(game.WaitForLine(MonoGameHost.FrontLine, Patience), "Getting the focus back was not noticed:\n" + game.Output);

        Assert.Equal(GameTimeOf(game, MonoGameHost.BackgroundLine), GameTimeOf(game, MonoGameHost.FrontLine));
    }

    private static double GameTimeOf(DesktopGame game, string line)
    {
        // Takes the first match in the output; the message is escaped so that its characters are
        // matched literally.
        var match = Regex.Match(game.Output, Regex.Escape(line) + @" at game time ([0-9.]+) s");
        Assert.True(match.Success, $"No \"{line}\" with a game time:\n{game.Output}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
