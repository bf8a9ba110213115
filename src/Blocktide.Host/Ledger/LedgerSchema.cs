/*
 * Brings a database file to the current table layout. HostDatabase runs Create in a write
 * transaction each time it opens the file, so every statement must be harmless when repeated, and
 * a failure undoes the whole step and makes the opening fail.
 */
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>The tables of the host database.</summary>
internal static class LedgerSchema
{
    /// <summary>
    /// Existing tables are left as they are, so a column added here reaches old files only through
    /// a separate ALTER step in Create. The primary keys also carry behaviour: the ledger's upserts
    /// and its ignored duplicate pieces depend on them.
    /// </summary>
    private const string Sql = """
        CREATE TABLE IF NOT EXISTS balances (type INTEGER PRIMARY KEY, amount REAL NOT NULL);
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
        var columns = Convert.ToInt32(connection.Scalar(transaction,
            "SELECT COUNT(*) FROM pragma_table_info('redeem_requests') WHERE name IN ('kind', 'value')"), System.Globalization.CultureInfo.InvariantCulture);
        // A table just created from Sql counts 2 and is skipped; an older one counts 0. Both
        // columns are added in one transaction, so a file gains both or neither, and its old rows
        // read as kind -1 with value 0.
        if (columns == 0)
            connection.Run(transaction, "ALTER TABLE redeem_requests ADD COLUMN kind INTEGER NOT NULL DEFAULT -1; "
                + "ALTER TABLE redeem_requests ADD COLUMN value REAL NOT NULL DEFAULT 0;");
    }
}
