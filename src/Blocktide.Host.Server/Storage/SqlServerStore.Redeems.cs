/*
 * Lists redeem requests and settles the queued ones. The amount was already taken when the request
 * was queued, so approval only changes the status, while rejection also returns the amount in the
 * same transaction.
 */
using System.Data.Common;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Server.Storage;

internal sealed partial class SqlServerStore
{
    /// <summary>
    /// ReadRedeem reads these by position; change the order in both places together.
    /// </summary>
    private const string RedeemColumns = "id, device_id, op_id, kind, amount, pay_id, status, requested, resolved";

    public Task<IReadOnlyList<RedeemRecord>> RedeemsAsync(string? deviceId = null, string? status = null, int limit = 500)
    {
        // Keeps the WHERE clause valid when no filter is given. Only fixed text is joined in; the
        // values travel as parameters.
        var where = new List<string> { "1 = 1" };
        if (deviceId != null) where.Add("device_id = @device");
        if (status != null) where.Add("status = @status");
        return ReadAsync<IReadOnlyList<RedeemRecord>>(async c => await c.QueryAsync(null,
            $"SELECT {RedeemColumns} FROM redeems WHERE {string.Join(" AND ", where)} ORDER BY id DESC LIMIT @limit",
            ReadRedeem, ("@device", deviceId ?? ""), ("@status", status ?? ""), ("@limit", (long)limit)));
    }

    public Task<bool> ResolveRedeemAsync(long redeemId, bool approve, DateTime utc) =>
        engine.InTransactionAsync(async (c, t) =>
        {
            // Only a queued row matches, so a second call, or an unknown id, gets no row back and
            // returns false without returning the amount twice.
            var rows = await c.QueryAsync(t, $"""
                UPDATE redeems SET status = @status, resolved = @time WHERE id = @id AND status = @queued
                RETURNING {RedeemColumns}
                """, ReadRedeem,
                ("@status", approve ? RedeemStatus.Paid : RedeemStatus.Rejected), ("@time", Time(utc)), ("@id", redeemId),
                ("@queued", RedeemStatus.Queued));
            if (rows.Count == 0) return false;
            if (!approve) await AddBalance(c, t, rows[0].DeviceId, HostCodes.BalanceOf(rows[0].Kind), rows[0].Amount);
            return true;
        });

    private static RedeemRecord ReadRedeem(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), (int)r.GetInt64(3),
        r.GetInt64(4), r.GetString(5), r.GetString(6), r.GetString(7), r.IsDBNull(8) ? null : r.GetString(8));
}
