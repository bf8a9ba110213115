using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Blocktide.Game.Progress;

/// <summary>Reads a level number typed by the player; anything else is refused with a hint to show.</summary>
public static class LevelNumberInput
{
    public const string EmptyHint = "Type a level number";
    public const string TooSmallHint = "Levels start at 1";

    /// <summary>The 1-based level number in <paramref name="text"/>, or false and the reason in <paramref name="hint"/>.</summary>
    public static bool TryParse(string? text, out int number, [NotNullWhen(false)] out string? hint)
    {
        number = 0;
        var trimmed = text?.Trim() ?? "";
        if (trimmed.Length == 0)
        {
            hint = EmptyHint;
            return false;
        }
        if (!int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number))
        {
            hint = $"\"{trimmed}\" is not a level number";
            return false;
        }
        if (number < 1)
        {
            hint = TooSmallHint;
            return false;
        }
        hint = null;
        return true;
    }
}
