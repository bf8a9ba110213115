using System.Globalization;
using System.Net;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Server.Pages;

/// <summary>Small pieces of the console's HTML; every value put into a page goes through <see cref="E"/>.</summary>
internal static class Html
{
    public static string E(object? value) => WebUtility.HtmlEncode(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    public static string KindName(int kind) => kind switch
    {
        HostCodes.Dollar => "Dollars",
        HostCodes.Coin => "Coins",
        HostCodes.GiftCard => "Gift cards",
        HostCodes.PiggyBank => "Piggy banks",
        HostCodes.PhoneChip => "Phone pieces",
        HostCodes.Jewellery => "Jewellery pieces",
        HostCodes.Watch => "Watch pieces",
        HostCodes.SecondDollar => "Dollars (second)",
        HostCodes.SecondCoin => "Coins (second)",
        >= HostCodes.FirstProp and <= HostCodes.LastProp => $"Prop {kind - HostCodes.FirstProp + 1}",
        >= HostCodes.FirstMateria and <= HostCodes.LastMateria => $"Materia {kind - HostCodes.FirstMateria + 1}",
        _ => $"Kind {kind}",
    };

    /// <summary>An amount in host units as the operator reads it: dollars with their cents, anything else whole.</summary>
    public static string Amount(int kind, long amount) => HostCodes.IsDollar(kind)
        ? "$" + (amount / HostCodes.DollarScale).ToString("0.00##", CultureInfo.InvariantCulture)
        : amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A moment stored as ISO text, shortened to the minute.</summary>
    public static string When(string? iso) =>
        iso != null && DateTime.TryParse(iso, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)
            ? t.ToUniversalTime().ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture)
            : "never";

    public static string Form(string action, string csrf, string button, string css = "", string fields = "") =>
        $"""<form method="post" action="{E(action)}" class="inline">{Csrf(csrf)}{fields}<button type="submit" class="{E(css)}">{E(button)}</button></form>""";

    public static string Csrf(string token) => $"""<input type="hidden" name="csrf" value="{E(token)}">""";
}
