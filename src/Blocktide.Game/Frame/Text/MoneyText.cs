using System.Globalization;

namespace Blocktide.Game.Frame;

/// <summary>How balances are written: dollars as "$" and up to three decimals, coins as plain numbers.</summary>
public static class MoneyText
{
    public static string Dollars(float amount) => "$" + amount.ToString("0.###", CultureInfo.InvariantCulture);

    public static string Coins(float amount) => amount.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Coins while a counter runs: whole numbers only.</summary>
    public static string CoinsWhole(float amount) => amount.ToString("F0", CultureInfo.InvariantCulture);
}
