/*
 * Starts a program without a shell, with the given variables laid over the inherited environment.
 * It returns the exit code and all of standard output followed by all of standard error, not in
 * the order written. A run beyond the time limit is killed with its children and gives -1 and a
 * timeout message in place of its output.
 */
using System.Diagnostics;

namespace Blocktide.EndToEnd.Tests.Packaging;

/// <summary>Runs a program to its end and collects what it wrote, standard output and errors together.</summary>
public static class ProgramRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static (int Code, string Output) Run(string program, IEnumerable<string> args,
        IReadOnlyDictionary<string, string>? environment = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Environment.CurrentDirectory,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a program that fills an unread pipe blocks and would
        // not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"{program} did not finish within {Patience}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
