/*
 * Stores settings as numbered versions: a change inserts a new row under the next number, and
 * readers take the highest number or ask for an exact one. Earlier bodies therefore stay readable.
 */
using System.Globalization;

namespace Blocktide.Host.Server.Storage;

internal sealed partial class SqlServerStore
{
    /// <summary>
    /// Without a version the highest one is returned; an unknown name or version gives null.
    /// </summary>
    public async Task<SettingVersion?> SettingAsync(string name, long? version = null) =>
        (await ReadAsync(c => c.QueryAsync(null, $"""
            SELECT name, version, body, created FROM settings
            WHERE name = @name {(version == null ? "" : "AND version = @version")} ORDER BY version DESC LIMIT 1
            """, ReadSetting, ("@name", name), ("@version", version ?? 0)))).FirstOrDefault();

    public Task<SettingVersion> AddSettingVersionAsync(string name, string body, DateTime utc) =>
        engine.InTransactionAsync(async (c, t) =>
        {
            // With no rows MAX is NULL and becomes 0, so the first version is 1. Reading and
            // inserting share a transaction; on SQLite the writer turn keeps two calls from
            // getting the same number.
            var latest = Convert.ToInt64(await c.ScalarAsync(t, "SELECT COALESCE(MAX(version), 0) FROM settings WHERE name = @name",
                ("@name", name)), CultureInfo.InvariantCulture);
            var created = new SettingVersion(name, latest + 1, body, Time(utc));
            await c.ExecuteAsync(t, "INSERT INTO settings (name, version, body, created) VALUES (@name, @version, @body, @created)",
                ("@name", name), ("@version", created.Version), ("@body", body), ("@created", created.Created));
            return created;
        });

    public async Task<IReadOnlyList<SettingVersion>> SettingHistoryAsync(string name, int limit = 10) =>
        await ReadAsync(c => c.QueryAsync(null,
            "SELECT name, version, body, created FROM settings WHERE name = @name ORDER BY version DESC LIMIT @limit",
            ReadSetting, ("@name", name), ("@limit", (long)limit)));

    /// <summary>
    /// Both queries must select these four columns in this order.
    /// </summary>
    private static SettingVersion ReadSetting(System.Data.Common.DbDataReader r) =>
        new(r.GetString(0), r.GetInt64(1), r.GetString(2), r.GetString(3));
}
