using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests;

public sealed class DesktopWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-e2e-").FullName;

    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Screenshot_of_the_first_launch_is_the_full_design_screen_on_level_one()
    {
        var png = Path.Combine(_folder, "out.png");
        using var x = XvfbSession.Start();
        // 300 frames: past the loading curtain, the first launch has opened level 1.
        using var game = DesktopGame.Start(x.Display, "--screenshot", png, "--frames", "300", "--data-dir", DataDir);

        Assert.True(game.WaitForExit(Patience), "The game did not exit after its frames:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}:\n{game.Output}");
        var image = PngImage.Read(png);
        Assert.Equal((720, 1280), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Count() > 1, "The screenshot is one flat colour");
        Assert.True(File.Exists(Path.Combine(DataDir, "blocktide.log")), "No log file in the data folder");
        Assert.Contains("SDK>>>>美元概率", File.ReadAllText(Path.Combine(DataDir, "blocktide.log")));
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
        window.Click(0, ButtonY, holdSeconds: 0.2);
        Assert.True(game.WaitForLine(TestScreen.PopUpClosedLine, Patience), "The pop-up did not close:\n" + game.Output);
        window.Click(0, ButtonY);

        // Clicks are handled in order: had the first gone through, its line would come before the second's.
        Assert.True(game.WaitForLine(TestScreen.ButtonClickedLine, Patience), "The button did not answer:\n" + game.Output);
        game.Stop();
        Assert.Single(game.Output.Split('\n'), l => l.Contains(TestScreen.ButtonClickedLine, StringComparison.Ordinal));
    }

    // Where the test screen's buttons are centred, in design units.
    private const int ButtonY = -310;
    private const int OpenPopUpY = -480;

    private DesktopGame StartTestScreen(XvfbSession x)
    {
        var game = DesktopGame.Start(x.Display, "--test-screen", "--frames", "3600", "--data-dir", DataDir);
        Assert.True(game.WaitForLine("World started", Patience), "The game did not start:\n" + game.Output);
        return game;
    }
}
