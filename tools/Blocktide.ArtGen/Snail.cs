/*
 * Paints the snail back to front: body, stalks, eyes, shell, spiral, then cracks, so the shell
 * covers the body's middle and the cracks lie over the spiral.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>The snail box: a snail carrying a spiral shell, cracking as it is hit.</summary>
internal static class Snail
{
    /// <summary>
    /// This method's name hides the Draw helper class inside Snail, hence the ArtGen.Draw qualifier
    /// throughout.
    /// </summary>
    public static void Draw(SKCanvas c, int damage)
    {
        var bodyLight = new SKColor(0xC8, 0xF0, 0x9A);
        var bodyDark = new SKColor(0x6C, 0xB0, 0x40);
        using var body = new SKPath();
        body.MoveTo(8, 112);
        body.CubicTo(8, 96, 30, 92, 60, 96);
        body.LineTo(100, 96);
        body.CubicTo(110, 70, 124, 72, 124, 90);
        body.CubicTo(124, 108, 110, 116, 90, 116);
        body.LineTo(16, 118);
        body.Close();
        ArtGen.Draw.Glossy(c, body, bodyLight, bodyDark, new SKColor(0x3A, 0x70, 0x20), 3);
        using (var stalk = ArtGen.Draw.Stroke(bodyDark, 4))
        {
            c.DrawLine(112, 78, 108, 58, stalk);
            c.DrawLine(120, 80, 124, 60, stalk);
        }
        using (var eye = ArtGen.Draw.Fill(Palette.Ink))
        {
            c.DrawCircle(108, 56, 5, eye);
            c.DrawCircle(124, 58, 5, eye);
        }
        using var shell = ArtGen.Draw.Circle(58, 62, 42);
        ArtGen.Draw.Glossy(c, shell, new SKColor(0xFF, 0xD8, 0x90), new SKColor(0xC0, 0x6A, 0x20), new SKColor(0x7A, 0x3A, 0x10));
        using var spiral = new SKPath();
        spiral.MoveTo(58, 62);
        // Two full turns; the radius grows from 3 to about 37, so the 4-wide line stays inside the
        // shell's radius of 42.
        for (var t = 0f; t < 4 * MathF.PI; t += 0.2f)
        {
            var r = 3 + t * 2.7f;
            spiral.LineTo(58 + r * MathF.Cos(t), 62 + r * MathF.Sin(t));
        }
        using (var line = ArtGen.Draw.Stroke(new SKColor(0x8A, 0x44, 0x10), 4)) c.DrawPath(spiral, line);
        // Zero damage leaves the shell whole; each further point adds 3 to the value passed on, so
        // damage 2 gives 6.
        if (damage > 0) Pieces.Cracks(c, damage * 3, new SKRect(26, 30, 92, 92), 5);
    }
}
