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
        return Drawn(new RewardRoller(random, new AnyPieceSource(config.PieceCounts, random)), _bands.For(request.Level), request,
            config.PieceCounts).Outcome;
    }

    /// <summary>One roll as the device draws it: what the game is told, and what it may be credited as.</summary>
    internal static RollDraw Drawn(RewardRoller roller, ResolvedBand band, RollRequest request, IReadOnlyDictionary<int, int> pieceCounts)
    {
        RollOutcome Plain(RolledReward reward) =>
            new(reward.Type, pieceCounts.ContainsKey(reward.Type) ? 1 : (long)Math.Round(reward.Amount), 0);

        switch (request.Table)
        {
            case RollTable.Slot:
                var slot = RewardDraws.Slot(roller, band, request.Kind);
                return new RollDraw(Plain(slot.Reward) with { DoubleUnit = slot.DoubleUnit }, Slot: slot);
            case RollTable.Spin:
                var spin = RewardDraws.Spin(roller, band);
                return new RollDraw(spin.Index < spin.Segments.Count ? Plain(spin.Segments[spin.Index]) : Nothing, Spin: spin);
            case RollTable.BlockDollar:
                var dollars = RewardDraws.BlockDollar(roller, band);
                return new RollDraw(new RollOutcome(HostCodes.IsDollar(request.Kind) ? request.Kind : HostCodes.Dollar, (long)dollars, 0), Block: dollars);
            case RollTable.BlockCoin:
                var coins = RewardDraws.BlockCoin(roller, band);
                return new RollDraw(new RollOutcome(request.Kind == HostCodes.SecondCoin ? request.Kind : HostCodes.Coin, (long)coins, 0), Block: coins);
            default:
                var reward = request.Table switch
                {
                    RollTable.Box => RewardDraws.Box(roller, band),
                    RollTable.Gift => RewardDraws.Gift(roller, band),
                    _ => RewardDraws.Chip(roller, band, request.Kind),
                };
                return new RollDraw(Plain(reward), Plain: reward);
        }
    }

    private static readonly RollOutcome Nothing = new(HostCodes.Empty, 0, 0);
}

/// <summary>A roll drawn: its outcome for crediting and, by table, what the game is told.</summary>
internal sealed record RollDraw(
    RollOutcome Outcome,
    RewardDraws.SlotDraw? Slot = null,
    RolledReward? Plain = null,
    RewardDraws.SpinDraw? Spin = null,
    double Block = 0);
