using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>The game's application icon: four blocks of different colours, two by two.</summary>
internal static class AppIcon
{
    public const int Size = 256;

    /// <summary>Design units across the icon: two blocks.</summary>
    public const float DesignSize = 2 * Pieces.Size;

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

    /// <summary>An .ico file holding one PNG picture, as Windows reads icons since Vista.</summary>
    public static void WriteIco(string pngPath, string icoPath)
    {
        var png = File.ReadAllBytes(pngPath);
        using var ico = new BinaryWriter(File.Create(icoPath));
        ico.Write((ushort)0); // reserved
        ico.Write((ushort)1); // an icon
        ico.Write((ushort)1); // one picture
        ico.Write((byte)0); // 256 wide
        ico.Write((byte)0); // 256 high
        ico.Write((byte)0); // no palette
        ico.Write((byte)0);
        ico.Write((ushort)1); // colour planes
        ico.Write((ushort)32); // bits per pixel
        ico.Write((uint)png.Length);
        ico.Write((uint)22); // the picture follows the 6-byte header and this 16-byte entry
        ico.Write(png);
    }
}
