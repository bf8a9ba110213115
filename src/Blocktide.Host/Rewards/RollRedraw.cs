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
        if (request.Table != RollTable.Luck) return DrawOne(stream, index, request, []);
        // A luck board's slots are the rolls just before this one, in order; each avoids the kinds before it.
        var place = request.Kind;
        if (place is < 0 or >= RewardDraws.LuckSlots || index < place) return Nothing;
        var kindsBefore = new List<int>();
        for (var slot = 0; slot < place; slot++)
            kindsBefore.Add(DrawOne(stream, index - place + slot, request with { Kind = slot }, kindsBefore).Kind);
        return DrawOne(stream, index, request, kindsBefore);
    }

    private RollOutcome DrawOne(RollStream stream, long index, RollRequest request, ICollection<int> kindsBefore)
    {
        var random = stream.RandomFor(index);
        return Drawn(new RewardRoller(random, new AnyPieceSource(config.PieceCounts, random)), _bands.For(request.Level), request,
            config.PieceCounts, kindsBefore).Outcome;
    }

    /// <summary>
    /// One roll as the device draws it: what the game is told, and what it may be credited as. A luck-board slot
    /// avoids <paramref name="kindsBefore"/>, the kinds of the slots before it.
    /// </summary>
    internal static RollDraw Drawn(RewardRoller roller, ResolvedBand band, RollRequest request, IReadOnlyDictionary<int, int> pieceCounts,
        ICollection<int>? kindsBefore = null)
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
            case RollTable.LuckRandom:
                var pieces = RewardDraws.LuckRandom(roller, band);
                return new RollDraw(Plain(pieces[0]), Luck: pieces);
            default:
                var reward = request.Table switch
                {
                    RollTable.Box => RewardDraws.Box(roller, band),
                    RollTable.Gift => RewardDraws.Gift(roller, band),
                    RollTable.Luck => RewardDraws.LuckSlot(roller, band, kindsBefore ?? []),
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
    double Block = 0,
    IReadOnlyList<RolledReward>? Luck = null);
