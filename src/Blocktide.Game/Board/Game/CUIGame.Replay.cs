using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

// Starting the current level again, from the fail screen or the settings pop-up.
public sealed partial class CUIGame
{
    /// <summary>
    /// Rebuilds the stored level at once on a quiet board; while pieces are still firing, the screen closes and the
    /// level is rebuilt behind the loading curtain instead.
    /// </summary>
    public void MSG_Replay()
    {
        // Nothing of the old board may keep running on the new one: a fall, an octopus turn, a win sequence.
        StopAllRoutines();
        if (itemCount > 0)
        {
            CUIManager.Instance.CloseUI(this);
            LoadingCurtain.Open(LoadCallBack);
            return;
        }

        foreach (var cell in listBlock.ToArray()) cell.Clear(false, false);
        foreach (var big in listBigBlocks)
            if (!big.Node.IsDestroyed) big.Node.Destroy();
        listBlock.Clear();
        listBigBlocks.Clear();
        PBroadcast.SendEnevt(Msg.ReleaseFrame);
        HideSkip();
        Goals.Restart();
        Flow.EndFall();

        var manager = CLevelManager.Instance;
        if (manager.TryGetLevel(manager.GetLevelIndex(StoredKeys.Level.Read()), out var level, out var error)) InitGame(level, ReplayTargetDelay);
        else LevelOpening.BackToMenu(error);
    }
}
