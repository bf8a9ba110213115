using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The slot machine after a won level. The host decides each spin; the handle is pulled, the reels stop on the
/// outcome's symbol and the prize goes on: coins and dollars to the doubling screen, props straight into their
/// counts, collectibles to the reward popup. An empty spin offers a retry (free the first time, then for an ad)
/// or a way home. Opened with (stars of the won level, rewards to carry to the main menu).
/// </summary>
public sealed partial class CUISlot : CUIBase
{
    public const float PanelSeconds = 0.25f;
    public const float CancelDelaySeconds = 3f;
    public const float FireSeconds = 4f;

    public int starCount;
    public List<Core_SlotInfoBean>? sbs;
    public Core_SlotInfoBean slotInfo = new();
    public bool isAgain;
    public bool isFirstInto;
    /// <summary>An offer press is in progress; <see cref="isAds"/> reads it.</summary>
    private readonly OfferPress press = new();
    public bool isAds { get => press.Held; set => press.Held = value; }
    public float delay;
    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();
    public Action? callback;

    public RawImage[] rawImageSlots = [];
    public Image handle = null!;
    public Sprite?[] spAnim = [];
    public Sprite? spOnceMore;
    public Node objMore = null!;
    public Button btnOnceMore = null!;
    public Node objTextMore = null!;
    public Node objTextAdsMore = null!;
    public Button btnCancel = null!;
    public Node testPanel = null!;

    private Node _panel = null!;
    private Node _fireLayer = null!;
    private Tween? _cancelReveal;

    protected override void Awake()
    {
        _panel = Node.Part("panel");
        _fireLayer = Node.Part("fireLayer");
        rawImageSlots = Enumerable.Range(0, SlotReelStops.Reels).Select(i => Node.Part<RawImage>("rawImageSlots" + i)).ToArray();
        handle = Node.Part<Image>("handle");
        spAnim = Enumerable.Range(0, CUISlotTemplate.HandleFrames).Select(i => RewardArt.Sprite(CUISlotTemplate.HandlePath + i)).ToArray();
        spOnceMore = RewardArt.Sprite(CUISlotTemplate.OnceMorePath);
        objMore = Node.Part("objMore");
        btnOnceMore = Node.Part<Button>("btnOnceMore");
        objTextMore = Node.Part("objTextMore");
        objTextAdsMore = Node.Part("objTextAdsMore");
        btnCancel = Node.Part<Button>("btnCancel");
        testPanel = Node.Part("testPanel");
        BindShow();
    }

    public override void Init(object[] param)
    {
        starCount = param.Length > 0 && param[0] is int stars ? stars : 0;
        if (param.Length > 1) sbs = param[1] as List<Core_SlotInfoBean>;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        callback += LoadingCallback;
        Session.ChangeGameState(GameState.Slot);
        CAudioManager.Instance?.PlaySFX(SoundNames.UISlot);
        _panel.LocalScale = Vector3.Zero;
        _panel.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        Core_GameBrigdeMgr.OnRewardGetShow();

        var opened = StoredKeys.Slot(DateTime.Now);
        var n = opened.Read();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_SLOT, "1", n.ToString(CultureInfo.InvariantCulture));
        opened.Write(n + 1);

        StartRoutine(PullHandle());
        btnOnceMore.OnClick.AddListener(Play);
        btnCancel.OnClick.AddListener(No);
        PBroadcast.AddListener<Core_SlotInfoBean>(Msg.TestSlot, OnTestSlot);
        WireTestPanel();
    }

    public override void OnExit()
    {
        base.OnExit();
        CAudioManager.Instance?.StopSFX();
        CUtil.StopShake();
        CAdjustEvent.SendLevelEvent();
        btnOnceMore.OnClick.RemoveListener(Play);
        btnCancel.OnClick.RemoveListener(No);
        UnwireTestPanel();
        PBroadcast.RemoveListener<Core_SlotInfoBean>(Msg.TestSlot, OnTestSlot);
    }

    /// <summary>Spin-again button: the free retry at once, otherwise after a rewarded ad.</summary>
    public void Play()
    {
        if (!press.TryTake()) return;
        PlayClipBtn();
        _cancelReveal?.Kill();
        if (isFirstInto)
        {
            // The free retry is spent here: a later empty spin offers the ad and asks for it.
            isFirstInto = false;
            Retry(adPath: false);
            return;
        }
        Core_GameBrigdeMgr.OnSlotMoreAdClick(() =>
        {
            Log.Info("SDK>>>>再次使用老虎机");
            Retry(adPath: true);
        }, checkBean, press.LetGoWhenAdFails("SDK>>>>再次使用老虎机视频加载失败"));
    }

    /// <summary>Cancel button: home, after the full-screen ad when one shows.</summary>
    public void No()
    {
        if (!press.TryTake()) return;
        PlayClipBtn();
        // The retry's roll was never spun: the menu gets no outcome to show.
        slotInfo = new Core_SlotInfoBean();
        if (!Core_GameBrigdeMgr.OnAbandonMore(Session.GetCurLevelId(), Leave)) Leave();
    }

    /// <summary>
    /// Behind the curtain (the slot closed as it came down): the game screen goes and the main menu takes the outcome
    /// and the stars.
    /// </summary>
    public void LoadingCallback()
    {
        callback -= LoadingCallback;
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIGame);
        new MainMenuOpening(slotInfo, 0, starCount, Review: true).Open(ui);
        PBroadcast.SendEnevt(Msg.GetLuckySpin, sbs ?? new List<Core_SlotInfoBean>());
    }

    private void Retry(bool adPath)
    {
        isAgain = true;
        foreach (var reel in rawImageSlots) reel.UvRect = RectF.Unit;
        objMore.SetActive(false);
        if (adPath) checkBean = Core_GameCheckBean.Create();
        StartRoutine(PullHandle());
    }

    private void Leave()
    {
        _panel.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            LoadingCurtain.Open(callback!);
            CUIManager.Instance.CloseUI(this);
        });
    }
}
