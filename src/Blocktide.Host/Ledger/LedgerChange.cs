namespace Blocktide.Host.Ledger;

/// <summary>What a balance change came to, and the balance after it (host units).</summary>
public readonly record struct LedgerChange(LedgerOutcome Outcome, double Balance, string? Refusal = null)
{
    public bool Changed => Outcome == LedgerOutcome.Applied;
}

public enum LedgerOutcome
{
    /// <summary>The change is in the ledger now.</summary>
    Applied,

    /// <summary>An operation with its id was already applied; nothing changed.</summary>
    Replayed,

    /// <summary>The change was not made (see the refusal): not an amount, past a bound, or more than the balance holds.</summary>
    Refused,
}
