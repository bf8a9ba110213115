using System.Globalization;

namespace Blocktide.Desktop;

/// <summary>One press of --press: the button's name and the game time it is pressed at.</summary>
public sealed record DevPress(string Button, double Seconds)
{
    /// <summary>"btnSpin@5" or "btnSpin@5,btnNo@9"; anything else is refused.</summary>
    public static IReadOnlyList<DevPress> ParseList(string value) =>
        [.. value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    private static DevPress Parse(string item)
    {
        var at = item.LastIndexOf('@');
        if (at > 0 && double.TryParse(item[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= 0 && double.IsFinite(seconds))
            return new DevPress(item[..at], seconds);
        throw new OptionsException($"--press takes NAME@SECONDS, not \"{item}\"");
    }
}
