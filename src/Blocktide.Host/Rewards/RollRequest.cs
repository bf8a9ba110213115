namespace Blocktide.Host.Rewards;

/// <summary>Which table a reward roll draws from.</summary>
public enum RollTable
{
    Slot,
    Box,
    Gift,
    Chip,
    Spin,
    BlockDollar,
    BlockCoin,
    Luck,
    LuckRandom,
}

/// <summary>
/// Everything a roll depends on besides its random source: the table, the level whose band applies and, for a slot,
/// the kind asked for (for a materia bubble, the kind it replaces; for a luck-board slot, its place on the board);
/// <see cref="HostCodes.Empty"/> for none.
/// </summary>
public readonly record struct RollRequest(RollTable Table, int Level, int Kind = HostCodes.Empty);

/// <summary>
/// What a roll can be credited as: the kind, its amount in host units (one for a piece) and the unit a doubling
/// multiplies it by (0 when the prize cannot be doubled).
/// </summary>
public readonly record struct RollOutcome(int Kind, long Amount, double DoubleUnit)
{
    public bool CanDouble => DoubleUnit > 0;

    /// <summary>The doubled amount, rounded once to whole host units.</summary>
    public long Doubled => (long)Math.Round(Amount * DoubleUnit, MidpointRounding.AwayFromZero);
}
