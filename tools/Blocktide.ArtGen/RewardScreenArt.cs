using System.Globalization;
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The slot machine's reel strip and handle, the doubling wheel's multiplier strip and the lucky wheel. The strips
/// are written with a list of their symbols beside them ("*.order.json"), which the game's tests read.
/// </summary>
internal static class RewardScreenArt
{
    public const int StripCell = 130;
    public const int MultiplierCell = 110;

    /// <summary>
    /// The reel strip from the top of the picture. The reel's window shows position (8 + k) mod 18 when it stops
    /// at offset k, so the symbol of offset k sits at that position: offset 1 is the coin, -1 the dollar.
    /// </summary>
    public static readonly IReadOnlyList<string> StripOrder =
    [
        "Materia", "Bomb", "Rocket", "Shuffle", "Jewellery", "Seven", "BigDollar", "Dollar", "Bar",
        "Coin", "BigCoin", "GiftCard", "Watch", "PiggyBank", "Hammer", "ColorBall", "MagicWand", "Phone",
    ];

    /// <summary>The multipliers from the left of the strip.</summary>
    public static readonly IReadOnlyList<double> Multipliers = [1, 1.1, 1.2, 1.5, 2, 2.5, 3, 4, 5, 8, 10];

    private static readonly SKColor ReelLight = new(0xFF, 0xFB, 0xF0);
    private static readonly SKColor ReelShade = new(0xEE, 0xE2, 0xCC);

    public static void Strip(SKCanvas c)
    {
        for (var p = 0; p < StripOrder.Count; p++)
        {
            c.Save();
            c.Translate(0, p * StripCell);
            using (var back = Draw.Fill(p % 2 == 0 ? ReelLight : ReelShade)) c.DrawRect(0, 0, StripCell, StripCell, back);
            c.Scale(0.82f, 0.82f, Pieces.Size / 2, Pieces.Size / 2);
            PrizeArt.Symbols[StripOrder[p]](c);
            c.Restore();
        }
    }

    public static void MultiplierStrip(SKCanvas c)
    {
        for (var i = 0; i < Multipliers.Count; i++)
        {
            var x = i * MultiplierCell;
            var hue = Draw.Mix(Palette.Yellow.Base, Palette.Red.Base, i / (float)(Multipliers.Count - 1));
            using (var back = Draw.Vertical(new SKRect(x, 0, x + MultiplierCell, 100), Draw.Mix(hue, SKColors.White, 0.35f), hue))
                c.DrawRect(x + 3, 6, MultiplierCell - 6, 88, back);
            Draw.Text(c, Label(Multipliers[i]), x + MultiplierCell / 2f, 64, 38, SKColors.White, Draw.Mix(hue, Palette.Ink, 0.55f));
        }
    }

    public static string Label(double multiplier) => "x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Handle frame <paramref name="frame"/>: the lever up (0), halfway (1, 3) and pulled down (2).</summary>
    public static void Handle(SKCanvas c, int frame)
    {
        var down = frame switch { 0 => 0f, 2 => 1f, _ => 0.5f };
        var knobY = 40 + down * 170;
        using (var socket = Draw.Vertical(new SKRect(12, 200, 58, 280), Palette.Steel, Palette.SteelDark))
            c.DrawRoundRect(new SKRect(12, 200, 58, 280), 10, 10, socket);
        using (var stick = Draw.Stroke(Palette.SteelDark, 10)) c.DrawLine(35, 240, 35, knobY, stick);
        using var knob = Draw.Circle(35, knobY, 24);
        Draw.Glossy(c, knob, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark);
    }

    /// <summary>The lucky wheel: eight segments, prize i centred where the winning turn for i leaves it under the sign.</summary>
    public static void Wheel(SKCanvas c)
    {
        const float size = 600;
        const float mid = size / 2;
        using var rim = Draw.Circle(mid, mid, 296);
        Draw.Glossy(c, rim, Palette.Gold, Palette.GoldDark, new SKColor(0x6A, 0x48, 0x00), 6);
        var colours = new[] { Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Purple, Palette.Blue, Palette.Yellow, Palette.Green };
        var oval = new SKRect(mid - 270, mid - 270, mid + 270, mid + 270);
        for (var i = 0; i < 8; i++)
        {
            // The spin for prize i turns the wheel by 3600 - 45 i - 246.5 degrees counter-clockwise and the sign
            // points straight up, so prize i's centre is at 90 - that; Skia measures its angles clockwise.
            var centre = 90f - (3600f - 45f * i - 246.5f);
            using var segment = new SKPath();
            segment.MoveTo(mid, mid);
            segment.ArcTo(oval, -centre - 22.5f, 45, false);
            segment.Close();
            using (var fill = Draw.Radial(new SKPoint(mid, mid), 270, colours[i].Light, colours[i].Base)) c.DrawPath(segment, fill);
            using (var edge = Draw.Stroke(SKColors.White, 4)) c.DrawPath(segment, edge);
        }
        for (var i = 0; i < 16; i++)
        {
            var a = (i * 22.5f + 1f) * MathF.PI / 180;
            using var bulb = Draw.Fill(i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xF0, 0xA0));
            c.DrawCircle(mid + 283 * MathF.Cos(a), mid + 283 * MathF.Sin(a), 7, bulb);
        }
        using var hub = Draw.Circle(mid, mid, 44);
        Draw.Glossy(c, hub, Palette.Gold, Palette.GoldDark, new SKColor(0x6A, 0x48, 0x00), 5);
    }

    /// <summary>The light over the winning segment: the top segment of the wheel, glowing, in the wheel's size.</summary>
    public static void WheelLight(SKCanvas c)
    {
        const float mid = 300;
        var oval = new SKRect(mid - 272, mid - 272, mid + 272, mid + 272);
        using var wedge = new SKPath();
        wedge.MoveTo(mid, mid);
        wedge.ArcTo(oval, -90f - 22.5f, 45, false);
        wedge.Close();
        using (var fill = Draw.Radial(new SKPoint(mid, mid), 272, new SKColor(0xFF, 0xFF, 0xFF, 0x30), new SKColor(0xFF, 0xF4, 0xB0, 0xC8)))
            c.DrawPath(wedge, fill);
        using (var glow = Draw.Stroke(new SKColor(0xFF, 0xE0, 0x70, 0x90), 18)) c.DrawPath(wedge, glow);
        using (var edge = Draw.Stroke(SKColors.White, 7)) c.DrawPath(wedge, edge);
    }

    /// <summary>The sign over the wheel: a pin pointing down.</summary>
    public static void Sign(SKCanvas c)
    {
        using var pin = new SKPath();
        pin.MoveTo(8, 30);
        pin.QuadTo(40, -14, 72, 30);
        pin.LineTo(40, 96);
        pin.Close();
        Draw.Glossy(c, pin, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark, 4);
        using (var dot = Draw.Fill(SKColors.White)) c.DrawCircle(40, 30, 9, dot);
    }

    /// <summary>The free look of the retry and doubling buttons: a green button (the screen adds the localised tag).</summary>
    public static void FreeButton(SKCanvas c)
    {
        using var face = Draw.RoundRect(new SKRect(4, 4, 376, 106), 22);
        Draw.Glossy(c, face, Palette.Green.Light, Palette.Green.Base, Palette.Green.Dark, 4);
    }

    /// <summary>The reward box's body, drawn in a 100 x 62 design box.</summary>
    public static void BoxBody(SKCanvas c)
    {
        using var body = Draw.RoundRect(new SKRect(3, 3, 97, 59), 6);
        Draw.Glossy(c, body, Palette.WoodLight, Palette.Wood, Palette.WoodDark, 3);
        using (var band = Draw.Vertical(new SKRect(42, 3, 58, 59), Palette.Gold, Palette.GoldDark)) c.DrawRect(42, 3, 16, 56, band);
        using (var plank = Draw.Stroke(Palette.WoodDark.WithAlpha(120), 2)) c.DrawLine(6, 31, 94, 31, plank);
    }

    /// <summary>The reward box's lid, drawn in a 100 x 28 design box.</summary>
    public static void BoxLid(SKCanvas c)
    {
        using var lid = Draw.RoundRect(new SKRect(2, 2, 98, 26), 8);
        Draw.Glossy(c, lid, Draw.Mix(Palette.WoodLight, SKColors.White, 0.2f), Palette.WoodLight, Palette.WoodDark, 3);
        using (var band = Draw.Vertical(new SKRect(42, 2, 58, 26), Palette.Gold, Palette.GoldDark)) c.DrawRect(42, 2, 16, 24, band);
    }

    /// <summary>The light bursting from an opened box: soft rays around a glow, in a 150 x 150 design box.</summary>
    public static void BoxBurst(SKCanvas c)
    {
        const float mid = 75;
        using (var glow = Draw.Radial(new SKPoint(mid, mid), 75, new SKColor(0xFF, 0xF4, 0xB0, 230), new SKColor(0xFF, 0xD0, 0x3A, 0)))
            c.DrawCircle(mid, mid, 75, glow);
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            c.RotateDegrees(i * 30, mid, mid);
            using var ray = new SKPath();
            ray.MoveTo(mid - 5, mid);
            ray.LineTo(mid, 2);
            ray.LineTo(mid + 5, mid);
            ray.Close();
            using (var r = Draw.Vertical(new SKRect(mid - 5, 2, mid + 5, mid), new SKColor(0xFF, 0xFF, 0xE0, 0), new SKColor(0xFF, 0xF0, 0xA0, 200)))
                c.DrawPath(ray, r);
            c.Restore();
        }
    }
}
