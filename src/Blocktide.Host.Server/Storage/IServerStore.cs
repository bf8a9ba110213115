using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Storage;

/// <summary>Everything the host service keeps, the same on every database engine.</summary>
public interface IServerStore : IAsyncDisposable
{
    string Engine { get; }

    Task CreateSchemaAsync();

    Task RegisterDeviceAsync(DeviceRecord device);
    Task<DeviceRecord?> DeviceByTokenHashAsync(string tokenHash);
    Task<DeviceRecord?> DeviceAsync(string deviceId);
    Task TouchDeviceAsync(string deviceId, DateTime utc);

    /// <summary>
    /// Applies one operation in one transaction: an id seen before changes nothing and returns what it returned
    /// then; a roll or a completed ad is spent by one credit only; a spend or redeem never takes more than the
    /// balance holds; a redeem is taken from the balance and queued together.
    /// </summary>
    Task<ApplyOutcome> ApplyAsync(string deviceId, LedgerEntry entry, DateTime utc);

    Task<IReadOnlyDictionary<int, long>> BalancesAsync(string deviceId);
    Task<IReadOnlyList<RedeemRecord>> RedeemsAsync(string? deviceId = null, string? status = null, int limit = 500);

    /// <summary>Marks a queued redeem paid, or rejects it and returns its amount to the balance, in one transaction; false when it was not queued.</summary>
    Task<bool> ResolveRedeemAsync(long redeemId, bool approve, DateTime utc);

    Task<SettingVersion?> SettingAsync(string name, long? version = null);
    Task<SettingVersion> AddSettingVersionAsync(string name, string body, DateTime utc);
    Task<IReadOnlyList<SettingVersion>> SettingHistoryAsync(string name, int limit = 10);

    Task<string?> OperatorHashAsync(string name);

    /// <summary>Creates the operator account; false when one already exists.</summary>
    Task<bool> CreateOperatorAsync(string name, string passwordHash);
    Task<bool> HasOperatorAsync();

    Task<IReadOnlyList<PlayerRow>> PlayersAsync(int limit = 200);
    Task<int> PlayerCountAsync();
    Task<IReadOnlyList<DailyCount>> DailyCountsAsync(string fromDay);
    Task<IReadOnlyList<RefusedOperation>> RefusalsAsync(int limit = 50);

    /// <summary>Every applied credit, spend and redeem of a device summed by the balance it changes (credits positive); for checking balances.</summary>
    Task<IReadOnlyDictionary<int, long>> AppliedSumsAsync(string deviceId);
    Task<long> AppliedCountAsync(string deviceId, string opId);
}
