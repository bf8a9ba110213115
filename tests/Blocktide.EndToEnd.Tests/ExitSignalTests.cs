using System.Globalization;
using System.Text.Json.Nodes;
using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests;

public sealed class ExitSignalTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string _dataDir = Directory.CreateTempSubdirectory("blocktide-signal-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private JsonNode Stored(string key) => JsonNode.Parse(File.ReadAllText(Path.Combine(_dataDir, "settings.json")))![key]!.AsObject().First().Value!;

    [DisplayFact]
    public void A_quit_by_signal_saves_what_a_window_close_saves()
    {
        using var x = XvfbSession.Start();
        // A normal quit or shutdown, Ctrl+C in a terminal, the session ending at logout.
        foreach (var signal in new[] { "TERM", "INT", "HUP" }) QuitBy(signal, x);
    }

    private void QuitBy(string signal, XvfbSession x)
    {
        // Four lives, 200 s to the next: the countdown runs while the game does and is stored when it ends.
        var started = DateTime.Now.Ticks;
        File.WriteAllText(Path.Combine(_dataDir, "settings.json"), $$$"""
            {"FirstInitGame": {"int": 1}, "Hp": {"int": 4}, "HpTime": {"int": 200}, "DateTime": {"string": "{{{started}}}"}}
            """);
        using var game = DesktopGame.Start(x.Display, "--data-dir", _dataDir);
        // The menu settles the clock as it opens, at least the loading curtain's second after the start.
        Assert.True(game.WaitForLine("Lives 4: the next in", Patience), "The lives countdown did not start:\n" + game.Output);

        game.Signal(signal);

        Assert.True(game.WaitForExit(Patience), $"The game did not end on SIG{signal}:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode} on SIG{signal}:\n{game.Output}");
        // However slowly a loaded machine starts the game, the stored countdown is what was left when it ended.
        var secondsRun = (int)((DateTime.Now.Ticks - started) / TimeSpan.TicksPerSecond);
        Assert.InRange(Stored("HpTime").GetValue<int>(), 200 - secondsRun - 1, 199);
        Assert.True(long.Parse(Stored("DateTime").GetValue<string>(), CultureInfo.InvariantCulture) > started);
        Assert.True(Stored(WindowPlacementStore.Width).GetValue<int>() > 0);
    }
}
