/*
 * Sets up, serves and removes a private PostgreSQL cluster by running the package's own tools
 * through Machine.Run. StartAsync must finish before NewDatabaseAsync, which connects through the
 * port it chose. DisposeAsync stops the server before it deletes the folder holding the data, log
 * and socket.
 */
namespace Blocktide.ServerSuites.Support;

/// <summary>
/// A PostgreSQL server from the machine's package in a temporary cluster on a free loopback port, stopped and
/// removed at the end. Each user of it gets a database of its own. As root, the server runs as the postgres user.
/// </summary>
public sealed class PostgresCluster : IAsyncDisposable
{
    /// <summary>
    /// Longer than the 60 seconds pg_ctl itself waits, so pg_ctl can report a failed start first.
    /// </summary>
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(90);
    private string _bin = "";
    /// <summary>
    /// Empty until StartAsync sets it, which tells DisposeAsync whether there is anything to
    /// remove.
    /// </summary>
    private string _folder = "";
    private string _data = "";
    private int _port;

    public async Task StartAsync()
    {
        _bin = FindBin() ?? throw new InvalidOperationException(
            "PostgreSQL's server programs are not under /usr/lib/postgresql/*/bin; scripts/setup.sh installs the postgresql package");
        _folder = Machine.TempFolder("postgres");
        _data = Path.Combine(_folder, "data");
        _port = Machine.FreePort();
        // PostgreSQL refuses to run as root, so the postgres user must own the folder in which it
        // creates the data.
        if (Machine.IsRoot) Machine.Run("chown", ["postgres:postgres", _folder], CommandTimeout);
        // The commands block, so they run on a pool thread.
        await Task.Run(() =>
        {
            AsServer("initdb", "-D", _data, "-U", "blocktide", "-A", "trust", "--no-sync", "-E", "UTF8");
            // The -l log file also keeps the lasting server off the pipes that Machine.Run reads
            // to their end.
            AsServer("pg_ctl", "-D", _data, "-l", Path.Combine(_folder, "server.log"), "-w", "-t", "60", "-o",
                $"-p {_port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=300", "start");
        });
    }

    /// <summary>A connection string to a new, empty database.</summary>
    public async Task<string> NewDatabaseAsync()
    {
        // The leading letter makes the name valid without quotes, as a GUID can begin with a
        // digit.
        var name = $"t{Guid.NewGuid():N}";
        await using var source = Npgsql.NpgsqlDataSource.Create(Connection("postgres"));
        await using var command = source.CreateCommand($"CREATE DATABASE {name}");
        await command.ExecuteNonQueryAsync();
        return Connection(name);
    }

    private string Connection(string database) =>
        $"Host=127.0.0.1;Port={_port};Username=blocktide;Database={database};Pooling=true;Maximum Pool Size=60;Timeout=30";

    public ValueTask DisposeAsync()
    {
        if (_data.Length > 0 && Directory.Exists(_data))
        {
            // An immediate stop skips the closing checkpoint, as the data is deleted next. A
            // failed stop, such as after a failed start, is ignored so that the folder still goes.
            try { AsServer("pg_ctl", "-D", _data, "-m", "immediate", "-w", "stop"); }
            catch (InvalidOperationException) { }
        }
        if (_folder.Length > 0) Directory.Delete(_folder, recursive: true);
        return ValueTask.CompletedTask;
    }

    private void AsServer(string program, params string[] arguments)
    {
        var path = Path.Combine(_bin, program);
        if (Machine.IsRoot) Machine.Run("runuser", ["-u", "postgres", "--", path, .. arguments], CommandTimeout);
        else Machine.Run(path, arguments, CommandTimeout);
    }

    /// <summary>
    /// Takes the highest version that has initdb, comparing numbers because as text "9" would come
    /// after "16". Names that are not numbers count as 0.
    /// </summary>
    private static string? FindBin() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql")
                .OrderByDescending(d => int.TryParse(Path.GetFileName(d), out var v) ? v : 0)
                .Select(d => Path.Combine(d, "bin"))
                .FirstOrDefault(b => File.Exists(Path.Combine(b, "initdb")))
            : null;
}
