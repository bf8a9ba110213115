using System.Diagnostics;
using System.Globalization;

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

        var window = XDoTool(x.Display, "search", "--sync", "--onlyvisible", "--name", "^Blocktide$").Split('\n')[0];
        var geometry = XDoTool(x.Display, "getwindowgeometry", "--shell", window)
            .Split('\n').Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        // The test screen's button is centred at design (0, -310); the design screen is fitted into the window.
        var (width, height) = (geometry["WIDTH"], geometry["HEIGHT"]);
        var scale = Math.Min(width / 720.0, height / 1280.0);
        var clickX = (int)Math.Round(width / 2.0);
        var clickY = (int)Math.Round(height / 2.0 + 310 * scale);
        // Two clicks with no pause at all: both start and end between two frames, and neither may be lost.
        XDoTool(x.Display, "mousemove", "--window", window, $"{clickX}", $"{clickY}",
            "mousedown", "1", "mouseup", "1", "mousedown", "1", "mouseup", "1");

        Assert.True(game.WaitForLine("Test screen: button clicked", TimeSpan.FromSeconds(20), times: 2),
            $"The clicks at ({clickX},{clickY}) in a {width}x{height} window did not both reach the button:\n{game.Output}");
    }

    private static string XDoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display },
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "xdotool " + string.Join(' ', args) + " did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }
}
