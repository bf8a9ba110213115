/*
 * Read-only queries that list players, count operations per day and show recent refusals. They go
 * through ReadAsync, which opens a connection per query, so a player list is put together from
 * several reads and is not one snapshot.
 */
using System.Globalization;
using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Storage;

internal sealed partial class SqlServerStore
{
    public async Task<IReadOnlyList<PlayerRow>> PlayersAsync(int limit = 200)
    {
        // A device that has not synced yet is sorted by its creation time instead of by NULL.
        var devices = await ReadAsync(c => c.QueryAsync(null,
            "SELECT id, created, last_sync FROM devices ORDER BY COALESCE(last_sync, created) DESC LIMIT @limit",
            r => (Id: r.GetString(0), Created: r.GetString(1), LastSync: r.IsDBNull(2) ? null : r.GetString(2)),
            ("@limit", (long)limit)));
        var players = new List<PlayerRow>();
        // One more query per device: 200 devices cost 201 reads.
        foreach (var device in devices)
            players.Add(new PlayerRow(device.Id, device.Created, device.LastSync, await BalancesAsync(device.Id)));
        return players;
    }

    public async Task<int> PlayerCountAsync() =>
        Convert.ToInt32(await ReadAsync(c => c.ScalarAsync(null, "SELECT COUNT(*) FROM devices")), CultureInfo.InvariantCulture);

    /// <summary>
    /// Days are compared as text, so fromDay needs the yyyy-MM-dd form that Day writes. A type with
    /// no applied operation on a day has no row, not a zero.
    /// </summary>
    public async Task<IReadOnlyList<DailyCount>> DailyCountsAsync(string fromDay) =>
        await ReadAsync(c => c.QueryAsync(null, """
            SELECT day, type, COUNT(*) FROM operations
            WHERE day >= @from AND status = @applied AND type IN (@shown, @completed, @redeem)
            GROUP BY day, type ORDER BY day
            """, r => new DailyCount(r.GetString(0), r.GetString(1), r.GetInt64(2)),
            ("@from", fromDay), ("@applied", OperationStatus.Applied), ("@shown", OperationTypes.AdShown),
            ("@completed", OperationTypes.AdCompleted), ("@redeem", OperationTypes.Redeem)));

    /// <summary>
    /// Time stores a fixed-width text, so ordering by it puts the newest refusal first.
    /// </summary>
    public async Task<IReadOnlyList<RefusedOperation>> RefusalsAsync(int limit = 50) =>
        await ReadAsync(c => c.QueryAsync(null,
            "SELECT device_id, op_id, type, detail, time FROM operations WHERE status = @refused ORDER BY time DESC LIMIT @limit",
            r => new RefusedOperation(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)),
            ("@refused", OperationStatus.Refused), ("@limit", (long)limit)));
}
