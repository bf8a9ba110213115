using FontStashSharp;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>The font system the renderer draws with: the located fonts in fallback order, or none.</summary>
public static class FontLibrary
{
    /// <summary>Builds a font system from the files in order; null when none of them could be read.</summary>
    public static FontSystem? Create(IReadOnlyList<string> files) => Create(files, out _);

    private static FontSystem? Create(IReadOnlyList<string> files, out List<byte[]> added)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        added = [];
        foreach (var file in files)
            if (TryAdd(system, file) is { } data) added.Add(data);
        if (added.Count > 0) return system;
        system.Dispose();
        return null;
    }

    /// <summary>Adds a font file to the system and returns its data; null (with a warning) when it cannot be read or is no font.</summary>
    internal static byte[]? TryAdd(FontSystem system, string file)
    {
        try
        {
            var data = File.ReadAllBytes(file);
            if (!FontFile.LooksValid(data))
            {
                Log.Warning($"Font file \"{file}\" is not a font this game can read");
                return null;
            }
            system.AddFont(data);
            return data;
        }
        catch (Exception e)
        {
            Log.Warning($"Font file \"{file}\" could not be read: {e.Message}");
            return null;
        }
    }

    public static FontSystem? CreateFromSystemFonts() => Create(FontLocator.FindFontFiles());

    /// <summary>
    /// The given fonts (those that exist), with the system's fonts behind them loaded only once a text needs a
    /// character the given ones lack; when none of the given fonts can be read, the system's fonts at once.
    /// </summary>
    public static (FontSystem? Fonts, FontFallback? Fallback) CreateWithSystemFallback(IReadOnlyList<string> fontFiles)
    {
        var given = Create([.. fontFiles.Where(File.Exists)], out var data);
        return given != null ? (given, new FontFallback(data, () => FontLocator.FindFontFiles())) : (CreateFromSystemFonts(), null);
    }
}
