/*
 * Opens pooled connections to one database file and lets one write transaction through at a time.
 * InTransactionAsync takes the turn, then opens the connection and begins; disposal runs in
 * reverse, so the next writer starts only after the transaction has ended. Plain reads skip the
 * turn, since write-ahead logging lets them run beside a writer.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Server.Storage;

/// <summary>
/// The embedded engine: one SQLite file in the server's data folder, write-ahead logged with full sync. SQLite has
/// one writer at a time, so writers take turns in the process instead of waiting on the file's lock.
/// </summary>
internal sealed class SqliteEngine : SqlEngine
{
    public const string FileName = "server.db";

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writer = new(1, 1);

    public SqliteEngine(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        // The journal mode is stored in the database file, so setting it once here covers later
        // connections.
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL;";
        command.ExecuteNonQuery();
    }

    public override string Name => "sqlite";

    public override string RowIdColumn => "INTEGER PRIMARY KEY";

    public override async Task<DbConnection> OpenAsync()
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // These two settings belong to a connection, not to the file, so they are set on each
        // open. The 30000 milliseconds match the 30-second command timeout.
        command.CommandText = "PRAGMA synchronous=FULL; PRAGMA busy_timeout=30000;";
        await command.ExecuteNonQueryAsync();
        return connection;
    }

    /// <summary>
    /// Serializable makes the provider take the write lock at the start, so a transaction that
    /// reads first does not fail later when it begins to write.
    /// </summary>
    protected override async ValueTask<DbTransaction> BeginAsync(DbConnection connection) =>
        await ((SqliteConnection)connection).BeginTransactionAsync(System.Data.IsolationLevel.Serializable);

    protected override async Task<IAsyncDisposable> WriteTurnAsync()
    {
        // The semaphore is not reentrant: starting another transaction from inside one would wait
        // forever for its own turn.
        await _writer.WaitAsync();
        return new Turn(_writer);
    }

    public override ValueTask DisposeAsync()
    {
        // Closes idle pooled connections so the file is released; it clears the SQLite pools of
        // the whole process.
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    private sealed class Turn(SemaphoreSlim writer) : IAsyncDisposable
    {
        public ValueTask DisposeAsync()
        {
            // Must run once per turn; an extra release would let in a second writer or throw.
            writer.Release();
            return ValueTask.CompletedTask;
        }
    }
}
