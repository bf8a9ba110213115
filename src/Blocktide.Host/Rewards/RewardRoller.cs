using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

/// <summary>Draws rewards from weighted tables and gives each the amount of its kind.</summary>
internal sealed class RewardRoller(HostRandom random, IPieceSource pieces)
{
    /// <summary>
    /// One reward from <paramref name="table"/>. Entries whose kind is in <paramref name="avoid"/> are passed over
    /// while others remain; piece kinds hand out a piece not in <paramref name="piecesTaken"/>, which is updated.
    /// </summary>
    public RolledReward Roll(IReadOnlyList<RewardEntry> table, ICollection<int>? avoid = null, ICollection<int>? piecesTaken = null)
    {
        var candidates = avoid == null ? table : table.Where(e => !avoid.Contains(e.Type)).ToList();
        if (candidates.Count == 0) candidates = table;
        var entry = candidates[Math.Max(0, random.Weighted(candidates, e => e.Weight))];
        return Roll(entry, piecesTaken);
    }

    public RolledReward Roll(RewardEntry entry, ICollection<int>? piecesTaken = null) =>
        new(entry.Type, Amount(entry, piecesTaken), random.Chance(entry.BigChance));

    private double Amount(RewardEntry entry, ICollection<int>? piecesTaken)
    {
        if (entry.Type == HostCodes.Empty) return 0;
        if (pieces.IsPieceKind(entry.Type))
        {
            var piece = pieces.PickMissing(entry.Type, piecesTaken);
            piecesTaken?.Add(piece);
            return piece;
        }
        return HostCodes.IsDollar(entry.Type) ? HostDollars(entry.Min, entry.Max) : Whole(entry.Min, entry.Max);
    }

    /// <summary>
    /// An amount from a range written in dollars, in ten-thousandths as the interface carries it, paying whole cents:
    /// every cent of the range equally likely; a range holding no whole cent pays the cent nearest its minimum.
    /// </summary>
    public double HostDollars(double min, double max) => Whole(min * CentsPerDollar, max * CentsPerDollar) * (HostCodes.DollarScale / CentsPerDollar);

    private const double CentsPerDollar = 100;

    /// <summary>A whole number in the range, every value equally likely.</summary>
    public double Whole(double min, double max)
    {
        var low = (int)Math.Ceiling(min);
        var high = (int)Math.Floor(max);
        return low <= high ? random.Between(low, high) : Math.Round(min);
    }

    public double DoubleUnit(IReadOnlyList<WeightedValue> units) => units[Math.Max(0, random.Weighted(units, u => u.Weight))].Value;

    public int SpinIndex(SpinConfig spin) => Math.Max(0, random.Weighted(spin.IndexWeights, w => w));

    public bool Chance(double chance) => random.Chance(chance);

    public int Between(int min, int max) => random.Between(min, max);
}
