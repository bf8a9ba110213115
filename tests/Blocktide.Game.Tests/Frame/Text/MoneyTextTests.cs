/*
 * Checks how MoneyText writes an amount in the chosen language: a balance keeps up to three
 * decimals, while a running counter shows a whole number. Every row sets the language first and
 * then passes the same amount to the three formatters.
 */
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Frame;

public sealed class MoneyTextTests : GameTest
{
    // The amount, then as a balance and as a counter running (whole).
    [Theory]
    [InlineData(SystemLanguage.English, 5000000f, "5,000,000", "5,000,000")]
    [InlineData(SystemLanguage.English, 1.4887f, "1.489", "1")]
    [InlineData(SystemLanguage.English, 0.6669f, "0.667", "1")]
    [InlineData(SystemLanguage.English, 999f, "999", "999")]
    [InlineData(SystemLanguage.English, 2499.6f, "2,499.6", "2,500")]
    [InlineData(SystemLanguage.German, 10000000f, "10.000.000", "10.000.000")]
    [InlineData(SystemLanguage.German, 1.4887f, "1,489", "1")]
    [InlineData(SystemLanguage.French, 1234.5f, "1\u202F234,5", "1\u202F235")]
    [InlineData(SystemLanguage.Russian, 200000f, "200\u00A0000", "200\u00A0000")]
    [InlineData(SystemLanguage.Japanese, 5000000f, "5,000,000", "5,000,000")]
    [InlineData(SystemLanguage.Spanish, 1000f, "1.000", "1.000")]
    [InlineData(SystemLanguage.Portuguese, 1234.5f, "1.234,5", "1.235")]
    [InlineData(SystemLanguage.Italian, 0.5f, "0,5", "1")]
    public void Amounts_are_grouped_as_the_chosen_language_writes_them(int language, float amount, string shown,
        string whole)
    {
        // The formatters take no language argument and read this shared setting, so it has to be
        // set before them.
        CLocalization.SetLanguage(language);
        Assert.Equal(shown, MoneyText.Coins(amount));
        Assert.Equal("$" + shown, MoneyText.Dollars(amount));
        // The counter rounds instead of cutting: 0.6669 gives 1. Halves go up, 0.5 to 1 and 1234.5
        // to 1,235, so rounding halves to even would break these rows.
        Assert.Equal(whole, MoneyText.CoinsWhole(amount));
    }
}
