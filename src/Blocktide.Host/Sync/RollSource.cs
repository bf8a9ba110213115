using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Sync;

/// <summary>Hands out the next roll of the device's stream (its number kept in the ledger) and notes what it drew.</summary>
internal sealed class RollSource(Func<RollStream?> stream, HostLedger ledger, RollLog log)
{
    private const string Counter = "server_roll_index";

    /// <summary>The random source of the next roll and its number; null while the device has no stream (not registered).</summary>
    public (HostRandom Random, long Index)? Next()
    {
        if (stream() is not { } rolls) return null;
        var index = ledger.Counter(Counter);
        ledger.SetCounter(Counter, index + 1);
        return (rolls.RandomFor(index), index);
    }

    public void Drawn(long index, RollRequest request, RollOutcome outcome) => log.Drawn(index, request, outcome);

    public void Credited(string operationId, int kind, double hostAmount, bool pieceKind) =>
        log.Claim(operationId, kind, (long)Math.Round(hostAmount, MidpointRounding.AwayFromZero), pieceKind);
}
