/*
 * Applies ledger entries to a device's balances, at most once per operation id, and reads balances
 * and sums back. ApplyAsync claims the id and changes the balances in one transaction; a refusal
 * undoes that and is recorded in a second one. An id that was recorded earlier is answered from
 * its stored row. This relies on unique keys in the tables, since ON CONFLICT DO NOTHING reports a
 * duplicate as zero changed rows.
 */
using System.Data.Common;
using System.Globalization;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Storage;

internal sealed partial class SqlServerStore
{
    /// <summary>
    /// Example: a spend of 50 against a balance of 30 claims its id, fails in TakeBalance and is
    /// rolled back; a second transaction then stores it as refused with "the balance is too low".
    /// Sending the same id again changes nothing and returns that stored refusal, with the
    /// outcome's last argument true.
    /// </summary>
    public async Task<ApplyOutcome> ApplyAsync(string deviceId, LedgerEntry entry, DateTime utc)
    {
        if (entry.Refusal == null)
        {
            var outcome = await engine.InTransactionAsync(async (c, t) =>
            {
                // The claim comes before any balance change, so a repeated id stops here. The null
                // result tells the code below that the id was already taken.
                if (!await Claim(c, t, deviceId, entry, OperationStatus.Applied, "", utc))
                    throw new Rollback<ApplyOutcome?>(null);
                var refusal = await Effect(c, t, deviceId, entry, utc);
                // This must throw, not return: a normal return commits, which would keep the
                // applied claim and any rolls or ad already marked as used.
                if (refusal != null) throw new Rollback<ApplyOutcome?>(new ApplyOutcome(entry.OpId, OperationStatus.Refused, refusal, false));
                return new ApplyOutcome(entry.OpId, OperationStatus.Applied, "", false);
            });
            // A null outcome sets no refusal, so a repeated id skips the next block and goes
            // straight to Recorded.
            if (outcome is { Applied: true }) return outcome;
            // Refused by the balances: nothing of it stays but the record that it was refused.
            if (outcome != null) entry = entry with { Refusal = outcome.Detail };
        }
        // Reached both by entries that came in with a refusal and by those the balances turned
        // down just now.
        if (entry.Refusal != null)
        {
            var recorded = await engine.InTransactionAsync((c, t) =>
                Claim(c, t, deviceId, entry, OperationStatus.Refused, entry.Refusal, utc));
            // False means the id is already recorded, perhaps by another call between the two
            // transactions; that record then decides the answer.
            if (recorded) return new ApplyOutcome(entry.OpId, OperationStatus.Refused, entry.Refusal, false);
        }
        return await Recorded(deviceId, entry.OpId);
    }

    /// <summary>Records the operation's id; false when the id was recorded before.</summary>
    private static async Task<bool> Claim(DbConnection c, DbTransaction t, string deviceId, LedgerEntry entry, string status,
        string detail, DateTime utc) =>
        await c.ExecuteAsync(t, """
            INSERT INTO operations (device_id, op_id, type, kind, amount, status, detail, day, time)
            VALUES (@device, @op, @type, @kind, @amount, @status, @detail, @day, @time) ON CONFLICT DO NOTHING
            """,
            ("@device", deviceId), ("@op", entry.OpId), ("@type", entry.Type), ("@kind", (long)entry.Kind),
            ("@amount", entry.Amount), ("@status", status), ("@detail", detail), ("@day", Day(utc)), ("@time", Time(utc))) == 1;

    /// <summary>Changes the balances for the operation; the reason when it cannot be applied.</summary>
    private static async Task<string?> Effect(DbConnection c, DbTransaction t, string deviceId, LedgerEntry entry, DateTime utc)
    {
        // Balances are keyed by this mapped value, while operations and redeems keep the entry's
        // own kind.
        var balance = HostCodes.BalanceOf(entry.Kind);
        switch (entry.Type)
        {
            case OperationTypes.Credit:
                // A roll counts once. With rolls 4 and 5 where 5 is already used, 4 is inserted, 5
                // changes no row and the reason is returned; the caller's rollback then frees 4
                // again.
                foreach (var roll in entry.Rolls)
                    if (await c.ExecuteAsync(t, "INSERT INTO rolls_used (device_id, roll, op_id) VALUES (@device, @roll, @op) ON CONFLICT DO NOTHING",
                            ("@device", deviceId), ("@roll", roll), ("@op", entry.OpId)) == 0)
                        return $"roll {roll} was credited before";
                // Checked before the balance grows; a credit without an ad id skips it.
                if (entry.AdOpId != null && await SpendAd(c, t, deviceId, entry) is { } adRefusal) return adRefusal;
                await AddBalance(c, t, deviceId, balance, entry.Amount);
                return null;
            case OperationTypes.Spend:
                return await TakeBalance(c, t, deviceId, balance, entry.Amount) ? null : "the balance is too low";
            case OperationTypes.Redeem:
                // The amount leaves the balance as soon as the request is queued, so it cannot be
                // spent while waiting; ResolveRedeemAsync returns it on rejection.
                if (!await TakeBalance(c, t, deviceId, balance, entry.Amount)) return "the balance is too low";
                await c.ExecuteAsync(t, """
                    INSERT INTO redeems (device_id, op_id, kind, amount, pay_id, status, requested)
                    VALUES (@device, @op, @kind, @amount, @pay, @status, @time)
                    """,
                    ("@device", deviceId), ("@op", entry.OpId), ("@kind", (long)entry.Kind), ("@amount", entry.Amount),
                    ("@pay", entry.PayId ?? ""), ("@status", RedeemStatus.Queued), ("@time", Time(utc)));
                return null;
            // Other types change no balance. Their claimed row is the whole effect, and SpendAd
            // later looks for completed ads among those rows.
            default:
                return null;
        }
    }

    /// <summary>
    /// The ad must already be an applied completion of the same device, so that operation has to be
    /// applied before the credit naming it. The insert into ads_used then lets only one credit have
    /// it.
    /// </summary>
    private static async Task<string?> SpendAd(DbConnection c, DbTransaction t, string deviceId, LedgerEntry entry)
    {
        var completed = await c.ScalarAsync(t,
            "SELECT COUNT(*) FROM operations WHERE device_id = @device AND op_id = @ad AND type = @type AND status = @status",
            ("@device", deviceId), ("@ad", entry.AdOpId), ("@type", OperationTypes.AdCompleted), ("@status", OperationStatus.Applied));
        if (Convert.ToInt64(completed, CultureInfo.InvariantCulture) == 0) return "the doubling names no completed ad";
        var spent = await c.ExecuteAsync(t, "INSERT INTO ads_used (device_id, ad_op_id, op_id) VALUES (@device, @ad, @op) ON CONFLICT DO NOTHING",
            ("@device", deviceId), ("@ad", entry.AdOpId), ("@op", entry.OpId));
        return spent == 1 ? null : "the ad was spent on another doubling";
    }

    /// <summary>
    /// Adds to the existing row or creates it: 40 on a balance of 100 gives 140, and on a missing
    /// row 40. It runs in the caller's transaction, so it is undone with the rest.
    /// </summary>
    internal static Task AddBalance(DbConnection c, DbTransaction t, string deviceId, int kind, long amount) =>
        c.ExecuteAsync(t, """
            INSERT INTO balances (device_id, kind, amount) VALUES (@device, @kind, @amount)
            ON CONFLICT (device_id, kind) DO UPDATE SET amount = balances.amount + excluded.amount
            """, ("@device", deviceId), ("@kind", (long)kind), ("@amount", amount));

    /// <summary>
    /// Test and subtraction are one statement, so no other write can come between them. Taking 50
    /// from 50 leaves 0; from 30, or from a missing row, nothing changes and the result is false.
    /// </summary>
    private static async Task<bool> TakeBalance(DbConnection c, DbTransaction t, string deviceId, int kind, long amount) =>
        await c.ExecuteAsync(t, "UPDATE balances SET amount = amount - @amount WHERE device_id = @device AND kind = @kind AND amount >= @amount",
            ("@device", deviceId), ("@kind", (long)kind), ("@amount", amount)) == 1;

    /// <summary>
    /// Runs after the transactions have ended. Finding no row means the claim failed without a
    /// record of the id, so it throws rather than invent an outcome.
    /// </summary>
    private async Task<ApplyOutcome> Recorded(string deviceId, string opId)
    {
        var rows = await ReadAsync(c => c.QueryAsync(null, "SELECT status, detail FROM operations WHERE device_id = @device AND op_id = @op",
            r => new ApplyOutcome(opId, r.GetString(0), r.GetString(1), true), ("@device", deviceId), ("@op", opId)));
        return rows.FirstOrDefault() ?? throw new InvalidOperationException($"operation {opId} is neither new nor recorded");
    }

    /// <summary>
    /// A balance that was never credited has no row and so no key here; callers must read a missing
    /// key as zero.
    /// </summary>
    public async Task<IReadOnlyDictionary<int, long>> BalancesAsync(string deviceId) =>
        (await ReadAsync(c => c.QueryAsync(null, "SELECT kind, amount FROM balances WHERE device_id = @device",
            r => (Kind: (int)r.GetInt64(0), Amount: r.GetInt64(1)), ("@device", deviceId))))
        .ToDictionary(r => r.Kind, r => r.Amount);

    /// <summary>
    /// Recomputes the balances from the operations instead of reading the stored amounts. Credits
    /// of 100, a spend of 30, a paid redeem of 50 and a rejected one of 20 give 20, which is also
    /// what the stored balance reaches.
    /// </summary>
    public async Task<IReadOnlyDictionary<int, long>> AppliedSumsAsync(string deviceId)
    {
        var rows = await ReadAsync(c => c.QueryAsync(null, """
            SELECT o.type, o.kind, o.amount, r.status FROM operations o
            LEFT JOIN redeems r ON r.device_id = o.device_id AND r.op_id = o.op_id
            WHERE o.device_id = @device AND o.status = @applied
            """,
            r => (Type: r.GetString(0), Kind: (int)r.GetInt64(1), Amount: r.GetInt64(2), Redeem: r.IsDBNull(3) ? null : r.GetString(3)),
            ("@device", deviceId), ("@applied", OperationStatus.Applied)));
        var sums = new Dictionary<int, long>();
        foreach (var row in rows)
        {
            // A rejected redeem counts as nothing because its amount was put back without an
            // operation of its own.
            var sign = row.Type switch
            {
                OperationTypes.Credit => 1,
                OperationTypes.Spend => -1,
                OperationTypes.Redeem => row.Redeem == RedeemStatus.Rejected ? 0 : -1,
                _ => 0,
            };
            // Kinds that share a balance are summed together, with the same mapping Effect uses.
            var balance = HostCodes.BalanceOf(row.Kind);
            if (sign != 0) sums[balance] = sums.GetValueOrDefault(balance) + sign * row.Amount;
        }
        return sums;
    }

    public async Task<long> AppliedCountAsync(string deviceId, string opId) =>
        Convert.ToInt64(await ReadAsync(c => c.ScalarAsync(null,
            "SELECT COUNT(*) FROM operations WHERE device_id = @device AND op_id = @op AND status = @applied",
            ("@device", deviceId), ("@op", opId), ("@applied", OperationStatus.Applied))), CultureInfo.InvariantCulture);
}
