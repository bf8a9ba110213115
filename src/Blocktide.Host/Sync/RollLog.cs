using System.Text.Json.Nodes;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;
using OpenRoll = System.Collections.Generic.LinkedListNode<(long Index, Blocktide.Host.Rewards.RollRequest Request, Blocktide.Host.Rewards.RollOutcome Outcome)>;

namespace Blocktide.Host.Sync;

/// <summary>
/// The rolls drawn from the device's stream that nothing has credited yet, and, for each credit, the rolls that
/// paid it (kept with the ledger, so a sync after a restart still names them). A credit is matched to one open roll
/// of its kind paying exactly that much, else to one whose doubled amount it is, else to the oldest open rolls of its
/// kind that sum to it.
/// A roll of a second tier's kind pays into the first tier's balance (<see cref="HostCodes.BalanceOf"/>), so it counts
/// as that kind.
/// </summary>
internal sealed class RollLog
{
    private const int OpenLimit = 64;

    private readonly HostDatabase _database;
    private readonly LinkedList<(long Index, RollRequest Request, RollOutcome Outcome)> _open = new();
    private readonly object _gate = new();

    public RollLog(HostDatabase database)
    {
        _database = database;
        database.Write((c, t) => c.Run(t, "CREATE TABLE IF NOT EXISTS roll_claims (op_id TEXT PRIMARY KEY, rolls TEXT NOT NULL)"));
    }

    public void Drawn(long index, RollRequest request, RollOutcome outcome)
    {
        if (outcome.Kind == HostCodes.Empty) return;
        lock (_gate)
        {
            _open.AddLast((index, request, outcome));
            // Full, the oldest roll of the same table goes: a flood of cleared pieces leaves a waiting bubble or luck board open.
            if (_open.Count(r => r.Request.Table == request.Table) > OpenLimit)
                _open.Remove(_open.First(r => r.Request.Table == request.Table));
        }
    }

    /// <summary>
    /// Names the rolls that paid the credit <paramref name="opId"/> of <paramref name="hostAmount"/>; false when none
    /// match. A claim the disk refuses throws and leaves its rolls open, so the credit sent again finds them.
    /// </summary>
    public bool Claim(string opId, int kind, long hostAmount, bool pieceKind)
    {
        lock (_gate)
        {
            // Sent again after a failed write, a credit keeps the rolls it named first.
            if (Claims(opId).Count > 0) return true;
            var nodes = Match(kind, hostAmount, pieceKind, out var doubled);
            if (nodes == null) return false;
            _database.Write((c, t) => c.Run(t, "INSERT OR IGNORE INTO roll_claims (op_id, rolls) VALUES ($op, $rolls)",
                ("$op", opId), ("$rolls", ClaimsOf(nodes, doubled).ToJsonString())));
            foreach (var node in nodes) _open.Remove(node);
            return true;
        }
    }

    public JsonArray Claims(string opId) =>
        _database.Read(c => c.Scalar(null, "SELECT rolls FROM roll_claims WHERE op_id = $op", ("$op", opId))) is string json
            ? JsonNode.Parse(json)!.AsArray()
            : [];

    private List<OpenRoll>? Match(int kind, long hostAmount, bool pieceKind, out bool doubled)
    {
        // A roll that paid exactly the amount comes before one whose doubling would: a doubling needs an ad.
        doubled = false;
        if (First(o => SameBalance(o.Kind, kind) && (pieceKind || o.Amount == hostAmount)) is { } exact) return [exact];
        if (pieceKind) return null;
        if (First(o => SameBalance(o.Kind, kind) && o.CanDouble && o.Doubled == hostAmount) is { } twice)
        {
            doubled = true;
            return [twice];
        }
        var run = new List<OpenRoll>();
        long sum = 0;
        for (var node = _open.First; node != null && sum < hostAmount; node = node.Next)
        {
            if (!SameBalance(node.Value.Outcome.Kind, kind)) continue;
            run.Add(node);
            sum += node.Value.Outcome.Amount;
        }
        return sum == hostAmount && run.Count > 0 ? run : null;
    }

    private OpenRoll? First(Func<RollOutcome, bool> pays)
    {
        for (var node = _open.First; node != null; node = node.Next)
            if (pays(node.Value.Outcome)) return node;
        return null;
    }

    private static bool SameBalance(int rolled, int credited) => HostCodes.BalanceOf(rolled) == HostCodes.BalanceOf(credited);

    private static JsonArray ClaimsOf(IEnumerable<OpenRoll> nodes, bool doubled)
    {
        var claims = new JsonArray();
        foreach (var node in nodes)
        {
            var (index, request, _) = node.Value;
            claims.Add(new JsonObject
            {
                ["index"] = index, ["table"] = request.Table.ToString(), ["level"] = request.Level, ["kind"] = request.Kind, ["doubled"] = doubled,
            });
        }
        return claims;
    }
}
