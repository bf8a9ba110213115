using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

/// <summary>A level band with every table present.</summary>
internal sealed record ResolvedBand(
    int FromLevel,
    BlockRatioConfig BlockRatio,
    AmountRange BlockDollar,
    AmountRange BlockCoin,
    double NeedRewardChance,
    IReadOnlyList<WeightedValue> DoubleUnits,
    IReadOnlyList<RewardEntry> Slot,
    IReadOnlyList<RewardEntry> Gift,
    IReadOnlyList<RewardEntry> Box,
    IReadOnlyList<RewardEntry> Chip,
    IReadOnlyList<RewardEntry> Luck,
    SpinConfig Spin);
