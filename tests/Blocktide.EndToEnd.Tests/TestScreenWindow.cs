/*
 * Finds the game's visible window on a given X display and clicks on its vertical centre line by
 * running xdotool. Find reads the window's id and size once; Click turns a design height into
 * window pixels with that size and sends the whole click sequence in one xdotool run. A failed or
 * hanging xdotool fails the calling test.
 */
using System.Diagnostics;
using System.Globalization;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The game's window on an X display, clicked through xdotool at design coordinates on its vertical centre line.</summary>
public sealed class TestScreenWindow
{
    private readonly string _display;
    private readonly string _id;
    private readonly int _width;
    private readonly int _height;

    private TestScreenWindow(string display, string id, int width, int height) =>
        (_display, _id, _width, _height) = (display, id, width, height);

    public static TestScreenWindow Find(string display)
    {
        // With --sync the search waits until a visible window matches, so this may be called while
        // the game is still opening it. The pattern is anchored to match the whole title, and the
        // first id is taken if there are several.
        var id = XDoTool(display, "search", "--sync", "--onlyvisible", "--name", "^Blocktide$").Split('\n')[0];
        // The --shell form prints KEY=VALUE lines. Each value must be an integer, or the parse
        // throws.
        var geometry = XDoTool(display, "getwindowgeometry", "--shell", id)
            .Split('\n').Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        // The size is a snapshot: after a resize the window has to be found again, or clicks are
        // scaled wrongly.
        return new TestScreenWindow(display, id, geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public override string ToString() => $"{_width}x{_height}";

    /// <summary>
    /// Clicks at design (0, <paramref name="designY"/>), fitted into the window as the game fits its design screen;
    /// without a hold the press and release are sent back to back.
    /// </summary>
    public void Click(int designY, int times = 1, double holdSeconds = 0)
    {
        // The smaller ratio fits the whole design screen inside the window. At 360x640 the scale
        // is 0.5, so design y -310 becomes 320 + 155 = 475, with x at 180.
        var scale = Math.Min(_width / 720.0, _height / 1280.0);
        var x = (int)Math.Round(_width / 2.0);
        var y = (int)Math.Round(_height / 2.0 - designY * scale);
        var args = new List<string> { "mousemove", "--window", _id, $"{x}", $"{y}" };
        for (var i = 0; i < times; i++)
        {
            args.AddRange(["mousedown", "1"]);
            // Invariant culture keeps the decimal point, whatever the machine's language: 0.2 must
            // not become "0,2".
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
        // The limit covers the holds as well, so the hold time multiplied by the number of clicks
        // must stay well under 60 s.
        Assert.True(process.WaitForExit(60_000), "xdotool " + string.Join(' ', args) + " did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }
}
