using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Startup;

// The materia event runs in periods of ten days counted from the midnight of the period's first day.
public sealed partial class CGameManager
{
    /// <summary>Starts a new materia period (fresh pieces and bubbles) once the current one has run out.</summary>
    public void InitDateTime()
    {
        var start = MateriaClock.StoredStart() ?? Core_GameBrigdeMgr.GetDataTime();
        if (MateriaClock.SecondsLeft(DateTime.Now, MateriaClock.EventEnd(start)) > 0) return;

        Log.Info("SDK>>>>刷新活动");
        GameWallet.ClearMateria();
        StoredKeys.MateriaCD.Write(Core_GameBrigdeMgr.GetDataTime());
        MateriaLists.StoreBubbles(MateriaLists.RollBubbles());
    }
}
