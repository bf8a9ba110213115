using FontStashSharp;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>The font system the renderer draws with: the located fonts in fallback order, or none.</summary>
public static class FontLibrary
{
    /// <summary>Builds a font system from the files in order; null when none of them could be read.</summary>
    public static FontSystem? Create(IReadOnlyList<string> files)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        var added = 0;
        foreach (var file in files)
        {
            try
            {
                var data = File.ReadAllBytes(file);
                if (!FontFile.LooksValid(data))
                {
                    Log.Warning($"Font file \"{file}\" is not a font this game can read");
                    continue;
                }
                system.AddFont(data);
                added++;
            }
            catch (Exception e)
            {
                Log.Warning($"Font file \"{file}\" could not be read: {e.Message}");
            }
        }
        if (added > 0) return system;
        system.Dispose();
        return null;
    }

    public static FontSystem? CreateFromSystemFonts() => CreateWithSystemFallback([]);

    /// <summary>The given fonts first (those that exist), then the system's fonts as fallback.</summary>
    public static FontSystem? CreateWithSystemFallback(IReadOnlyList<string> fontFiles) =>
        Create([.. fontFiles.Where(File.Exists), .. FontLocator.FindFontFiles()]);
}
