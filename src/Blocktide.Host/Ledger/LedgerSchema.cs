using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>The tables of the host database.</summary>
internal static class LedgerSchema
{
    private const string Sql = """
        CREATE TABLE IF NOT EXISTS balances (type INTEGER PRIMARY KEY, amount REAL NOT NULL);
        CREATE TABLE IF NOT EXISTS pieces (type INTEGER NOT NULL, piece INTEGER NOT NULL, PRIMARY KEY (type, piece));
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS luck (slot INTEGER PRIMARY KEY, type INTEGER NOT NULL, amount REAL NOT NULL, claimed INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS redeem_requests (id INTEGER PRIMARY KEY AUTOINCREMENT, time_utc TEXT NOT NULL, pay_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, time_utc TEXT NOT NULL, channel TEXT NOT NULL,
            name TEXT NOT NULL, params TEXT NOT NULL);
        """;

    public static void Create(SqliteConnection connection, SqliteTransaction transaction) =>
        connection.Run(transaction, Sql);
}
