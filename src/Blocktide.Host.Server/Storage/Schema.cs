/*
 * Supplies the SQL statements that create the database's tables and indexes. Several rules of the
 * ledger rest on the keys here: an operation id is stored once per device, a roll or completed ad
 * can be used once per device, and a balance cannot go below zero. A write that breaks one of
 * these fails in the database itself.
 */
namespace Blocktide.Host.Server.Storage;

/// <summary>The tables, written once for every engine; the row-number column is the engine's own.</summary>
internal static class Schema
{
    /// <summary>
    /// Run the statements in order, since each index needs its table. IF NOT EXISTS makes repeating
    /// them harmless, but it also leaves an existing table as it is, so a column added here does
    /// not reach a database already created. Only the redeems table takes text from the engine, for
    /// its id column.
    /// </summary>
    public static IEnumerable<string> Statements(SqlEngine engine) =>
    [
        """
        CREATE TABLE IF NOT EXISTS devices (
            id TEXT PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, seed BIGINT NOT NULL,
            created TEXT NOT NULL, last_sync TEXT)
        """,
        """
        CREATE TABLE IF NOT EXISTS balances (
            device_id TEXT NOT NULL, kind BIGINT NOT NULL, amount BIGINT NOT NULL CHECK (amount >= 0),
            PRIMARY KEY (device_id, kind))
        """,
        """
        CREATE TABLE IF NOT EXISTS operations (
            device_id TEXT NOT NULL, op_id TEXT NOT NULL, type TEXT NOT NULL, kind BIGINT NOT NULL,
            amount BIGINT NOT NULL, status TEXT NOT NULL, detail TEXT NOT NULL, day TEXT NOT NULL, time TEXT NOT NULL,
            PRIMARY KEY (device_id, op_id))
        """,
        "CREATE INDEX IF NOT EXISTS operations_by_day ON operations (day, type, status)",
        "CREATE TABLE IF NOT EXISTS rolls_used (device_id TEXT NOT NULL, roll BIGINT NOT NULL, op_id TEXT NOT NULL, PRIMARY KEY (device_id, roll))",
        "CREATE TABLE IF NOT EXISTS ads_used (device_id TEXT NOT NULL, ad_op_id TEXT NOT NULL, op_id TEXT NOT NULL, PRIMARY KEY (device_id, ad_op_id))",
        $"""
        CREATE TABLE IF NOT EXISTS redeems (
            id {engine.RowIdColumn}, device_id TEXT NOT NULL, op_id TEXT NOT NULL, kind BIGINT NOT NULL,
            amount BIGINT NOT NULL, pay_id TEXT NOT NULL, status TEXT NOT NULL, requested TEXT NOT NULL, resolved TEXT,
            UNIQUE (device_id, op_id))
        """,
        "CREATE INDEX IF NOT EXISTS redeems_by_status ON redeems (status, id)",
        """
        CREATE TABLE IF NOT EXISTS settings (
            name TEXT NOT NULL, version BIGINT NOT NULL, body TEXT NOT NULL, created TEXT NOT NULL,
            PRIMARY KEY (name, version))
        """,
        "CREATE TABLE IF NOT EXISTS operators (name TEXT PRIMARY KEY, password_hash TEXT NOT NULL)",
    ];
}
