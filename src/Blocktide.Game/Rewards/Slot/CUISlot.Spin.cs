/*
 * Runs one spin of the slot, from the handle pull to the prize or the retry offer. PullHandle
 * plays the handle frames and calls Spin partway; Spin picks the outcome, turns it into reel stops
 * and starts a tween per reel. When the last reel rests, CloseAfterStop leads to Close, which goes
 * on to CelebrateWin and HandOn, or to OfferRetry. The steps share slotInfo: OfferRetry replaces
 * it with the next roll, which Spin reuses once isAgain is set.
 */
using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

// The handle, the reels and what a finished spin leads to.
public sealed partial class CUISlot
{
    public const float HandleFrameSeconds = 0.1f;
    /// <summary>The spin starts once this handle frame has shown.</summary>
    public const int SpinFrame = 2;
    public const float ReelOvershoot = 0.25f;

    /// <summary>Forced test outcomes: coin, dollar, empty (test panel only).</summary>
    public readonly bool[] test = new bool[3];

    /// <summary>Seconds the last reel takes; the spin closes half a second after it stops.</summary>
    public static float SpinSeconds => 3 + 0.5f * (SlotReelStops.Reels - 1) + 0.05f * (SlotReelStops.Reels - 1);

    /// <summary>
    /// Spin is called about 1.05 s in: the 0.75 s wait plus 0.1 s each for frames 0, 1 and 2. The
    /// loop runs on after that, so the handle returns while the reels turn.
    /// </summary>
    private IEnumerator PullHandle(Core_SlotInfoBean? given = null)
    {
        yield return new WaitForSeconds(0.75f);
        CAudioManager.Instance?.PlaySFX(SoundNames.Slot);
        for (var frame = 0; frame < spAnim.Length; frame++)
        {
            ShowHandleFrame(frame);
            yield return new WaitForSeconds(HandleFrameSeconds);
            if (frame == SpinFrame) Spin(given);
        }
        ShowHandleFrame(0);
    }

    /// <summary>
    /// With four frames the fallback scales the lever's height to 1, 0.8, 0.6 and 0.8, and
    /// PullHandle's last call brings back 1.
    /// </summary>
    private void ShowHandleFrame(int frame)
    {
        if (spAnim[frame] is { } sprite) handle.Sprite = sprite;
        // Without frames the lever still visibly goes down and back.
        else handle.Node.LocalScale = new Vector3(1, frame is 0 ? 1 : 1 - 0.2f * Math.Min(frame, spAnim.Length - frame), 1);
    }

    private void Spin(Core_SlotInfoBean? given)
    {
        // A given outcome wins over a test flag, and both win over the normal choice. On a retry
        // slotInfo already holds the roll OfferRetry made, so asking the host again would discard
        // it.
        slotInfo = given ?? TestOutcome() ?? (isAgain
            ? slotInfo
            : Core_GameBrigdeMgr.GetSlotReward(false, Session.GetCurLevelId(), SlotType.Empty));
        if (SlotReelStops.RewardStatistic(slotInfo) is { } statistic)
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.SLOT_REWARD, statistic);

        var stops = SlotReelStops.For(slotInfo, (min, max) => RandomSource.Next(min, max + 1));
        StartLights();
        for (var i = 0; i < rawImageSlots.Length; i++)
        {
            var reel = rawImageSlots[i];
            // Copied because the callbacks run after the loop, when i itself has moved on.
            var index = i;
            // Each reel makes one more turn than the one before and takes half a second longer.
            // For stop 1, reel 0 ends at 3 - 1/18, about 2.94, and reel 2 at about 4.94.
            var tween = World.Tweens.To(() => reel.UvRect.Y, y => reel.UvRect = reel.UvRect with { Y = y },
                    SlotReelStops.EndOffset(i, stops[i]), 3 + 0.5f * i)
                .SetEase(Ease.InOutBack, ReelOvershoot)
                .SetDelay(0.05f * i)
                .SetTarget(reel.Node);
            if (i < rawImageSlots.Length - 1) tween.OnComplete(() => ReelStopped(index));
            else
                tween.OnUpdate(() => CUtil.Shake(0)).OnComplete(() =>
                {
                    ReelStopped(index);
                    StartRoutine(CloseAfterStop());
                });
        }
    }

    private Core_SlotInfoBean? TestOutcome()
    {
        for (var i = 0; i < test.Length; i++)
        {
            if (!test[i]) continue;
            var code = i switch { 0 => 2, 1 => 1, _ => 0 };
            return Core_SlotInfoBean.Create(code, code == 1 ? 10 * 10000 : 10, 5, true, false);
        }
        return null;
    }

    private IEnumerator CloseAfterStop()
    {
        yield return new WaitForSeconds(0.5f);
        Close();
    }

    private void Close()
    {
        CAudioManager.Instance?.StopSFX();
        var kind = slotInfo.slotType;
        if (RewardKinds.IsProp(kind)) delay = 1;
        StopLights(won: kind != SlotType.Empty);
        if (kind == SlotType.Empty) OfferRetry();
        else CelebrateWin();
    }

    private void CelebrateWin()
    {
        CAudioManager.Instance?.PlaySFX(SoundNames.Fire);
        // The fire layer hangs on the root, so shrinking the panel does not shrink the fireworks.
        CUtil.LoadTempObj(CacheType.EftSlotFire, _fireLayer, _payLine.Node.Position, FireSeconds, null);
        ShowWin();
        _panel.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).SetDelay(delay + WinShowSeconds).OnComplete(HandOn);
    }

    // Coins and dollars go to the doubling screen, props into their counts, anything else to the reward popup.
    private void HandOn()
    {
        var ui = CUIManager.Instance;
        var kind = slotInfo.slotType;
        if (kind is SlotType.Dollor or SlotType.Coin or SlotType.Dollor1 or SlotType.Coin1)
        {
            ui.OpenUI(EUITYPE.UISlotReward, [slotInfo, starCount, sbs ?? new List<Core_SlotInfoBean>()]);
        }
        else if (RewardKinds.IsProp(kind))
        {
            RewardKinds.PropCount(kind).Add(1);
            // callback holds LoadingCallback since OnEnter; that opens the main menu with
            // slotInfo, so the outcome must stay in place until then.
            LoadingCurtain.Open(callback!);
        }
        else
        {
            new RewardOpening(slotInfo, NeedAds: true, Vector3.Zero, starCount, sbs ?? new List<Core_SlotInfoBean>()).Open(ui);
        }
        ui.CloseUI(this);
    }

    private void OfferRetry()
    {
        // Releases the press taken by Play; otherwise both buttons would ignore the player after a
        // second empty spin.
        isAds = false;
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotBad);
        objMore.SetActive(true);
        objMore.LocalScale = Vector3.Zero;
        objMore.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);

        var offered = StoredKeys.SlotMore(DateTime.Now);
        var n = offered.Read();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_SLOT, "2", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        offered.Write(n + 1);
        checkBean = Core_GameCheckBean.Create();

        // The next outcome is rolled now because its needReward goes into how the retry is
        // offered; No blanks it if the player leaves.
        slotInfo = Core_GameBrigdeMgr.GetSlotReward(true, Session.GetCurLevelId(), SlotType.Empty);
        var adRetry = AdOrFreeOffer.Present(StoredKeys.OnceMoreSlot, slotInfo.needReward, objTextAdsMore, objTextMore, btnOnceMore, spOnceMore);
        // Hidden for both kinds of offer; the ad offer brings it back after 3 seconds, and Play
        // kills that reveal if it is still pending.
        btnCancel.Node.SetActive(false);
        if (adRetry)
        {
            Core_GameBrigdeMgr.OnSlotMoreViewShow();
            _cancelReveal = AdOrFreeOffer.RevealDeclineLater(Node, btnCancel, CancelDelaySeconds);
        }
        else isFirstInto = true;
    }
}
