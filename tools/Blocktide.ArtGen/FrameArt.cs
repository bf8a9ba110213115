using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The white border set of a board tile ("Textures/Frame/"), tinted by the board. Drawn at two pixels per unit: a
/// cell is 130 px, the border 16 px thick; corners are 32 px quarter rings, inner corners 16 px quarter discs.
/// </summary>
internal static class FrameArt
{
    private const int Cell = 130;
    private const int Thick = 16;

    public static IEnumerable<(string Name, int Width, int Height, Action<SKCanvas> Paint)> Pieces()
    {
        yield return ("bg", Cell, Cell, k => k.Clear(SKColors.White));
        yield return ("top", Cell, Thick, k => k.Clear(SKColors.White));
        yield return ("bottom", Cell, Thick, k => k.Clear(SKColors.White));
        yield return ("left", Thick, Cell, k => k.Clear(SKColors.White));
        yield return ("right", Thick, Cell, k => k.Clear(SKColors.White));
        yield return ("tophalf", Cell / 2, Thick, k => k.Clear(SKColors.White));
        yield return ("bottomhalf", Cell / 2, Thick, k => k.Clear(SKColors.White));
        yield return ("lefthalf", Thick, Cell / 2, k => k.Clear(SKColors.White));
        yield return ("righthalf", Thick, Cell / 2, k => k.Clear(SKColors.White));
        yield return ("topleft", 2 * Thick, 2 * Thick, k => Ring(k, 2 * Thick, 2 * Thick, 180));
        yield return ("topright", 2 * Thick, 2 * Thick, k => Ring(k, 0, 2 * Thick, 270));
        yield return ("bottomleft", 2 * Thick, 2 * Thick, k => Ring(k, 2 * Thick, 0, 90));
        yield return ("bottomright", 2 * Thick, 2 * Thick, k => Ring(k, 0, 0, 0));
        yield return ("topleft_inside", Thick, Thick, k => Disc(k, 0, 0));
        yield return ("topright_inside", Thick, Thick, k => Disc(k, Thick, 0));
        yield return ("bottomleft_inside", Thick, Thick, k => Disc(k, 0, Thick));
        yield return ("bottomright_inside", Thick, Thick, k => Disc(k, Thick, Thick));
    }

    // A quarter ring around (cx, cy), from startAngle through 90 degrees.
    private static void Ring(SKCanvas k, float cx, float cy, float startAngle)
    {
        using var paint = Draw.Stroke(SKColors.White, Thick);
        paint.StrokeCap = SKStrokeCap.Butt;
        var r = Thick * 1.5f;
        k.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startAngle, 90, false, paint);
    }

    private static void Disc(SKCanvas k, float cx, float cy)
    {
        using var paint = Draw.Fill(SKColors.White);
        k.DrawCircle(cx, cy, Thick, paint);
    }
}
