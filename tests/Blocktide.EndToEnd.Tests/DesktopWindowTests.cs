using System.Globalization;
using System.Text.Json;
using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests;

public sealed class DesktopWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    /// <summary>
    /// xUnit builds a new instance for each test method, so each test gets its own folder and no
    /// settings carry over from one to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-e2e-").FullName;

    /// <summary>
    /// Only the path is made here, not the folder. The first-launch test relies on that: it starts
    /// the game with no earlier settings.
    /// </summary>
    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Screenshot_of_the_first_launch_is_the_full_design_screen_on_level_one()
    {
        var png = Path.Combine(_folder, "out.png");
        // Declared before the game, so it is disposed after it: the game never loses its display
        // while running.
        using var x = XvfbSession.Start();
        // 300 frames: past the loading curtain, the first launch has opened level 1.
        using var game = DesktopGame.Start(x.Display, "--screenshot", png, "--frames", "300", "--data-dir", DataDir);

        // The exit has to be awaited before the exit code on the next line can be read.
        Assert.True(game.WaitForExit(Patience), "The game did not exit after its frames:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}:\n{game.Output}");
        var image = PngImage.Read(png);
        Assert.Equal((720, 1280), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Count() > 1, "The screenshot is one flat colour");
        Assert.True(File.Exists(Path.Combine(DataDir, "blocktide.log")), "No log file in the data folder");
        Assert.Contains("SDK>>>>美元概率", File.ReadAllText(Path.Combine(DataDir, "blocktide.log")));
    }

    [DisplayFact]
    public void Lives_regained_while_the_game_was_closed_are_counted_when_the_window_opens()
    {
        // 3 lives, 120 s to the next one, closed 700 s ago: 1 + (700 - 120) div 300 = 2 lives came back.
        Directory.CreateDirectory(DataDir);
        // The game is told its closing time as local-clock ticks in text form, so it sees an
        // absence of 700 s without the test having to wait.
        var closedAt = DateTime.Now.AddSeconds(-700).Ticks.ToString(CultureInfo.InvariantCulture);
        // With three dollar signs the JSON's single and double braces stay literal, and only the
        // triple-braced closedAt is filled in.
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), $$$"""
            {"FirstInitGame": {"int": 1}, "Hp": {"int": 3}, "HpTime": {"int": 120}, "DateTime": {"string": "{{{closedAt}}}"}}
            """);
        var texts = Path.Combine(_folder, "texts.txt");
        using var x = XvfbSession.Start();
        // 300 frames: past the loading curtain, the main menu has refreshed the lives.
        using var game = DesktopGame.Start(x.Display, "--frames", "300", "--data-dir", DataDir, "--texts", texts);

        Assert.True(game.WaitForExit(Patience), "The game did not exit after its frames:\n" + game.Output);
        var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "settings.json"))).RootElement;
        // The 3 stored lives plus the 2 regained make 5, and the countdown must read 300, a whole
        // interval, instead of the stored 120.
        Assert.Equal(5, settings.GetProperty("Hp").GetProperty("int").GetInt32());
        Assert.Equal(300, settings.GetProperty("HpTime").GetProperty("int").GetInt32());
        var shown = File.ReadAllLines(texts);
        // The test sets no language, so the text of any language in the table will do. Intersect
        // compares whole lines, so a longer line that merely contains the text does not count.
        Assert.True(shown.Intersect(LivesFullTexts()).Any(), "No lives-full text on screen:\n" + string.Join('\n', shown));
    }

    [DisplayFact]
    public void Open_with_a_sample_number_shows_that_tour_sample_of_the_screen()
    {
        var texts = Path.Combine(_folder, "texts.txt");
        using var x = XvfbSession.Start();
        // The reward pop-up's twentieth sample is puzzle piece 9.
        using var game = DesktopGame.Start(x.Display, "--dev", "--level", "3", "--open", "UIRedeemReward:20", "--frames", "240",
            "--data-dir", DataDir, "--texts", texts);

        Assert.True(game.WaitForExit(Patience), "The game did not exit after its frames:\n" + game.Output);
        var shown = File.ReadAllLines(texts);
        Assert.True(shown.Contains("Collect 50 to get a real prize") && shown.Contains("/50"), "Not the puzzle piece's pop-up:\n" + string.Join('\n', shown));
    }

    [DisplayFact]
    public void Every_text_of_every_screen_fits_its_box_in_every_language_portrait_and_wide_with_the_fonts_drawn_with()
    {
        using var x = XvfbSession.Start();
        using var game = DesktopGame.Start(x.Display, "--text-check", "--data-dir", DataDir);

        Assert.True(game.WaitForExit(Patience), "The text check did not finish:\n" + game.Output);
        var lines = game.Output.Split('\n').Where(l => l.StartsWith(TextCheck.Prefix, StringComparison.Ordinal)).ToArray();
        Assert.True(game.ExitCode == 0 && lines.Length == 1, $"Exit code {game.ExitCode}:\n{string.Join('\n', lines)}\n{game.Output}");
        Assert.EndsWith(" 0 texts do not fit", lines[0]);
    }

    [DisplayFact("xdotool")]
    public void A_click_on_the_button_reaches_the_screen_at_its_design_position()
    {
        using var x = XvfbSession.Start();
        using var game = StartTestScreen(x);
        var window = GameWindow.Find(x.Display);

        // Two clicks with no pause at all: both start and end between two frames, and neither may be lost.
        window.Click(0, ButtonY, times: 2, holdSeconds: 0);

        Assert.True(game.WaitForLines(TestScreen.ButtonClickedLine, 2, TimeSpan.FromSeconds(20)),
            $"The clicks at design y {ButtonY} in a {window} window did not both reach the button:\n{game.Output}");
    }

    [DisplayFact("xdotool")]
    public void A_pop_up_that_closes_on_its_press_lets_nothing_through_to_the_button_beneath()
    {
        using var x = XvfbSession.Start();
        using var game = StartTestScreen(x);
        var window = GameWindow.Find(x.Display);

        window.Click(0, OpenPopUpY);
        Assert.True(game.WaitForLine(TestScreen.PopUpOpenedLine, Patience), "The pop-up did not open:\n" + game.Output);
        // The 0.2 s hold keeps press and release apart, so the release can arrive when the pop-up
        // is already gone and the button beneath lies open.
        window.Click(0, ButtonY, holdSeconds: 0.2);
        Assert.True(game.WaitForLine(TestScreen.PopUpClosedLine, Patience), "The pop-up did not close:\n" + game.Output);
        window.Click(0, ButtonY);

        // Clicks are handled in order: had the first gone through, its line would come before the second's.
        Assert.True(game.WaitForLine(TestScreen.ButtonClickedLine, Patience), "The button did not answer:\n" + game.Output);
        // The last click's line has been seen by now, so the count below covers both clicks at the
        // button's position: one line means only the second got through.
        game.Stop();
        Assert.Single(game.Output.Split('\n'), l => l.Contains(TestScreen.ButtonClickedLine, StringComparison.Ordinal));
    }

    [DisplayFact("xdotool")]
    public void A_press_on_the_goal_intro_released_after_it_has_closed_taps_nothing_beneath()
    {
        // A returning player (no tutorial over the board); seed 1 puts a pair under the intro's start button.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"),
            """{"FirstInitGame": {"int": 1}, "HasTips": {"int": 1}, "Guide1": {"int": 1}}""");
        var texts = Path.Combine(_folder, "texts.txt");
        using var x = XvfbSession.Start();
        using var game = DesktopGame.Start(x.Display, "--level", "1", "--seed", "1", "--frames", "900", "--data-dir", DataDir, "--texts", texts);
        Assert.True(game.WaitForLine("g_level_up", Patience), "The level did not open:\n" + game.Output);
        var window = GameWindow.Find(x.Display);

        // The intro is in about 3 s after the level opens and leaves by itself 3 s later: the press starts on its
        // start button and ends, over the board's cells, once it has gone.
        Thread.Sleep(3500);
        window.Hold(GoalIntroStartX, GoalIntroStartY);
        Assert.True(game.WaitForLine("IsGiveGiftWhenStart", Patience), "The intro did not close:\n" + game.Output);
        // Released once the board takes taps again (the start gift and boosters are placed by then).
        Thread.Sleep(2000);
        window.Release();

        Assert.True(game.WaitForExit(Patience), "The game did not exit after its frames:\n" + game.Output);
        var shown = File.ReadAllLines(texts);
        var moves = shown[Array.IndexOf(shown, "Moves") + 1];
        Assert.True(moves == "22", $"The press spent a move ({moves} left):\n{string.Join('\n', shown)}");
    }

    [DisplayFact("xdotool")]
    public void A_click_on_the_gear_of_a_wide_window_opens_the_level_settings_drawn_beside_the_board()
    {
        // A returning player in a 1280 x 800 window: the landscape arrangement, 8/9 of a pixel a unit.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), """
            {"FirstInitGame": {"int": 1}, "HasTips": {"int": 1}, "Guide1": {"int": 1},
             "WindowX": {"int": 0}, "WindowY": {"int": 0}, "WindowWidth": {"int": 1280}, "WindowHeight": {"int": 800}}
            """);
        var texts = Path.Combine(_folder, "texts.txt");
        using var x = XvfbSession.Start(1280, 800);
        using var game = DesktopGame.Start(x.Display, "--level", "1", "--frames", "36000", "--data-dir", DataDir, "--texts", texts);
        Assert.True(game.WaitForLine("IsGiveGiftWhenStart", Patience), "The goal intro did not close:\n" + game.Output);
        var window = GameWindow.Find(x.Display);
        Assert.Equal((1280, 800), window.Size);
        Thread.Sleep(1000);

        // The gear stands at the top of the right column: 630 units right of the middle, 55 below the top edge.
        window.ClickPixel(WideGearX, WideGearY);
        Thread.Sleep(1500);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(Patience), "The game did not close on SIGTERM:\n" + game.Output);

        var shown = File.ReadAllLines(texts);
        Assert.True(shown.Contains("Replay") && shown.Contains("Quit"),
            $"The click at ({WideGearX}, {WideGearY}) did not open the settings:\n{string.Join('\n', shown)}\n{game.Output}");
    }

    private const int WideGearX = 1200;
    private const int WideGearY = 49;

    // The goal intro's start button ("Let's go!") while the intro is on show, in design units.
    private const int GoalIntroStartX = 140;
    private const int GoalIntroStartY = -90;

    // Where the test screen's buttons are centred, in design units.
    private const int ButtonY = -310;
    /// <summary>
    /// Design y points up from the centre, so negative values lie in the lower half: in a 720x1280
    /// window -480 is pixel row 640 + 480 = 1120, and the button's -310 is row 950.
    /// </summary>
    private const int OpenPopUpY = -480;

    private DesktopGame StartTestScreen(XvfbSession x)
    {
        // The frame count is an upper bound, so the game ends by itself even if a test does not
        // stop it.
        var game = DesktopGame.Start(x.Display, "--test-screen", "--frames", "3600", "--data-dir", DataDir);
        // Callers look for the window and click right after this returns, so it must not return
        // before the world is running.
        Assert.True(game.WaitForLine("World started", Patience), "The game did not start:\n" + game.Output);
        return game;
    }

    // The lives-full text in every language of the shipped table.
    private static IEnumerable<string> LivesFullTexts()
    {
        // Read from the assets beside the game's assembly, so the expected texts are those the
        // started game ships with.
        var table = Path.Combine(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, "assets", "Localization.json");
        // Single throws if the key is missing or occurs twice, so a changed table fails here and
        // not as a missing text on screen.
        var row = JsonDocument.Parse(File.ReadAllText(table)).RootElement.GetProperty("target").EnumerateArray()
            .Single(r => r.GetProperty("Key").GetString() == "主界面-体力满");
        // Every property of the row except its key is taken as one language's text, so a new
        // language needs no change here.
        return row.EnumerateObject().Where(p => p.Name != "Key").Select(p => p.Value.GetString()!).ToArray();
    }
}
