using System.Globalization;
using Blocktide.Host.Rewards;
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>
/// Redeems in two steps, each one transaction: <see cref="Reserve"/> takes the threshold out of the kind's balance
/// (<see cref="HostCodes.BalanceOf"/>), or the whole set of pieces, and holds it; <see cref="Request"/> turns the held
/// redeem into a redeem request of that kind. A redeem held when the process ended is returned by
/// <see cref="ReturnHeld"/> on the next start, so a redeem is paid out whole or not at all.
/// </summary>
public sealed class RedeemLedger(HostDatabase database)
{
    /// <summary>
    /// Holds <paramref name="units"/> of a balance, or, with <paramref name="pieceNeed"/>, every piece of a piece kind
    /// when at least that many are held; <paramref name="reward"/> is what the request will pay. A redeem already held
    /// goes back to its balance first. Null, with the reason, when the balance is short of the threshold.
    /// </summary>
    public (Reservation? Held, string? Refusal) Reserve(int type, long units, int? pieceNeed, double reward) =>
        database.Write((c, t) =>
        {
            foreach (var stale in Held(c, t)) Return(c, t, stale, "a newer redeem");
            IReadOnlyList<int> pieces = [];
            if (pieceNeed is { } need)
            {
                pieces = PiecesOf(c, t, type);
                if (pieces.Count < need) return (null, $"{pieces.Count} of the {need} pieces are held");
                c.Run(t, "DELETE FROM pieces WHERE type = $type", ("$type", type));
            }
            else
            {
                var balance = OperationLog.Units(c, t, HostCodes.BalanceOf(type));
                if (balance < units) return (null, $"the balance holds {balance} units, less than the {units} a redeem needs");
                OperationLog.SetUnits(c, t, HostCodes.BalanceOf(type), balance - units);
            }
            var held = new Reservation(OperationLog.NewId(), OperationLog.Now(), type, units, pieces, reward);
            c.Run(t, "INSERT INTO reservations (id, time_utc, type, units, pieces, reward) VALUES ($id, $time, $type, $units, $pieces, $reward)",
                ("$id", held.Id), ("$time", held.TimeUtc), ("$type", type), ("$units", units),
                ("$pieces", string.Join(',', pieces)), ("$reward", reward));
            OperationLog.Record(c, t, held.Id, OperationKinds.Reserve, HostCodes.BalanceOf(type), pieceNeed == null ? units : pieces.Count, "redeem");
            return ((Reservation?)held, (string?)null);
        });

    /// <summary>Turns the held redeem into a request for <paramref name="payId"/>; null when no redeem is held.</summary>
    public RedeemRequest? Request(string payId) =>
        database.Write((c, t) =>
        {
            if (Held(c, t).LastOrDefault() is not { } held) return null;
            var request = new RedeemRequest(OperationLog.Now(), payId, held.Type, held.Reward, held.Id);
            c.Run(t, "INSERT INTO redeem_requests (time_utc, pay_id, kind, value, operation_id) VALUES ($time, $payId, $kind, $value, $operation)",
                ("$time", request.TimeUtc), ("$payId", payId), ("$kind", held.Type), ("$value", held.Reward), ("$operation", held.Id));
            c.Run(t, "DELETE FROM reservations WHERE id = $id", ("$id", held.Id));
            OperationLog.Record(c, t, held.Id + "/" + OperationKinds.Redeem, OperationKinds.Redeem, held.Type,
                held.Pieces.Count > 0 ? held.Pieces.Count : held.Units, "redeem");
            return request;
        });

    /// <summary>Returns every held redeem to its balance (pieces back to the set); the ones returned.</summary>
    public IReadOnlyList<Reservation> ReturnHeld(string reason) =>
        database.Write((c, t) =>
        {
            var held = Held(c, t);
            foreach (var reservation in held) Return(c, t, reservation, reason);
            return held;
        });

    public IReadOnlyList<Reservation> Held() => database.Read(c => Held(c, null));

    /// <summary>The latest redeem requests, newest first.</summary>
    public IReadOnlyList<RedeemRequest> Requests(int count) =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT time_utc, pay_id, kind, value, operation_id FROM redeem_requests ORDER BY id DESC LIMIT $count",
                ("$count", count));
            using var reader = command.ExecuteReader();
            var rows = new List<RedeemRequest>();
            while (reader.Read())
                rows.Add(new RedeemRequest(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetDouble(3),
                    reader.IsDBNull(4) ? null : reader.GetString(4)));
            return (IReadOnlyList<RedeemRequest>)rows;
        });

    public int RequestCount() =>
        database.Read(c => Convert.ToInt32(c.Scalar(null, "SELECT COUNT(*) FROM redeem_requests"), CultureInfo.InvariantCulture));

    private static void Return(SqliteConnection c, SqliteTransaction t, Reservation held, string reason)
    {
        foreach (var piece in held.Pieces)
            c.Run(t, "INSERT OR IGNORE INTO pieces (type, piece) VALUES ($type, $piece)", ("$type", held.Type), ("$piece", piece));
        var balance = HostCodes.BalanceOf(held.Type);
        if (held.Pieces.Count == 0) OperationLog.SetUnits(c, t, balance, OperationLog.Units(c, t, balance) + held.Units);
        c.Run(t, "DELETE FROM reservations WHERE id = $id", ("$id", held.Id));
        OperationLog.Record(c, t, held.Id + "/" + OperationKinds.Release, OperationKinds.Release, balance,
            held.Pieces.Count > 0 ? held.Pieces.Count : held.Units, reason);
    }

    private static List<Reservation> Held(SqliteConnection c, SqliteTransaction? t)
    {
        using var command = c.Command(t, "SELECT id, time_utc, type, units, pieces, reward FROM reservations ORDER BY rowid");
        using var reader = command.ExecuteReader();
        var held = new List<Reservation>();
        while (reader.Read())
            held.Add(new Reservation(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt64(3),
                reader.GetString(4).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToList(),
                reader.GetDouble(5)));
        return held;
    }

    private static List<int> PiecesOf(SqliteConnection c, SqliteTransaction t, int type)
    {
        using var command = c.Command(t, "SELECT piece FROM pieces WHERE type = $type ORDER BY piece", ("$type", type));
        using var reader = command.ExecuteReader();
        var pieces = new List<int>();
        while (reader.Read()) pieces.Add(reader.GetInt32(0));
        return pieces;
    }
}
