namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>Balance and redeem progress of one reward kind.</summary>
public sealed class Core_PayInfoBean
{
    /// <summary>What the kind pays out when redeemed.</summary>
    public int rewardCount;

    /// <summary>The amount needed to redeem.</summary>
    public int needCount;

    /// <summary><see cref="needCount"/> as the host sent it.</summary>
    public int originNeedCount;

    /// <summary>Collected so far.</summary>
    public float collectCount;

    public static Core_PayInfoBean Create(int rewardCount, int needCount, float collectCount) => new()
    {
        rewardCount = rewardCount,
        needCount = needCount,
        originNeedCount = needCount,
        collectCount = collectCount,
    };
}
