using System.Text.RegularExpressions;

namespace Blocktide.Game.Rewards;

/// <summary>Which e-mail addresses the redeem form takes: a simple name, one domain word and a known ending.</summary>
public static partial class EmailAddressRule
{
    [GeneratedRegex(@"^[\w-]+@[\w-]+\.(com|net|org|edu|mil|tv|biz|info)$", RegexOptions.None, matchTimeoutMilliseconds: 100)]
    private static partial Regex Pattern();

    // The pattern's "$" would also pass an address followed by a line break, which a paste can bring along.
    public static bool IsValid(string? address) => address != null && !address.Contains('\n') && Pattern().IsMatch(address);

    /// <summary>The address for the log: first letter of the name and the domain's ending only.</summary>
    public static string Masked(string address)
    {
        var at = address.IndexOf('@');
        var dot = address.LastIndexOf('.');
        var name = at > 0 ? address[..1] + "***" : "***";
        var ending = dot > at && dot >= 0 ? address[dot..] : "";
        return name + "@***" + ending;
    }
}
