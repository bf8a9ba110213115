using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Progress;

/// <summary>
/// The lives offer, shown when a level cannot start for want of lives: the next life's countdown, and a rewarded
/// ad that refills them at once.
/// </summary>
public sealed class CUIBuyHp : CUIBase
{
    private const float PanelSeconds = 0.25f;

    private Node _panel = null!;
    private Button _btnClose = null!;
    private Button _btnAds = null!;
    private Label _txtCountDown = null!;
    private Label _txtHp = null!;
    private Node _objFull = null!;

    /// <summary>Whether closing plays the click sound; off once the ad has refilled the lives.</summary>
    public bool playAudio = true;

    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();

    /// <summary>The ad button is busy (or spent) and ignores taps; <see cref="_isAds"/> reads it.</summary>
    private readonly OfferPress press = new();
    public bool _isAds { get => press.Held; set => press.Held = value; }

    protected override void Awake()
    {
        _panel = Node.Find("panel")!;
        _btnClose = _panel.Find("btnClose")!.GetComponent<Button>()!;
        _btnAds = _panel.Find("btnAds")!.GetComponent<Button>()!;
        _txtCountDown = _panel.Find("txtCountDown")!.GetComponent<Label>()!;
        _txtHp = _panel.Part<Label>("txtHp");
        _objFull = _panel.Find("objFull")!;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session.state = GameState.None;
        _panel.LocalScale = System.Numerics.Vector3.Zero;
        _panel.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        if (!PUtil.Instance.IsNetworkReachability()) _btnAds.Interactable = false;
        StartRoutine(Countdown());
        _btnClose.OnClick.AddListener(OnCloseClick);
        _btnAds.OnClick.AddListener(OnAdsClick);
        checkBean = Core_GameCheckBean.Create();
        Core_GameBrigdeMgr.OnFreePowerViewShow();
    }

    public override void OnExit()
    {
        base.OnExit();
        _btnClose.OnClick.RemoveListener(OnCloseClick);
        _btnAds.OnClick.RemoveListener(OnAdsClick);
    }

    // Once the timer runs out a life is granted and the offer goes away; the main menu's next refresh still
    // credits from the stored moment, since the timer itself is left as it is.
    private IEnumerator Countdown()
    {
        var manager = Session;
        while (true)
        {
            _txtHp.Text = StoredKeys.Hp.Read().ToString(System.Globalization.CultureInfo.InvariantCulture);
            _txtCountDown.Text = LivesRule.CountdownText(manager.HpTime);
            yield return new Engine.Routines.WaitForSeconds(1);
            manager.HpTime -= 1;
            if (manager.HpTime <= 0)
            {
                yield return null;
                StoredKeys.Hp.Write(1);
                CUIManager.Instance.CloseUI(this);
                yield break;
            }
            if (StoredKeys.Hp.Read() > LivesRule.MaxHp - 1)
            {
                ShowFull();
                yield break;
            }
        }
    }

    private void OnAdsClick()
    {
        if (!_handleAble || !press.TryTake()) return;
        PlayClipBtn();
        if (StoredKeys.Hp.Read() >= LivesRule.MaxHp)
        {
            PulseFullMarker();
            return;
        }
        Core_GameBrigdeMgr.OnFreePowerAdClick(OnAdRewarded, checkBean, press.LetGoWhenAdFails("SDK>>>>发放体力广告加载失败"));
    }

    private void OnAdRewarded()
    {
        Log.Info("SDK>>>>发放增加体力奖励");
        checkBean = Core_GameCheckBean.Create();
        playAudio = false;
        StoredKeys.Hp.Write(LivesRule.MaxHp);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        ShowFull();
        OnCloseClick();
    }

    // Already full: the marker pulses to say so while the screen holds still; the ad stays spent.
    private void PulseFullMarker()
    {
        _handleAble = false;
        _objFull.ScaleTo(1.2f, PanelSeconds).SetEase(Ease.InOutQuad).SetLoops(4, LoopType.Yoyo)
            .OnComplete(() => _handleAble = true);
    }

    private void ShowFull()
    {
        _txtHp.Text = LivesRule.MaxHp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _txtCountDown.Node.SetActive(false);
        _panel.Find("txtNext")?.SetActive(false);
        _objFull.SetActive(true);
    }

    private void OnCloseClick()
    {
        if (!_handleAble) return;
        _handleAble = false;
        _isAds = true;
        StopAllRoutines();
        if (playAudio) PlayClipBtn();
        _panel.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() => CUIManager.Instance.CloseUI(this));
    }
}
