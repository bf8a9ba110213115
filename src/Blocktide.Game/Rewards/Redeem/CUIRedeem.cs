/*
 * Runs the redeem list: Init picks the tab, OnEnter wires the buttons and fills the offers, and
 * OnExit undoes what reaches outside the screen. InitItems joins the entries of RedeemOffers to
 * the CRedeemItem rows by node name and gives each its balance record. It also listens to
 * UpdateRedeemData, which a pressed offer and the address form send, so the rows follow the
 * balances while the list is open.
 */
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The redeem list: every offer with its progress, on two tabs (cash-out and vouchers). Opened with 1 (cash-out)
/// or 2 (vouchers); any other value keeps the tabs as they are.
/// </summary>
public sealed class CUIRedeem : PopupScreen
{
    public const int CashOutPage = 1;
    public const int VouchersPage = 2;

    public Button btnClose = null!, btnHelp = null!, btnHistory = null!, btnCashOut = null!, btnVO = null!;
    public Node objCashOut = null!, objVO = null!;
    public readonly Dictionary<string, CRedeemItem> items = new();

    private int _page;
    private Node _notice = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("panel/btnClose");
        btnHelp = Node.Part<Button>("panel/btnHelp");
        btnHistory = Node.Part<Button>("panel/btnHistory");
        btnCashOut = Node.Part<Button>("panel/btnCashOut");
        btnVO = Node.Part<Button>("panel/btnVO");
        objCashOut = Node.Part("panel/objCashOut");
        objVO = Node.Part("panel/objVO");
        // Rows on the hidden tab are inactive but still need filling, hence includeInactive. The
        // node name is the key, so it must equal the offer's ItemName.
        foreach (var item in Node.GetComponentsInChildren<CRedeemItem>(includeInactive: true)) items[item.Node.Name] = item;
        _notice = Node.Part("notice");
    }

    /// <summary>
    /// 0 stands for no page asked for; OnEnter then leaves the tabs alone.
    /// </summary>
    public override void Init(object[] param) => _page = param.Length > 0 && param[0] is int page ? page : 0;

    public override void OnEnter()
    {
        base.OnEnter();
        // The notice must show over every redeem screen opened from here, so it sits in front of all pop-ups.
        var tipRoot = CUIManager.Instance.UIRoot?._rootGroup.GetValueOrDefault(EUILEVELTYPE.Tip);
        if (tipRoot != null) _notice.SetParent(tipRoot, worldPositionStays: false);
        if (_page is CashOutPage or VouchersPage) ShowPage(_page == CashOutPage);
        InitItems();
        btnClose.OnClick.AddListener(Close);
        btnHelp.OnClick.AddListener(() => OpenOver(EUITYPE.UIHelp));
        btnHistory.OnClick.AddListener(() => OpenOver(EUITYPE.UIHistory));
        btnCashOut.OnClick.AddListener(() => SwitchPage(true));
        btnVO.OnClick.AddListener(() => SwitchPage(false));
        // Registered as a method rather than a lambda, so that OnExit can remove the same
        // listener.
        PBroadcast.AddListener(Msg.UpdateRedeemData, InitItems);
    }

    public override void OnExit()
    {
        base.OnExit();
        PBroadcast.RemoveListener(Msg.UpdateRedeemData, InitItems);
        // Once moved to the tip layer, the notice is no longer a child of this screen and would
        // outlive it, so it is destroyed here.
        _notice.Destroy();
    }

    /// <summary>Fills every offer from the host's balance records.</summary>
    public void InitItems()
    {
        foreach (var offer in RedeemOffers.All)
        {
            // An offer with no row in the layout is skipped.
            if (!items.TryGetValue(offer.ItemName, out var item)) continue;
            item.redeemType = offer.Kind;
            var record = offer.RecordOf is { } kind ? Core_GameBrigdeMgr.GetPayInfos(kind) : RedeemOffers.FixedRecord();
            item.SetPayInfo(record, clipBtn);
            // "XX" in the localised text is replaced by the record's reward; an offer without a
            // description key gets an empty text, which clears any earlier one.
            item.SetDescription(offer.DescriptionKey is { } key
                ? CLocalization.GetValue(key).Replace("XX", MoneyText.Number(record.rewardCount))
                : "");
        }
    }

    private void OpenOver(EUITYPE type)
    {
        // Presses are ignored while _handleAble is false, before any sound is played.
        if (!_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(type);
    }

    private void SwitchPage(bool cashOut)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        ShowPage(cashOut);
    }

    private void ShowPage(bool cashOut)
    {
        objCashOut.SetActive(cashOut);
        objVO.SetActive(!cashOut);
        btnCashOut.Node.GetComponent<Engine.Rendering.Image>()!.Color = cashOut ? UiPalette.TabOn : UiPalette.TabOff;
        btnVO.Node.GetComponent<Engine.Rendering.Image>()!.Color = cashOut ? UiPalette.TabOff : UiPalette.TabOn;
    }
}
