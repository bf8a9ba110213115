using System.Diagnostics;
using System.Globalization;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The game's window on a test display, driven with xdotool: clicks at design positions and key presses.</summary>
public sealed class GameWindow
{
    private readonly string _display;
    private readonly string _id;
    private readonly int _width;
    private readonly int _height;

    private GameWindow(string display, string id, int width, int height)
    {
        _display = display;
        _id = id;
        _width = width;
        _height = height;
    }

    public static GameWindow Find(string display)
    {
        var id = XDoTool(display, "search", "--sync", "--onlyvisible", "--name", "^Blocktide$").Split('\n')[0];
        var geometry = XDoTool(display, "getwindowgeometry", "--shell", id)
            .Split('\n').Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return new GameWindow(display, id, geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>Where a design point (origin at the centre, y up) lies in the window; the design screen is fitted into it.</summary>
    public (int X, int Y) ToWindow(float designX, float designY)
    {
        var scale = Math.Min(_width / 720.0, _height / 1280.0);
        return ((int)Math.Round(_width / 2.0 + designX * scale), (int)Math.Round(_height / 2.0 - designY * scale));
    }

    /// <summary>A click at a design point, with the pause between press and release a frame needs to see it.</summary>
    public (int X, int Y) Click(float designX, float designY)
    {
        var (x, y) = ToWindow(designX, designY);
        XDoTool(_display, "mousemove", "--window", _id, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        return (x, y);
    }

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
