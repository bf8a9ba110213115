using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

/// <summary>The reward tables by level: each band fills the tables it leaves out from the band before it.</summary>
internal sealed class RewardBands
{
    private readonly List<ResolvedBand> _bands = [];

    /// <param name="bands">Bands sorted by their first level.</param>
    /// <param name="fallback">A complete band that fills whatever the first band leaves out.</param>
    public RewardBands(IEnumerable<RewardBand> bands, RewardBand fallback)
    {
        var previous = Complete(fallback);
        foreach (var band in bands)
        {
            previous = new ResolvedBand(
                band.FromLevel,
                band.BlockRatio ?? previous.BlockRatio,
                band.BlockDollar ?? previous.BlockDollar,
                band.BlockCoin ?? previous.BlockCoin,
                band.NeedRewardChance ?? previous.NeedRewardChance,
                band.DoubleUnits ?? previous.DoubleUnits,
                band.Slot ?? previous.Slot,
                band.Gift ?? previous.Gift,
                band.Box ?? previous.Box,
                band.Chip ?? previous.Chip,
                band.Luck ?? previous.Luck,
                band.Spin ?? previous.Spin);
            _bands.Add(previous);
        }
        if (_bands.Count == 0) _bands.Add(previous);
    }

    /// <summary>The band of <paramref name="level"/>; levels below the first band use the first band.</summary>
    public ResolvedBand For(int level) => _bands.LastOrDefault(b => b.FromLevel <= level) ?? _bands[0];

    private static ResolvedBand Complete(RewardBand band) => new(
        band.FromLevel,
        band.BlockRatio ?? Missing<BlockRatioConfig>("blockRatio"),
        band.BlockDollar ?? Missing<AmountRange>("blockDollar"),
        band.BlockCoin ?? Missing<AmountRange>("blockCoin"),
        band.NeedRewardChance ?? Missing<double>("needRewardChance"),
        band.DoubleUnits ?? Missing<List<WeightedValue>>("doubleUnits"),
        band.Slot ?? Missing<List<RewardEntry>>("slot"),
        band.Gift ?? Missing<List<RewardEntry>>("gift"),
        band.Box ?? Missing<List<RewardEntry>>("box"),
        band.Chip ?? Missing<List<RewardEntry>>("chip"),
        band.Luck ?? Missing<List<RewardEntry>>("luck"),
        band.Spin ?? Missing<SpinConfig>("spin"));

    private static T Missing<T>(string table) =>
        throw new InvalidOperationException($"The built-in host configuration's first band lacks {table}");
}
