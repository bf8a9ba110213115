using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Progress;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Frame;

// The materia event runs in periods of ten days counted from the midnight of the period's first day.
public sealed partial class CGameManager
{

    /// <summary>Starts a new materia period (fresh pieces and bubbles) once the current one has run out.</summary>
    public void InitDateTime()
    {
        var start = MateriaPeriodStart();
        if (MateriaClock.SecondsLeft(DateTime.Now, MateriaClock.EventEnd(start)) > 0) return;

        Log.Info("SDK>>>>刷新活动");
        GameWallet.ClearMateria();
        StoredKeys.MateriaCD.Write(Core_GameBrigdeMgr.GetDataTime());
        MateriaLists.StoreBubbles(MateriaLists.RollBubbles());
    }

    // The stored period start, or now when there is none; a value that is not a usable date counts as none.
    private static long MateriaPeriodStart()
    {
        var now = Core_GameBrigdeMgr.GetDataTime();
        if (StoredKeys.MateriaCD.ReadTicks() is not { } stored) return now;
        if (stored >= 0 && stored <= DateTime.MaxValue.AddDays(-MateriaClock.EventDays - 1).Ticks) return stored;
        Log.Error($"Stored time \"{StoredKeys.MateriaCD}\" ({stored}) is not a usable date; treating it as absent.");
        return now;
    }
}
