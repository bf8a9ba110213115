using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The game's application icon: four blocks of different colours, two by two. Written for the Linux icon theme
/// (PNG pictures of the sizes menus ask for, and an SVG for any other size) and as a Windows .ico.
/// </summary>
internal static class AppIcon
{
    /// <summary>Design units across the icon: two blocks.</summary>
    public const float DesignSize = 2 * Pieces.Size;

    /// <summary>The pictures of the freedesktop icon theme, from the smallest a menu must have up to the largest.</summary>
    public static readonly int[] ThemeSizes = [48, 64, 128, 256, 512];

    /// <summary>The pictures of the .ico: the small ones lists and title bars use up to Explorer's largest.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 256];

    public static void Paint(SKCanvas c)
    {
        BlockColor[] colours = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green];
        for (var i = 0; i < colours.Length; i++)
        {
            c.Save();
            c.Translate(i % 2 * Pieces.Size, i / 2 * Pieces.Size);
            Pieces.Block(c, colours[i]);
            c.Restore();
        }
    }

    /// <summary>
    /// hicolor/&lt;N&gt;x&lt;N&gt;/apps/blocktide.png for each theme size and hicolor/scalable/apps/blocktide.svg under
    /// <paramref name="themeFolder"/>, laid out as they are installed.
    /// </summary>
    public static void WriteTheme(string themeFolder)
    {
        var output = new PngOutput(themeFolder);
        foreach (var size in ThemeSizes)
            output.Write($"hicolor/{size}x{size}/apps/blocktide", size, size, DesignSize, Paint);
        var svg = Path.Combine(themeFolder, "hicolor", "scalable", "apps", "blocktide.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(svg)!);
        using var stream = File.Create(svg);
        using (var canvas = SKSvgCanvas.Create(new SKRect(0, 0, DesignSize, DesignSize), stream)) Paint(canvas);
    }

    /// <summary>An .ico file with one PNG picture per Windows size, as Windows reads icons since Vista.</summary>
    public static void WriteIco(string icoPath)
    {
        var pictures = WindowsSizes.Select(size => (size, Png: PngOutput.Render(size, size, DesignSize, Paint))).ToList();
        Directory.CreateDirectory(Path.GetDirectoryName(icoPath)!);
        using var ico = new BinaryWriter(File.Create(icoPath));
        ico.Write((ushort)0); // reserved
        ico.Write((ushort)1); // an icon
        ico.Write((ushort)pictures.Count);
        var offset = 6 + 16 * pictures.Count; // the pictures follow the header and the directory
        foreach (var (size, png) in pictures)
        {
            ico.Write((byte)(size % 256)); // 0 stands for 256
            ico.Write((byte)(size % 256));
            ico.Write((byte)0); // no palette
            ico.Write((byte)0);
            ico.Write((ushort)1); // colour planes
            ico.Write((ushort)32); // bits per pixel
            ico.Write((uint)png.Length);
            ico.Write((uint)offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) ico.Write(png);
    }
}
