namespace Blocktide.Host.Ledger;

/// <summary>
/// One redeem request: when (UTC, ISO 8601), the address, the kind's host code (-1 unknown) and its value, and the
/// operation that held its amount (none for requests from before redeems were held).
/// </summary>
public sealed record RedeemRequest(string TimeUtc, string PayId, int Kind, double Value, string? OperationId = null);
