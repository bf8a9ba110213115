using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

/// <summary>
/// The moves offer when the moves run out with goals left: three moves for a rewarded ad, five for one dollar,
/// or on to the fail screen. Opened with [goal icons and their count labels].
/// </summary>
public sealed class CUIBuyMove : PopupScreen
{
    public const float MovePrice = 1f;
    public const int AdMoves = 3;
    public const int BoughtMoves = 5;
    private const float DisabledAlpha = 0.45f;

    /// <summary>The card, which grows in and shrinks away.</summary>
    public Node transBg => panel;
    public Button btnClose = null!;
    public Button btnAds = null!;
    public Button btnBuy = null!;
    /// <summary>The row the goal items are laid out in.</summary>
    public Node objItem = null!;
    public IAudioClip? clip;
    /// <summary>An ad request is pending or the offer is closing; <see cref="_isAds"/> reads it.</summary>
    private readonly OfferPress press = new();
    public bool _isAds { get => press.Held; set => press.Held = value; }
    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();

    private Button _btnGiveUp = null!;

    protected override string PanelName => nameof(transBg);

    protected override void Awake()
    {
        base.Awake();
        btnClose = transBg.Part<Button>(nameof(btnClose));
        btnAds = transBg.Part<Button>(nameof(btnAds));
        btnBuy = transBg.Part<Button>(nameof(btnBuy));
        _btnGiveUp = transBg.Part<Button>("btnGiveUp");
        objItem = transBg.Part("goals");
        clip = BoardAudio.Load(SoundNames.OutOfMoves);
    }

    /// <summary>Takes the game screen's goal icons and count labels (param[0]).</summary>
    public override void Init(object[] param)
    {
        if (param.Length == 0 || param[0] is not IReadOnlyDictionary<Sprite, Label> goals) return;
        foreach (var (sprite, label) in goals)
        {
            var item = CUIBuyMoveTemplate.Item(objItem);
            item.GetComponent<Image>()!.Sprite = sprite;
            var count = item.GetChild(0).GetComponent<Label>()!;
            count.Text = label.Text;
            var met = int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var left) && left <= 0;
            count.Node.SetActive(!met);
            item.GetChild(1).SetActive(met);
        }
        GoalRow.Spread(objItem, CUIBuyMoveTemplate.ItemSize.X + 30);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Core_GameBrigdeMgr.OnMoreStepViewShow();
        UiSound.Play(clip);
        btnBuy.Interactable = CanBuy(Session.GetDollar());
        if (!btnBuy.Interactable) btnBuy.Node.AddComponent<CanvasGroup>().Alpha = DisabledAlpha;
        btnClose.OnClick.AddListener(Close);
        _btnGiveUp.OnClick.AddListener(Close);
        btnAds.OnClick.AddListener(LookAds);
        btnBuy.OnClick.AddListener(ByCoin);
        checkBean = Core_GameCheckBean.Create();
    }

    public override void OnExit()
    {
        base.OnExit();
        btnClose.OnClick.RemoveListener(Close);
        _btnGiveUp.OnClick.RemoveListener(Close);
        btnAds.OnClick.RemoveListener(LookAds);
        btnBuy.OnClick.RemoveListener(ByCoin);
    }

    /// <summary>Five moves cost one dollar; a smaller balance cannot buy them.</summary>
    public static bool CanBuy(float dollars) => dollars >= MovePrice;

    /// <summary>Three moves for a rewarded ad; a failed ad leaves the offer as it was.</summary>
    public void LookAds()
    {
        if (!press.TryTake()) return;
        PlayClipBtn();
        Core_GameBrigdeMgr.OnMoreStepAdClick(() =>
        {
            Log.Info("SDK>>>>发放步数奖励");
            checkBean = Core_GameCheckBean.Create();
            Close(() => PBroadcast.SendEnevt(Msg.AddMoves, AdMoves));
        }, checkBean, press.LetGoWhenAdFails("SDK>>>>发放步数广告加载失败"));
    }

    /// <summary>Five moves for one dollar.</summary>
    public void ByCoin()
    {
        PlayClipBtn();
        Close(() =>
        {
            if (!Session.UseDollar(MovePrice, "moves"))
            {
                CUIManager.Instance.OpenUI(EUITYPE.UIFail);
                return;
            }
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.COST_DOLLAR, "4");
            PBroadcast.SendEnevt(Msg.AddMoves, BoughtMoves);
        });
    }

    /// <summary>No more moves: on to the fail screen.</summary>
    public override void Close()
    {
        PlayClipBtn();
        Close(() => CUIManager.Instance.OpenUI(EUITYPE.UIFail));
    }

    /// <summary>The offer shrinks away, then <paramref name="action"/> runs and the offer closes.</summary>
    public void Close(Action action)
    {
        if (!_handleAble) return;
        _handleAble = false;
        _isAds = true;
        ShrinkPanel(() =>
        {
            action();
            CUIManager.Instance.CloseUI(this);
        });
    }
}
