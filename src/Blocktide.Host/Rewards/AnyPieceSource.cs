namespace Blocktide.Host.Rewards;

/// <summary>
/// Pieces drawn without knowing which the player holds. It draws as many numbers as the player's piece book does,
/// so every other value of the same roll comes out the same; only the piece's index may differ.
/// </summary>
internal sealed class AnyPieceSource(IReadOnlyDictionary<int, int> pieceCounts, HostRandom random) : IPieceSource
{
    public bool IsPieceKind(int type) => pieceCounts.ContainsKey(type);

    public int PickMissing(int type, ICollection<int>? exclude = null) => random.Between(0, pieceCounts[type] - 1);
}
