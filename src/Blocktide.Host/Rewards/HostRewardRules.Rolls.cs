using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

public sealed partial class HostRewardRules
{
    private const string SlotCallback = "OnSlotCallback";

    /// <summary>Reward-piece chances of a level, reported through <c>OnBlcockCallback</c>.</summary>
    public void GetBlcokRatio(int level, JavaProxy callback)
    {
        var ratio = BandOf(level).BlockRatio;
        GameCallbacks.Deliver(callback, "OnBlcockCallback", ratio.DollorRatio, ratio.DollorMaxNum, ratio.CoinRatio,
            ratio.CoinMaxNum, ratio.GiftRatio, ratio.GiftMaxNum);
    }

    /// <summary>The amount of a cleared dollar or coin piece, in dollars or coins.</summary>
    public double GetBlockReward(int type)
    {
        var band = CurrentBand;
        switch (type)
        {
            case HostCodes.Dollar or HostCodes.SecondDollar:
                return RewardDraws.BlockDollar(_roller, band) / HostCodes.DollarScale;
            case HostCodes.Coin or HostCodes.SecondCoin:
                return RewardDraws.BlockCoin(_roller, band);
            default:
                Log.Warning($"Host: GetBlockReward({type}): only dollar and coin pieces have an amount");
                return 0;
        }
    }

    public void GetBlockGiftReward(JavaProxy callback) => DeliverPlain(callback, RewardDraws.Gift(_roller, CurrentBand));

    public void GetBoxReward(JavaProxy callback)
    {
        var forced = _config.Forced.Box;
        DeliverPlain(callback, forced is { Count: > 0 } ? _roller.Roll(forced[_boxCardsDealt++ % forced.Count]) : RewardDraws.Box(_roller, CurrentBand));
    }

    /// <summary>A slot machine outcome; a known <paramref name="type"/> asks for a prize of that kind.</summary>
    public void GetSlotReward(bool isAgain, int level, JavaProxy callback, int type)
    {
        var band = BandOf(level);
        var draw = !HostCodes.IsKnown(type) && _config.Forced.Slot is { } forced
            ? RewardDraws.Slot(_roller, band, forced)
            : RewardDraws.Slot(_roller, band, type);
        GameCallbacks.Deliver(callback, SlotCallback, draw.Reward.Type, draw.Reward.Amount, draw.DoubleUnit,
            draw.Reward.IsBig, draw.NeedReward);
    }

    /// <summary>A new materia bubble for bubble <paramref name="index"/>, of another kind than the one it replaces.</summary>
    public void GetChipReward(int index, int type, float num, JavaProxy callback) =>
        DeliverPlain(callback, RewardDraws.Chip(_roller, CurrentBand, type));

    /// <summary>The lucky wheel: eight prizes and the winning segment, through <c>OnSpanCallback</c>.</summary>
    public void GetSpandReward(JavaProxy callback)
    {
        var draw = RewardDraws.Spin(_roller, CurrentBand);
        var args = new List<object?>();
        foreach (var prize in draw.Segments) args.AddRange([prize.Type, prize.Amount, prize.IsBig]);
        args.Add(_config.Forced.SpinIndex is { } index and >= 0 and < SpinConfig.SegmentCount ? index : draw.Index);
        GameCallbacks.Deliver(callback, "OnSpanCallback", args.ToArray());
    }

    private void DeliverPlain(JavaProxy callback, RolledReward reward) =>
        GameCallbacks.Deliver(callback, SlotCallback, reward.Type, reward.Amount, 0.0, reward.IsBig, false);
}
