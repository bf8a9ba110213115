using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The lucky wheel, opened by stars on the main menu. The host picks the eight prizes and the winner when the
/// screen opens; one spin turns the wheel onto the winner, credits it (coins and dollars are credited by the main
/// menu as they arrive) and hands what was won back to the main menu with "MSG_GetLuckySpin".
/// </summary>
public sealed class CUILuckySpin : CUIBase
{
    public List<Core_SlotInfoBean> slotInfoBeans = [];
    public List<Core_SlotInfoBean> getDatas = [];
    public int rewardIndex;
    /// <summary>The prize of kind Empty; -1 when the wheel has none.</summary>
    public int emptyIndex = -1;
    public bool _isSpin;

    public Node transSpin = null!;
    public Node transSign = null!;
    public Button btnSpin = null!;
    public Button btnNo = null!;
    public Image[] imgReward = [];
    public Label[] txtReward = [];
    public Node sgTop = null!;
    public Image imgWinLight = null!;
    public Node objWin = null!;

    /// <summary>How long the win is shown (the segment lit, the banner up) before the wheel goes.</summary>
    public const float WinShowSeconds = 1.8f;

    private int _prizeUnderSign = -1;

    protected override void Awake()
    {
        transSpin = Node.Part("transSpin");
        transSign = Node.Part("transSign");
        btnSpin = Node.Part<Button>("btnSpin");
        btnNo = Node.Part<Button>("btnNo");
        imgReward = Enumerable.Range(0, LuckyWheel.Prizes).Select(i => Node.Part("prize" + i).Part<Image>("imgReward")).ToArray();
        txtReward = Enumerable.Range(0, LuckyWheel.Prizes).Select(i => Node.Part("prize" + i).Part<Label>("txtReward")).ToArray();
        sgTop = Node.Part("sgTop");
        imgWinLight = Node.Part<Image>("imgWinLight");
        objWin = Node.Part("objWin");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _handleAble = false;
        Session.ChangeGameState(GameState.None);
        var result = Core_GameBrigdeMgr.GetSpandReward();
        slotInfoBeans = result.GetSlotInfos();
        rewardIndex = result.index;

        TopBanner.Play(sgTop, unscaled: false);
        sgTop.Part<Label>("text").FadeTo(1, 0.25f).SetDelay(0.5f).SetEase(Ease.Linear);
        foreach (var grow in new[] { transSpin, transSign })
        {
            grow.LocalScale = Vector3.Zero;
            grow.ScaleTo(1, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
        }
        btnSpin.Node.LocalScale = Vector3.Zero;
        btnSpin.Node.ScaleTo(1, 0.5f).SetEase(Ease.OutBack).SetDelay(0.75f).OnComplete(() => _handleAble = true);

        LabelPrizes();
        btnSpin.OnClick.AddListener(Spin);
        btnNo.OnClick.AddListener(No);
    }

    public override void OnExit()
    {
        base.OnExit();
        btnSpin.OnClick.RemoveListener(Spin);
        btnNo.OnClick.RemoveListener(No);
    }

    /// <summary>Turns the wheel onto the host's winner, once.</summary>
    public void Spin()
    {
        if (!_handleAble || _isSpin) return;
        _isSpin = true;
        PlayClipBtn();
        Log.Info("SDK>>>>中了第" + rewardIndex + "个奖品");
        transSpin.RotateBy(LuckyWheel.Turn(rewardIndex), LuckyWheel.SpinSeconds).SetEase(Ease.InOutCirc)
            .OnUpdate(TickPastPrize)
            .OnComplete(() => StartRoutine(CloseAfterSpin()));
        btnSpin.Node.ScaleTo(0, 0.25f).SetEase(Ease.InBack);
        btnNo.Node.ScaleTo(0, 0.25f).SetEase(Ease.InBack);
        if (rewardIndex == emptyIndex || rewardIndex < 0 || rewardIndex >= slotInfoBeans.Count) return;
        PrizeCredit.CreditWheelPrize(slotInfoBeans, rewardIndex);
        getDatas.Add(slotInfoBeans[rewardIndex]);
        if (rewardIndex == PrizeLabels.DoublePrize && slotInfoBeans.Count > PrizeLabels.BonusPrize)
            getDatas.Add(slotInfoBeans[PrizeLabels.BonusPrize]);
    }

    /// <summary>No-thanks: back to the main menu with nothing.</summary>
    public void No()
    {
        if (!_handleAble || _isSpin) return;
        PlayClipBtn();
        Finish();
    }

    // Each prize passing under the sign ticks and flicks the sign.
    private void TickPastPrize()
    {
        var under = LuckyWheel.PrizeUnderSign(transSpin.LocalRotation);
        if (under == _prizeUnderSign) return;
        _prizeUnderSign = under;
        CAudioManager.Instance?.PlaySFX(SoundNames.WheelTick);
        transSign.KillTweens();
        transSign.LocalRotation = -14;
        transSign.RotateTo(0, 0.12f).SetEase(Ease.OutQuad).SetTarget(transSign);
    }

    // The winning segment lights up and pulses, its prize swells, and the banner names it while its picture flies
    // from the segment into the banner.
    private void ShowWin()
    {
        if (rewardIndex < 0 || rewardIndex >= slotInfoBeans.Count) return;
        imgWinLight.Node.SetActive(true);
        imgWinLight.Color = Color.White.WithAlpha(0);
        imgWinLight.FadeTo(1, 0.3f).SetEase(Ease.InOutQuad).SetLoops(5, LoopType.Yoyo).SetTarget(imgWinLight.Node);
        var prize = imgReward[rewardIndex].Node.Parent!;
        prize.ScaleTo(1.25f, 0.25f).SetEase(Ease.OutBack).SetTarget(prize);
        if (rewardIndex == emptyIndex)
        {
            CAudioManager.Instance?.PlaySFX(SoundNames.SlotBad);
            return;
        }
        var won = slotInfoBeans[rewardIndex];
        var picture = imgReward[rewardIndex];
        PrizeBanner.Show(objWin, picture.Sprite, PrizeLabels.Wheel(won, rewardIndex) ?? "");
        // Once the banner stands at full size, its picture leaves the segment for its place.
        var flying = objWin.Part<Image>("plate/imgPrize");
        var home = flying.Node.LocalPosition;
        var shown = flying.Enabled;
        flying.Enabled = false;
        World.Tweens.Delay(PrizeBanner.PopSeconds, () =>
        {
            flying.Enabled = shown;
            flying.Node.Position = picture.Node.Position;
            flying.Node.LocalMoveTo(home, 0.45f).SetEase(Ease.InOutQuad).SetTarget(flying.Node);
        }).SetTarget(objWin);
    }

    private IEnumerator CloseAfterSpin()
    {
        ShowWin();
        yield return new WaitForSeconds(WinShowSeconds);
        objWin.ScaleTo(0, 0.3f).SetEase(Ease.InBack).SetTarget(objWin);
        imgWinLight.Node.SetActive(false);
        transSpin.ScaleTo(0, 0.5f).SetEase(Ease.InBack);
        transSign.ScaleTo(0, 0.5f).SetEase(Ease.InBack);
        yield return new WaitForSeconds(0.5f);
        Finish();
    }

    private void Finish()
    {
        CUIManager.Instance.CloseUI(this);
        // The list is empty after No or an empty prize, so the message goes out even when nothing
        // was won.
        PBroadcast.SendEnevt(Msg.GetLuckySpin, getDatas);
    }

    private void LabelPrizes()
    {
        // Bounded by both counts: surplus host prizes are ignored, and with fewer than eight the
        // remaining slots keep their blank label.
        for (var i = 0; i < Math.Min(slotInfoBeans.Count, LuckyWheel.Prizes); i++)
        {
            var prize = slotInfoBeans[i];
            Log.Info("SDK>>>>第" + i + "个奖品是" + prize.slotType + "x" + prize.num);
            var label = txtReward[i];
            if (PrizeLabels.Wheel(prize, i) is { } text)
            {
                label.Text = text;
                var picture = PrizePictures.For(prize, inBox: false);
                imgReward[i].Sprite = picture;
                imgReward[i].Color = picture != null ? Color.White : UiPalette.Gold;
                continue;
            }
            // A prize without wheel text counts as the empty one. Its picture is hidden, and the
            // label grows and moves up 60, from y -50 to 10, to fill the space.
            emptyIndex = i;
            imgReward[i].Node.SetActive(false);
            label.Text = CLocalization.GetValue(TextKeys.Thanks);
            label.Node.Size = new Vector2(113, 130);
            label.Node.LocalPosition += new Vector3(0, 60, 0);
        }
    }
}
