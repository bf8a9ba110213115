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
    public const int BoughtAmount = 3;
    public const float CounterSeconds = 0.35f;
    public const float IconOffset = 275;

    public Button btnBuyBoom { get; private set; } = null!;
    public Button btnBuyRocket { get; private set; } = null!;
    public Button btnBuyShuffle { get; private set; } = null!;
    public Button btnBuyColorBall { get; private set; } = null!;
    public Button btnBuyMagic { get; private set; } = null!;
    public Button btnBuyHammer { get; private set; } = null!;
    public Button btnRiskBuyBoom { get; private set; } = null!;
    public Button btnRiskBuyRocket { get; private set; } = null!;
    public Button btnRiskBuyShuffle { get; private set; } = null!;
    public Button btnRiskBuyColorBall { get; private set; } = null!;
    public Button btnRiskBuyMagic { get; private set; } = null!;
    public Button btnRiskBuyHammer { get; private set; } = null!;

    /// <summary>The shop rows, in the order the panel lists them.</summary>
    public static readonly IReadOnlyList<(string Name, PropOffer Offer)> ShopRows =
    [
        ("Boom", PropOffers.Boom), ("Rocket", PropOffers.Rocket), ("Shuffle", PropOffers.Shuffle),
        ("ColorBall", PropOffers.ColorBall), ("Magic", PropOffers.Magic), ("Hammer", PropOffers.Hammer),
    ];

    private readonly List<(Button Buy, Button RiskBuy, PropOffer Offer)> _shop = new();

    private void BindShop()
    {
        foreach (var (name, offer) in ShopRows)
            _shop.Add((Node.Part<Button>("btnBuy" + name), Node.Part<Button>("btnRiskBuy" + name), offer));
        (btnBuyBoom, btnBuyRocket, btnBuyShuffle) = (_shop[0].Buy, _shop[1].Buy, _shop[2].Buy);
        (btnBuyColorBall, btnBuyMagic, btnBuyHammer) = (_shop[3].Buy, _shop[4].Buy, _shop[5].Buy);
        (btnRiskBuyBoom, btnRiskBuyRocket, btnRiskBuyShuffle) = (_shop[0].RiskBuy, _shop[1].RiskBuy, _shop[2].RiskBuy);
        (btnRiskBuyColorBall, btnRiskBuyMagic, btnRiskBuyHammer) = (_shop[3].RiskBuy, _shop[4].RiskBuy, _shop[5].RiskBuy);
        Node.Part<CAdItem>("adItem").transItemPos = Node.Part("tlgHome");
    }

    // Prices carry a localised word ("200,000 coins"): written anew in the language of the moment.
    private void ShowShopPrices()
    {
        foreach (var (buy, _, offer) in _shop)
            if (buy.Node.GetComponentInChildren<Label>() is { } price) price.Text = offer.PriceText;
    }

    private void WireShop()
    {
        foreach (var (buy, riskBuy, offer) in _shop)
        {
            buy.OnClick.AddListener(() => Buy(offer, buy));
            riskBuy.OnClick.AddListener(() => Buy(offer, riskBuy));
        }
    }

    public void BuyBoom() => Buy(PropOffers.Boom, btnBuyBoom);
    public void BuyRocket() => Buy(PropOffers.Rocket, btnBuyRocket);
    public void BuyShuffle() => Buy(PropOffers.Shuffle, btnBuyShuffle);
    public void BuyColorBall() => Buy(PropOffers.ColorBall, btnBuyColorBall);
    public void BuyMagic() => Buy(PropOffers.Magic, btnBuyMagic);
    public void BuyHammer() => Buy(PropOffers.Hammer, btnBuyHammer);

    /// <summary>Each coin or dollar button works only while the balance covers its price.</summary>
    public void UpdateStroeUI(float coins, float dollars)
    {
        foreach (var (buy, _, offer) in _shop)
        {
            buy.Interactable = offer.IsAffordable(coins, dollars);
            buy.Node.GetComponent<Image>()!.Color = buy.Interactable ? UiPalette.Go : UiPalette.Disabled;
        }
    }

    private void ShowShopButtons(bool risk)
    {
        foreach (var (buy, riskBuy, _) in _shop)
        {
            buy.Node.SetActive(!risk);
            riskBuy.Node.SetActive(risk);
        }
    }

    private void Buy(PropOffer offer, Button button)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        if (Core_GameBrigdeMgr.NeedRisk())
        {
            Core_GameBrigdeMgr.OnShopPropViewClick(() => Bought(offer, button));
            return;
        }
        // Spending checks the balance again: the shop may not have been redrawn since the last change.
        var manager = GameSession.Current;
        if (!offer.IsAffordable(manager.GetCoin(), manager.GetDollar())) return;
        RunCounter(offer);
        if (!offer.Spend())
        {
            ShowBalances();
            return;
        }
        Bought(offer, button);
    }

    private void RunCounter(PropOffer offer)
    {
        var manager = GameSession.Current;
        var coin = offer.Currency == PropCurrency.Coin;
        var from = coin ? manager.Coin : manager.Dollar;
        var label = coin ? txtCoin : txtDollar;
        World.Tweens.Virtual(from, from - offer.Price, CounterSeconds,
                value => label.Text = coin ? MoneyText.CoinsWhole(value) : MoneyText.Dollars(value))
            .SetEase(Ease.Linear).SetTarget(label.Node);
    }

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
        icon.Position = button.Node.Position - new Vector3(IconOffset, 0, 0);
        icon.LocalScale = Vector3.Zero;
        var home = tlgHome.Node;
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
