/*
 * Paints the logo in two layers: a row of tilted glossy blocks, one for each palette colour, and
 * then the name over them. The name is drawn three times in the same font, from the widest stroke
 * to the plain fill, so each pass leaves a rim of the one before.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>The game's logo, "Textures/Ui/Logo" (600 x 260): the name in the display font over a wave of blocks.</summary>
internal static class Logo
{
    public const int Width = 600;
    public const int Height = 260;

    public static void Paint(SKCanvas k, string fontFile)
    {
        // The five colours riding a wave above the name.
        for (var i = 0; i < Palette.Colors.Count; i++)
        {
            var col = Palette.Colors[i];
            // Five blocks stand at x 160 to 440, centred on 300, and tilt from -12 to 12 degrees;
            // another colour would push the row off centre.
            var x = 160 + i * 70f;
            var y = 62 - 18 * MathF.Sin(i * 0.9f);
            k.Save();
            k.Translate(x, y);
            k.RotateDegrees(-12 + i * 6);
            using var path = Draw.RoundRect(new SKRect(-28, -28, 28, 28), 13);
            Draw.Glossy(k, path, col.Light, col.Dark, col.Dark, 3);
            k.Restore();
        }
        // Falls back to a system family when the font file cannot be loaded.
        using var typeface = SKTypeface.FromFile(fontFile) ?? SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, 118) { Embolden = true };
        const string name = "Blocktide";
        const float baseline = 210;
        // Shows 13 pixels beyond the letters, 7 more than the white edge.
        using var outer = Draw.Stroke(new SKColor(0x12, 0x2A, 0x5C), 26);
        k.DrawText(name, Width / 2f, baseline + 6, SKTextAlign.Center, font, outer);
        using var edge = Draw.Stroke(new SKColor(0xFF, 0xFF, 0xFF), 12);
        k.DrawText(name, Width / 2f, baseline, SKTextAlign.Center, font, edge);
        var band = new SKRect(0, baseline - 90, Width, baseline + 10);
        using var fill = Draw.Vertical(band, new SKColor(0xFF, 0xE0, 0x4A), new SKColor(0xFF, 0x7A, 0x2E));
        k.DrawText(name, Width / 2f, baseline, SKTextAlign.Center, font, fill);
    }
}
