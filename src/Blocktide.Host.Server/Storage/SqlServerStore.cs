/*
 * Keeps devices and operators, creates the tables, and holds the helpers the store's other
 * operations share. Reads go through ReadAsync on a short-lived connection without a transaction;
 * writes go through the engine's InTransactionAsync, which also makes them queue where the engine
 * needs it. CreateSchemaAsync has to finish before other calls, as StoreFactory ensures, and
 * disposing the store disposes its engine.
 */
using System.Data.Common;
using System.Globalization;

namespace Blocktide.Host.Server.Storage;

/// <summary>The store over an SQL engine; every statement is written once and runs on SQLite and PostgreSQL alike.</summary>
internal sealed partial class SqlServerStore(SqlEngine engine) : IServerStore
{
    public string Engine => engine.Name;

    public async Task CreateSchemaAsync()
    {
        // This runs at each opening of the store, so statements must tolerate tables that already
        // exist. Each commits alone: a failure keeps the earlier ones.
        foreach (var statement in Schema.Statements(engine))
            await engine.InTransactionAsync(async (c, t) => await c.ExecuteAsync(t, statement));
    }

    /// <summary>
    /// last_sync is not set here; TouchDeviceAsync fills it later.
    /// </summary>
    public Task RegisterDeviceAsync(DeviceRecord device) =>
        engine.InTransactionAsync((c, t) => c.ExecuteAsync(t,
            "INSERT INTO devices (id, token_hash, seed, created) VALUES (@id, @hash, @seed, @created)",
            ("@id", device.Id), ("@hash", device.TokenHash), ("@seed", device.Seed), ("@created", device.Created)));

    public Task<DeviceRecord?> DeviceByTokenHashAsync(string tokenHash) =>
        OneDevice("SELECT id, token_hash, seed, created, last_sync FROM devices WHERE token_hash = @key", tokenHash);

    public Task<DeviceRecord?> DeviceAsync(string deviceId) =>
        OneDevice("SELECT id, token_hash, seed, created, last_sync FROM devices WHERE id = @key", deviceId);

    private async Task<DeviceRecord?> OneDevice(string sql, string key)
    {
        var rows = await ReadAsync(c => c.QueryAsync(null, sql,
            r => new DeviceRecord(r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetString(3), r.IsDBNull(4) ? null : r.GetString(4)),
            ("@key", key)));
        return rows.FirstOrDefault();
    }

    public Task TouchDeviceAsync(string deviceId, DateTime utc) =>
        engine.InTransactionAsync((c, t) => c.ExecuteAsync(t, "UPDATE devices SET last_sync = @time WHERE id = @id",
            ("@time", Time(utc)), ("@id", deviceId)));

    public async Task<string?> OperatorHashAsync(string name) =>
        (string?)await ReadAsync(c => c.ScalarAsync(null, "SELECT password_hash FROM operators WHERE name = @name", ("@name", name)));

    public Task<bool> CreateOperatorAsync(string name, string passwordHash) =>
        engine.InTransactionAsync(async (c, t) =>
        {
            // Only the first operator can be created this way: once one exists, the result is
            // false whatever the name.
            if (Convert.ToInt64(await c.ScalarAsync(t, "SELECT COUNT(*) FROM operators"), CultureInfo.InvariantCulture) > 0) return false;
            await c.ExecuteAsync(t, "INSERT INTO operators (name, password_hash) VALUES (@name, @hash)", ("@name", name), ("@hash", passwordHash));
            return true;
        });

    public async Task<bool> HasOperatorAsync() =>
        Convert.ToInt64(await ReadAsync(c => c.ScalarAsync(null, "SELECT COUNT(*) FROM operators")), CultureInfo.InvariantCulture) > 0;

    /// <summary>
    /// The connection closes when the query's task completes, so the query must return finished
    /// data, not an open reader. Awaiting here, instead of passing the task on, keeps the
    /// connection open until then.
    /// </summary>
    private async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> query)
    {
        await using var connection = await engine.OpenAsync();
        return await query(connection);
    }

    /// <summary>
    /// The round-trip format has a fixed width, so UTC times sort correctly as text.
    /// </summary>
    private static string Time(DateTime utc) => utc.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Nothing is converted, so the caller must pass UTC for the day to change at UTC midnight.
    /// </summary>
    private static string Day(DateTime utc) => utc.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public ValueTask DisposeAsync() => engine.DisposeAsync();
}
