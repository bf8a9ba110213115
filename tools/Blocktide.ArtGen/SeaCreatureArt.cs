using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The board's creatures as layered pictures their clips move: the clam shell (bottom half, pearl, lid) and the
/// octopus (head, arm, eye). Each is drawn in its part's design box (y down) at three pixels a unit.
/// </summary>
public static class SeaCreatureArt
{
    private static readonly SKColor ShellLight = new(0xFF, 0xC8, 0xD0);
    private static readonly SKColor Shell = new(0xF0, 0x98, 0xA8);
    private static readonly SKColor ShellDark = new(0xB8, 0x58, 0x70);
    private static readonly SKColor Lip = new(0xD8, 0x70, 0x88);
    private static readonly SKColor SkinLight = new(0xE0, 0x8C, 0xE6);
    private static readonly SKColor Skin = new(0xB8, 0x58, 0xC0);
    private static readonly SKColor SkinDark = new(0x70, 0x2C, 0x7A);
    private static readonly SKColor Ink = new(0x2A, 0x18, 0x34);

    /// <summary>Every part: its picture name under "Characters/", its design box and how it is drawn.</summary>
    public static IEnumerable<(string Name, float Width, float Height, Action<SKCanvas> Paint)> Parts()
    {
        yield return ("ShellBottom", 60, 36, ShellBottom);
        yield return ("ShellLid", 60, 46, ShellLid);
        yield return ("Pearl", 20, 20, Pearl);
        yield return ("OctopusHead", 50, 44, OctopusHead);
        yield return ("OctopusArm", 11, 26, OctopusArm);
        yield return ("OctopusEye", 9, 11, OctopusEye);
    }

    private static void ShellBottom(SKCanvas c)
    {
        using var bowl = new SKPath();
        bowl.MoveTo(3, 8);
        bowl.QuadTo(30, 2, 57, 8);
        bowl.QuadTo(54, 33, 30, 34);
        bowl.QuadTo(6, 33, 3, 8);
        bowl.Close();
        Draw.Glossy(c, bowl, Lip, ShellDark, ShellDark, 1.6f);
    }

    // A fan of ridges under a rounded top, hinged at its foot.
    private static void ShellLid(SKCanvas c)
    {
        using var lid = new SKPath();
        lid.MoveTo(3, 40);
        lid.CubicTo(2, 8, 58, 8, 57, 40);
        lid.QuadTo(30, 46, 3, 40);
        lid.Close();
        Draw.Glossy(c, lid, ShellLight, Shell, ShellDark, 1.6f);
        c.Save();
        c.ClipPath(lid, antialias: true);
        using var ridge = Draw.Stroke(ShellDark.WithAlpha(0x70), 1.4f);
        for (var i = -3; i <= 3; i++) c.DrawLine(30, 44, 30 + i * 10, 4, ridge);
        c.Restore();
    }

    private static void Pearl(SKCanvas c)
    {
        using var pearl = Draw.Circle(10, 10, 8.5f);
        using (var fill = Draw.Radial(new SKPoint(7, 7), 10, SKColors.White, new SKColor(0xD8, 0xD8, 0xF0))) c.DrawPath(pearl, fill);
        using var edge = Draw.Stroke(new SKColor(0xA8, 0xA8, 0xC8), 1);
        c.DrawPath(pearl, edge);
    }

    private static void OctopusHead(SKCanvas c)
    {
        using var head = new SKPath();
        head.MoveTo(4, 40);
        head.CubicTo(-2, 2, 52, 2, 46, 40);
        head.QuadTo(25, 44, 4, 40);
        head.Close();
        Draw.Glossy(c, head, SkinLight, Skin, SkinDark, 1.8f);
        using var spot = Draw.Fill(SkinLight.WithAlpha(0xA0));
        c.DrawCircle(15, 14, 3, spot);
        c.DrawCircle(33, 11, 2.2f, spot);
        using var cheek = Draw.Fill(new SKColor(0xFF, 0x90, 0xB0, 0x90));
        c.DrawOval(new SKRect(6, 27, 14, 32), cheek);
        c.DrawOval(new SKRect(36, 27, 44, 32), cheek);
    }

    // The arm hangs from its top, curling at the tip.
    private static void OctopusArm(SKCanvas c)
    {
        using var arm = new SKPath();
        arm.MoveTo(1, 0);
        arm.LineTo(10, 0);
        arm.QuadTo(10.5f, 16, 7, 23);
        arm.QuadTo(4, 27, 2, 22);
        arm.QuadTo(0.5f, 12, 1, 0);
        arm.Close();
        Draw.Glossy(c, arm, SkinLight, Skin, SkinDark, 1.2f);
        using var sucker = Draw.Fill(SkinLight);
        for (var y = 6; y < 22; y += 5) c.DrawCircle(5.5f, y, 1.3f, sucker);
    }

    private static void OctopusEye(SKCanvas c)
    {
        using var eye = Draw.Fill(Ink);
        c.DrawOval(new SKRect(0.5f, 0.5f, 8.5f, 10.5f), eye);
        using var shine = Draw.Fill(SKColors.White);
        c.DrawCircle(3.2f, 3.5f, 1.6f, shine);
    }
}
