using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// The reward popup of a cleared gift piece. The board stands still while it is open. Collection rewards are
/// credited as it opens and show their progress; props add to their count. Its get button may first ask for
/// an ad, and with <see cref="needAds"/> it leaves the level for the main menu instead of returning to the board.
/// Opened with (reward, needAds, world position of the cell, star count) and optionally the rewards to carry back.
/// </summary>
public sealed class CUIReward : CUIBase
{
    private const float PanelSeconds = 0.25f;
    private const float PropGetButtonRaise = 100f;

    private Node _panel = null!;
    private Button _btnGet = null!;
    private Image _imgReward = null!;
    private Label _txtKind = null!;
    private Node _objProgress = null!;
    private Label _txtWorth = null!;
    private Image _imgFill = null!;
    private Label _txtCollect = null!;
    private Label _txtNeed = null!;

    public Core_SlotInfoBean _slotInfo = new();
    public SlotType slotType;
    public bool needAds;
    /// <summary>World position of the cleared cell; the item flies from there.</summary>
    public Vector3 pos;
    public int starCount;
    /// <summary>Rewards carried back to the main menu when the popup leaves the level.</summary>
    public List<Core_SlotInfoBean>? sbs;
    /// <summary>The get button offers a rewarded ad first.</summary>
    public bool isNeedReward;
    public Core_GameCheckBean gameCheckBean = Core_GameCheckBean.Create();
    /// <summary>The get button is busy and ignores taps.</summary>
    public bool _isAds;

    private Action? _loadingCallback;
    private Sprite? _shownSprite;

    protected override void Awake()
    {
        _panel = Node.Find("panel")!;
        _btnGet = _panel.Find("btnGet")!.GetComponent<Button>()!;
        _imgReward = _panel.Find("imgReward")!.GetComponent<Image>()!;
        _txtKind = _imgReward.Node.Find("txtKind")!.GetComponent<Label>()!;
        _objProgress = _panel.Find("objProgress")!;
        _txtWorth = Text("txtWorth");
        _imgFill = _objProgress.Part<Image>("imgFill");
        _txtCollect = Text("txtCollect");
        _txtNeed = Text("txtNeed");
    }

    public override void Init(object[] param)
    {
        var opening = RewardOpening.From(param);
        _slotInfo = opening.Reward;
        slotType = _slotInfo.slotType;
        needAds = opening.NeedAds;
        pos = opening.Position;
        starCount = opening.Stars;
        if (opening.Rewards != null) sbs = opening.Rewards;
        else isNeedReward = Core_GameBrigdeMgr.IsBlockNeedRewardAd(Session.GetCurLevelId(), false);

        ShowReward();
        if (RewardKinds.IsProp(slotType)) GrantProp();
        else CreditCollection();

        if (!needAds)
        {
            Core_GameBrigdeMgr.OnBlockGetShow();
            Session.state = GameState.GiftBox;
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _loadingCallback += LoadCallback;
        World.Clock.TimeScale = 0;
        _btnGet.OnClick.AddListener(OnGetClick);
        CAudioManager.Instance?.PlaySFX(SoundNames.Reward);
        _panel.LocalScale = Vector3.Zero;
        _panel.ScaleTo(1, PanelSeconds).SetEase(Ease.Linear).SetUnscaled();
    }

    public override void OnExit()
    {
        base.OnExit();
        _btnGet.OnClick.RemoveListener(OnGetClick);
        World.Clock.TimeScale = 1;
    }

    private void ShowReward()
    {
        _shownSprite = RewardSprites.For(_slotInfo);
        _imgReward.Sprite = _shownSprite;
        _imgReward.Color = _shownSprite != null ? Color.White : UiPalette.BarTrack;
        // Without a picture the kind's name sits on a sunken card.
        if (_shownSprite == null) UiLook.AsWell(_imgReward);
        else _imgReward.Slices = default;
        _txtKind.Node.SetActive(_shownSprite == null);
        _txtKind.Text = RewardSprites.Caption(slotType);
    }

    private void GrantProp()
    {
        RewardKinds.PropCount(slotType).Add(1);
        if (_shownSprite != null) _imgReward.SetNativeSize();
        _objProgress.SetActive(false);
        _btnGet.Node.LocalPosition += new Vector3(0, PropGetButtonRaise, 0);
    }

    // Credited before the player presses anything: the progress shown already includes this reward.
    private void CreditCollection()
    {
        GameWallet.Credit(_slotInfo, _slotInfo.num, "reward popup");
        var balance = Core_GameBrigdeMgr.GetPayInfos(slotType);
        _txtWorth.Text = RewardWorthLine.For(slotType, balance);
        _imgFill.FillAmount = balance.needCount > 0 ? Math.Clamp((int)balance.collectCount / (float)balance.needCount, 0, 1) : 0;
        _txtCollect.Text = MoneyText.Number(balance.collectCount);
        _txtNeed.Text = "/" + MoneyText.Number(balance.needCount);
    }

    private void OnGetClick()
    {
        if (!_handleAble || _isAds) return;
        _isAds = true;
        PlayClipBtn();
        var level = Session.GetCurLevelId();
        if (needAds)
        {
            if (!Core_GameBrigdeMgr.OnRewardGet(level, Leave)) Leave();
        }
        else if (isNeedReward)
        {
            Core_GameBrigdeMgr.OnBlockAdClick(Collect, gameCheckBean, () =>
            {
                _isAds = false;
                gameCheckBean = Core_GameCheckBean.Create();
                // No ad could be shown: the gift is handed out without one.
                if (!Core_GameBrigdeMgr.BlockAdWasShown(false)) Collect();
            }, false);
        }
        else
        {
            Log.Info("SDK>>>>请求播放GET插屏广告");
            if (!Core_GameBrigdeMgr.OnBlockGet(level, Collect, false)) Collect();
        }
    }

    private void Collect()
    {
        Log.Info("SDK>>>>获得奖励");
        CUIManager.Instance.CloseUI(this);
        if (RewardKinds.ItemName(slotType) is { } itemName)
            PBroadcast.SendEnevt<string, Sprite?, Vector3>(Msg.GetProp, itemName, _shownSprite, pos);
    }

    private void Leave()
    {
        CUIManager.Instance.CloseUI(this);
        LoadingCurtain.Open(_loadingCallback!);
    }

    // Behind the curtain: the level is left for the main menu, which takes the reward list.
    private void LoadCallback()
    {
        _loadingCallback -= LoadCallback;
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIRedeemReward);
        ui.CloseUI(EUITYPE.UIGame);
        new MainMenuOpening(_slotInfo, 0, starCount, Review: true).Open(ui);
        PBroadcast.SendEnevt(Msg.GetLuckySpin, sbs ?? new List<Core_SlotInfoBean>());
    }

    private Label Text(string name) => _objProgress.Part<Label>(name);
}
