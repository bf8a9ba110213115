using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Rewards;

public sealed partial class HostRewardRules
{
    private const int LuckSlots = RewardDraws.LuckSlots;
    private const string LuckCallback = "OnLuckCallback";

    /// <summary>
    /// A new luck board of six pieces of different kinds, kept so that later draws land on unclaimed slots. Each slot
    /// is a roll of its own, so an attached host server can draw the board again and check a slot's credit.
    /// </summary>
    public void GetLuckReward(bool hadReward, JavaProxy callback)
    {
        var kinds = new HashSet<int>();
        var board = new List<LuckEntry>();
        for (var slot = 0; slot < LuckSlots; slot++)
        {
            var piece = Roll(new RollRequest(RollTable.Luck, _level, slot), kinds).Plain!.Value;
            kinds.Add(piece.Type);
            board.Add(new LuckEntry(slot, piece.Type, piece.Amount, false));
        }
        _ledger.ReplaceLuck(board);
        DeliverLuck(callback, board.Select(e => (e.Type, e.Amount)));
    }

    /// <summary>The slot the luck board stops on: one not yet claimed.</summary>
    public int GetLuckIndex()
    {
        var open = _ledger.Luck().Where(e => !e.Claimed).Select(e => e.Slot).ToList();
        if (open.Count > 0) return open[_roller.Between(0, open.Count - 1)];
        Log.Warning("Host: GetLuckIndex with no unclaimed slot on the luck board; any slot is drawn");
        return _roller.Between(0, LuckSlots - 1);
    }

    public void OnluckGet(int index, int type, float num)
    {
        if (!_ledger.ClaimLuck(index))
            Log.Warning($"Host: OnluckGet({index}) names no slot of the luck board");
    }

    /// <summary>A random piece for a luck slot or bubble that shows the random-piece picture; the first of the list counts.</summary>
    public void GetLuckRandomReward(JavaProxy callback) =>
        DeliverLuck(callback, Roll(new RollRequest(RollTable.LuckRandom, _level)).Luck!.Select(r => (r.Type, r.Amount)));

    private static void DeliverLuck(JavaProxy callback, IEnumerable<(int Type, double Amount)> pieces) =>
        GameCallbacks.Deliver(callback, LuckCallback, pieces.SelectMany(p => new object?[] { p.Type, p.Amount }).ToArray());
}
