/*
 * Sells props from the menu and shows each sale as a counter running down and an icon flying to
 * the home tab. Button presses and the public Buy methods all lead to Buy, which either asks the
 * host for an ad or spends coins or dollars. Both ways meet in Bought, the only place here where
 * props are handed out. BindShop must come first, because the wiring, prices and button properties
 * all read _shop.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Menu;

// The prop shop panel: six props for coins or dollars, or for a rewarded ad in the host's restricted mode.
public sealed partial class CUIMainMenu
{
    /// <summary>
    /// Added per purchase whichever way it was paid: a player holding 2 of a prop then has 5.
    /// </summary>
    public const int BoughtAmount = 3;
    public const float CounterSeconds = 0.35f;
    public const float IconOffset = 275;

    /// <summary>The shop's buttons; the <c>btnBuy…</c> and <c>btnRiskBuy…</c> names read them.</summary>
    private ShopButtons _shop = null!;
    /// <summary>
    /// Looked up through _shop on each read, so these properties work only after BindShop.
    /// </summary>
    public Button btnBuyBoom => _shop.Of(PropOffers.Boom).Buy;
    public Button btnBuyRocket => _shop.Of(PropOffers.Rocket).Buy;
    public Button btnBuyShuffle => _shop.Of(PropOffers.Shuffle).Buy;
    public Button btnBuyColorBall => _shop.Of(PropOffers.ColorBall).Buy;
    public Button btnBuyMagic => _shop.Of(PropOffers.Magic).Buy;
    public Button btnBuyHammer => _shop.Of(PropOffers.Hammer).Buy;
    public Button btnRiskBuyBoom => _shop.Of(PropOffers.Boom).RiskBuy;
    public Button btnRiskBuyRocket => _shop.Of(PropOffers.Rocket).RiskBuy;
    public Button btnRiskBuyShuffle => _shop.Of(PropOffers.Shuffle).RiskBuy;
    public Button btnRiskBuyColorBall => _shop.Of(PropOffers.ColorBall).RiskBuy;
    public Button btnRiskBuyMagic => _shop.Of(PropOffers.Magic).RiskBuy;
    public Button btnRiskBuyHammer => _shop.Of(PropOffers.Hammer).RiskBuy;

    private void BindShop()
    {
        _shop = new ShopButtons(Node);
        var freeOffer = Node.Part<CAdItem>("adItem");
        // The free offer is a component of its own and is given its flight target and layer here.
        freeOffer.transItemPos = Node.Part("tlgHome");
        freeOffer.flyLayer = Node.Part("flyLayer");
    }

    private void ShowShopPrices() => _shop.ShowPrices();

    private void WireShop()
    {
        foreach (var (offer, buy, riskBuy) in _shop.Rows)
        {
            // Each pass of the loop has its own offer and buttons, so every listener keeps the row
            // it was made for.
            buy.OnClick.AddListener(() => Buy(offer, buy));
            riskBuy.OnClick.AddListener(() => Buy(offer, riskBuy));
        }
    }

    /// <summary>
    /// Calling these is the same as pressing the button: the menu lock, the click sound and the
    /// payment checks all apply.
    /// </summary>
    public void BuyBoom() => Buy(PropOffers.Boom, btnBuyBoom);
    public void BuyRocket() => Buy(PropOffers.Rocket, btnBuyRocket);
    public void BuyShuffle() => Buy(PropOffers.Shuffle, btnBuyShuffle);
    public void BuyColorBall() => Buy(PropOffers.ColorBall, btnBuyColorBall);
    public void BuyMagic() => Buy(PropOffers.Magic, btnBuyMagic);
    public void BuyHammer() => Buy(PropOffers.Hammer, btnBuyHammer);

    /// <summary>Each coin or dollar button works only while the balance covers its price.</summary>
    public void UpdateStroeUI(float coins, float dollars) => _shop.ShowAffordable(coins, dollars);

    private void ShowShopButtons(bool risk) => _shop.ShowRestricted(risk);

    private void Buy(PropOffer offer, Button button)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        // The host's mode at the moment of the press decides how to pay, not which of the two
        // buttons was pressed. In restricted mode the balance is neither checked nor charged, and
        // the prop is granted only when the host runs the callback.
        if (Core_GameBrigdeMgr.NeedRisk())
        {
            Core_GameBrigdeMgr.OnShopPropViewClick(() => Bought(offer, button));
            return;
        }
        // Spending checks the balance again: the shop may not have been redrawn since the last change.
        var manager = Session;
        if (!offer.IsAffordable(manager.GetCoin(), manager.GetDollar())) return;
        // Must come before Spend, because it takes the current balance as its start. With 500
        // coins and a price of 200 it runs from 500 to 300; after the payment it would run from
        // 300 to 100.
        RunCounter(offer);
        // A refused payment ends the purchase: no prop is added and no statistics are sent.
        if (!offer.Spend(Session))
        {
            ShowBalances();
            return;
        }
        Bought(offer, button);
    }

    /// <summary>
    /// Only moves the label; the balance itself is changed by Spend.
    /// </summary>
    private void RunCounter(PropOffer offer)
    {
        var manager = Session;
        var coin = offer.Currency == PropCurrency.Coin;
        var from = coin ? manager.Coin : manager.Dollar;
        var label = coin ? txtCoin : txtDollar;
        World.Tweens.Virtual(from, from - offer.Price, CounterSeconds,
                value => label.Text = coin ? MoneyText.CoinsWhole(value) : MoneyText.Dollars(value))
            .SetEase(Ease.Linear).SetTarget(label.Node);
    }

    /// <summary>
    /// The props are added at once, while the icon is still in flight, so the purchase does not
    /// depend on the animation finishing.
    /// </summary>
    private void Bought(PropOffer offer, Button button)
    {
        FlyIcon(offer, button);
        offer.SendStatistics();
        offer.Count.Add(BoughtAmount);
        InitNetEarn();
    }

    // The bought prop appears beside its button, then flies into the home tab.
    private void FlyIcon(PropOffer offer, Button button)
    {
        var icon = PropIcon.Build(_flyLayer, "flyIcon", offer, Vector2.Zero, 110).Node;
        // Starts 275 units to the left of the pressed button, at zero size.
        icon.Position = button.Node.Position - new Vector3(IconOffset, 0, 0);
        icon.LocalScale = Vector3.Zero;
        var home = _tabs.Home.Node;
        // Lasts 2.1 s: 0.5 s growing, 1 s standing and 0.6 s flying. Unlike an arriving reward it
        // does not lock the menu, so several icons can be under way at once.
        World.Tweens.Sequence().SetTarget(icon)
            .Append(icon.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(icon.MoveTo(home.Position, 0.6f).SetEase(Ease.InBack))
            .Join(icon.ScaleTo(0.75f, 0.6f))
            .AppendCallback(() =>
            {
                icon.Destroy();
                home.ScaleTo(1.1f, 0.15f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
            });
    }
}
