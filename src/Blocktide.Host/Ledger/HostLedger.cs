using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>
/// Balances by host code in whole ledger units (<see cref="LedgerUnits"/>), collected piece indices, counters and the
/// materia luck board. Every balance change is one transaction that also records its operation
/// (<see cref="LedgerOperation"/>), and an operation id already recorded changes nothing.
/// </summary>
public sealed class HostLedger(HostDatabase database)
{
    /// <summary>A balance in host units (ten-thousandths of a dollar for dollar kinds, whole units otherwise).</summary>
    public double Amount(int type) => LedgerUnits.ToHost(type, Units(type));

    public long Units(int type) => database.Read(c => OperationLog.Units(c, null, type));

    public IReadOnlyDictionary<int, double> Amounts() =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT type, units FROM wallet WHERE units <> 0 ORDER BY type");
            using var reader = command.ExecuteReader();
            var amounts = new Dictionary<int, double>();
            while (reader.Read()) amounts[reader.GetInt32(0)] = LedgerUnits.ToHost(reader.GetInt32(0), reader.GetInt64(1));
            return amounts;
        });

    /// <summary>
    /// Adds <paramref name="hostAmount"/> (host units; negative to spend) as the operation <paramref name="operationId"/>
    /// (a new one when null). Refused when it is not a finite amount, would take the balance below zero or past
    /// <see cref="LedgerUnits.MaxBalance"/>.
    /// </summary>
    public LedgerChange Add(int type, double hostAmount, string reason, string? operationId = null) =>
        database.Write((c, t) =>
        {
            var current = OperationLog.Units(c, t, type);
            LedgerChange Unchanged(LedgerOutcome outcome, string? refusal = null) => new(outcome, LedgerUnits.ToHost(type, current), refusal);
            if (operationId != null && OperationLog.Has(c, t, operationId)) return Unchanged(LedgerOutcome.Replayed);
            if (LedgerUnits.FromHost(type, hostAmount) is not { } units)
                return Unchanged(LedgerOutcome.Refused, $"{hostAmount} is not an amount the ledger keeps");
            var next = current + units;
            if (next < 0) return Unchanged(LedgerOutcome.Refused, $"the balance holds {LedgerUnits.ToHost(type, current)}, less than {-hostAmount}");
            if (next > LedgerUnits.MaxBalance) return Unchanged(LedgerOutcome.Refused, "the balance would pass its bound");
            OperationLog.SetUnits(c, t, type, next);
            OperationLog.Record(c, t, operationId ?? OperationLog.NewId(), OperationKinds.Add, type, units, reason);
            return new LedgerChange(LedgerOutcome.Applied, LedgerUnits.ToHost(type, next));
        });

    /// <summary>Empties every balance of the codes from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void ClearAmounts(int first, int last, string reason) =>
        database.Write((c, t) =>
        {
            var held = new List<(int Type, long Units)>();
            using (var command = c.Command(t, "SELECT type, units FROM wallet WHERE type BETWEEN $first AND $last AND units <> 0",
                       ("$first", first), ("$last", last)))
            using (var reader = command.ExecuteReader())
                while (reader.Read()) held.Add((reader.GetInt32(0), reader.GetInt64(1)));
            foreach (var (type, units) in held)
            {
                OperationLog.SetUnits(c, t, type, 0);
                OperationLog.Record(c, t, OperationLog.NewId(), OperationKinds.Clear, type, -units, reason);
            }
        });

    /// <summary>The operations applied after <paramref name="afterSeq"/>, oldest first, at most <paramref name="count"/>.</summary>
    public IReadOnlyList<LedgerOperation> Operations(long afterSeq, int count) =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT seq, id, time_utc, kind, type, amount, reason FROM operations WHERE seq > $after ORDER BY seq LIMIT $count",
                ("$after", afterSeq), ("$count", count));
            using var reader = command.ExecuteReader();
            var operations = new List<LedgerOperation>();
            while (reader.Read())
                operations.Add(new LedgerOperation(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
                    reader.GetInt32(4), reader.GetInt64(5), reader.GetString(6)));
            return (IReadOnlyList<LedgerOperation>)operations;
        });

    public IReadOnlySet<int> Pieces(int type) =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT piece FROM pieces WHERE type = $type", ("$type", type));
            using var reader = command.ExecuteReader();
            var pieces = new HashSet<int>();
            while (reader.Read()) pieces.Add(reader.GetInt32(0));
            return pieces;
        });

    /// <summary>Marks a piece collected as the operation <paramref name="operationId"/>; false when it already was.</summary>
    public bool AddPiece(int type, int piece, string reason, string? operationId = null) =>
        database.Write((c, t) =>
        {
            if (operationId != null && OperationLog.Has(c, t, operationId)) return false;
            if (c.Run(t, "INSERT OR IGNORE INTO pieces (type, piece) VALUES ($type, $piece)", ("$type", type), ("$piece", piece)) == 0)
                return false;
            OperationLog.Record(c, t, operationId ?? OperationLog.NewId(), OperationKinds.Piece, type, piece, reason);
            return true;
        });

    public long Counter(string name) =>
        database.Read(c => (long?)c.Scalar(null, "SELECT value FROM counters WHERE name = $name", ("$name", name)) ?? 0);

    // Counters (ads seen, the last level) are never money: a write the disk refuses is logged and play goes on.
    public void SetCounter(string name, long value) => database.TryWrite($"counter {name}", (c, t) => c.Run(t,
        "INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT(name) DO UPDATE SET value = excluded.value",
        ("$name", name), ("$value", value)));

    public void Increment(string name) => database.TryWrite($"counter {name}", (c, t) => c.Run(t,
        "INSERT INTO counters (name, value) VALUES ($name, 1) ON CONFLICT(name) DO UPDATE SET value = value + 1", ("$name", name)));

    public IReadOnlyList<LuckEntry> Luck() =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT slot, type, amount, claimed FROM luck ORDER BY slot");
            using var reader = command.ExecuteReader();
            var entries = new List<LuckEntry>();
            while (reader.Read())
                entries.Add(new LuckEntry(reader.GetInt32(0), reader.GetInt32(1), reader.GetDouble(2), reader.GetInt32(3) != 0));
            return entries;
        });

    public void ReplaceLuck(IEnumerable<LuckEntry> entries) =>
        database.Write((c, t) =>
        {
            c.Run(t, "DELETE FROM luck");
            foreach (var entry in entries)
                c.Run(t, "INSERT INTO luck (slot, type, amount, claimed) VALUES ($slot, $type, $amount, $claimed)",
                    ("$slot", entry.Slot), ("$type", entry.Type), ("$amount", entry.Amount), ("$claimed", entry.Claimed ? 1 : 0));
        });

    /// <summary>Marks a luck slot claimed; false when the board has no such slot.</summary>
    public bool ClaimLuck(int slot) =>
        database.Write((c, t) => c.Run(t, "UPDATE luck SET claimed = 1 WHERE slot = $slot", ("$slot", slot)) > 0);

    /// <summary>
    /// Forgets everything: balances, pieces, counters, the luck board, held redeems, redeem requests, operations and
    /// statistics.
    /// </summary>
    public void ResetAll() =>
        database.Write((c, t) => c.Run(t, """
            DELETE FROM wallet; DELETE FROM pieces; DELETE FROM counters; DELETE FROM luck; DELETE FROM reservations;
            DELETE FROM redeem_requests; DELETE FROM operations; DELETE FROM events;
            """));
}
