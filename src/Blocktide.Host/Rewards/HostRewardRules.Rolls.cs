/*
 * Answers the game's reward requests by rolling on the tables of a level band and passing the
 * result to the callback by name, or returning it in the case of GetBlockReward. Calls that name a
 * level go through BandOf, which remembers it, so rolls that use CurrentBand follow the level
 * named last. Forced outcomes in the configuration take precedence over the band's tables for box,
 * slot and wheel. A rolled piece is only picked here, not recorded as collected.
 */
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
                // The roller yields whole ten-thousandths, so a draw of 0.12346 becomes 1235 and
                // returns as 0.1235 dollars.
                return _roller.HostDollars(band.BlockDollar.Min, band.BlockDollar.Max) / HostCodes.DollarScale;
            case HostCodes.Coin or HostCodes.SecondCoin:
                return _roller.Whole(band.BlockCoin.Min, band.BlockCoin.Max);
            default:
                Log.Warning($"Host: GetBlockReward({type}): only dollar and coin pieces have an amount");
                return 0;
        }
    }

    public void GetBlockGiftReward(JavaProxy callback) => DeliverPlain(callback, _roller.Roll(CurrentBand.Gift));

    public void GetBoxReward(JavaProxy callback)
    {
        // A forced list is dealt in order and wraps: three items give 0, 1, 2, 0. The counter
        // moves only while such a list is set.
        var forced = _config.Forced.Box;
        DeliverPlain(callback, forced is { Count: > 0 } ? _roller.Roll(forced[_boxCardsDealt++ % forced.Count]) : _roller.Roll(CurrentBand.Box));
    }

    /// <summary>A slot machine outcome; a known <paramref name="type"/> asks for a prize of that kind.</summary>
    public void GetSlotReward(bool isAgain, int level, JavaProxy callback, int type)
    {
        var band = BandOf(level);
        // A known kind wins over a forced outcome, and that over the band's weighted table.
        var reward = HostCodes.IsKnown(type) ? _roller.Roll(EntryOfKind(band, type))
            : _config.Forced.Slot is { } forced ? _roller.Roll(forced)
            : _roller.Roll(band.Slot);
        GameCallbacks.Deliver(callback, SlotCallback, reward.Type, reward.Amount, _roller.DoubleUnit(band.DoubleUnits),
            reward.IsBig, _roller.Chance(band.NeedRewardChance));
    }

    /// <summary>A new materia bubble for bubble <paramref name="index"/>, of another kind than the one it replaces.</summary>
    public void GetChipReward(int index, int type, float num, JavaProxy callback) =>
        DeliverPlain(callback, _roller.Roll(CurrentBand.Chip, avoid: HostCodes.IsKnown(type) ? [type] : null));

    /// <summary>The lucky wheel: eight prizes and the winning segment, through <c>OnSpanCallback</c>.</summary>
    public void GetSpandReward(JavaProxy callback)
    {
        var spin = CurrentBand.Spin;
        // Shared by all segments, so two of the same piece kind show different pieces while enough
        // are missing.
        var piecesTaken = new HashSet<int>();
        var args = new List<object?>();
        foreach (var segment in spin.Segments)
        {
            var prize = _roller.Roll(segment, piecesTaken: piecesTaken);
            args.AddRange([prize.Type, prize.Amount, prize.IsBig]);
        }
        // A forced index outside the segments, such as -1, is ignored and the weighted draw
        // decides.
        args.Add(_config.Forced.SpinIndex is { } index and >= 0 and < SpinConfig.SegmentCount ? index : _roller.SpinIndex(spin));
        GameCallbacks.Deliver(callback, "OnSpanCallback", args.ToArray());
    }

    /// <summary>
    /// Searches slot, box, then gift; a kind in none gets a range of exactly 1, which is one coin
    /// or 10000 host units for a dollar.
    /// </summary>
    private static RewardEntry EntryOfKind(ResolvedBand band, int type) =>
        band.Slot.Concat(band.Box).Concat(band.Gift).FirstOrDefault(e => e.Type == type)
        ?? new RewardEntry { Type = type, Min = 1, Max = 1 };

    /// <summary>
    /// Fills the double unit and need-reward arguments with 0.0 and false, because the slot
    /// callback takes five arguments in a fixed order.
    /// </summary>
    private void DeliverPlain(JavaProxy callback, RolledReward reward) =>
        GameCallbacks.Deliver(callback, SlotCallback, reward.Type, reward.Amount, 0.0, reward.IsBig, false);
}
