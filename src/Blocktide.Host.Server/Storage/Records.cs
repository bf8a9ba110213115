namespace Blocktide.Host.Server.Storage;

public sealed record DeviceRecord(string Id, string TokenHash, long Seed, string Created, string? LastSync);

public static class RedeemStatus
{
    public const string Queued = "queued";
    public const string Paid = "paid";
    public const string Rejected = "rejected";
}

public sealed record RedeemRecord(long Id, string DeviceId, string OpId, int Kind, long Amount, string PayId, string Status,
    string Requested, string? Resolved);

/// <summary>One version of a settings document (remote switches, ad settings, reward weights).</summary>
public sealed record SettingVersion(string Name, long Version, string Body, string Created);

public sealed record PlayerRow(string DeviceId, string Created, string? LastSync, IReadOnlyDictionary<int, long> Balances);

/// <summary>How many operations of one type were applied on one day (yyyy-MM-dd).</summary>
public sealed record DailyCount(string Day, string Type, long Count);

public sealed record RefusedOperation(string DeviceId, string OpId, string Type, string Detail, string Time);
