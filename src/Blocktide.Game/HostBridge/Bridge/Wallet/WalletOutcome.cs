namespace Blocktide.Game.Bridge;

/// <summary>What became of a balance change; the first three are the host's answer codes.</summary>
public enum WalletOutcome
{
    /// <summary>The change is in the ledger.</summary>
    Applied = 0,

    /// <summary>The same operation was applied before; nothing changed again.</summary>
    Replayed = 1,

    /// <summary>The host would not make the change (not an amount, past a bound, more than the balance holds).</summary>
    Refused = 2,

    /// <summary>The change could not be written; a credit is kept and sent again with the same operation.</summary>
    Failed = 3,
}

/// <summary>What became of a redeem.</summary>
public enum RedeemOutcome
{
    /// <summary>The threshold left the balance and the request was recorded, together.</summary>
    Requested,

    /// <summary>The balance is short of the threshold (or the kind is not redeemed); nothing changed.</summary>
    Refused,

    /// <summary>The host could not record it; what it held goes back to the balance when the game starts again.</summary>
    Failed,

    /// <summary>A host server must take the redeem and could not be reached; the balance stays as it was.</summary>
    NeedsConnection,
}
