/*
 * Gives the suites what they need from the operating system, with Run as the blocking way to call
 * a command-line tool. PostgresCluster builds on nearly all of it, and ServerProcess uses the
 * repository folder to find the server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Blocktide.ServerSuites.Support;

/// <summary>The machine's programs, free loopback ports and temporary folders the tests use.</summary>
public static class Machine
{
    public static bool IsRoot => Environment.UserName == "root";

    public static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program))
        .FirstOrDefault(File.Exists);

    /// <summary>
    /// Port 0 lets the system choose. The listener closes on return, so the port is free for the
    /// caller but not reserved.
    /// </summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static string TempFolder(string purpose)
    {
        // The GUID keeps the folders of parallel runs apart.
        var folder = Path.Combine(Path.GetTempPath(), $"blocktide-{purpose}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The repository's folder (the one holding Blocktide.slnx).</summary>
    public static string RepositoryRoot
    {
        get
        {
            // Climbs from the program's own output folder, so the working directory does not
            // matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx"))) return dir.FullName;
            throw new InvalidOperationException("the tests run outside the repository");
        }
    }

    /// <summary>Runs a program to its end within <paramref name="timeout"/>; throws with its output when it fails.</summary>
    public static string Run(string program, IEnumerable<string> arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs; otherwise a full pipe would block it and
        // the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', start.ArgumentList)} did not end within {timeout}");
        }
        // Waits until both streams close, so a child that outlives the program must not keep them
        // open.
        var text = output.Result + errors.Result;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', start.ArgumentList)} exited with {process.ExitCode}: {text}");
        return text;
    }
}
