using Blocktide.Engine;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Rewards;

/// <summary>The kinds collected piece by piece (phone, jewellery, watch): which pieces are held and which to hand out.</summary>
internal sealed class PieceBook(HostLedger ledger, IReadOnlyDictionary<int, int> pieceCounts, HostRandom random) : IPieceSource
{
    public bool IsPieceKind(int type) => pieceCounts.ContainsKey(type);

    public int Collected(int type) => ledger.Pieces(type).Count;

    public bool Has(int type, int piece) => ledger.Pieces(type).Contains(piece);

    /// <summary>A piece the player lacks (and that is not in <paramref name="exclude"/>); any piece once the set is complete.</summary>
    public int PickMissing(int type, ICollection<int>? exclude = null)
    {
        var held = ledger.Pieces(type);
        var count = pieceCounts[type];
        var missing = Enumerable.Range(0, count).Where(p => !held.Contains(p) && exclude?.Contains(p) != true).ToList();
        return missing.Count > 0 ? missing[random.Between(0, missing.Count - 1)] : random.Between(0, count - 1);
    }

    /// <summary>
    /// Marks the piece collected as the operation <paramref name="operationId"/>; an index outside the set collects a
    /// missing piece instead. False when nothing changed (the piece was held, or the operation already applied).
    /// </summary>
    public bool Collect(int type, int piece, string reason, string? operationId = null)
    {
        if (piece < 0 || piece >= pieceCounts[type])
        {
            Log.Warning($"Host: piece {piece} of kind {type} does not exist; a missing piece is collected instead");
            return CollectMissing(type, reason, operationId);
        }
        return ledger.AddPiece(type, piece, reason, operationId);
    }

    /// <summary>Collects one piece the player lacks; nothing once the set is complete.</summary>
    public bool CollectMissing(int type, string reason, string? operationId = null)
    {
        var held = ledger.Pieces(type);
        return held.Count < pieceCounts[type] && ledger.AddPiece(type, PickMissing(type), reason, operationId);
    }
}
