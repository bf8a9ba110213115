using System.Globalization;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// One prop or booster for sale: its stored count, its price, the statistics event a purchase sends, and its icon
/// (a sprite when the art has one, otherwise a lettered tile).
/// </summary>
public sealed record PropOffer(string TitleKey, StoredInt Count, PropCurrency Currency, float Price, string StatisticsKey,
    string IconPath, string Glyph)
{
    public string ItemName => Count.Name;

    public string StatisticsEvent => Currency == PropCurrency.Coin ? CAdjustEvent.COST_COIN : CAdjustEvent.COST_DOLLAR;

    /// <summary>Whether the balance of the offer's currency covers its price.</summary>
    public bool IsAffordable(float coins, float dollars) => (Currency == PropCurrency.Coin ? coins : dollars) >= Price;

    /// <summary>The price as the shop shows it.</summary>
    public string PriceText => Currency == PropCurrency.Coin
        ? string.Format(CultureInfo.InvariantCulture, CLocalization.GetValue(TextKeys.PriceCoins), MoneyText.CoinsWhole(Price))
        : MoneyText.Dollars(Price);

    /// <summary>Pays the price from the wallet; false when the ledger did not take it (nothing is bought then).</summary>
    public bool Spend(IGameSession session) => Currency == PropCurrency.Coin
        ? session.UseCoin(Price, "prop shop")
        : session.UseDollar(Price, "prop shop");

    public void SendStatistics() => Core_GameBrigdeMgr.Statics512(StatisticsEvent, StatisticsKey);
}
