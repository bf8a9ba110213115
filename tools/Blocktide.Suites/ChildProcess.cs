using System.Collections.Concurrent;
using System.Diagnostics;

namespace Blocktide.Suites;

/// <summary>
/// A .NET program started as a child process with its standard output and error collected line by line, which can be
/// killed outright (SIGKILL, no clean-up runs) at any moment.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentQueue<string> _errorLines = new();
    private readonly ManualResetEventSlim _firstLine = new();

    private ChildProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            _lines.Enqueue(e.Data);
            _firstLine.Set();
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) _errorLines.Enqueue(e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The dotnet host that runs this process, so the child runs on the same runtime.</summary>
    public static string DotnetPath =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";

    /// <summary>Starts <c>dotnet <paramref name="assembly"/> <paramref name="args"/></c>.</summary>
    public static ChildProcess Start(string assembly, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return new ChildProcess(Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start"));
    }

    /// <summary>The lines written so far (all of them once the child has been waited for).</summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>The lines written to standard error so far.</summary>
    public IReadOnlyList<string> ErrorLines => [.. _errorLines];

    public int ExitCode => _process.ExitCode;

    public bool HasExited => _process.HasExited;

    public bool WaitForExit(int milliseconds) => _process.WaitForExit(milliseconds);

    /// <summary>Waits until the child has written a line or has exited.</summary>
    public void WaitForFirstLine(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!_firstLine.Wait(50) && !_process.HasExited && clock.Elapsed < timeout) { }
    }

    /// <summary>Kills the child and its children outright unless it has finished; true when it had finished on its own.</summary>
    public bool Kill()
    {
        var finished = _process.HasExited;
        if (!finished)
        {
            try
            {
                _process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                finished = true; // it finished between the look and the kill
            }
        }
        if (!_process.WaitForExit(10_000)) throw new TimeoutException("the child neither finished nor died");
        _process.WaitForExit(); // drains the output readers
        return finished && _process.ExitCode == 0;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _firstLine.Dispose();
    }
}
