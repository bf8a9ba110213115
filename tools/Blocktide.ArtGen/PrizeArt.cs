/*
 * Draws small pictures as vector shapes on a canvas the caller supplies, using fixed coordinates
 * in a 130-unit square whose y axis points down. Callers either look a painter up by name in
 * Symbols or call one directly; Materia, Jewel and Watch also take a zero-based piece index, which
 * Symbols pins to 0. Nothing here clears, scales or saves the picture, so the canvas must already
 * map design units to pixels, as PngOutput.Write arranges. Shapes are painted back to front, so
 * the order of the draw calls decides what covers what.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The reward screens' prize pictures, each in the 130 x 130 design square of the board's pieces: coins, dollars,
/// the collectibles, the props, the materia pieces and the jewellery and watch pieces.
/// </summary>
internal static class PrizeArt
{
    /// <summary>
    /// Centre of the design square on both axes, 65 for a size of 130; many coordinates below are
    /// literals laid out around that value and do not follow a change of size.
    /// </summary>
    private const float Mid = Pieces.Size / 2;

    /// <summary>The prize pictures by name; the strip and the menus pick from these.</summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas>> Symbols = new Dictionary<string, Action<SKCanvas>>
    {
        ["Coin"] = Pieces.Coin,
        ["BigCoin"] = CoinPile,
        ["Dollar"] = Pieces.Dollar,
        ["BigDollar"] = DollarStack,
        ["GiftCard"] = GiftCard,
        ["PiggyBank"] = PiggyBank,
        ["Phone"] = Phone,
        ["Bomb"] = Pieces.Bomb,
        ["Rocket"] = c => Pieces.Rocket(c, true),
        ["Shuffle"] = Shuffle,
        ["ColorBall"] = c => Pieces.ColorBall(c, null),
        ["MagicWand"] = MagicWand,
        ["Hammer"] = Hammer,
        ["Materia"] = c => Materia(c, 0),
        ["Jewellery"] = c => Jewel(c, 0),
        ["Watch"] = c => Watch(c, 0),
        ["Seven"] = Seven,
        ["Bar"] = Bar,
    };

    /// <summary>"Textures/Prize/Reward0".."Reward12", in the order the screens index them.</summary>
    public static readonly IReadOnlyList<string> RewardOrder =
        ["Coin", "BigCoin", "Dollar", "BigDollar", "GiftCard", "PiggyBank", "Phone", "Bomb", "Rocket", "Shuffle", "ColorBall", "MagicWand", "Hammer"];

    /// <summary>
    /// Materia and Jewel index this modulo its length, so piece numbers past the end reuse hues,
    /// and reordering entries recolours existing pieces.
    /// </summary>
    private static readonly SKColor[] PieceHues =
    [
        new(0xF0, 0x5A, 0x5A), new(0xF8, 0xA8, 0x30), new(0xF8, 0xD8, 0x30), new(0x5A, 0xC8, 0x5A), new(0x3A, 0xB8, 0xD8),
        new(0x4A, 0x7A, 0xF0), new(0x9A, 0x5A, 0xE8), new(0xE8, 0x5A, 0xC0), new(0x8A, 0x6A, 0x4A), new(0x40, 0xC8, 0xA8),
    ];

    public static void CoinPile(SKCanvas c)
    {
        // Each tuple is an offset and a scale. Scaling about Mid leaves the coin's centre in
        // place, so the offset alone positions it: (-26, 22) puts the centre at (39, 87). The
        // larger middle coin comes last to overlap the two lower ones.
        foreach (var (x, y, s) in new[] { (-26f, 22f, 0.62f), (26f, 22f, 0.62f), (0f, -8f, 0.72f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(s, s, Mid, Mid);
            Pieces.Coin(c);
            c.Restore();
        }
    }

    public static void DollarStack(SKCanvas c)
    {
        // Counts down so that the front note is painted last. i = 2 gives a shift of -12 and a
        // tilt of 6 degrees, i = 1 gives neither, and i = 0 gives +12 and -6.
        for (var i = 2; i >= 0; i--)
        {
            c.Save();
            c.Translate(0, -12 * i + 12);
            c.RotateDegrees(-6 + 6 * i, Mid, Mid);
            Pieces.Dollar(c);
            c.Restore();
        }
    }

    public static void GiftCard(SKCanvas c)
    {
        var rect = new SKRect(10, 28, 120, 102);
        using var card = Draw.RoundRect(rect, 12);
        Draw.Glossy(c, card, new SKColor(0xFF, 0xC0, 0x6A), new SKColor(0xE8, 0x6A, 0x1A), new SKColor(0x8A, 0x38, 0x08));
        // Spans the card's full width, 10 to 120, and starts at y = 44, below the rounded corners
        // that end at 40, so it does not spill past the outline.
        using (var stripe = Draw.Fill(new SKColor(0x2A, 0x22, 0x30, 200))) c.DrawRect(10, 44, 110, 12, stripe);
        // A bow rather than a word: the picture is shown in every language.
        using (var bow = Draw.Fill(SKColors.White))
        {
            c.DrawOval(new SKRect(38, 62, 62, 82), bow);
            c.DrawOval(new SKRect(66, 62, 90, 82), bow);
        }
        // Covers the gap between the bow's loops, which end at x = 62 and start again at x = 66.
        using (var knot = Draw.Fill(new SKColor(0x8A, 0x38, 0x08))) c.DrawCircle(64, 72, 7, knot);
        using var smile = new SKPath();
        smile.MoveTo(88, 92);
        smile.QuadTo(100, 100, 112, 90);
        using (var s = Draw.Stroke(SKColors.White, 4)) c.DrawPath(smile, s);
    }

    public static void PiggyBank(SKCanvas c)
    {
        using var body = Draw.Oval(new SKRect(14, 34, 112, 106));
        Draw.Shadow(c, body);
        Draw.Glossy(c, body, new SKColor(0xFF, 0xC8, 0xDC), new SKColor(0xF0, 0x78, 0xA8), new SKColor(0xA8, 0x38, 0x68));
        using (var snout = Draw.Fill(new SKColor(0xF8, 0x98, 0xBC))) c.DrawOval(new SKRect(100, 58, 124, 82), snout);
        // One paint serves the nostrils, the eye and both legs, so changing its colour changes
        // them all.
        using (var dot = Draw.Fill(new SKColor(0xA8, 0x38, 0x68)))
        {
            c.DrawCircle(108, 70, 3, dot);
            c.DrawCircle(116, 70, 3, dot);
            c.DrawCircle(88, 56, 5, dot);
            c.DrawRect(30, 100, 12, 16, dot);
            c.DrawRect(80, 100, 12, 16, dot);
        }
        using (var slot = Draw.Fill(new SKColor(0x6A, 0x20, 0x40))) c.DrawRoundRect(new SKRect(50, 36, 78, 42), 3, 3, slot);
        // Painted after the body, so the ear's base overlaps it; the fill repeats one of the
        // body's colours and should change with it.
        using var ear = new SKPath();
        ear.MoveTo(74, 40);
        ear.LineTo(84, 20);
        ear.LineTo(92, 44);
        ear.Close();
        using (var e = Draw.Fill(new SKColor(0xF0, 0x78, 0xA8))) c.DrawPath(ear, e);
    }

    public static void Phone(SKCanvas c)
    {
        var rect = new SKRect(36, 10, 94, 120);
        using var phone = Draw.RoundRect(rect, 12);
        Draw.Glossy(c, phone, new SKColor(0x6A, 0x70, 0x90), new SKColor(0x1A, 0x1E, 0x2C), new SKColor(0x0A, 0x0C, 0x14));
        // The paint is built from the same rectangle that is drawn next; keep the two in step when
        // resizing the screen.
        using (var screen = Draw.Vertical(new SKRect(42, 22, 88, 106), new SKColor(0x7A, 0xD0, 0xFF), new SKColor(0x3A, 0x5A, 0xE0)))
            c.DrawRoundRect(new SKRect(42, 22, 88, 106), 5, 5, screen);
        using (var dot = Draw.Fill(new SKColor(0x9A, 0xA0, 0xB0))) c.DrawCircle(Mid, 113, 3.5f, dot);
    }

    public static void Shuffle(SKCanvas c)
    {
        using var arrow = Draw.Stroke(new SKColor(0x3A, 0xB8, 0x5A), 12);
        arrow.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so the arcs cover 200 to 340 and 20 to 160 degrees,
        // leaving two 40-degree gaps for the arrowheads.
        c.DrawArc(new SKRect(22, 22, 108, 108), 200, 140, false, arrow);
        c.DrawArc(new SKRect(22, 22, 108, 108), 20, 140, false, arrow);
        using var head = Draw.Fill(new SKColor(0x3A, 0xB8, 0x5A));
        // The two anchors mirror each other through the centre (102 + 28 = 130, 44 + 86 = 130).
        // The head is built pointing down, and the 180-degree turn about its own anchor makes the
        // left one point up.
        foreach (var (x, y, r) in new[] { (102f, 44f, 0f), (28f, 86f, 180f) })
        {
            c.Save();
            c.RotateDegrees(r, x, y);
            using var tip = new SKPath();
            tip.MoveTo(x - 14, y - 4);
            tip.LineTo(x + 10, y - 4);
            tip.LineTo(x - 2, y + 16);
            tip.Close();
            c.DrawPath(tip, head);
            c.Restore();
        }
    }

    public static void MagicWand(SKCanvas c)
    {
        using (var stick = Draw.Stroke(new SKColor(0x5A, 0x3A, 0x9A), 12)) c.DrawLine(24, 110, 84, 50, stick);
        // Lies on the same line as the stick and has the same width, so it recolours the lower end
        // exactly.
        using (var tip = Draw.Stroke(SKColors.White, 12)) c.DrawLine(24, 110, 34, 100, tip);
        using var star = Draw.Star(92, 40, 30, 12);
        Draw.Glossy(c, star, new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold, Palette.GoldDark, 3);
    }

    public static void Hammer(SKCanvas c)
    {
        using (var handle = Draw.Vertical(new SKRect(58, 50, 72, 124), Palette.WoodLight, Palette.WoodDark))
            c.DrawRoundRect(new SKRect(58, 50, 72, 124), 5, 5, handle);
        // Drawn after the handle, whose top at y = 50 is hidden under the head's lower edge at 58.
        using var head = Draw.RoundRect(new SKRect(20, 20, 110, 58), 8);
        Draw.Glossy(c, head, Palette.Steel, Palette.SteelDark, new SKColor(0x30, 0x38, 0x44));
    }

    /// <summary>A jigsaw piece in hue <paramref name="index"/> with its number.</summary>
    public static void Materia(SKCanvas c, int index)
    {
        using var piece = new SKPath();
        piece.AddRoundRect(new SKRect(22, 30, 102, 110), 10, 10);
        // Both knobs overlap the square's edge, so they join it without a gap; Mid - 3 is 62, the
        // middle of the square's 22 to 102 span.
        piece.AddCircle(Mid - 3, 26, 14);
        piece.AddCircle(106, 70, 14);
        // Merges the overlapping shapes into one outline, so no inner edges are left to be
        // stroked. Simplify returns null when it fails, and the unmerged path is then used.
        using var whole = piece.Simplify() ?? piece;
        // Index 12 takes hue 2 and is labelled 13. A negative index would give a negative
        // remainder and throw.
        var hue = PieceHues[index % PieceHues.Length];
        Draw.Glossy(c, whole, Draw.Mix(hue, SKColors.White, 0.45f), hue, Draw.Mix(hue, Palette.Ink, 0.5f));
        Draw.Text(c, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 62, 86, 38, SKColors.White,
            Draw.Mix(hue, Palette.Ink, 0.5f));
    }

    /// <summary>A gem; the piece number shifts its hue so the pieces of a set tell apart.</summary>
    public static void Jewel(SKCanvas c, int index)
    {
        // Offset by 4 from Materia, so the same index gets a different hue there: index 0 uses
        // entry 4, and index 6 wraps to entry 0.
        var hue = PieceHues[(index + 4) % PieceHues.Length];
        using var gem = new SKPath();
        gem.MoveTo(30, 44);
        gem.LineTo(48, 22);
        gem.LineTo(82, 22);
        gem.LineTo(100, 44);
        gem.LineTo(Mid, 112);
        gem.Close();
        Draw.Glossy(c, gem, Draw.Mix(hue, SKColors.White, 0.55f), hue, Draw.Mix(hue, Palette.Ink, 0.5f));
        using var facet = Draw.Stroke(new SKColor(255, 255, 255, 150), 2.5f);
        // The facet lines start and end on the gem's corners, its bottom point and the inner
        // points at x = 56 and 74, so they must move with the outline.
        c.DrawLine(30, 44, 100, 44, facet);
        c.DrawLine(48, 22, 56, 44, facet);
        c.DrawLine(82, 22, 74, 44, facet);
        c.DrawLine(56, 44, Mid, 112, facet);
        c.DrawLine(74, 44, Mid, 112, facet);
        PieceNumber(c, index);
    }

    /// <summary>A wrist watch; the piece number turns its hands.</summary>
    public static void Watch(SKCanvas c, int index)
    {
        using (var strap = Draw.Vertical(new SKRect(46, 6, 84, 124), new SKColor(0x8A, 0x5A, 0x3A), new SKColor(0x4A, 0x2A, 0x1A)))
            c.DrawRoundRect(new SKRect(46, 6, 84, 124), 8, 8, strap);
        using var face = Draw.Circle(Mid, Mid, 38);
        Draw.Glossy(c, face, Palette.Gold, Palette.GoldDark, new SKColor(0x6A, 0x48, 0x00));
        // A radius of 29 inside the 38 face leaves a gold rim 9 units wide.
        using (var dial = Draw.Fill(new SKColor(0xFF, 0xFA, 0xEE))) c.DrawCircle(Mid, Mid, 29, dial);
        using var hand = Draw.Stroke(Palette.Ink, 4);
        hand.StrokeCap = SKStrokeCap.Round;
        // Index 0 points straight up and each step turns 1/32 of a circle clockwise, so index 8
        // points right and index 32 repeats index 0. Cosine is subtracted because y grows
        // downwards. Only this long hand turns; the short one stays pointing right.
        var angle = index * MathF.PI * 2 / 32;
        c.DrawLine(Mid, Mid, Mid + 20 * MathF.Sin(angle), Mid - 20 * MathF.Cos(angle), hand);
        c.DrawLine(Mid, Mid, Mid + 13, Mid, hand);
        PieceNumber(c, index);
    }

    public static void Seven(SKCanvas c) => Draw.Text(c, "7", Mid, 104, 110, Palette.Red.Base, Palette.Red.Dark);

    public static void Bar(SKCanvas c)
    {
        using var bar = Draw.RoundRect(new SKRect(12, 42, 118, 88), 10);
        Draw.Glossy(c, bar, new SKColor(0x5A, 0x5A, 0x6A), new SKColor(0x1A, 0x1A, 0x24), new SKColor(0x0A, 0x0A, 0x10));
        Draw.Text(c, "BAR", Mid, 78, 34, Palette.Gold);
    }

    private static void PieceNumber(SKCanvas c, int index)
    {
        // Called last by Jewel and Watch so the badge sits on top. It spans 90 to 126 on both
        // axes, inside the square, and shows the index plus one.
        using (var badge = Draw.Fill(new SKColor(0x2A, 0x22, 0x30, 210))) c.DrawCircle(108, 108, 18, badge);
        Draw.Text(c, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 108, 116, 20, SKColors.White);
    }
}
