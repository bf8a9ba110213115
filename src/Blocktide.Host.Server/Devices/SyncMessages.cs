using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Devices;

public sealed record Registration(string DeviceId, string Token, long Seed);

/// <param name="Versions">The version of each settings document the device holds; newer ones come back whole.</param>
public sealed record SyncRequest(IReadOnlyList<DeviceOperation>? Operations, IReadOnlyDictionary<string, long>? Versions);

public sealed record SettingDocument(long Version, string Body);

public sealed record RedeemState(string OpId, int Kind, long Amount, string Status);

public sealed record SyncResponse(
    IReadOnlyList<ApplyOutcome> Results,
    IReadOnlyDictionary<int, long> Balances,
    IReadOnlyDictionary<string, SettingDocument> Settings,
    IReadOnlyList<RedeemState> Redeems,
    long Seed);
