namespace Blocktide.Host.Config;

/// <summary>Reward tables from a level on; tables left out (null) come from the band before.</summary>
public sealed class RewardBand
{
    public int FromLevel { get; set; } = 1;
    public BlockRatioConfig? BlockRatio { get; set; }
    public AmountRange? BlockDollar { get; set; }
    public AmountRange? BlockCoin { get; set; }

    /// <summary>Chance (0..1) that a slot prize asks for an ad before it can be doubled or retried.</summary>
    public double? NeedRewardChance { get; set; }

    public List<WeightedValue>? DoubleUnits { get; set; }
    public List<RewardEntry>? Slot { get; set; }
    public List<RewardEntry>? Gift { get; set; }
    public List<RewardEntry>? Box { get; set; }
    public List<RewardEntry>? Chip { get; set; }
    public List<RewardEntry>? Luck { get; set; }
    public SpinConfig? Spin { get; set; }
}
