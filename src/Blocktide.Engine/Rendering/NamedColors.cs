/*
 * Turns colour text into a Color by one of two routes: a table of names, filled once and then only
 * read, or the hex parser. TryParse cleans the text and picks the route; TryGet is the bare table
 * lookup and does no trimming.
 */
namespace Blocktide.Engine.Rendering;

/// <summary>The colour names text tags may use (<c>&lt;color=yellow&gt;</c>), with their usual web values.</summary>
public static class NamedColors
{
    /// <summary>
    /// Keys ignore case, so "Gold" finds "gold". Spellings such as grey and gray are separate
    /// entries, so a changed value must be changed in both. A repeated key would silently replace
    /// the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Color> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.FromRgb(0xFF, 0xFF, 0xFF),
        ["black"] = Color.FromRgb(0x00, 0x00, 0x00),
        ["red"] = Color.FromRgb(0xFF, 0x00, 0x00),
        ["green"] = Color.FromRgb(0x00, 0x80, 0x00),
        ["lime"] = Color.FromRgb(0x00, 0xFF, 0x00),
        ["blue"] = Color.FromRgb(0x00, 0x00, 0xFF),
        ["yellow"] = Color.FromRgb(0xFF, 0xFF, 0x00),
        ["orange"] = Color.FromRgb(0xFF, 0xA5, 0x00),
        ["grey"] = Color.FromRgb(0x80, 0x80, 0x80),
        ["gray"] = Color.FromRgb(0x80, 0x80, 0x80),
        ["silver"] = Color.FromRgb(0xC0, 0xC0, 0xC0),
        ["cyan"] = Color.FromRgb(0x00, 0xFF, 0xFF),
        ["aqua"] = Color.FromRgb(0x00, 0xFF, 0xFF),
        ["magenta"] = Color.FromRgb(0xFF, 0x00, 0xFF),
        ["fuchsia"] = Color.FromRgb(0xFF, 0x00, 0xFF),
        ["purple"] = Color.FromRgb(0x80, 0x00, 0x80),
        ["brown"] = Color.FromRgb(0xA5, 0x2A, 0x2A),
        ["maroon"] = Color.FromRgb(0x80, 0x00, 0x00),
        ["navy"] = Color.FromRgb(0x00, 0x00, 0x80),
        ["olive"] = Color.FromRgb(0x80, 0x80, 0x00),
        ["teal"] = Color.FromRgb(0x00, 0x80, 0x80),
        ["pink"] = Color.FromRgb(0xFF, 0xC0, 0xCB),
        ["gold"] = Color.FromRgb(0xFF, 0xD7, 0x00),
    };

    /// <summary>
    /// An unknown name returns false with the default Color; a null name throws.
    /// </summary>
    public static bool TryGet(string name, out Color color) => ByName.TryGetValue(name, out color);

    /// <summary>Reads a colour name or a "#RRGGBB" / "#RRGGBBAA" value.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Outer whitespace goes before the quotes, so spaces inside quotes stay and make a name
        // lookup fail.
        var value = text.Trim().Trim('"', '\'');
        // The '#' stays in the value passed on, and a failed hex parse does not fall back to
        // names.
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return TryGet(value, out color);
    }
}
