using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The built desktop executable, started on a given X display with its output collected.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    private DesktopGame(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Collect(e.Data);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string AssemblyPath => typeof(DesktopGame).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "DesktopAssembly").Value!;

    public string Output => string.Join('\n', _lines);
    public int ExitCode => _process.ExitCode;

    public static DesktopGame Start(string display, params string[] args) =>
        StartFrom(AssemblyPath, Environment.CurrentDirectory, display, args);

    /// <summary>Starts the executable at <paramref name="assemblyPath"/> (a copy elsewhere) in <paramref name="workingFolder"/>.</summary>
    public static DesktopGame StartFrom(string assemblyPath, string workingFolder, string display, params string[] args)
    {
        // Through env, so the game gets the signals a desktop launch gives it even when the tests run as a
        // background job (which ignores SIGINT, and would pass that on).
        var start = new ProcessStartInfo("env")
        {
            ArgumentList = { "--default-signal=INT,TERM,HUP", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" },
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display, ["ALSOFT_DRIVERS"] = "null" },
        };
        start.ArgumentList.Add(assemblyPath);
        start.ArgumentList.Add("--verbose"); // the tests follow the game through its log lines
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start");
        process.StandardInput.Close();
        return new DesktopGame(process);
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit(); // drains the output readers
        return true;
    }

    /// <summary>Waits until a line containing the text has been written, or the game has exited.</summary>
    public bool WaitForLine(string text, TimeSpan timeout) => WaitForLines(text, 1, timeout);

    /// <summary>Waits until <paramref name="count"/> lines containing the text have been written, or the game has exited.</summary>
    public bool WaitForLines(string text, int count, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (CountLines(text) >= count) return true;
            if (_process.HasExited) return CountLines(text) >= count;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>How many lines written so far contain the text.</summary>
    public int CountLines(string text) => _lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Sends a signal by name ("TERM", "INT", "HUP") to the game, as a desktop does on quit or logout.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Ends the game if it still runs, and waits until all its output is in.</summary>
    public void Stop()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(10_000);
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
    }

    private void Collect(string? line)
    {
        if (line != null) _lines.Enqueue(line);
    }
}
