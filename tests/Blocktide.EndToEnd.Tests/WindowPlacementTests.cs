/*
 * Checks that the game brings a window stored off the screen back into view and remembers where it
 * is moved. The test writes a placement into the settings file, runs the game, moves the window,
 * reads the file after the exit and starts a second game on the same display and data folder. Both
 * runs are measured only after the game reports that the window is placed.
 */
using System.Text.Json.Nodes;
using Blocktide.Desktop;
using Blocktide.Engine.MonoGame.Hosting;

namespace Blocktide.EndToEnd.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string _dataDir = Directory.CreateTempSubdirectory("blocktide-placement-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private string SettingsFile => Path.Combine(_dataDir, "settings.json");

    /// <summary>
    /// Writes the complete settings file, replacing an existing one. Each value is wrapped as
    /// {"int": n}, the form Stored reads back, and full screen is 0 so that position and size
    /// apply.
    /// </summary>
    private void StoreWindow(int x, int y, int width, int height) => File.WriteAllText(SettingsFile, new JsonObject
    {
        [WindowPlacementStore.X] = new JsonObject { ["int"] = x },
        [WindowPlacementStore.Y] = new JsonObject { ["int"] = y },
        [WindowPlacementStore.Width] = new JsonObject { ["int"] = width },
        [WindowPlacementStore.Height] = new JsonObject { ["int"] = height },
        [WindowPlacementStore.FullScreen] = new JsonObject { ["int"] = 0 },
    }.ToJsonString());

    /// <summary>
    /// Reads the file anew on each call and throws if the key is missing, so a value that was not
    /// saved fails the test.
    /// </summary>
    private int Stored(string key) => JsonNode.Parse(File.ReadAllText(SettingsFile))![key]!["int"]!.GetValue<int>();

    [DisplayFact("xdotool")]
    public void A_window_stored_off_every_screen_comes_back_onto_one_and_where_it_is_moved_is_kept()
    {
        StoreWindow(5000, -3000, 360, 640);
        using var x = XvfbSession.Start();
        // The block disposes the first game before the file is read and the second one starts,
        // while the X server lives on for both.
        using (var game = DesktopGame.Start(x.Display, "--test-screen", "--frames", "480", "--data-dir", _dataDir))
        {
            Assert.True(game.WaitForLine(MonoGameHost.PlacedLine, Patience), "The window was not placed:\n" + game.Output);
            var window = GameWindow.Find(x.Display);
            Assert.Equal((360, 640), window.Size);
            // The X server's screen is 720 x 1280: the whole window is on it again.
            Assert.InRange(window.X, 0, 720 - 360);
            // The top edge may be at most 640, so that the lower edge stays within 1280.
            Assert.InRange(window.Y, 0, 1280 - 640);

            // At (40, 120) the window ends at (400, 760), wholly on the screen, so the next start
            // has no reason to shift it.
            window.Move(40, 120);
            // The game runs out its frames and exits by itself, so the file read below is the one
            // a normal exit leaves.
            Assert.True(game.WaitForExit(Patience), "The game did not stop after its frames:\n" + game.Output);
        }

        Assert.Equal((40, 120, 360, 640),
            (Stored(WindowPlacementStore.X), Stored(WindowPlacementStore.Y), Stored(WindowPlacementStore.Width), Stored(WindowPlacementStore.Height)));
        using var again = DesktopGame.Start(x.Display, "--test-screen", "--frames", "600", "--data-dir", _dataDir);
        Assert.True(again.WaitForLine(MonoGameHost.PlacedLine, Patience), "The window was not placed again:\n" + again.Output);
        var reopened = GameWindow.Find(x.Display);
        Assert.Equal((40, 120, 360, 640), (reopened.X, reopened.Y, reopened.Size.Width, reopened.Size.Height));
    }
}
