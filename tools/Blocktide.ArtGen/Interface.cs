using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The shared interface pieces of "Textures/Ui/": white, so the game tints them, and drawn to be cut into nine
/// slices (corners kept, edges and middle stretched), so they scale to any size without blur. The game's slice
/// borders are in <c>UiSlices</c>; keep the two in step.
/// </summary>
internal static class Interface
{
    public const int SliceSize = 128;

    public static IEnumerable<(string Name, int Width, int Height, Action<SKCanvas> Paint)> Pieces()
    {
        yield return ("Panel", SliceSize, SliceSize, Panel);
        yield return ("Button", SliceSize, SliceSize, k => Button(k, pressed: false));
        yield return ("ButtonPressed", SliceSize, SliceSize, k => Button(k, pressed: true));
        yield return ("Pill", 64, 64, Pill);
        yield return ("Well", 64, 64, Well);
        yield return ("Badge", 64, 64, Badge);
        yield return ("Ribbon", 384, 112, Ribbon);
        yield return ("Star", 128, 128, k => Star(k, lit: true));
        yield return ("StarOff", 128, 128, k => Star(k, lit: false));
    }

    // A rounded card with a soft shadow below it and a faint shade towards its bottom.
    private static void Panel(SKCanvas k)
    {
        var face = new SKRect(10, 8, 118, 114);
        using var path = Draw.RoundRect(face, 30);
        SoftShadow(k, path, 6, 90);
        using (var fill = Draw.Vertical(face, SKColors.White, new SKColor(0xE4, 0xE4, 0xE4))) k.DrawPath(path, fill);
        using var rim = Draw.Stroke(new SKColor(255, 255, 255, 200), 3);
        k.DrawRoundRect(SKRect.Inflate(face, -4, -4), 26, 26, rim);
    }

    // A raised button: its face over a darker lip; pressed, the face sinks onto the lip.
    private static void Button(SKCanvas k, bool pressed)
    {
        var lip = new SKRect(8, 14, 120, 118);
        var face = pressed ? new SKRect(8, 12, 120, 112) : new SKRect(8, 6, 120, 104);
        using var lipPath = Draw.RoundRect(lip, 30);
        SoftShadow(k, lipPath, pressed ? 2 : 5, 80);
        using (var lipFill = Draw.Fill(new SKColor(0x9A, 0x9A, 0x9A))) k.DrawPath(lipPath, lipFill);
        using var facePath = Draw.RoundRect(face, 30);
        using (var fill = Draw.Vertical(face, SKColors.White, new SKColor(0xD8, 0xD8, 0xD8))) k.DrawPath(facePath, fill);
        k.Save();
        k.ClipPath(facePath, antialias: true);
        var gloss = new SKRect(face.Left + 10, face.Top + 6, face.Right - 10, face.Top + face.Height * 0.46f);
        using (var shine = Draw.Vertical(gloss, new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0)))
            k.DrawRoundRect(gloss, 22, 22, shine);
        k.Restore();
    }

    // A capsule for bars and counters.
    private static void Pill(SKCanvas k)
    {
        var face = new SKRect(2, 2, 62, 62);
        using var fill = Draw.Vertical(face, SKColors.White, new SKColor(0xE0, 0xE0, 0xE0));
        k.DrawRoundRect(face, 30, 30, fill);
    }

    // A sunken capsule: darker at its top edge, where the light does not reach.
    private static void Well(SKCanvas k)
    {
        var face = new SKRect(2, 2, 62, 62);
        using (var fill = Draw.Fill(SKColors.White)) k.DrawRoundRect(face, 30, 30, fill);
        using var inner = Draw.Vertical(face, new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0));
        k.Save();
        k.ClipRoundRect(new SKRoundRect(face, 30), antialias: true);
        k.DrawRect(new SKRect(2, 2, 62, 18), inner);
        k.Restore();
    }

    // A round count badge with a white ring.
    private static void Badge(SKCanvas k)
    {
        using var ring = Draw.Circle(32, 32, 29);
        Draw.Shadow(k, ring, 2, 70);
        using (var white = Draw.Fill(SKColors.White)) k.DrawPath(ring, white);
        using var fill = Draw.Vertical(new SKRect(7, 7, 57, 57), new SKColor(0xF4, 0xF4, 0xF4), new SKColor(0xC8, 0xC8, 0xC8));
        k.DrawCircle(32, 32, 24, fill);
    }

    // A title ribbon: a band with folded tails at both ends.
    private static void Ribbon(SKCanvas k)
    {
        var dark = new SKColor(0x90, 0x90, 0x90);
        foreach (var left in new[] { true, false })
        {
            using var tail = new SKPath();
            var x = left ? 6f : 378f;
            var d = left ? 1 : -1;
            tail.MoveTo(x, 40);
            tail.LineTo(x + d * 62, 40);
            tail.LineTo(x + d * 62, 100);
            tail.LineTo(x, 100);
            tail.LineTo(x + d * 20, 70);
            tail.Close();
            using (var fill = Draw.Fill(dark)) k.DrawPath(tail, fill);
            using var fold = new SKPath();
            fold.MoveTo(x + d * 40, 84);
            fold.LineTo(x + d * 62, 100);
            fold.LineTo(x + d * 62, 84);
            fold.Close();
            using var foldFill = Draw.Fill(new SKColor(0x5A, 0x5A, 0x5A));
            k.DrawPath(fold, foldFill);
        }
        var band = new SKRect(40, 10, 344, 86);
        using var bandPath = Draw.RoundRect(band, 14);
        Draw.Shadow(k, bandPath, 4, 70);
        using (var fill = Draw.Vertical(band, SKColors.White, new SKColor(0xD4, 0xD4, 0xD4))) k.DrawPath(bandPath, fill);
        using var stitch = Draw.Stroke(new SKColor(255, 255, 255, 160), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        k.DrawRoundRect(SKRect.Inflate(band, -7, -7), 9, 9, stitch);
    }

    // The score and result stars: gold and glossy when earned, a sunken slot when not.
    private static void Star(SKCanvas k, bool lit)
    {
        using var star = Draw.Star(64, 68, 58, 26);
        using var rounded = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(10) };
        using var path = rounded.GetFillPath(star);
        if (lit)
        {
            Draw.Glossy(k, path, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xF2, 0xA8, 0x10), new SKColor(0xB0, 0x62, 0x00), 5);
            return;
        }
        using (var fill = Draw.Vertical(path.Bounds, new SKColor(0x8A, 0x8A, 0x8A), new SKColor(0xC4, 0xC4, 0xC4))) k.DrawPath(path, fill);
        using var edge = Draw.Stroke(new SKColor(0x60, 0x60, 0x60), 4);
        k.DrawPath(path, edge);
    }

    private static void SoftShadow(SKCanvas k, SKPath path, float drop, byte alpha)
    {
        using var paint = Draw.Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        k.Save();
        k.Translate(0, drop);
        k.DrawPath(path, paint);
        k.Restore();
    }
}
