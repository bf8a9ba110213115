using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Menu;

/// <summary>
/// The prop shop's buttons: for each of the six props a coin or dollar button with its price, and an ad button
/// for the host's restricted mode. Which of the two sets shows, and which priced buttons the balance covers.
/// </summary>
public sealed class ShopButtons
{
    /// <summary>The shop rows, in the order the panel lists them; the name is the buttons' suffix.</summary>
    public static readonly IReadOnlyList<(string Name, PropOffer Offer)> Offers =
    [
        ("Boom", PropOffers.Boom), ("Rocket", PropOffers.Rocket), ("Shuffle", PropOffers.Shuffle),
        ("ColorBall", PropOffers.ColorBall), ("Magic", PropOffers.Magic), ("Hammer", PropOffers.Hammer),
    ];

    public sealed record Row(PropOffer Offer, Button Buy, Button RiskBuy);

    public ShopButtons(Node screen) =>
        Rows = [.. Offers.Select(o => new Row(o.Offer, screen.Part<Button>("btnBuy" + o.Name), screen.Part<Button>("btnRiskBuy" + o.Name)))];

    public IReadOnlyList<Row> Rows { get; }

    public Row Of(PropOffer offer) => Rows.First(r => r.Offer == offer);

    /// <summary>Prices carry a localised word ("200,000 coins"): written anew in the language of the moment.</summary>
    public void ShowPrices()
    {
        foreach (var row in Rows)
            if (row.Buy.Node.GetComponentInChildren<Label>() is { } price) price.Text = row.Offer.PriceText;
    }

    /// <summary>Each coin or dollar button works only while the balance covers its price.</summary>
    public void ShowAffordable(float coins, float dollars)
    {
        foreach (var (offer, buy, _) in Rows)
        {
            buy.Interactable = offer.IsAffordable(coins, dollars);
            UiLook.ShowReady(buy, UiPalette.Go, buy.Interactable);
        }
    }

    /// <summary>In the restricted mode the ad buttons show instead of the priced ones.</summary>
    public void ShowRestricted(bool risk)
    {
        foreach (var (_, buy, riskBuy) in Rows)
        {
            buy.Node.SetActive(!risk);
            riskBuy.Node.SetActive(risk);
        }
    }
}
