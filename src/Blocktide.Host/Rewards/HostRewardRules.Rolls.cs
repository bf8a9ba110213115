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
        switch (type)
        {
            case HostCodes.Dollar or HostCodes.SecondDollar:
                return Roll(new RollRequest(RollTable.BlockDollar, _level, type)).Block / HostCodes.DollarScale;
            case HostCodes.Coin or HostCodes.SecondCoin:
                return Roll(new RollRequest(RollTable.BlockCoin, _level, type)).Block;
            default:
                Log.Warning($"Host: GetBlockReward({type}): only dollar and coin pieces have an amount");
                return 0;
        }
    }

    public void GetBlockGiftReward(JavaProxy callback) => DeliverPlain(callback, Roll(new RollRequest(RollTable.Gift, _level)).Plain!.Value);

    public void GetBoxReward(JavaProxy callback)
    {
        var forced = _config.Forced.Box;
        DeliverPlain(callback, forced is { Count: > 0 } ? _roller.Roll(forced[_boxCardsDealt++ % forced.Count])
            : Roll(new RollRequest(RollTable.Box, _level)).Plain!.Value);
    }

    /// <summary>A slot machine outcome; a known <paramref name="type"/> asks for a prize of that kind.</summary>
    public void GetSlotReward(bool isAgain, int level, JavaProxy callback, int type)
    {
        var band = BandOf(level);
        var draw = !HostCodes.IsKnown(type) && _config.Forced.Slot is { } forced
            ? RewardDraws.Slot(_roller, band, forced)
            : Roll(new RollRequest(RollTable.Slot, level, type)).Slot!.Value;
        GameCallbacks.Deliver(callback, SlotCallback, draw.Reward.Type, draw.Reward.Amount, draw.DoubleUnit,
            draw.Reward.IsBig, draw.NeedReward);
    }

    /// <summary>A new materia bubble for bubble <paramref name="index"/>, of another kind than the one it replaces.</summary>
    public void GetChipReward(int index, int type, float num, JavaProxy callback) =>
        DeliverPlain(callback, Roll(new RollRequest(RollTable.Chip, _level, type)).Plain!.Value);

    /// <summary>The lucky wheel: eight prizes and the winning segment, through <c>OnSpanCallback</c>.</summary>
    public void GetSpandReward(JavaProxy callback)
    {
        var draw = Roll(new RollRequest(RollTable.Spin, _level)).Spin!.Value;
        var args = new List<object?>();
        foreach (var prize in draw.Segments) args.AddRange([prize.Type, prize.Amount, prize.IsBig]);
        args.Add(_config.Forced.SpinIndex is { } index and >= 0 and < SpinConfig.SegmentCount ? index : draw.Index);
        GameCallbacks.Deliver(callback, "OnSpanCallback", args.ToArray());
    }

    /// <summary>
    /// One reward roll. With a host server attached it is the next roll of the device's stream, so the server can
    /// draw it again and check the credit it pays; otherwise it comes from the host's own random source.
    /// </summary>
    private RollDraw Roll(RollRequest request, ICollection<int>? kindsBefore = null)
    {
        var band = _bands.For(request.Level);
        if (Rolls?.Next() is not { } next) return RollRedraw.Drawn(_roller, band, request, _config.PieceCounts, kindsBefore);
        var roller = new RewardRoller(next.Random, new PieceBook(_ledger, _config.PieceCounts, next.Random));
        var draw = RollRedraw.Drawn(roller, band, request, _config.PieceCounts, kindsBefore);
        Rolls.Drawn(next.Index, request, draw.Outcome);
        return draw;
    }

    /// <summary>
    /// Fills the double unit and need-reward arguments with 0.0 and false, because the slot
    /// callback takes five arguments in a fixed order.
    /// </summary>
    private void DeliverPlain(JavaProxy callback, RolledReward reward) =>
        GameCallbacks.Deliver(callback, SlotCallback, reward.Type, reward.Amount, 0.0, reward.IsBig, false);
}
