using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

/// <summary>
/// What each kind of reward roll draws, in the order it draws it. The local host and the host service both draw
/// through these, so a roll drawn again from the same random source comes out the same.
/// </summary>
internal static class RewardDraws
{
    /// <summary>A slot prize with the doubling unit offered for it and whether the doubling needs an ad.</summary>
    public readonly record struct SlotDraw(RolledReward Reward, double DoubleUnit, bool NeedReward);

    /// <summary>The wheel's eight prizes and the winning segment.</summary>
    public readonly record struct SpinDraw(IReadOnlyList<RolledReward> Segments, int Index);

    /// <summary>A slot outcome; a known <paramref name="askedType"/> asks for a prize of that kind.</summary>
    public static SlotDraw Slot(RewardRoller roller, ResolvedBand band, int askedType) =>
        Slot(roller, band, HostCodes.IsKnown(askedType) ? EntryOfKind(band, askedType) : null);

    /// <summary>A slot outcome from <paramref name="entry"/>, or from the band's slot table without one.</summary>
    public static SlotDraw Slot(RewardRoller roller, ResolvedBand band, RewardEntry? entry)
    {
        var reward = entry != null ? roller.Roll(entry) : roller.Roll(band.Slot);
        return new SlotDraw(reward, roller.DoubleUnit(band.DoubleUnits), roller.Chance(band.NeedRewardChance));
    }

    public static RolledReward Gift(RewardRoller roller, ResolvedBand band) => roller.Roll(band.Gift);

    public static RolledReward Box(RewardRoller roller, ResolvedBand band) => roller.Roll(band.Box);

    /// <summary>A materia bubble of another kind than <paramref name="replacedType"/>.</summary>
    public static RolledReward Chip(RewardRoller roller, ResolvedBand band, int replacedType) =>
        roller.Roll(band.Chip, avoid: HostCodes.IsKnown(replacedType) ? [replacedType] : null);

    public const int LuckSlots = 6;

    /// <summary>One slot of a luck board, of another kind than the slots before it on the board.</summary>
    public static RolledReward LuckSlot(RewardRoller roller, ResolvedBand band, ICollection<int> kindsBefore) =>
        roller.Roll(band.Luck, avoid: kindsBefore);

    /// <summary>Six pieces for a slot or bubble that shows the random-piece picture; the first counts.</summary>
    public static IReadOnlyList<RolledReward> LuckRandom(RewardRoller roller, ResolvedBand band)
    {
        var pieces = band.Luck.Where(e => e.Type != HostCodes.Empty).ToList();
        IReadOnlyList<RewardEntry> table = pieces.Count > 0 ? pieces : band.Luck;
        return Enumerable.Range(0, LuckSlots).Select(_ => roller.Roll(table)).ToList();
    }

    public static SpinDraw Spin(RewardRoller roller, ResolvedBand band)
    {
        var piecesTaken = new HashSet<int>();
        var segments = band.Spin.Segments.Select(segment => roller.Roll(segment, piecesTaken: piecesTaken)).ToList();
        return new SpinDraw(segments, roller.SpinIndex(band.Spin));
    }

    /// <summary>A cleared dollar piece's amount in host units.</summary>
    public static double BlockDollar(RewardRoller roller, ResolvedBand band) =>
        roller.HostDollars(band.BlockDollar.Min, band.BlockDollar.Max);

    public static double BlockCoin(RewardRoller roller, ResolvedBand band) => roller.Whole(band.BlockCoin.Min, band.BlockCoin.Max);

    private static RewardEntry EntryOfKind(ResolvedBand band, int type) =>
        band.Slot.Concat(band.Box).Concat(band.Gift).FirstOrDefault(e => e.Type == type)
        ?? new RewardEntry { Type = type, Min = 1, Max = 1 };
}
