/*
 * Launches the server, learns its address from its output and ends it, while ServerData names the
 * storage it runs over. The storage belongs to the caller and outlives the process, so a killed
 * server can be followed by another StartAsync over the same data. Remove comes last, once no
 * server uses the folder.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using Blocktide.Host.Server;

namespace Blocktide.ServerSuites.Support;

/// <summary>The host server as a child process on a free loopback port, killed outright or stopped at the end.</summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    public const string Password = "suite-operator-password";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    /// <summary>
    /// Private, so an instance exists only for a server that has reported its address.
    /// </summary>
    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Starts the server over <paramref name="storage"/> with rate limits high enough for simulated crowds.</summary>
    public static async Task<ServerProcess> StartAsync(ServerData storage)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 leaves the choice to the server, which is why the address is read from its output
        // below.
        foreach (var argument in new[] { ServerDll(), "--data", storage.DataFolder, "--port", "0", "--device-rate", "1000000", "--register-rate", "1000000" })
            start.ArgumentList.Add(argument);
        if (storage.Postgres != null)
        {
            start.ArgumentList.Add("--postgres");
            start.ArgumentList.Add(storage.Postgres);
        }
        start.Environment[ServerOptions.PasswordVariable] = Password;
        start.Environment["Logging__LogLevel__Default"] = "Error";
        var process = Process.Start(start)!;
        // Drains the error stream, since a full pipe would block the server.
        _ = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(StartPatience);
        try
        {
            // Ends at the listening line, at the end of output when the server exits early, or
            // after 60 seconds; the last two lead to the kill below.
            while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
                if (Listening().Match(line) is { Success: true } match)
                {
                    // Output must still be drained after the address is found, for as long as the
                    // server lives.
                    _ = process.StandardOutput.ReadToEndAsync();
                    return new ServerProcess(process, new Uri(match.Groups[1].Value));
                }
        }
        catch (OperationCanceledException)
        {
        }
        process.Kill(entireProcessTree: true);
        throw new InvalidOperationException("the host server did not start");
    }

    /// <summary>SIGKILL: the server gets no chance to finish anything.</summary>
    public void Kill()
    {
        _process.Kill();
        // Kill only requests the end. Waiting makes sure the process has let go of its data files
        // before a restart.
        _process.WaitForExit();
    }

    public async ValueTask DisposeAsync()
    {
        // After Kill the process has already exited, so only the wait and the release of the
        // handle remain.
        if (!_process.HasExited) _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }

    // The server built beside this program, in the same configuration.
    private static string ServerDll()
    {
        // Reads the configuration this assembly was built with, so a Release build of the suites
        // looks for a Release server.
        var configuration = typeof(ServerProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var path = Path.Combine(Machine.RepositoryRoot, "src", "Blocktide.Host.Server", "bin", configuration, "net10.0", "Blocktide.Host.Server.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"build the host server first: {path}");
    }

    /// <summary>
    /// Group 1 is the address up to the next white space; the pattern must match the line the
    /// server prints.
    /// </summary>
    [GeneratedRegex(@"Blocktide host server on (http://\S+)")]
    private static partial Regex Listening();
}

/// <summary>Where one run keeps its data: a fresh folder for SQLite, and a fresh database too for PostgreSQL.</summary>
public sealed record ServerData(string Engine, string DataFolder, string? Postgres)
{
    /// <summary>
    /// Any engine name but "postgres" gives a null connection string, which StartAsync takes as no
    /// --postgres argument; the cluster may then be null.
    /// </summary>
    public static async Task<ServerData> NewAsync(string engine, PostgresCluster? cluster) =>
        engine == "postgres"
            ? new ServerData(engine, Machine.TempFolder("server-data"), await (cluster ?? throw new InvalidOperationException("no PostgreSQL cluster")).NewDatabaseAsync())
            : new ServerData(engine, Machine.TempFolder("server-data"), null);

    public void Remove()
    {
        // A folder that cannot be deleted because of an I/O error is left behind rather than
        // ending the run.
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
