using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// The prop shop pop-up, opened when the player wants a prop or booster they have run out of. Buying sets the
/// count to 3, paid with coins or dollars, or with a rewarded ad when the host asks for its restricted mode.
/// </summary>
public sealed class CUIBuyProp : PopupScreen
{
    public const int BoughtCount = 3;

    public Button btnClose = null!;
    public Button btnBuy = null!;
    public Button btnRiskAds = null!;
    public Node[] itemPanels = [];
    /// <summary>Per prop index, the picture shown on the buy button and flown to the game screen.</summary>
    public Sprite?[] spValue = [];

    /// <summary>The prop's stored key.</summary>
    public string itemName = "";
    public int index;
    public bool isBuy;

    private PropOffer Offer => PropOffers.ByPopupIndex[index];

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("btnClose");
        btnBuy = Node.Part<Button>("btnBuy");
        btnRiskAds = Node.Part<Button>("btnRiskAds");
        itemPanels = [.. Enumerable.Range(0, PropOffers.ByPopupIndex.Count).Select(i => Node.Part("item" + i))];
        spValue = [.. PropOffers.ByPopupIndex.Select(PropIcon.SpriteOf)];
    }

    /// <summary>A <see cref="BuyPropOpening"/>'s parameters.</summary>
    public override void Init(object[] param)
    {
        if (BuyPropOpening.From(param) is { } opening && opening.Index >= 0 && opening.Index < PropOffers.ByPopupIndex.Count)
        {
            index = opening.Index;
            itemName = opening.ItemName;
        }
        else
        {
            Log.Error($"The prop shop was opened without a valid prop ({string.Join(", ", param)}); showing the first one.");
            index = 0;
            itemName = Offer.ItemName;
        }
        for (var p = 0; p < itemPanels.Length; p++) itemPanels[p].SetActive(p == index);
        btnBuy.Node.GetComponentInChildren<Label>()!.Text = Offer.PriceText;
        var manager = Session;
        btnBuy.Interactable = Offer.IsAffordable(manager.GetCoin(), manager.GetDollar());
        UiLook.ShowReady(btnBuy, UiPalette.Go, btnBuy.Interactable);
    }

    public override void OnEnter()
    {
        var risk = Core_GameBrigdeMgr.NeedRisk();
        btnBuy.Node.SetActive(!risk);
        btnRiskAds.Node.SetActive(risk);
        if (risk) Core_GameBrigdeMgr.OnPropViewShow();
        base.OnEnter();
        btnClose.OnClick.AddListener(Close);
        btnBuy.OnClick.AddListener(Buy);
        btnRiskAds.OnClick.AddListener(Buy);
    }

    // After a purchase the game screen shows the new prop.
    protected override void OnPanelShrunk()
    {
        if (isBuy) PBroadcast.SendEnevt(Msg.GetProp, itemName, spValue[index]!, Vector3.Zero);
    }

    private void Buy()
    {
        if (!_handleAble) return;
        if (Core_GameBrigdeMgr.NeedRisk())
        {
            // The count is refilled before the ad starts, whatever the ad's outcome.
            World.Settings.SetInt(itemName, BoughtCount);
            Core_GameBrigdeMgr.OnPropViewClick(Bought);
            return;
        }
        if (!Offer.Spend(Session)) return;
        World.Settings.SetInt(itemName, BoughtCount);
        Offer.SendStatistics();
        Bought();
    }

    private void Bought()
    {
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        isBuy = true;
        Close();
    }
}
