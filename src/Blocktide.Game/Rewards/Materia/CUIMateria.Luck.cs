/*
 * Runs the six-slot luck board and its refresh button, both paid for by watching an ad. Spin asks
 * the host for a winning slot after the ad, and RunBoard moves the light, saves the claim and
 * hands the piece to ShowSlotInfo, whose popup does the crediting. The board lives in luckys and
 * is written back through MateriaLists after each change, so InitLuck can restore it with its
 * claims. Refresh rolls a new board and starts a cooldown, which ShowRefresh turns into either the
 * live button or a grey one with a countdown. While the light runs, isInAnim makes Spin and
 * Refresh return early.
 */
using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

// The luck board: six pieces; an ad runs the light over the unclaimed ones and stops on the host's pick.
public sealed partial class CUIMateria
{
    public const int LuckSlotCount = 6;
    public const float LightSeconds = 0.15f;
    public const float AfterLightSeconds = 0.5f;

    public Toggle[] luckToggles = new Toggle[LuckSlotCount];
    public Button btnSpin = null!, btnRefresh = null!, btnRefreshGrey = null!;
    public Label txtRefreshCD = null!;

    private Routine? _refreshCountdown;

    private void BindLuck()
    {
        for (var i = 0; i < LuckSlotCount; i++) luckToggles[i] = Node.Part<Toggle>("luck/slot" + i);
        btnSpin = Node.Part<Button>("luck/btnSpin");
        btnRefresh = Node.Part<Button>("luck/btnRefresh");
        btnRefreshGrey = Node.Part<Button>("luck/btnRefreshGrey");
        txtRefreshCD = Node.Part<Label>("luck/btnRefreshGrey/txtCD");
    }

    private void WireLuck()
    {
        btnSpin.OnClick.AddListener(Spin);
        btnRefresh.OnClick.AddListener(Refresh);
    }

    private void InitLuck()
    {
        luckys = MateriaLists.LoadLuck();
        // Only an empty stored board is replaced, so reopening the screen does not give a fresh
        // set of pieces.
        if (luckys.Count == 0)
        {
            luckys = Core_GameBrigdeMgr.GetLuckReward(false);
            MateriaLists.StoreLuck(luckys);
        }
        foreach (var luck in luckys) Log.Info("SDK>>>>LuckType:" + luck.slotType + "***数量:" + luck.num);
        DrawLuck();
    }

    private void DrawLuck()
    {
        for (var i = 0; i < LuckSlotCount; i++)
        {
            var slot = luckToggles[i].Node;
            var luck = i < luckys.Count ? luckys[i] : null;
            slot.SetActive(luck != null);
            // Clears the light without raising the toggle's change event. Slots beyond the end of
            // the board have already been hidden and are skipped below.
            luckToggles[i].SetIsOnWithoutNotify(false);
            if (luck == null) continue;
            ShowPiece(slot.Part<Image>("imgPiece"), luck.slotType);
            slot.Part<Label>("txtName").Text = MateriaPictures.Name(luck.slotType);
            ShowClaimed(i, luck.isClaim);
        }
    }

    private void ShowClaimed(int index, bool claimed)
    {
        var slot = luckToggles[index].Node;
        slot.Part("claim0").SetActive(claimed);
        slot.Part("claim1").SetActive(claimed);
    }

    /// <summary>Rolls a new board; a board with a claimed piece asks the host for a board after a win.</summary>
    public void RenewLuck()
    {
        // Must be read before luckys is replaced, since the new board would no longer show the old
        // claims.
        var hadReward = luckys.Any(l => l.isClaim);
        luckys = Core_GameBrigdeMgr.GetLuckReward(hadReward);
        MateriaLists.StoreLuck(luckys);
        DrawLuck();
    }

    public void Spin()
    {
        if (isInAnim || !_handleAble) return;
        PlayClipBtn();
        Core_GameBrigdeMgr.OnMaterialLuckAdClick(() =>
        {
            // The ad's callback can arrive after the screen is gone, when there is no board left
            // to animate.
            if (Node.IsDestroyed) return;
            Log.Info("SDK>>>>幸运广告播放成功");
            var index = Core_GameBrigdeMgr.GetLuckIndex();
            if (index < 0 || index >= luckys.Count)
            {
                Log.Error("SDK>>>>幸运奖励Index:" + index + " is not a slot of the board; nothing is won");
                return;
            }
            StartRoutine(RunBoard(index));
        }, () => Log.Info("SDK>>>>幸运广告播放失败"));
    }

    /// <summary>
    /// Two full passes and a last one that ends at index, pausing only on slots that light up. With
    /// slots 1 and 4 claimed and index 3, each full pass lights 0, 2, 3 and 5 and the last lights
    /// 0, 2 and 3: 11 steps of 0.15 seconds, or 1.65 seconds.
    /// </summary>
    private IEnumerator RunBoard(int index)
    {
        Log.Info("SDK>>>>幸运奖励Index:" + index);
        isInAnim = true;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < LuckSlotCount; i++)
                if (Light(i)) yield return new WaitForSeconds(LightSeconds);
        for (var i = 0; i <= index; i++)
            if (Light(i)) yield return new WaitForSeconds(LightSeconds);

        var won = luckys[index];
        ShowClaimed(index, true);
        // won is the same object as the board's entry, so setting the flag here is what StoreLuck
        // saves on the next line.
        won.isClaim = true;
        MateriaLists.StoreLuck(luckys);
        isInAnim = false;
        yield return new WaitForSeconds(AfterLightSeconds);

        ShowSlotInfo(won);
        Log.Info("SDK>>>>解锁Index:" + index + "***解锁类型:" + won.slotType);
        // ShowSlotInfo may replace an Empty piece, but only in its own parameter, so the host is
        // told the kind that stood on the board.
        Core_GameBrigdeMgr.OnluckGet(index, Core_SlotInfoBean.SlotType2Int(won.slotType), won.num);
        foreach (var toggle in luckToggles) toggle.SetIsOnWithoutNotify(false);
        // A fully claimed board would leave the light nothing to stop on, so a new one is fetched,
        // saved and drawn at once.
        if (luckys.All(l => l.isClaim))
        {
            luckys = Core_GameBrigdeMgr.GetLuckReward(true);
            MateriaLists.StoreLuck(luckys);
            DrawLuck();
        }
    }

    // Lights an unclaimed slot alone; false for a claimed one, which the light skips.
    private bool Light(int index)
    {
        if (index >= luckys.Count || luckys[index].isClaim) return false;
        for (var i = 0; i < LuckSlotCount; i++) luckToggles[i].SetIsOnWithoutNotify(i == index);
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotLoop);
        return true;
    }

    /// <summary>
    /// Works the wait out from the stored refresh time and the current clock, so a cooldown carries
    /// on when the screen is reopened.
    /// </summary>
    private void InitRefresh() => ShowRefresh(MateriaClock.RefreshSecondsLeft(StoredKeys.MateriaRefreshCD.ReadTicks(), DateTime.Now));

    public void Refresh()
    {
        if (isInAnim || !_handleAble) return;
        PlayClipBtn();
        Core_GameBrigdeMgr.OnMaterialRefreshAdClick(() =>
        {
            if (Node.IsDestroyed) return;
            RenewLuck();
            // Saves the start of the cooldown for InitRefresh; the line below shows the same wait
            // at once, at its full length.
            StoredKeys.MateriaRefreshCD.WriteNow();
            ShowRefresh(MateriaClock.RefreshCooldownSeconds);
        }, () => Log.Info("SDK>>>>奖励刷新广告播放失败"));
    }

    private void ShowRefresh(int secondsLeft)
    {
        // A countdown left running would keep writing to the same label and bring the live button
        // back at its own, earlier end.
        if (_refreshCountdown != null) StopRoutine(_refreshCountdown);
        _refreshCountdown = null;
        btnRefresh.Node.SetActive(secondsLeft <= 0);
        btnRefreshGrey.Node.SetActive(secondsLeft > 0);
        if (secondsLeft > 0) _refreshCountdown = StartRoutine(CountRefresh(secondsLeft));
    }

    /// <summary>
    /// Shows each remaining second for one second: from 3 it shows 3, 2 and 1, then swaps the
    /// buttons.
    /// </summary>
    private IEnumerator CountRefresh(int secondsLeft)
    {
        for (var left = secondsLeft; left > 0; left--)
        {
            txtRefreshCD.Text = MateriaClock.RefreshText(left);
            yield return new WaitForSeconds(1);
        }
        // Cleared as the routine ends, so a later ShowRefresh does not try to stop one that has
        // finished.
        _refreshCountdown = null;
        btnRefresh.Node.SetActive(true);
        btnRefreshGrey.Node.SetActive(false);
    }
}
