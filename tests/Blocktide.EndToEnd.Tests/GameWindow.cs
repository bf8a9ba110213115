using System.Diagnostics;
using System.Globalization;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The game's window on an X display, found, moved and clicked (at design coordinates on its vertical centre line) through xdotool.</summary>
public sealed class GameWindow
{
    private readonly string _display;
    private readonly string _id;
    private readonly int _width;
    private readonly int _height;

    private GameWindow(string display, string id, int x, int y, int width, int height) =>
        (_display, _id, X, Y, _width, _height) = (display, id, x, y, width, height);

    /// <summary>Where the window was when it was found, in screen pixels.</summary>
    public int X { get; }
    public int Y { get; }
    public (int Width, int Height) Size => (_width, _height);

    public static GameWindow Find(string display)
    {
        var id = XDoTool(display, "search", "--sync", "--onlyvisible", "--name", "^Blocktide$").Split('\n')[0];
        var geometry = XDoTool(display, "getwindowgeometry", "--shell", id)
            .Split('\n').Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return new GameWindow(display, id, geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public override string ToString() => $"{_width}x{_height} at ({X},{Y})";

    public void Move(int x, int y) => XDoTool(_display, "windowmove", "--sync", _id, $"{x}", $"{y}");

    /// <summary>
    /// Clicks at design (0, <paramref name="designY"/>), fitted into the window as the game fits its design screen;
    /// without a hold the press and release are sent back to back.
    /// </summary>
    public void Click(int designY, int times = 1, double holdSeconds = 0)
    {
        var scale = Math.Min(_width / 720.0, _height / 1280.0);
        var x = (int)Math.Round(_width / 2.0);
        var y = (int)Math.Round(_height / 2.0 - designY * scale);
        var args = new List<string> { "mousemove", "--window", _id, $"{x}", $"{y}" };
        for (var i = 0; i < times; i++)
        {
            args.AddRange(["mousedown", "1"]);
            if (holdSeconds > 0) args.AddRange(["sleep", holdSeconds.ToString(CultureInfo.InvariantCulture)]);
            args.AddRange(["mouseup", "1"]);
        }
        XDoTool(_display, [.. args]);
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
