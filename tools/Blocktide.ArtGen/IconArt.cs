/*
 * Turns a table of SVG icons into two sets of pictures, plain white glyphs and round coloured
 * tokens. Glyphs and Tokens only pair each name with a paint action; the SVG is read and parsed
 * when that action runs. Token paints the disc and then calls Glyph, which edits the SVG text, has
 * Load parse it and has Place fit the result onto the canvas. Recolouring works by text
 * replacement, so the icon files must keep the exact attribute text that Glyph looks for.
 */
using SkiaSharp;
using Svg.Skia;

namespace Blocktide.ArtGen;

/// <summary>
/// Icons from the Lucide set (SVG, ISC licence; the files used are in Icons/ beside this tool) drawn with the
/// game's palette: plain white glyphs in "Textures/Icons/" for buttons to tint, and round coloured tokens in
/// "Textures/Lib/" for the props and rewards.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Resolved from the program's own directory, so the tool finds the icons whatever the working
    /// directory is.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Icons");

    /// <summary>Game name, Lucide file, token colour (light, dark).</summary>
    private static readonly (string Name, string File, SKColor Light, SKColor Dark)[] Set =
    [
        ("Hammer", "hammer", new(0xFF, 0xB0, 0x5A), new(0xD0, 0x62, 0x10)),
        ("Magic", "wand-sparkles", new(0xD2, 0xA4, 0xFF), new(0x7A, 0x36, 0xC8)),
        ("Shuffle", "shuffle", new(0x7C, 0xE8, 0xD8), new(0x12, 0x96, 0x90)),
        ("Boom", "bomb", new(0xFF, 0x8A, 0x7A), new(0xC8, 0x26, 0x26)),
        ("Rocket", "rocket", new(0x8A, 0xC8, 0xFF), new(0x1E, 0x64, 0xD0)),
        ("ColorBall", "sparkles", new(0xFF, 0x9A, 0xE0), new(0x6A, 0x4C, 0xE8)),
        ("GiftCard", "credit-card", new(0xFF, 0xA8, 0x8C), new(0xE0, 0x50, 0x3A)),
        ("PiggyBank", "piggy-bank", new(0xFF, 0xB4, 0xD0), new(0xE0, 0x5A, 0x90)),
        ("Phone", "smartphone", new(0x9C, 0xB4, 0xE8), new(0x3A, 0x4E, 0x96)),
        ("Jewelry", "gem", new(0x9A, 0xF0, 0xFF), new(0x18, 0x96, 0xC0)),
        ("Watch", "watch", new(0xB4, 0xA8, 0xF8), new(0x52, 0x40, 0xB8)),
        ("Coin", "coins", new(0xFF, 0xE8, 0x80), new(0xD8, 0x96, 0x00)),
        ("Dollar", "banknote", new(0xA8, 0xF0, 0x98), new(0x22, 0x9A, 0x3C)),
        ("Star", "star", new(0xFF, 0xEC, 0x80), new(0xF0, 0xA0, 0x10)),
        ("Lives", "heart", new(0xFF, 0x8C, 0xA0), new(0xD8, 0x24, 0x4C)),
        ("Settings", "settings", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("Sound", "volume-2", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("SoundOff", "volume-x", new(0xC8, 0xC8, 0xD0), new(0x70, 0x74, 0x80)),
        ("Music", "music", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("Vibration", "vibrate", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("Motion", "activity", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("FullScreen", "maximize", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
        ("Plus", "plus", new(0x9A, 0xF0, 0x8E), new(0x1B, 0x9A, 0x38)),
        ("Play", "play", new(0x9A, 0xF0, 0x8E), new(0x1B, 0x9A, 0x38)),
        ("Close", "x", new(0xFF, 0x8A, 0x7A), new(0xC8, 0x26, 0x26)),
        ("Check", "check", new(0x9A, 0xF0, 0x8E), new(0x1B, 0x9A, 0x38)),
        ("Home", "house", new(0xFF, 0xC8, 0x6A), new(0xE0, 0x7A, 0x10)),
        ("Shop", "shopping-cart", new(0xFF, 0xC8, 0x6A), new(0xE0, 0x7A, 0x10)),
        ("Lock", "lock", new(0xC8, 0xC8, 0xD0), new(0x70, 0x74, 0x80)),
        ("Gift", "gift", new(0xFF, 0x8A, 0x7A), new(0xC8, 0x26, 0x26)),
        ("Trophy", "trophy", new(0xFF, 0xE8, 0x80), new(0xD8, 0x96, 0x00)),
        ("Help", "circle-help", new(0x86, 0xB4, 0xF4), new(0x2A, 0x52, 0xA8)),
    ];

    /// <summary>White glyphs on clear ground, 96 x 96, with a faint dark edge so they read on light faces too.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Glyphs() =>
        Set.Select(icon => (icon.Name, (Action<SKCanvas>)(k => Glyph(k, icon.File, 96, 12, SKColors.White, outline: true))));

    /// <summary>Round tokens, 128 x 128: a glossy disc in the icon's colours with the glyph in white.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Tokens() =>
        Set.Select(icon => (icon.Name, (Action<SKCanvas>)(k => Token(k, icon.File, icon.Light, icon.Dark, icon.Name == "ColorBall"))));

    /// <summary>
    /// Works in a fixed 128 x 128 space. The disc's radius of 56 leaves 8 pixels on each side for
    /// the outline and part of the shadow.
    /// </summary>
    private static void Token(SKCanvas k, string file, SKColor light, SKColor dark, bool rainbow)
    {
        using var disc = Draw.Circle(64, 64, 56);
        Draw.Glossy(k, disc, light, dark, Draw.Mix(dark, SKColors.Black, 0.25f), 5);
        if (rainbow)
        {
            // The first and last colours are equal so the sweep closes without a seam where it
            // starts. Alpha 150 lets the disc's shading and gloss show through, and radius 50
            // keeps the disc's outline clear.
            using var sweep = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateSweepGradient(new SKPoint(64, 64),
                    [new SKColor(0xFF, 0x5A, 0x5A, 150), new SKColor(0xFF, 0xD0, 0x3A, 150), new SKColor(0x3A, 0xC0, 0x4E, 150),
                     new SKColor(0x2E, 0x8B, 0xF0, 150), new SKColor(0x9A, 0x4C, 0xE2, 150), new SKColor(0xFF, 0x5A, 0x5A, 150)]),
            };
            k.DrawCircle(64, 64, 50, sweep);
        }
        using var rim = Draw.Stroke(new SKColor(255, 255, 255, 120), 3);
        k.DrawCircle(64, 64, 49, rim);
        // A margin of 30 leaves a 68 pixel glyph in the middle of the disc. The edge is a darkened
        // form of the token's own dark colour, so it blends with the disc.
        Glyph(k, file, 128, 30, SKColors.White, outline: true, shadow: Draw.Mix(dark, SKColors.Black, 0.35f));
    }

    // Draws the SVG into a square of `size` with `margin` around it, its strokes in `color`.
    private static void Glyph(SKCanvas k, string file, float size, float margin, SKColor color, bool outline, SKColor? shadow = null)
    {
        // The file is read again for each glyph painted, and a missing icon throws here, when the
        // picture is painted and not when the list is built.
        var text = File.ReadAllText(Path.Combine(Folder, file + ".svg"));
        var hex = $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
        // 96 with a margin of 12 gives 72; 128 with a margin of 30 gives 68.
        var inner = size - 2 * margin;
        if (outline)
        {
            // A wider dark stroke under the glyph gives it an edge on any background.
            var edge = shadow ?? new SKColor(0x1A, 0x24, 0x40);
            var edgeHex = $"#{edge.Red:X2}{edge.Green:X2}{edge.Blue:X2}";
            // The replacement matches the attribute text exactly; a file with another stroke width
            // keeps its own, and then both copies are equally wide. With 4.2 under 2.4, the edge
            // shows 0.9 SVG units on each side of a stroke.
            using var under = Load(text.Replace("currentColor", edgeHex).Replace("stroke-width=\"2\"", "stroke-width=\"4.2\""));
            // Placed 2 percent of the size lower, 1.92 pixels at 96, so the edge also works as a
            // small shadow. A caller's own shadow colour is drawn stronger, at 200, than the
            // default edge at 110.
            if (under.Picture is { } back)
                Place(k, back, size, margin, inner, drop: size * 0.02f, alpha: shadow == null ? (byte)110 : (byte)200);
        }
        // Goes over the dark copy and is slightly wider than the source stroke, so thin lines hold
        // up at small sizes.
        using var svg = Load(text.Replace("currentColor", hex).Replace("stroke-width=\"2\"", "stroke-width=\"2.4\""));
        if (svg.Picture is { } picture) Place(k, picture, size, margin, inner, 0, 255);
    }

    /// <summary>
    /// The caller disposes the result only after drawing, because the SKSvg owns the picture it
    /// exposes.
    /// </summary>
    private static SKSvg Load(string text)
    {
        var svg = new SKSvg();
        svg.FromSvg(text);
        return svg;
    }

    private static void Place(SKCanvas k, SKPicture picture, float size, float margin, float inner, float drop, byte alpha)
    {
        var bounds = picture.CullRect;
        // Scaling by the longer side keeps the proportions and makes the picture fit within the
        // inner square.
        var scale = inner / Math.Max(bounds.Width, bounds.Height);
        k.Save();
        // Moving before scaling keeps margin and drop in canvas pixels; the other way round they
        // would be multiplied by the scale.
        k.Translate(margin, margin + drop);
        k.Scale(scale);
        // Only the alpha matters here. It fades the picture as a whole, so crossing strokes do not
        // build up darker spots.
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        k.DrawPicture(picture, paint);
        k.Restore();
    }
}
