/*
 * Records operations and reads and writes wallet balances for the ledger's changes. Callers pass
 * one transaction to SetUnits and Record, so a balance and its operation are stored together.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>The operations table, written inside the transaction of the change it records.</summary>
internal static class OperationLog
{
    public static string NewId() => Guid.NewGuid().ToString("N");

    public static bool Has(SqliteConnection c, SqliteTransaction t, string id) =>
        c.Scalar(t, "SELECT 1 FROM operations WHERE id = $id", ("$id", id)) != null;

    /// <summary>
    /// The table assigns seq. Its unique id makes a second insert of the same id throw, so
    /// follow-up steps use derived ids such as the held id plus "/release".
    /// </summary>
    public static void Record(SqliteConnection c, SqliteTransaction t, string id, string kind, int type, long amount, string reason) =>
        c.Run(t, "INSERT INTO operations (id, time_utc, kind, type, amount, reason) VALUES ($id, $time, $kind, $type, $amount, $reason)",
            ("$id", id), ("$time", Now()), ("$kind", kind), ("$type", type), ("$amount", amount), ("$reason", reason));

    /// <summary>
    /// A kind with no wallet row reads as 0.
    /// </summary>
    public static long Units(SqliteConnection c, SqliteTransaction? t, int type) =>
        c.Scalar(t, "SELECT units FROM wallet WHERE type = $type", ("$type", type)) is long units ? units : 0;

    /// <summary>
    /// Sets the new total rather than adding to it; callers work out the sum first.
    /// </summary>
    public static void SetUnits(SqliteConnection c, SqliteTransaction t, int type, long units) =>
        c.Run(t, "INSERT INTO wallet (type, units) VALUES ($type, $units) ON CONFLICT(type) DO UPDATE SET units = excluded.units",
            ("$type", type), ("$units", units));

    public static string Now() => DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
}
