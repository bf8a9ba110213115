namespace Blocktide.Host.Config;

/// <summary>Redeem rule of one kind: what it pays out and how much of it must be collected first.</summary>
public sealed class BalanceRule
{
    public int Type { get; set; }
    public int RewardCount { get; set; }
    public int NeedCount { get; set; }
}
