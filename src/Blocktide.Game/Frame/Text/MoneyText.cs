using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>
/// How amounts and counts are written for the player: dollars as "$" and up to three decimals, coins as plain
/// numbers, the digits grouped and the decimals marked as the chosen language writes them ("1,234.5" in English,
/// "1.234,5" in German). Stored, sent and logged numbers never go through here.
/// </summary>
public static class MoneyText
{
    public static string Dollars(float amount) => "$" + Number(amount);

    public static string Coins(float amount) => Number(amount);

    /// <summary>Coins while a counter runs: whole numbers only.</summary>
    public static string CoinsWhole(float amount) => Number(amount, decimals: 0);

    /// <summary>An amount or a count with up to <paramref name="decimals"/> decimals, grouped for the chosen language.</summary>
    public static string Number(float amount, int decimals = 3) =>
        amount.ToString(Formats[Math.Clamp(decimals, 0, Formats.Length - 1)], SystemLanguage.Culture(CLocalization.curLanguage));

    private static readonly string[] Formats = ["#,##0", "#,##0.#", "#,##0.##", "#,##0.###"];
}
