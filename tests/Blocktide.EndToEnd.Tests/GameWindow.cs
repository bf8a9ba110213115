using System.Diagnostics;
using System.Globalization;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The game's window on a test display, driven with xdotool: clicks at design positions, key presses, moves.</summary>
public sealed class GameWindow
{
    private readonly string _display;
    private readonly string _id;
    private readonly int _width;
    private readonly int _height;

    private GameWindow(string display, string id, int x, int y, int width, int height)
    {
        _display = display;
        _id = id;
        (X, Y) = (x, y);
        _width = width;
        _height = height;
    }

    /// <summary>Where the window was when it was found, in screen pixels.</summary>
    public int X { get; }
    public int Y { get; }
    public (int Width, int Height) Size => (_width, _height);

    public override string ToString() => $"{_width}x{_height} at ({X},{Y})";

    /// <summary>Gives the window the keyboard focus.</summary>
    public void Focus() => XDoTool(_display, "windowfocus", "--sync", _id);

    /// <summary>Takes the focus away from the window, to the display's root window.</summary>
    public void FocusElsewhere()
    {
        var root = XDoTool(_display, "search", "--maxdepth", "0", "--name", "").Split('\n')[0];
        XDoTool(_display, "windowfocus", root);
    }

    public void Move(int x, int y) => XDoTool(_display, "windowmove", "--sync", _id, $"{x}", $"{y}");

    public static GameWindow Find(string display)
    {
        var id = XDoTool(display, "search", "--sync", "--onlyvisible", "--name", "^Blocktide$").Split('\n')[0];
        var geometry = XDoTool(display, "getwindowgeometry", "--shell", id)
            .Split('\n').Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return new GameWindow(display, id, geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>Where a design point (origin at the centre, y up) lies in the window; the design screen is fitted into it.</summary>
    public (int X, int Y) ToWindow(float designX, float designY)
    {
        var scale = Math.Min(_width / 720.0, _height / 1280.0);
        return ((int)Math.Round(_width / 2.0 + designX * scale), (int)Math.Round(_height / 2.0 - designY * scale));
    }

    /// <summary>
    /// Clicks at a design point, <paramref name="times"/> times, holding each press as a person would
    /// (<paramref name="holdSeconds"/> 0: press and release back to back, shorter than a frame).
    /// </summary>
    public (int X, int Y) Click(float designX, float designY, int times = 1, double holdSeconds = 0.1)
    {
        var (x, y) = ToWindow(designX, designY);
        ClickPixel(x, y, times, holdSeconds);
        return (x, y);
    }

    /// <summary>Clicks at a pixel of the window (from its top-left corner).</summary>
    public void ClickPixel(int x, int y, int times = 1, double holdSeconds = 0.1)
    {
        var args = new List<string> { "mousemove", "--window", _id, $"{x}", $"{y}" };
        for (var i = 0; i < times; i++)
        {
            args.AddRange(["mousedown", "1"]);
            if (holdSeconds > 0) args.AddRange(["sleep", holdSeconds.ToString(CultureInfo.InvariantCulture)]);
            args.AddRange(["mouseup", "1"]);
        }
        XDoTool(_display, [.. args]);
    }

    /// <summary>Presses the button at a design point and holds it there, until <see cref="Release"/>.</summary>
    public void Hold(float designX, float designY)
    {
        var (x, y) = ToWindow(designX, designY);
        XDoTool(_display, "mousemove", "--window", _id, $"{x}", $"{y}", "mousedown", "1");
    }

    public void Release() => XDoTool(_display, "mouseup", "1");

    /// <summary>Gives the window the keyboard focus and presses a key, held for a few frames.</summary>
    public void Press(string key)
    {
        XDoTool(_display, "windowfocus", "--sync", _id);
        XDoTool(_display, "keydown", "--window", _id, key, "sleep", "0.1", "keyup", "--window", _id, key);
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
