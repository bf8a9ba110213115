/*
 * Paints full-screen backdrops in layers from back to front. Pictures pairs each output name with
 * a painter, and a painter runs only when the caller invokes it with a canvas. Each painter starts
 * with Sky, which fills the whole canvas and would hide anything drawn earlier, then adds scenery
 * through the shared helpers. Scattered details come from Random objects with fixed seeds, so a
 * picture keeps its layout from run to run.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The full-screen pictures of "Textures/Background/", 720 x 1280: the main menu by day and by night, and the three
/// board backgrounds that take turns every ten levels ("bj", "bj2", "bj3").
/// </summary>
internal static class Backgrounds
{
    /// <summary>
    /// Many painters place suns, clouds and hills with literal coordinates that assume this size,
    /// so changing Width or Height alone moves only part of a scene.
    /// </summary>
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>
    /// The names are the keys the caller gets for its output, and they differ from the method
    /// names: "bj2" is painted by Sunset.
    /// </summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Pictures()
    {
        yield return ("MenuDay", MenuDay);
        yield return ("MenuNight", MenuNight);
        yield return ("bj", Lagoon);
        yield return ("bj2", Sunset);
        yield return ("bj3", Dusk);
    }

    private static void MenuDay(SKCanvas k)
    {
        Sky(k, new SKColor(0x4E, 0xB2, 0xF2), new SKColor(0xC8, 0xEE, 0xFF));
        // The outer colour is the same tint at alpha 0, so the glow fades out without turning grey
        // at its rim.
        using (var sun = Draw.Radial(new SKPoint(560, 210), 190, new SKColor(255, 250, 210, 255), new SKColor(255, 250, 210, 0)))
            k.DrawCircle(560, 210, 190, sun);
        using (var disc = Draw.Fill(new SKColor(0xFF, 0xF4, 0xB8))) k.DrawCircle(560, 210, 64, disc);
        foreach (var (x, y, s) in new[] { (150f, 180f, 1f), (420f, 330f, 0.7f), (90f, 470f, 0.6f), (610f, 560f, 0.8f) })
            Cloud(k, x, y, s, new SKColor(255, 255, 255, 235));
        Hills(k, new SKColor(0x8E, 0xDC, 0x6A), new SKColor(0x5C, 0xB8, 0x4A), new SKColor(0x3E, 0x96, 0x3C));
        FloatingBlocks(k, 70);
    }

    private static void MenuNight(SKCanvas k)
    {
        Sky(k, new SKColor(0x10, 0x16, 0x3A), new SKColor(0x3A, 0x3C, 0x8A));
        // Each star takes x, y and radius from this one sequence in that order, so an added or
        // reordered call shifts the stars that follow.
        var random = new Random(7);
        for (var i = 0; i < 90; i++)
        {
            var x = random.NextSingle() * Width;
            // Stars stay above y 780, clear of the far hill, whose crest reaches up to 930 - 80 =
            // 850.
            var y = random.NextSingle() * 780;
            var r = 1 + random.NextSingle() * 2.4f;
            using var star = Draw.Radial(new SKPoint(x, y), r * 3, new SKColor(255, 255, 240, 230), new SKColor(255, 255, 240, 0));
            k.DrawCircle(x, y, r * 3, star);
        }
        using (var halo = Draw.Radial(new SKPoint(170, 230), 170, new SKColor(220, 230, 255, 120), new SKColor(220, 230, 255, 0)))
            k.DrawCircle(170, 230, 170, halo);
        using (var moon = Draw.Fill(new SKColor(0xF4, 0xF0, 0xD8))) k.DrawCircle(170, 230, 62, moon);
        // A sky-coloured disc shifted 28 right and 18 up covers part of the moon and leaves a
        // crescent at the lower left. It must follow the moon and the halo.
        using (var bite = Draw.Fill(new SKColor(0x1C, 0x22, 0x50))) k.DrawCircle(198, 212, 52, bite);
        foreach (var (x, y, s) in new[] { (520f, 300f, 0.8f), (140f, 560f, 0.6f) })
            Cloud(k, x, y, s, new SKColor(120, 130, 200, 90));
        Hills(k, new SKColor(0x2C, 0x4A, 0x7A), new SKColor(0x20, 0x38, 0x64), new SKColor(0x16, 0x28, 0x4C));
        FloatingBlocks(k, 45);
    }

    // Under the sea: light from above, rays, rising bubbles and sea grass along the bottom.
    private static void Lagoon(SKCanvas k)
    {
        Sky(k, new SKColor(0x1E, 0x9C, 0xC8), new SKColor(0x0A, 0x2E, 0x5C));
        Rays(k, new SKColor(255, 255, 255, 34));
        Bubbles(k, 3, new SKColor(255, 255, 255, 70));
        Grass(k, new SKColor(0x16, 0x6E, 0x6A), new SKColor(0x0C, 0x4A, 0x52));
    }

    // Evening over the dunes.
    private static void Sunset(SKCanvas k)
    {
        Sky(k, new SKColor(0xFF, 0x9A, 0x6A), new SKColor(0x6A, 0x3C, 0x8C));
        // The glow reaches down to y 1240, and the hills drawn afterwards cover its lower part, so
        // the sun seems to set behind them.
        using (var sun = Draw.Radial(new SKPoint(360, 820), 420, new SKColor(255, 230, 160, 200), new SKColor(255, 230, 160, 0)))
            k.DrawCircle(360, 820, 420, sun);
        Bubbles(k, 11, new SKColor(255, 240, 220, 40));
        Hills(k, new SKColor(0xC8, 0x6A, 0x7A), new SKColor(0x9A, 0x4C, 0x74), new SKColor(0x6C, 0x34, 0x62));
    }

    // A violet dusk with soft lights.
    private static void Dusk(SKCanvas k)
    {
        Sky(k, new SKColor(0x5A, 0x4C, 0xC8), new SKColor(0x1E, 0x16, 0x4C));
        var random = new Random(21);
        for (var i = 0; i < 26; i++)
        {
            var x = random.NextSingle() * Width;
            var y = random.NextSingle() * Height;
            var r = 20 + random.NextSingle() * 60;
            // The tint is the fourth draw from the sequence for each light. Its low alpha lets
            // overlapping lights blend instead of hiding one another.
            var hue = random.Next(3) switch { 0 => new SKColor(255, 160, 220, 50), 1 => new SKColor(140, 200, 255, 50), _ => new SKColor(255, 230, 150, 44) };
            using var light = Draw.Radial(new SKPoint(x, y), r, hue, hue.WithAlpha(0));
            k.DrawCircle(x, y, r, light);
        }
        Rays(k, new SKColor(255, 220, 255, 18));
    }

    /// <summary>
    /// The vignette's radius is 1280 * 0.75 = 960, and it stays clear up to 0.6 of that, 576 pixels
    /// from the centre. The middles of the side edges, 360 away, are untouched, while a corner,
    /// about 734 away, gets black at an alpha near 29.
    /// </summary>
    private static void Sky(SKCanvas k, SKColor top, SKColor bottom)
    {
        var all = new SKRect(0, 0, Width, Height);
        using var paint = Draw.Vertical(all, top, bottom);
        k.DrawRect(all, paint);
        // A soft vignette keeps the eye in the middle.
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Height * 0.75f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 70)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        k.DrawRect(all, vignette);
    }

    /// <summary>
    /// Scale applies to both the offsets and the radii, so the shape keeps its proportions, but the
    /// blur stays at 2. The circles are drawn one by one, so a translucent colour grows denser
    /// where they overlap.
    /// </summary>
    private static void Cloud(SKCanvas k, float x, float y, float scale, SKColor color)
    {
        using var paint = Draw.Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        foreach (var (dx, dy, r) in new[] { (-60f, 10f, 36f), (-20f, -14f, 48f), (30f, -4f, 42f), (70f, 14f, 30f), (0f, 20f, 38f) })
            k.DrawCircle(x + dx * scale, y + dy * scale, r * scale, paint);
    }

    /// <summary>
    /// Far to near is the required order: each hill is filled down to the bottom edge, and the
    /// next, with a lower crest, covers its foot.
    /// </summary>
    private static void Hills(SKCanvas k, SKColor far, SKColor middle, SKColor near)
    {
        Hill(k, 930, 80, 0.9f, far);
        Hill(k, 1040, 70, 1.4f, middle);
        Hill(k, 1150, 60, 2.1f, near);
    }

    /// <summary>
    /// The sine is mapped to 0..1, so the crest stays between y - amplitude and y. Phase slides the
    /// wave sideways, which keeps the three ridges from running parallel.
    /// </summary>
    private static void Hill(SKCanvas k, float y, float amplitude, float phase, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        // Width is a multiple of the step, 720 = 60 * 12, so the last point lies exactly on the
        // right edge before the path drops to the corner.
        for (var x = 0; x <= Width; x += 12)
            path.LineTo(x, y - amplitude * (0.5f + 0.5f * MathF.Sin(x / 170f + phase)));
        path.LineTo(Width, Height);
        path.Close();
        using var paint = Draw.Vertical(new SKRect(0, y - amplitude, Width, Height), Draw.Mix(color, SKColors.White, 0.15f), color);
        k.DrawPath(path, paint);
    }

    // Blocks of the five colours drifting in the sky, small and pale so the menu stays calm.
    private static void FloatingBlocks(SKCanvas k, byte alpha)
    {
        var spots = new[] { (80f, 640f, 20f), (640f, 720f, -15f), (560f, 420f, 10f), (120f, 330f, -25f), (360f, 560f, 30f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, angle) = spots[i];
            // Spot i takes colour i, so Palette.Colors must have at least as many entries as there
            // are spots.
            var col = Palette.Colors[i];
            k.Save();
            k.Translate(x, y);
            // The rectangle is centred on the origin, so turning after the move spins each block
            // about its own middle.
            k.RotateDegrees(angle);
            var rect = new SKRect(-26, -26, 26, 26);
            using var fill = Draw.Vertical(rect, col.Light.WithAlpha(alpha), col.Base.WithAlpha(alpha));
            k.DrawRoundRect(rect, 12, 12, fill);
            k.Restore();
        }
    }

    /// <summary>
    /// A ray is twice as wide at the bottom as at the top. The first runs from 120 to 210 at the
    /// top and from 190 to 370 at the bottom, where its colour has faded to alpha 0.
    /// </summary>
    private static void Rays(SKCanvas k, SKColor color)
    {
        foreach (var (x, width, tilt) in new[] { (120f, 90f, 160f), (330f, 60f, 120f), (520f, 110f, 200f), (660f, 50f, 90f) })
        {
            using var path = new SKPath();
            path.MoveTo(x, 0);
            path.LineTo(x + width, 0);
            path.LineTo(x + width + tilt, Height);
            path.LineTo(x + tilt - width, Height);
            path.Close();
            using var paint = Draw.Vertical(new SKRect(0, 0, Width, Height), color, color.WithAlpha(0));
            k.DrawPath(path, paint);
        }
    }

    private static void Bubbles(SKCanvas k, int seed, SKColor color)
    {
        var random = new Random(seed);
        for (var i = 0; i < 40; i++)
        {
            var x = random.NextSingle() * Width;
            var y = random.NextSingle() * Height;
            var r = 4 + random.NextSingle() * 16;
            using var ring = Draw.Stroke(color, 2);
            k.DrawCircle(x, y, r, ring);
            using var shine = Draw.Fill(color);
            // The highlight sits up and to the left, and its far side is about 0.75 r from the
            // centre, inside the ring.
            k.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, shine);
        }
    }

    /// <summary>
    /// Each blade is two curves that meet at the tip, from a root 22 wide. Heights run from 80 to
    /// 240 and the tip leans up to 40 either way.
    /// </summary>
    private static void Grass(SKCanvas k, SKColor light, SKColor dark)
    {
        var random = new Random(5);
        for (var i = 0; i < 36; i++)
        {
            var x = random.NextSingle() * Width;
            var h = 80 + random.NextSingle() * 160;
            var sway = (random.NextSingle() - 0.5f) * 80;
            using var blade = new SKPath();
            blade.MoveTo(x - 10, Height);
            blade.QuadTo(x + sway * 0.5f, Height - h * 0.6f, x + sway, Height - h);
            blade.QuadTo(x + sway * 0.3f + 6, Height - h * 0.5f, x + 12, Height);
            blade.Close();
            using var paint = Draw.Vertical(new SKRect(0, Height - h, Width, Height), light, dark);
            k.DrawPath(blade, paint);
        }
    }
}
