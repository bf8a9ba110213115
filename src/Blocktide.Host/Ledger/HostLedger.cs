/*
 * Keeps the player's state in the host database and holds no copy of it in memory, so each call
 * sees what was last committed. Queries go through Read and changes through Write; both hold the
 * database's lock while the lambda runs, and Write also opens a transaction and commits it before
 * returning. Lambdas must therefore work on the connection and transaction handed to them, and
 * copy rows into a collection before they return, because the reader and its command are disposed
 * there. Balances and counters without a row read as zero, so nothing has to be seeded first.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>
/// Balances by host code (dollar kinds in ten-thousandths), collected piece indices, counters, the materia
/// luck board and redeem requests. Every change is its own committed transaction.
/// </summary>
public sealed class HostLedger(HostDatabase database)
{
    /// <summary>
    /// A kind never stored has no row, so the scalar is null and the balance reads as 0.
    /// </summary>
    public double Amount(int type) =>
        database.Read(c => Convert.ToDouble(c.Scalar(null, "SELECT amount FROM balances WHERE type = $type", ("$type", type)) ?? 0.0,
            CultureInfo.InvariantCulture));

    public IReadOnlyDictionary<int, double> Amounts() =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT type, amount FROM balances ORDER BY type");
            using var reader = command.ExecuteReader();
            // Filled while the lock is held; callers get a snapshot that later changes don't
            // touch. Kinds without a row are absent rather than present with zero.
            var amounts = new Dictionary<int, double>();
            while (reader.Read()) amounts[reader.GetInt32(0)] = reader.GetDouble(1);
            return amounts;
        });

    /// <summary>Adds <paramref name="delta"/> (negative to spend); a balance never goes below zero. Returns the new balance.</summary>
    public double Add(int type, double delta) =>
        database.Write((c, t) =>
        {
            // Read inside the write transaction, not through Amount, so that no other thread can
            // change the balance between this read and the update below.
            var current = Convert.ToDouble(c.Scalar(t, "SELECT amount FROM balances WHERE type = $type", ("$type", type)) ?? 0.0,
                CultureInfo.InvariantCulture);
            // Overspending empties the balance without an error: 3 with a delta of -5 becomes 0,
            // and 0 is returned. A caller that needs the full price paid has to compare with the
            // balance itself.
            var next = Math.Max(0, current + delta);
            SetAmount(c, t, type, next);
            return next;
        });

    /// <summary>
    /// Replaces the balance with the amount as given; the floor at zero is applied in Add only.
    /// </summary>
    public void SetAmount(int type, double amount) => database.Write((c, t) => SetAmount(c, t, type, amount));

    /// <summary>
    /// Joins the caller's transaction, which lets Add read and store in one step. The first amount
    /// of a kind inserts a row; later ones hit the primary key on type and overwrite it,
    /// excluded.amount being the value the insert tried to store.
    /// </summary>
    private static void SetAmount(SqliteConnection c, SqliteTransaction t, int type, double amount) =>
        c.Run(t, "INSERT INTO balances (type, amount) VALUES ($type, $amount) ON CONFLICT(type) DO UPDATE SET amount = excluded.amount",
            ("$type", type), ("$amount", amount));

    /// <summary>Sets every balance of the codes from <paramref name="first"/> to <paramref name="last"/> to zero.</summary>
    public void ClearAmounts(int first, int last) =>
        database.Write((c, t) => c.Run(t, "DELETE FROM balances WHERE type BETWEEN $first AND $last", ("$first", first), ("$last", last)));

    /// <summary>
    /// Gives an empty set, not null, for a kind with no collected pieces.
    /// </summary>
    public IReadOnlySet<int> Pieces(int type) =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT piece FROM pieces WHERE type = $type", ("$type", type));
            using var reader = command.ExecuteReader();
            var pieces = new HashSet<int>();
            while (reader.Read()) pieces.Add(reader.GetInt32(0));
            return pieces;
        });

    /// <summary>Marks a piece collected; false when it already was.</summary>
    public bool AddPiece(int type, int piece) =>
        database.Write((c, t) => c.Run(t, "INSERT OR IGNORE INTO pieces (type, piece) VALUES ($type, $piece)",
            ("$type", type), ("$piece", piece)) > 0);

    /// <summary>
    /// Afterwards AddPiece returns true again for pieces of this kind that had been collected
    /// before.
    /// </summary>
    public void ClearPieces(int type) =>
        database.Write((c, t) => c.Run(t, "DELETE FROM pieces WHERE type = $type", ("$type", type)));

    /// <summary>
    /// SQLite integers arrive as boxed long values, so the cast must be to long?; a cast to int?
    /// would throw. A counter never written gives null and so 0.
    /// </summary>
    public long Counter(string name) =>
        database.Read(c => (long?)c.Scalar(null, "SELECT value FROM counters WHERE name = $name", ("$name", name)) ?? 0);

    public void SetCounter(string name, long value) =>
        database.Write((c, t) => c.Run(t,
            "INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT(name) DO UPDATE SET value = excluded.value",
            ("$name", name), ("$value", value)));

    /// <summary>
    /// Creates the counter at 1 or adds one to it, and returns the new value: a missing counter
    /// gives 1, one at 4 gives 5.
    /// </summary>
    public long Increment(string name) =>
        database.Write((c, t) =>
        {
            c.Run(t, "INSERT INTO counters (name, value) VALUES ($name, 1) ON CONFLICT(name) DO UPDATE SET value = value + 1",
                ("$name", name));
            // Read in the same transaction, so the number belongs to this call even when several
            // threads count at once. The statement above guarantees the row, hence no null case.
            return (long)c.Scalar(t, "SELECT value FROM counters WHERE name = $name", ("$name", name))!;
        });

    public IReadOnlyList<LuckEntry> Luck() =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT slot, type, amount, claimed FROM luck ORDER BY slot");
            using var reader = command.ExecuteReader();
            var entries = new List<LuckEntry>();
            // The claimed flag is stored as 0 or 1, since SQLite has no boolean column type.
            while (reader.Read())
                entries.Add(new LuckEntry(reader.GetInt32(0), reader.GetInt32(1), reader.GetDouble(2), reader.GetInt32(3) != 0));
            return entries;
        });

    /// <summary>
    /// Swaps the whole board in one transaction: if an insert fails, for instance on a duplicate
    /// slot, the delete is rolled back too and the old board stays. An empty sequence leaves an
    /// empty board.
    /// </summary>
    public void ReplaceLuck(IEnumerable<LuckEntry> entries) =>
        database.Write((c, t) =>
        {
            c.Run(t, "DELETE FROM luck");
            // The sequence is enumerated with the database lock held, so a lazy one does its work
            // inside the transaction.
            foreach (var entry in entries)
                c.Run(t, "INSERT INTO luck (slot, type, amount, claimed) VALUES ($slot, $type, $amount, $claimed)",
                    ("$slot", entry.Slot), ("$type", entry.Type), ("$amount", entry.Amount), ("$claimed", entry.Claimed ? 1 : 0));
        });

    /// <summary>Marks a luck slot claimed; false when the board has no such slot.</summary>
    public bool ClaimLuck(int slot) =>
        database.Write((c, t) => c.Run(t, "UPDATE luck SET claimed = 1 WHERE slot = $slot", ("$slot", slot)) > 0);

    /// <summary>Records a redeem request: the address, the kind paid out (-1 when unknown) and its value.</summary>
    public void RecordRedeem(string payId, int kind, double value) =>
        database.Write((c, t) => c.Run(t, "INSERT INTO redeem_requests (time_utc, pay_id, kind, value) VALUES ($time, $payId, $kind, $value)",
            ("$time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)), ("$payId", payId), ("$kind", kind), ("$value", value)));

    /// <summary>The latest redeem requests, newest first.</summary>
    public IReadOnlyList<RedeemRequest> RedeemRequests(int count) =>
        database.Read(c =>
        {
            // Ordered by the growing id rather than the time text, so a changed system clock can't
            // reorder requests. SQLite treats a negative limit as no limit.
            using var command = c.Command("SELECT time_utc, pay_id, kind, value FROM redeem_requests ORDER BY id DESC LIMIT $count",
                ("$count", count));
            using var reader = command.ExecuteReader();
            var rows = new List<RedeemRequest>();
            while (reader.Read()) rows.Add(new RedeemRequest(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetDouble(3)));
            return (IReadOnlyList<RedeemRequest>)rows;
        });

    /// <summary>
    /// COUNT yields one row even for an empty table, so this gives 0 there.
    /// </summary>
    public int RedeemRequestCount() =>
        database.Read(c => Convert.ToInt32(c.Scalar(null, "SELECT COUNT(*) FROM redeem_requests"), CultureInfo.InvariantCulture));

    /// <summary>Forgets everything: balances, pieces, counters, the luck board, redeem requests and statistics.</summary>
    public void ResetAll() =>
        database.Write((c, t) => c.Run(t, """
            DELETE FROM balances; DELETE FROM pieces; DELETE FROM counters; DELETE FROM luck;
            DELETE FROM redeem_requests; DELETE FROM events;
            """));
}
