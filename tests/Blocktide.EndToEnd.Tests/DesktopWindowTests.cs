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
        using var game = DesktopGame.Start(x.Display, "--test-screen", "--frames", "1800", "--data-dir", DataDir);
        Assert.True(game.WaitForLine("World started", Patience), "The game did not start:\n" + game.Output);

        // The test screen's button is centred at design (0, -310).
        var (clickX, clickY) = GameWindow.Find(x.Display).Click(0, -310);

        Assert.True(game.WaitForLine("Test screen: button clicked", TimeSpan.FromSeconds(20)),
            $"The click at ({clickX},{clickY}) did not reach the button:\n{game.Output}");
    }
}
