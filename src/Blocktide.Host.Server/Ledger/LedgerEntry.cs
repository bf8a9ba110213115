namespace Blocktide.Host.Server.Ledger;

/// <summary>The kinds of operation a device sends.</summary>
public static class OperationTypes
{
    public const string Credit = "credit";
    public const string Spend = "spend";
    public const string Redeem = "redeem";
    public const string AdShown = "ad-shown";
    public const string AdCompleted = "ad-completed";

    public static readonly IReadOnlySet<string> All = new HashSet<string> { Credit, Spend, Redeem, AdShown, AdCompleted };
}

/// <summary>
/// One operation of a device as the ledger applies it: its id (applied at most once), what it does and, for a
/// credit, the rolls it is paid from and the completed ad a doubling spends.
/// </summary>
/// <param name="Amount">Host units: credited for a credit, taken for a spend or a redeem.</param>
public sealed record LedgerEntry(string OpId, string Type, int Kind, long Amount)
{
    public IReadOnlyList<long> Rolls { get; init; } = [];
    public string? AdOpId { get; init; }
    public string? PayId { get; init; }

    /// <summary>Why the operation is refused before it reaches the balances; null when it is not.</summary>
    public string? Refusal { get; init; }
}

public static class OperationStatus
{
    public const string Applied = "applied";
    public const string Refused = "refused";
}

/// <param name="Replayed">True when the operation had been seen before and nothing changed now.</param>
public sealed record ApplyOutcome(string OpId, string Status, string Detail, bool Replayed)
{
    public bool Applied => Status == OperationStatus.Applied;
}
