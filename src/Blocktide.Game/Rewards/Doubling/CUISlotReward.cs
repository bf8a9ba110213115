using System.Globalization;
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
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// A coin or dollar prize of the slot machine, taken as it is or multiplied on the wheel (free the first time,
/// then for an ad when the roll asks for one; in the restricted mode doubled without a wheel). The screen does
/// not credit the prize: it hands the final amount to the main menu behind the curtain, the very number it shows.
/// Opened with (prize, stars of the won level, rewards to carry to the main menu).
/// </summary>
public sealed class CUISlotReward : CUIBase
{
    public const float PanelSeconds = 0.25f;
    public const float WheelSeconds = 3f;
    /// <summary>
    /// Applies only when doubling needs an ad; with the free doubling the take button is there from
    /// the start.
    /// </summary>
    public const float ClaimDelaySeconds = 3f;

    /// <summary>The multiplied amount counts up over this long once the wheel stops.</summary>
    public const float CountSeconds = 1.2f;

    /// <summary>How long the multiplied amount stands, counting included, before the screen goes.</summary>
    public const float WinShowSeconds = 2f;

    public Core_SlotInfoBean SlotInfo = new();
    public float value;
    public int starCount;
    public List<Core_SlotInfoBean>? sbs;
    public bool isFirstClaim;
    /// <summary>An offer press is in progress; <see cref="isAds"/> reads it.</summary>
    private readonly OfferPress press = new();
    public bool isAds { get => press.Held; set => press.Held = value; }
    public float delay;
    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();
    public Action? callback;

    public Image imgShow = null!;
    public Sprite?[] spShow = [];
    public Node objRiskPanel = null!;
    public Image imgRiskShow = null!;
    public Sprite?[] spRiskShow = [];
    public Label txtRiskDollar = null!;
    public Node objNormalPanel = null!;
    public Label txtCur = null!;
    public Label txtReward = null!;
    public RawImage riRweard = null!;
    public Button btnClaimMore = null!;
    public Sprite? spClaim;
    public Node objTextMore = null!;
    public Node objTextAdsMore = null!;
    public Button btnClaim = null!;

    private Node _panel = null!;
    private bool _risk;
    /// <summary>
    /// Pending reveal of the take button; stays null when the doubling is free, hence the null
    /// check in Double.
    /// </summary>
    private Tween? _claimReveal;

    public bool IsDollar => SlotInfo.slotType is SlotType.Dollor or SlotType.Dollor1;

    protected override void Awake()
    {
        _panel = Node.Part("panel");
        imgShow = Node.Part<Image>("imgShow");
        spShow = [RewardArt.Sprite(CUISlotRewardTemplate.ShowPath + "0"), RewardArt.Sprite(CUISlotRewardTemplate.ShowPath + "1")];
        objRiskPanel = Node.Part("objRiskPanel");
        imgRiskShow = Node.Part<Image>("imgRiskShow");
        spRiskShow = [RewardArt.Sprite(CUISlotRewardTemplate.RiskShowPath + "0"), RewardArt.Sprite(CUISlotRewardTemplate.RiskShowPath + "1")];
        txtRiskDollar = Node.Part<Label>("txtRiskDollar");
        objNormalPanel = Node.Part("objNormalPanel");
        txtCur = Node.Part<Label>("txtCur");
        txtReward = Node.Part<Label>("txtReward");
        riRweard = Node.Part<RawImage>("riRweard");
        btnClaimMore = Node.Part<Button>("btnClaimMore");
        spClaim = RewardArt.Sprite(CUISlotRewardTemplate.ClaimPath);
        objTextMore = Node.Part("objTextMore");
        objTextAdsMore = Node.Part("objTextAdsMore");
        btnClaim = Node.Part<Button>("btnClaim");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        callback += LoadingCallback;
        Session.ChangeGameState(GameState.Slot);
        _risk = Core_GameBrigdeMgr.NeedRisk();
        objRiskPanel.SetActive(_risk);
        objNormalPanel.SetActive(!_risk);
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotGood);
        _panel.LocalScale = Vector3.Zero;
        _panel.ScaleTo(1, PanelSeconds).SetEase(Ease.Linear);
        checkBean = Core_GameCheckBean.Create();
        btnClaimMore.OnClick.AddListener(ClaimMore);
        btnClaim.OnClick.AddListener(ClaimOne);
        if (_risk)
        {
            objTextMore.GetComponent<CLocalizationText>()!.Key = TextKeys.Risk;
            objTextAdsMore.GetComponent<CLocalizationText>()!.Key = TextKeys.Risk;
        }
    }

    public override void Init(object[] param)
    {
        SlotInfo = param.Length > 0 && param[0] is Core_SlotInfoBean prize ? prize : SlotInfo;
        value = SlotInfo.num;
        starCount = param.Length > 1 && param[1] is int stars ? stars : 0;
        if (param.Length > 2) sbs = param[2] as List<Core_SlotInfoBean>;

        var kind = IsDollar ? 1 : 0;
        Show(imgShow, spShow[kind]);
        Show(imgRiskShow, spRiskShow[kind]);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_SLOT_DOUBLE, IsDollar ? "1" : "2");
        txtCur.Text = "+" + (IsDollar ? MoneyText.Dollars(value) : MoneyText.Coins(value));
        ShowRiskAmount();
        txtReward.Text = "";

        var adDoubling = AdOrFreeOffer.Present(StoredKeys.FirstClaim, SlotInfo.needReward, objTextAdsMore, objTextMore, btnClaimMore, spClaim);
        if (adDoubling)
        {
            if (isFirstClaim) return;
            Core_GameBrigdeMgr.OnSlotDoubleViewShow();
            btnClaim.Node.SetActive(false);
            _claimReveal = AdOrFreeOffer.RevealDeclineLater(Node, btnClaim, ClaimDelaySeconds);
        }
        else isFirstClaim = true;
    }

    public override void OnExit()
    {
        base.OnExit();
        CAudioManager.Instance?.StopSFX();
        btnClaimMore.OnClick.RemoveListener(ClaimMore);
        btnClaim.OnClick.RemoveListener(ClaimOne);
    }

    /// <summary>Double button: at once when free, otherwise after a rewarded ad.</summary>
    public void ClaimMore()
    {
        if (!press.TryTake()) return;
        PlayClipBtn();
        if (isFirstClaim)
        {
            Double();
            return;
        }
        Core_GameBrigdeMgr.OnSlotDoubleAdClick(Double, checkBean, press.LetGoWhenAdFails("SDK>>>>奖励翻倍视频加载失败"));
    }

    /// <summary>Take button: the prize as it is, after the full-screen ad when one shows.</summary>
    public void ClaimOne()
    {
        if (!press.TryTake()) return;
        PlayClipBtn();
        Core_GameBrigdeMgr.Statics512(IsDollar ? CAdjustEvent.GET_DOLLAR : CAdjustEvent.GET_COIN, "2", Shortest(value));
        if (!Core_GameBrigdeMgr.OnAbandonGouble(Session.GetCurLevelId(), Leave)) Leave();
    }

    /// <summary>
    /// Behind the curtain (this screen closed as the curtain came down): the main menu comes up with the final amount,
    /// which it credits.
    /// </summary>
    public void LoadingCallback()
    {
        callback -= LoadingCallback;
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIGame);
        new MainMenuOpening(SlotInfo, value, starCount, Review: true).Open(ui);
        PBroadcast.SendEnevt(Msg.GetLuckySpin, sbs ?? new List<Core_SlotInfoBean>());
    }

    private void Double()
    {
        if (_risk)
        {
            value = DoubledPrize.Amount(IsDollar, value, 2);
            ShowRiskAmount();
            Leave();
            return;
        }
        var unit = SlotInfo.doubleUnit;
        Log.Info("SDK>>>>奖励翻倍:" + unit);
        _claimReveal?.Kill();
        btnClaimMore.Node.SetActive(false);
        btnClaim.Node.SetActive(false);
        objTextMore.SetActive(false);
        objTextAdsMore.SetActive(false);
        value = DoubledPrize.Amount(IsDollar, value, unit);
        var amount = Shortest(value);
        if (IsDollar)
        {
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_DOLLAR, "3", amount);
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_SLOT_DOUBLE, "1");
        }
        else
        {
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_COIN, "3", amount);
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_SLOT_DOUBLE, "2");
        }
        checkBean = Core_GameCheckBean.Create();
        Log.Info("SDK>>>>奖励倍速:" + unit);
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotReward);
        World.Tweens.To(() => riRweard.UvRect.X, x => riRweard.UvRect = riRweard.UvRect with { X = x },
                MultiplierWheel.StopOffset(unit), WheelSeconds)
            .SetEase(Ease.InOutCirc)
            .SetTarget(riRweard.Node)
            .OnUpdate(() => CUtil.Shake(0))
            .OnComplete(WheelStopped);
    }

    // The multiplier that came up stands under the wheel while the prize above counts up, large and with its
    // currency, to the amount the menu is handed.
    private void WheelStopped()
    {
        txtReward.Text = "x" + SlotInfo.doubleUnit.ToString(CultureInfo.InvariantCulture);
        CAudioManager.Instance?.StopSFX();
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotStop);
        CAudioManager.Instance?.PlaySFX(SoundNames.PrizeWin);
        var prefix = IsDollar ? "+$" : "+";
        var final = prefix + Amount(value);
        var decimals = Decimals(final);
        CountUp.Run(txtCur, SlotInfo.num, value, CountSeconds,
            v => v >= value ? final : prefix + v.ToString("F" + decimals, CultureInfo.InvariantCulture));
        delay = WinShowSeconds;
        Leave();
    }

    /// <summary>An amount as the player reads it: dollars to the thousandth (as the top bar and the prize's rounding), coins whole.</summary>
    public string Amount(float amount) => amount.ToString(IsDollar ? "0.###" : "0", CultureInfo.InvariantCulture);

    // The decimals the end amount is written with, so the count runs in the same steps as its end.
    private static int Decimals(string text)
    {
        var point = text.IndexOf('.');
        return point < 0 ? 0 : text.Length - point - 1;
    }

    /// <summary>
    /// Shared way out of both buttons. The curtain opens only after the panel has shrunk, and
    /// callback must still hold LoadingCallback then, or the main menu would not come up.
    /// </summary>
    private void Leave()
    {
        _panel.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).SetDelay(delay).OnComplete(() =>
        {
            LoadingCurtain.Open(callback!);
            CUIManager.Instance.CloseUI(this);
        });
    }

    private void ShowRiskAmount() =>
        txtRiskDollar.Text = IsDollar ? "+" + MoneyText.Dollars(value) : "<color=yellow>+" + MoneyText.Coins(value) + "</color>";

    /// <summary>
    /// With no sprite the image keeps the look the template gave it; otherwise the tint goes to
    /// white so the picture shows its own colours.
    /// </summary>
    private static void Show(Image image, Sprite? sprite)
    {
        if (sprite == null) return;
        image.Sprite = sprite;
        image.Color = Color.White;
    }

    /// <summary>The shortest decimal form of a float.</summary>
    public static string Shortest(float amount) => amount.ToString(CultureInfo.InvariantCulture);
}
