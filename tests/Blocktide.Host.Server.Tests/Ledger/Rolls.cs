using System.Text.Json.Nodes;
using Blocktide.Host.Config;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Tests.Ledger;

/// <summary>Rolls of a seed found by drawing them again, for building honest and forged credits.</summary>
public static class Rolls
{
    public static readonly HostConfig Config = HostConfigLoader.Compose(new JsonObject());

    /// <summary>The first rolls from <paramref name="from"/> on of a slot at level 1 that pay <paramref name="kind"/> and meet <paramref name="also"/>.</summary>
    public static IEnumerable<(RollClaim Claim, RollOutcome Outcome)> Slot(long seed, int kind, Func<RollOutcome, bool>? also = null, long from = 0)
    {
        var redraw = new RollRedraw(Config);
        var stream = new RollStream(seed);
        for (var index = from; ; index++)
        {
            var claim = new RollClaim(index, RollTable.Slot, 1);
            var outcome = redraw.Draw(stream, index, claim.Request);
            if (outcome.Kind == kind && (also?.Invoke(outcome) ?? true)) yield return (claim, outcome);
        }
    }

    public static DeviceOperation Credit(string id, int kind, long amount, params RollClaim[] rolls) =>
        new(id, OperationTypes.Credit, kind, amount, rolls);
}
