using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The mascot bear as layered pictures the game moves by its clips: feet, body with its belly, arms, the head (ears,
/// face, muzzle and nose), eyes and mouth. Each is drawn in its part's design box (y down) at three pixels a unit,
/// so it stays crisp when the window is scaled up.
/// </summary>
public static class MascotArt
{
    public const int PixelsPerUnit = 3;

    private static readonly SKColor FurLight = new(0xC8, 0x86, 0x50);
    private static readonly SKColor Fur = new(0xA8, 0x68, 0x38);
    private static readonly SKColor FurDark = new(0x6A, 0x3E, 0x1E);
    private static readonly SKColor Cream = new(0xF6, 0xDE, 0xB8);
    private static readonly SKColor CreamDark = new(0xE2, 0xBE, 0x8E);
    private static readonly SKColor Ink = new(0x33, 0x1E, 0x14);
    private static readonly SKColor Blush = new(0xF2, 0x8C, 0x84, 0x90);

    /// <summary>Every part: its picture name under "Mascot/", its design box and how it is drawn.</summary>
    public static IEnumerable<(string Name, float Width, float Height, Action<SKCanvas> Paint)> Parts()
    {
        yield return ("BearFoot", 46, 34, Foot);
        yield return ("BearBody", 130, 120, Body);
        yield return ("BearArm", 38, 72, Arm);
        yield return ("BearHead", 120, 110, Head);
        yield return ("BearEye", 12, 14, Eye);
        yield return ("BearMouth", 28, 14, Mouth);
    }

    private static void Furry(SKCanvas c, SKPath path, float outline = 2.2f) => Draw.Glossy(c, path, FurLight, Fur, FurDark, outline);

    private static void Foot(SKCanvas c)
    {
        using var foot = Draw.Oval(new SKRect(2, 3, 44, 31));
        Furry(c, foot);
        using var pad = Draw.Fill(CreamDark);
        c.DrawOval(new SKRect(13, 12, 33, 27), pad);
    }

    private static void Body(SKCanvas c)
    {
        using var body = Draw.Oval(new SKRect(3, 3, 127, 117));
        Furry(c, body, 2.6f);
        using var belly = Draw.Oval(new SKRect(26, 33, 104, 103));
        using (var fill = Draw.Radial(new SKPoint(65, 60), 46, Cream, CreamDark)) c.DrawPath(belly, fill);
    }

    private static void Arm(SKCanvas c)
    {
        using var arm = Draw.RoundRect(new SKRect(3, 2, 35, 70), 15);
        Furry(c, arm);
        using var paw = Draw.Fill(CreamDark);
        c.DrawOval(new SKRect(10, 50, 28, 66), paw);
    }

    // The head's picture is centred 3.5 units above the head's origin; design points (x right, y up) from the origin.
    private static SKPoint At(float x, float y) => new(60 + x, 55 - (y - 3.5f));

    private static void Head(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = At(40 * side, 38);
            using var outer = Draw.Circle(ear.X, ear.Y, 18);
            Furry(c, outer);
            using var inner = Draw.Fill(CreamDark);
            c.DrawCircle(ear.X, ear.Y + 1, 9, inner);
        }
        var centre = At(0, 0);
        using var face = Draw.Oval(new SKRect(centre.X - 55, centre.Y - 49, centre.X + 55, centre.Y + 49));
        Furry(c, face, 2.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var cheek = At(36 * side, -10);
            using var blush = Draw.Fill(Blush);
            c.DrawOval(new SKRect(cheek.X - 9, cheek.Y - 5, cheek.X + 9, cheek.Y + 5), blush);
        }
        var snout = At(0, -18);
        using var muzzle = Draw.Oval(new SKRect(snout.X - 25, snout.Y - 19, snout.X + 25, snout.Y + 19));
        using (var fill = Draw.Radial(snout, 26, Cream, CreamDark)) c.DrawPath(muzzle, fill);
        var tip = At(0, -10);
        using var nose = Draw.Oval(new SKRect(tip.X - 9, tip.Y - 6, tip.X + 9, tip.Y + 6));
        using (var fill = Draw.Fill(Ink)) c.DrawPath(nose, fill);
        using var shine = Draw.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xA0));
        c.DrawOval(new SKRect(tip.X - 5, tip.Y - 4, tip.X - 1, tip.Y - 1), shine);
    }

    private static void Eye(SKCanvas c)
    {
        using var eye = Draw.Fill(Ink);
        c.DrawOval(new SKRect(0.5f, 0.5f, 11.5f, 13.5f), eye);
        using var shine = Draw.Fill(SKColors.White);
        c.DrawCircle(4, 4.5f, 2.2f, shine);
    }

    private static void Mouth(SKCanvas c)
    {
        using var smile = new SKPath();
        smile.MoveTo(3, 3);
        smile.QuadTo(14, 16, 25, 3);
        using var tongue = Draw.Fill(new SKColor(0xE8, 0x6A, 0x70));
        c.DrawOval(new SKRect(10, 6, 18, 12.5f), tongue);
        using var line = Draw.Stroke(Ink, 2.4f);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(smile, line);
    }
}
