/*
 * Maps the names typed for reward kinds to host codes and back through one table, built once when
 * the class is first used. Names match in any letter case. Parsing tries the name first, then a
 * number, which must be a code the host knows.
 */
using System.Globalization;
using Blocktide.Host.Rewards;

namespace Blocktide.HostTool;

/// <summary>Names testers type for the reward kinds, and back.</summary>
internal static class KindNames
{
    private static readonly Dictionary<string, int> Codes = BuildCodes();

    private static Dictionary<string, int> BuildCodes()
    {
        var codes = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
        {
            ["dollar"] = HostCodes.Dollar,
            ["coin"] = HostCodes.Coin,
            ["giftcard"] = HostCodes.GiftCard,
            ["piggybank"] = HostCodes.PiggyBank,
            ["phone"] = HostCodes.PhoneChip,
            ["jewellery"] = HostCodes.Jewellery,
            ["watch"] = HostCodes.Watch,
            ["dollar2"] = HostCodes.SecondDollar,
            ["coin2"] = HostCodes.SecondCoin,
        };
        // Names count from 1 within the range, so FirstProp is "prop1" and the code after it
        // "prop2".
        for (var code = HostCodes.FirstProp; code <= HostCodes.LastProp; code++)
            codes[$"prop{code - HostCodes.FirstProp + 1}"] = code;
        for (var code = HostCodes.FirstMateria; code <= HostCodes.LastMateria; code++)
            codes[$"materia{code - HostCodes.FirstMateria + 1}"] = code;
        return codes;
    }

    /// <summary>A kind by name or by host code.</summary>
    public static bool TryParse(string text, out int code) =>
        Codes.TryGetValue(text, out code)
        || (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out code) && HostCodes.IsKnown(code));

    /// <summary>
    /// Searches the table by value; when no name has the code, the default pair's null key makes
    /// the number itself the name.
    /// </summary>
    public static string NameOf(int code) => Codes.FirstOrDefault(pair => pair.Value == code).Key ?? code.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<string> All => Codes.Keys;
}
