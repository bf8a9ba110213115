namespace Blocktide.Host.Ledger;

/// <summary>
/// A redeem taken out of its balance and not yet a request: the units held (ledger units), or the pieces of a piece
/// kind, and the value the request will pay.
/// </summary>
public sealed record Reservation(string Id, string TimeUtc, int Type, long Units, IReadOnlyList<int> Pieces, double Reward);
