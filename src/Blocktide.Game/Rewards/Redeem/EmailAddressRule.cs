using System.Text.RegularExpressions;

namespace Blocktide.Game.Rewards;

/// <summary>
/// Which e-mail addresses the redeem form takes: what a browser's e-mail field takes (the "valid e-mail address" of
/// the HTML standard): a name of letters, digits and .!#$%&amp;'*+/=?^_`{|}~- , an "@", and a domain of labels of
/// letters, digits and inner hyphens (1 to 63 characters each) joined by dots: first.last@mail.example.de passes.
/// The engine runs in time linear in the text, so no input can make the check slow and no time limit is needed
/// (a limit could refuse a good address on a busy machine).
/// </summary>
public static partial class EmailAddressRule
{
    [GeneratedRegex(
        @"\A[a-zA-Z0-9.!#$%&'*+/=?^_`{|}~-]+@[a-zA-Z0-9](?:[a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?(?:\.[a-zA-Z0-9](?:[a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?)*\z",
        RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex Pattern();

    public static bool IsValid(string? address) => address != null && Pattern().IsMatch(address);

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
