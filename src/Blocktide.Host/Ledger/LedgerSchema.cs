/*
 * Builds the host database's tables and carries an older ledger forward, all on the caller's
 * connection and transaction so the steps commit or roll back together. Create lays down the
 * missing tables, then adds missing redeem request columns, then moves old floating-point balances
 * into the wallet. Each step looks at the schema as it stands, so a run over a current database
 * changes nothing.
 */
using System.Globalization;
using Blocktide.Engine;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>The tables of the host database, and the steps that bring an older ledger up to them.</summary>
internal static class LedgerSchema
{
    /// <summary>
    /// IF NOT EXISTS leaves an existing table as it is, so a column added only here never reaches
    /// an older ledger; it also needs an ALTER step in Create.
    /// </summary>
    private const string Sql = """
        CREATE TABLE IF NOT EXISTS wallet (type INTEGER PRIMARY KEY, units INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS operations (seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE,
            time_utc TEXT NOT NULL, kind TEXT NOT NULL, type INTEGER NOT NULL, amount INTEGER NOT NULL, reason TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS reservations (id TEXT PRIMARY KEY, time_utc TEXT NOT NULL, type INTEGER NOT NULL,
            units INTEGER NOT NULL, pieces TEXT NOT NULL, reward REAL NOT NULL);
        CREATE TABLE IF NOT EXISTS pieces (type INTEGER NOT NULL, piece INTEGER NOT NULL, PRIMARY KEY (type, piece));
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS luck (slot INTEGER PRIMARY KEY, type INTEGER NOT NULL, amount REAL NOT NULL, claimed INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS redeem_requests (id INTEGER PRIMARY KEY AUTOINCREMENT, time_utc TEXT NOT NULL, pay_id TEXT NOT NULL,
            kind INTEGER NOT NULL DEFAULT -1, value REAL NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, time_utc TEXT NOT NULL, channel TEXT NOT NULL,
            name TEXT NOT NULL, params TEXT NOT NULL);
        """;

    public static void Create(SqliteConnection connection, SqliteTransaction transaction)
    {
        connection.Run(transaction, Sql);
        // Ledgers written before requests carried their kind and value gain the two columns.
        if (!HasColumn(connection, transaction, "redeem_requests", "kind"))
            connection.Run(transaction, "ALTER TABLE redeem_requests ADD COLUMN kind INTEGER NOT NULL DEFAULT -1; "
                + "ALTER TABLE redeem_requests ADD COLUMN value REAL NOT NULL DEFAULT 0;");
        // The CREATE TABLE text has no operation_id, so a new database gains it here too. It is
        // nullable: requests already stored keep null, which RedeemLedger.Requests reads as no
        // operation.
        if (!HasColumn(connection, transaction, "redeem_requests", "operation_id"))
            connection.Run(transaction, "ALTER TABLE redeem_requests ADD COLUMN operation_id TEXT;");
        // Comes after the table script because it inserts into wallet.
        MoveFloatBalances(connection, transaction);
    }

    private static bool HasColumn(SqliteConnection connection, SqliteTransaction transaction, string table, string column) =>
        Convert.ToInt32(connection.Scalar(transaction, "SELECT COUNT(*) FROM pragma_table_info($table) WHERE name = $column",
            ("$table", table), ("$column", column)), CultureInfo.InvariantCulture) > 0;

    // Ledgers from before whole units kept balances as floating-point host amounts; each moves over rounded, and one
    // that is not a usable amount (NaN, infinite, negative, past the bound) starts again from zero.
    private static void MoveFloatBalances(SqliteConnection connection, SqliteTransaction transaction)
    {
        // The old table's presence marks the move as still to be done.
        if (connection.Scalar(transaction, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'balances'") == null) return;
        var old = new List<(int Type, object Amount)>();
        // Rows are read into a list first so the reader is closed by the time the table is
        // dropped; SQLite refuses to drop a table that is still being read.
        using (var command = connection.Command(transaction, "SELECT type, amount FROM balances"))
        using (var reader = command.ExecuteReader())
            while (reader.Read()) old.Add((reader.GetInt32(0), reader.GetValue(1)));
        foreach (var (type, amount) in old)
        {
            // SQLite may hold text, a blob or null in the column; those become NaN, which FromHost
            // turns into null.
            var value = amount is double or long ? Convert.ToDouble(amount, CultureInfo.InvariantCulture) : double.NaN;
            // A coin balance of 2.5 becomes 25000 units, while a dollar balance of 12345.6,
            // already in ten-thousandths, becomes 12346.
            if (LedgerUnits.FromHost(type, value) is { } units and >= 0)
                connection.Run(transaction, "INSERT OR REPLACE INTO wallet (type, units) VALUES ($type, $units)", ("$type", type), ("$units", units));
            else
                Log.Error($"Host: the balance of kind {type} held {amount}, which is not an amount; it starts again from 0");
        }
        // Dropping the table keeps a later start from overwriting newer wallet balances with the
        // old ones.
        connection.Run(transaction, "DROP TABLE balances");
    }
}
