using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Frame;

// The materia event runs in periods of ten days counted from the midnight of the period's first day.
public sealed partial class CGameManager
{
    private const int MateriaPeriodDays = 10;
    private const int MateriaBubbleCount = 6;

    /// <summary>Starts a new materia period (fresh pieces and bubbles) once the current one has run out.</summary>
    public void InitDateTime()
    {
        var start = MateriaPeriodStart();
        var end = new DateTime(start).Date.AddDays(MateriaPeriodDays);
        if ((end - DateTime.Now).Ticks / TimeSpan.TicksPerSecond > 0) return;

        Log.Info("SDK>>>>刷新活动");
        Core_GameBrigdeMgr.ResetMatiria();
        StoredKeys.MateriaCD.Write(Core_GameBrigdeMgr.GetDataTime());
        var bubbles = new List<Core_SlotInfoBean>(MateriaBubbleCount);
        for (var i = 0; i < MateriaBubbleCount; i++) bubbles.Add(Core_GameBrigdeMgr.GetChipReward(i, -1, 0));
        StoredKeys.MateriaBubble.Write(JsonRecords.ToJson(new StoredSlotInfoList { target = bubbles }));
    }

    // The stored period start, or now when there is none; a value that is not a usable date counts as none.
    private static long MateriaPeriodStart()
    {
        var now = Core_GameBrigdeMgr.GetDataTime();
        if (StoredKeys.MateriaCD.ReadTicks() is not { } stored) return now;
        if (stored >= 0 && stored <= DateTime.MaxValue.AddDays(-MateriaPeriodDays - 1).Ticks) return stored;
        Log.Error($"Stored time \"{StoredKeys.MateriaCD}\" ({stored}) is not a usable date; treating it as absent.");
        return now;
    }
}
