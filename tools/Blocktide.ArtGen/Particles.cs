/*
 * Lists the small particle pictures with their sizes and the method that paints each one. Pieces
 * is lazy and paints nothing itself; the caller supplies a canvas of the listed size and runs the
 * action. Glow, Spark's halo, Ring and Smoke use radial gradients that end at alpha zero, while
 * the solid scraps have plain antialiased edges. Splinter, Link, Coin and Bill carry their own
 * colours, and the rest are white or grey so that a tint shows.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The particle pictures of "Textures/Fx/". White or lightly shaded so the effects tint them; each fades to nothing
/// at its edge, so a glow stays round and soft.
/// </summary>
internal static class Particles
{
    /// <summary>
    /// The sizes here and the coordinates in the painters belong together: a painter listed at 64 x
    /// 64 draws around (32, 32), so changing a size means redrawing its shape.
    /// </summary>
    public static IEnumerable<(string Name, int Width, int Height, Action<SKCanvas> Paint)> Pieces()
    {
        yield return ("Glow", 64, 64, Glow);
        yield return ("Spark", 64, 64, Spark);
        yield return ("Ring", 128, 128, Ring);
        yield return ("Shard", 32, 32, Shard);
        yield return ("Splinter", 48, 48, Splinter);
        yield return ("Smoke", 64, 64, Smoke);
        yield return ("Drop", 32, 32, Drop);
        yield return ("Link", 32, 32, Link);
        yield return ("Confetti", 24, 24, Confetti);
        yield return ("Shred", 32, 32, Shred);
        yield return ("Coin", 48, 48, Coin);
        yield return ("Bill", 48, 48, Bill);
        yield return ("Leaf", 32, 32, Leaf);
    }

    private static void Glow(SKCanvas k)
    {
        using var paint = Draw.Radial(new SKPoint(32, 32), 32, SKColors.White, new SKColor(255, 255, 255, 0));
        // Three stops make a tight core with a long tail: alpha falls from 255 to 150 within the
        // first 11.2 pixels and then to zero at the rim. This takes the place of the even fade
        // that Radial sets up.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
            [SKColors.White, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        k.DrawCircle(32, 32, 32, paint);
    }

    // A four-pointed twinkle with a bright core.
    private static void Spark(SKCanvas k)
    {
        using var glow = Draw.Radial(new SKPoint(32, 32), 18, new SKColor(255, 255, 255, 160), new SKColor(255, 255, 255, 0));
        k.DrawCircle(32, 32, 18, glow);
        // Four points make eight corners 45 degrees apart, so the tips point up, right, down and
        // left. The small inner radius of 6 keeps the arms thin.
        using var star = Draw.Star(32, 32, 30, 6, 4);
        using var fill = Draw.Fill(SKColors.White);
        // The solid blur style keeps the star itself fully opaque and only adds a haze outside it.
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 1.5f);
        k.DrawPath(star, fill);
    }

    // A shock ring: bright at its rim, soft inside and out.
    private static void Ring(SKCanvas k)
    {
        // The peak lies at 0.85 of the radius, 54.4 pixels out. Inside, alpha sinks to 40 at 38.4
        // pixels and to zero in the centre; outside, it drops to zero over the last 9.6 pixels,
        // before the picture's border.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 40), SKColors.White, new SKColor(255, 255, 255, 0)],
                [0, 0.6f, 0.85f, 1], SKShaderTileMode.Clamp),
        };
        k.DrawCircle(64, 64, 64, paint);
    }

    private static void Shard(SKCanvas k)
    {
        using var path = new SKPath();
        path.MoveTo(16, 2);
        path.LineTo(29, 24);
        path.LineTo(5, 29);
        path.Close();
        using var fill = Draw.Vertical(path.Bounds, SKColors.White, new SKColor(0xC8, 0xC8, 0xC8));
        k.DrawPath(path, fill);
        // A light line just inside the right edge makes that side look like a cut face.
        using var shine = Draw.Stroke(new SKColor(255, 255, 255, 220), 2);
        k.DrawLine(16, 6, 25, 22, shine);
    }

    // A wooden splinter, slanted so it reads as a broken plank.
    private static void Splinter(SKCanvas k)
    {
        k.Save();
        // Turning the canvas tilts the gradient and outline with the plank, so the shape can be
        // written as if it lay flat. The path has a point at its right end and a notch at its
        // left.
        k.RotateDegrees(-30, 24, 24);
        var plank = new SKRect(4, 18, 44, 30);
        using var fill = Draw.Vertical(plank, Palette.WoodLight, Palette.Wood);
        using var path = new SKPath();
        path.MoveTo(4, 18);
        path.LineTo(38, 18);
        path.LineTo(44, 24);
        path.LineTo(36, 30);
        path.LineTo(4, 30);
        path.LineTo(8, 24);
        path.Close();
        k.DrawPath(path, fill);
        using var edge = Draw.Stroke(Palette.WoodDark, 2);
        k.DrawPath(path, edge);
        k.Restore();
    }

    private static void Smoke(SKCanvas k)
    {
        // The puffs overlap, and each fades out at its own radius, so they merge without visible
        // rims. Where two layers of half alpha meet, the result is three quarters.
        foreach (var (x, y, r) in new[] { (26f, 34f, 18f), (40f, 30f, 16f), (32f, 24f, 14f) })
        {
            using var puff = Draw.Radial(new SKPoint(x, y), r, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0));
            k.DrawCircle(x, y, r, puff);
        }
    }

    private static void Drop(SKCanvas k)
    {
        using var path = new SKPath();
        // Starts at the tip and mirrors its curves around x 16; keep both sides in step when
        // changing one.
        path.MoveTo(16, 2);
        path.CubicTo(22, 12, 28, 18, 28, 22);
        path.CubicTo(28, 28, 22, 31, 16, 31);
        path.CubicTo(10, 31, 4, 28, 4, 22);
        path.CubicTo(4, 18, 10, 12, 16, 2);
        path.Close();
        using var fill = Draw.Vertical(path.Bounds, SKColors.White, new SKColor(0xD0, 0xD0, 0xD0));
        k.DrawPath(path, fill);
        using var shine = Draw.Fill(new SKColor(255, 255, 255, 230));
        k.DrawCircle(12, 21, 3, shine);
    }

    private static void Link(SKCanvas k)
    {
        k.Save();
        k.RotateDegrees(35, 16, 16);
        using var steel = Draw.Stroke(Palette.Steel, 5);
        k.DrawRoundRect(new SKRect(9, 3, 23, 29), 7, 7, steel);
        using var shine = Draw.Stroke(SKColors.White, 1.5f);
        // The link's left bar covers x 6.5 to 11.5 before the turn, so this line at x 10 lies on
        // the metal.
        k.DrawLine(10, 10, 10, 20, shine);
        k.Restore();
    }

    private static void Confetti(SKCanvas k)
    {
        k.Save();
        // (12, 12) is also the centre of the strip, so it turns in place and stays in the middle
        // of the picture.
        k.RotateDegrees(20, 12, 12);
        using var fill = Draw.Fill(SKColors.White);
        k.DrawRoundRect(new SKRect(3, 8, 21, 16), 2, 2, fill);
        k.Restore();
    }

    // A rubber scrap of a popped balloon.
    private static void Shred(SKCanvas k)
    {
        using var path = new SKPath();
        // The top and bottom edges both wave, which leaves a strip of uneven thickness.
        path.MoveTo(4, 12);
        path.CubicTo(12, 2, 20, 20, 28, 8);
        path.LineTo(28, 18);
        path.CubicTo(20, 30, 12, 12, 4, 24);
        path.Close();
        using var fill = Draw.Vertical(path.Bounds, SKColors.White, new SKColor(0xC0, 0xC0, 0xC0));
        k.DrawPath(path, fill);
    }

    private static void Coin(SKCanvas k)
    {
        using var rim = Draw.Circle(24, 24, 21);
        // Radius 21 in a 48 pixel picture leaves 3 pixels at the sides, of which the outline takes
        // 1.5.
        Draw.Glossy(k, rim, new SKColor(0xFF, 0xEC, 0x80), Palette.Gold, Palette.GoldDark, 3);
        using var inner = Draw.Stroke(new SKColor(0xFF, 0xF4, 0xB0), 2);
        k.DrawCircle(24, 24, 14, inner);
    }

    private static void Bill(SKCanvas k)
    {
        k.Save();
        // The shadow inside Glossy is moved in the turned frame, so its drop of 4 lands about 1
        // pixel right and 3.9 down.
        k.RotateDegrees(-15, 24, 24);
        var note = new SKRect(4, 13, 44, 35);
        using var path = Draw.RoundRect(note, 4);
        Draw.Glossy(k, path, new SKColor(0xB4, 0xF0, 0xA8), new SKColor(0x3C, 0xB0, 0x4A), new SKColor(0x1C, 0x6E, 0x2A), 2);
        using var mark = Draw.Stroke(new SKColor(0x1C, 0x6E, 0x2A), 2);
        k.DrawCircle(24, 24, 6, mark);
        k.Restore();
    }

    private static void Leaf(SKCanvas k)
    {
        using var path = new SKPath();
        // Two curves run between the same two tips, lower left and upper right.
        path.MoveTo(4, 28);
        path.CubicTo(2, 14, 14, 4, 28, 4);
        path.CubicTo(28, 18, 18, 30, 4, 28);
        path.Close();
        using var fill = Draw.Vertical(path.Bounds, SKColors.White, new SKColor(0xD8, 0xD8, 0xD8));
        k.DrawPath(path, fill);
    }
}
