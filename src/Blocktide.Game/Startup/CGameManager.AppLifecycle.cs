using System.Globalization;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Startup;

// Leaving the app: losing focus is reported to the host, going to the background saves the lives clock, quitting
// keeps a win whose screen is still open.
public sealed partial class CGameManager
{
    /// <summary>The window gained or lost focus; losing it reports where the player left.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        var stateNumber = (int)_state;
        // After a win the stored level has already moved on while the slot machine is still showing.
        var level = GetCurLevelId() - (_state == GameState.Slot ? 1 : 0);
        Log.Info("SDK>>>>用户退出游戏:State" + stateNumber + "****Level:" + level);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_QUIT,
            stateNumber.ToString(CultureInfo.InvariantCulture), level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The app went to the background (or came back); going saves the lives timer and its moment.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus) return;
        StoredKeys.DateTime.WriteNow();
        StoredKeys.HpTime.Write(HpTime);
    }

    /// <summary>The app is quitting: a won level whose screen is still open is kept with its life, as leaving that screen would.</summary>
    public void OnApplicationQuit()
    {
        if (CUIManager.Instance?.VisibleScreens(ScreenTemplates.PlacementOf(EUITYPE.UIWin).Layer)
                .OfType<CUIWin>().FirstOrDefault() is { } win)
            win.KeepOnQuit();
    }
}
