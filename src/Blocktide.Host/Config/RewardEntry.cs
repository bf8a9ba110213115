namespace Blocktide.Host.Config;

/// <summary>One line of a weighted reward table.</summary>
public sealed class RewardEntry
{
    /// <summary>Host code of the kind; -1 for nothing.</summary>
    public int Type { get; set; } = -1;

    public double Weight { get; set; } = 1;

    /// <summary>Amount range; dollars for the dollar kinds, whole units otherwise. Piece kinds ignore it.</summary>
    public double Min { get; set; }
    public double Max { get; set; }

    /// <summary>Chance (0..1) that the roll is presented as a big reward.</summary>
    public double BigChance { get; set; }
}
