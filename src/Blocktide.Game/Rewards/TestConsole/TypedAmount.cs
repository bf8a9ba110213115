using System.Globalization;

namespace Blocktide.Game.Rewards;

/// <summary>
/// An amount typed into the test console: a plain decimal number with an optional sign and a point, such as
/// "12", "-3" or "0.25", with surrounding spaces allowed. Letters, exponents, thousands separators, an empty
/// text and anything that is not finite (NaN, infinity, a number too large for a double) are refused.
/// </summary>
public static class TypedAmount
{
    private const NumberStyles Plain = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static bool TryParse(string? text, out double amount)
    {
        amount = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!double.TryParse(text, Plain, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value)) return false;
        amount = value;
        return true;
    }
}
