using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// The fonts a font system falls back on, read the first time a text needs a character none of its fonts has (a
/// language the shipped font does not cover), not before: they are several megabytes the usual texts never use.
/// </summary>
public sealed class FontFallback(IEnumerable<byte[]> loadedFonts, Func<IReadOnlyList<string>> findFiles)
{
    // The loaded fonts' character maps, to ask which characters they have.
    private readonly List<IFontSource> _loaded = [.. loadedFonts.Select(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load)];
    private readonly HashSet<int> _present = [];

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Loads the fallback fonts into <paramref name="fonts"/> when <paramref name="text"/> has a character its fonts
    /// lack; true when it did, and glyphs the system had cached were dropped with it.
    /// </summary>
    public bool LoadFor(FontSystem fonts, string text)
    {
        if (IsLoaded) return false;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (Rune.IsControl(rune) || _present.Contains(codepoint)) continue;
            if (Has(codepoint))
            {
                _present.Add(codepoint);
                continue;
            }
            IsLoaded = true;
            var added = findFiles().Count(file => FontLibrary.TryAdd(fonts, file) != null);
            Log.Info($"Text needs a character the shipped font lacks (U+{codepoint:X4}): {added} fallback font(s) loaded");
            fonts.Reset();
            return true;
        }
        return false;
    }

    private bool Has(int codepoint)
    {
        foreach (var source in _loaded)
            if (source.GetGlyphId(codepoint) != null) return true;
        return false;
    }
}
