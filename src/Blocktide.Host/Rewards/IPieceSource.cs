namespace Blocktide.Host.Rewards;

/// <summary>Where a roll of a kind collected piece by piece finds the piece it hands out.</summary>
internal interface IPieceSource
{
    bool IsPieceKind(int type);

    /// <summary>A piece to hand out, not in <paramref name="exclude"/>; draws exactly one number from the roll's random source.</summary>
    int PickMissing(int type, ICollection<int>? exclude = null);
}
