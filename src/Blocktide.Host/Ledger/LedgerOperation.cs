namespace Blocktide.Host.Ledger;

/// <summary>
/// One change the ledger applied, in the order applied (<see cref="Seq"/>). The id makes it happen once: applying an
/// operation whose id is already recorded changes nothing, so a record can be sent again (a retry, a sync) safely.
/// <see cref="Amount"/> is in ledger units (<see cref="LedgerUnits"/>) for balances, the piece index for
/// <see cref="OperationKinds.Piece"/>, and the count of pieces for a piece kind's redeem.
/// </summary>
public sealed record LedgerOperation(long Seq, string Id, string TimeUtc, string Kind, int Type, long Amount, string Reason);

/// <summary>What an operation did.</summary>
public static class OperationKinds
{
    /// <summary>A balance went up (credit) or down (spend) by the amount.</summary>
    public const string Add = "add";

    /// <summary>A piece of a piece kind was collected.</summary>
    public const string Piece = "piece";

    /// <summary>A redeem took the amount (or the pieces) out of the balance and holds it until its request is made.</summary>
    public const string Reserve = "reserve";

    /// <summary>A held redeem became a redeem request.</summary>
    public const string Redeem = "redeem";

    /// <summary>A held redeem went back to the balance (its request was never made).</summary>
    public const string Release = "release";

    /// <summary>A balance was emptied (the end of a materia event); the amount is what it held, negative.</summary>
    public const string Clear = "clear";
}
