using Blocktide.Engine;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>
/// The host's SQLite file in the player's data folder. One connection, used under a lock by the game thread and
/// the ad workers; write-ahead logging with full sync, and every change in its own transaction, so a crash or a
/// killed process keeps every change that returned.
/// </summary>
public sealed class HostDatabase : IDisposable
{
    public const string FileName = "host.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly object _gate = new();

    private HostDatabase(SqliteConnection connection) => _connection = connection;

    public string Path => _connection.DataSource;

    /// <summary>Opens (creating if needed) the database in <paramref name="dataFolder"/>.</summary>
    public static HostDatabase Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            return OpenFile(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            // Keep the damaged file for recovery by hand rather than deleting what may still be read.
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            Log.Error($"Host: {path} is damaged ({e.Message}); moved to {aside} and starting a new ledger");
            SqliteConnection.ClearAllPools();
            File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            return OpenFile(path);
        }
    }

    private static HostDatabase OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var database = new HostDatabase(connection);
            database.Execute("PRAGMA journal_mode=WAL;");
            database.Execute("PRAGMA synchronous=FULL;");
            database.CheckWhole();
            database.Write(LedgerSchema.Create);
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs <paramref name="change"/> in one transaction; it is committed when this returns.</summary>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> change)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = change(_connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// Runs a write nothing of value hangs on (statistics, counters): when the disk refuses it (full, read-only, I/O
    /// error) it is logged and dropped, and play goes on.
    /// </summary>
    public void TryWrite(string what, Action<SqliteConnection, SqliteTransaction> change)
    {
        try
        {
            Write(change);
        }
        catch (SqliteException e)
        {
            Log.Warning($"Host: {what} could not be written ({e.Message}); it is dropped");
        }
    }

    public void Write(Action<SqliteConnection, SqliteTransaction> change) =>
        Write((connection, transaction) =>
        {
            change(connection, transaction);
            return true;
        });

    public T Read<T>(Func<SqliteConnection, T> query)
    {
        lock (_gate) return query(_connection);
    }

    // A file cut short can open and answer the first queries, and fail only when a write reaches a lost page.
    private void CheckWhole()
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check;";
            if (command.ExecuteScalar() is not "ok" and var problem)
                throw new SqliteException($"the integrity check failed: {problem}", SqliteCorrupt);
        }
    }

    private void Execute(string sql)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (_gate) _connection.Dispose();
    }
}
