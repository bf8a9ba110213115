using Blocktide.Host.Config;

namespace Blocktide.Host.Rewards;

/// <summary>
/// Draws a device's roll again from its seed with a given configuration, without the device's ledger: the kind and
/// amount come out as the device drew them; a piece's index is the device's own.
/// </summary>
public sealed class RollRedraw(HostConfig config)
{
    private readonly RewardBands _bands = new(config.Bands, HostConfigLoader.BuiltIn().Bands[0]);

    public RollOutcome Draw(RollStream stream, long index, RollRequest request)
    {
        var random = stream.RandomFor(index);
        var roller = new RewardRoller(random, new AnyPieceSource(config.PieceCounts, random));
        var band = _bands.For(request.Level);
        return request.Table switch
        {
            RollTable.Slot => Slot(RewardDraws.Slot(roller, band, request.Kind)),
            RollTable.Box => Plain(RewardDraws.Box(roller, band)),
            RollTable.Gift => Plain(RewardDraws.Gift(roller, band)),
            RollTable.Chip => Plain(RewardDraws.Chip(roller, band, request.Kind)),
            RollTable.Spin => Spin(RewardDraws.Spin(roller, band)),
            RollTable.BlockDollar => new RollOutcome(HostCodes.Dollar, (long)RewardDraws.BlockDollar(roller, band), 0),
            RollTable.BlockCoin => new RollOutcome(HostCodes.Coin, (long)RewardDraws.BlockCoin(roller, band), 0),
            _ => new RollOutcome(HostCodes.Empty, 0, 0),
        };
    }

    private RollOutcome Slot(RewardDraws.SlotDraw draw) => Plain(draw.Reward) with { DoubleUnit = draw.DoubleUnit };

    private RollOutcome Spin(RewardDraws.SpinDraw draw) =>
        draw.Index < draw.Segments.Count ? Plain(draw.Segments[draw.Index]) : new RollOutcome(HostCodes.Empty, 0, 0);

    private RollOutcome Plain(RolledReward reward) =>
        new(reward.Type, config.PieceCounts.ContainsKey(reward.Type) ? 1 : (long)Math.Round(reward.Amount), 0);
}
