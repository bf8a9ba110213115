/*
 * Runs the event screen's two timers: the countdown to the event's end and the midnight renewal of
 * the luck board. InitTime starts both from stored values, and CountEvent returns to it after
 * ending an event, so one event leads into the next. MateriaCD holds the start ticks and LastDay a
 * day of the month, which lets a later visit act on a change that came while the screen was
 * closed.
 */
using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

// The event clock (ten days from the start day's midnight) and the luck board's renewal at every midnight.
public sealed partial class CUIMateria
{

    public Label txtTime = null!;
    public Node objTimeFrame = null!;

    private void BindTimer()
    {
        txtTime = Node.Part<Label>("objClock/txtTime");
        objTimeFrame = Node.Part("objClock/frame");
    }

    /// <summary>Runs the event clock, ending the event when its time is up, and schedules the daily luck renewal.</summary>
    public void InitTime()
    {
        // Stops a countdown left from an earlier call, so that two do not write txtTime at once.
        StopRoutine(nameof(CountEvent));
        var now = DateTime.Now;
        var start = MateriaClock.StoredStart() ?? now.Ticks;
        dataTime = start;
        var left = MateriaClock.SecondsLeft(now, MateriaClock.EventEnd(start));
        if (left <= 0)
        {
            // EndEvent stores the present as the new start, so the second pass finds time left and
            // the recursion ends there. An event started on the 1st at 15:00 ends at 00:00 on the
            // 11th, 9 days and 9 hours later.
            EndEvent();
            InitTime();
            return;
        }
        if (Core_GameBrigdeMgr.NeedRisk())
        {
            txtTime.Text = MateriaClock.RestrictedText();
            objTimeFrame.SetActive(false);
        }
        else
        {
            StartRoutine(nameof(CountEvent), CountEvent(left));
        }
        StoredKeys.MateriaCD.Write(start);
        RenewLuckDaily(now);
    }

    private IEnumerator CountEvent(long secondsLeft)
    {
        for (var left = secondsLeft; left > 0; left--)
        {
            txtTime.Text = MateriaClock.EventText(left);
            yield return new WaitForSeconds(1);
        }
        EndEvent();
        yield return new WaitForSeconds(1);
        InitTime();
    }

    /// <summary>A new event: the host forgets the pieces, the bubbles are rolled anew and the start is now.</summary>
    private void EndEvent()
    {
        Log.Info("SDK>>>>活动结束，刷新");
        GameWallet.ClearMateria();
        PBroadcast.SendEnevt(Msg.RefreshMateria);
        StoredKeys.MateriaBubble.Delete();
        bubbles = MateriaLists.RollBubbles();
        MateriaLists.StoreBubbles(bubbles);
        for (var i = 0; i < btnBubbles.Length && i < bubbles.Count; i++) ShowBubble(i);
        StoredKeys.MateriaCD.WriteNow();
    }

    private void RenewLuckDaily(DateTime now)
    {
        if (StoredKeys.LastDay.IsPresent && StoredKeys.LastDay.Read() != now.Day)
        {
            // OnEnter calls InitTime before InitLuck, so the list may still be empty here and is
            // loaded first.
            if (luckys.Count == 0) luckys = MateriaLists.LoadLuck();
            RenewLuck();
        }
        StopRoutine(nameof(RenewAtMidnight));
        StartRoutine(nameof(RenewAtMidnight), RenewAtMidnight(now));
        StoredKeys.LastDay.Write(now.Day);
    }

    private IEnumerator RenewAtMidnight(DateTime now)
    {
        yield return new WaitForSecondsRealtime((float)MateriaClock.SecondsToMidnight(now));
        RenewLuck();
        // Records the new day, so that another InitTime on the same day does not renew the board
        // again.
        StoredKeys.LastDay.Write(DateTime.Now.Day);
    }
}
