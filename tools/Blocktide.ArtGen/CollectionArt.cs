/*
 * Paints pictures with SkiaSharp onto a canvas the caller supplies, from the canvas origin. The
 * small icons use fixed coordinates in the design square, while the watch, necklace, phone and
 * notice take a width and height. A picture is built from the back forwards, since each shape
 * covers what was drawn before it, so the order of the calls is part of the design. Most shading
 * goes through the Draw helpers and Palette; coins come from Pieces, placed by Shrunk, which
 * leaves a saved canvas state that its caller has to restore.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>
/// The collection screens' pictures: puzzle-piece fragments and the random piece, the prop icons, the watch, the
/// jewellery set and the phone that are collected piece by piece, and the small icons of the redeem and shop screens.
/// Everything is drawn in the board's glossy style, in a 130 x 130 design square unless a size is given.
/// </summary>
internal static class CollectionArt
{
    /// <summary>
    /// Centre of the design square. The literal coordinates in the icons do not follow Pieces.Size,
    /// so a new size would move only what is placed by Mid.
    /// </summary>
    private const float Mid = Pieces.Size / 2;

    /// <summary>
    /// Looked up by number - 1, so piece 1 is the first entry and piece 10 the last. Reordering the
    /// entries recolours pieces and fragments alike; a number above 10 needs a new entry here.
    /// </summary>
    public static readonly SKColor[] MateriaColors =
    [
        new(0xE8, 0x3B, 0x36), new(0xF8, 0x9C, 0x1E), new(0xF8, 0xD0, 0x1E), new(0x3A, 0xC0, 0x4E), new(0x1E, 0xB8, 0xA8),
        new(0x2E, 0x8B, 0xF0), new(0x5A, 0x5A, 0xE8), new(0x9A, 0x4C, 0xE2), new(0xE8, 0x4C, 0xB0), new(0xC8, 0x96, 0x3C),
    ];

    /// <summary>A jigsaw piece of one colour with its number on it (or a "?" in rainbow for the random piece).</summary>
    public static void Materia(SKCanvas c, int number)
    {
        // The 20 unit margin is room for the knobs: on a 90 unit body they stand out 90 * 0.16 *
        // 1.4, about 20 units, which just reaches the top and right edges of the square.
        using var piece = JigsawPath(new SKRect(20, 20, 110, 110));
        var rainbow = number == 0;
        // Zero must be caught before the lookup, which would otherwise read index -1. For the
        // random piece this violet only tints the outline of the "?"; its body takes the gradient
        // below.
        var color = rainbow ? new SKColor(0xB0, 0x7C, 0xF0) : MateriaColors[number - 1];
        Draw.Shadow(c, piece);
        if (rainbow)
        {
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateSweepGradient(new SKPoint(Mid, Mid),
                    [.. Palette.Colors.Select(p => p.Base), Palette.Colors[0].Base]),
            };
            c.DrawPath(piece, fill);
            using (var edge = Draw.Stroke(Palette.Ink, 4)) c.DrawPath(piece, edge);
        }
        else
        {
            Draw.Glossy(c, piece, Draw.Mix(color, SKColors.White, 0.45f), Draw.Mix(color, SKColors.Black, 0.35f),
                Draw.Mix(color, SKColors.Black, 0.55f), 4);
        }
        Draw.Text(c, rainbow ? "?" : number.ToString(System.Globalization.CultureInfo.InvariantCulture), Mid, 82, 42,
            SKColors.White, Draw.Mix(color, SKColors.Black, 0.6f));
    }

    /// <summary>A small broken-off corner of a piece: the fragment the event hands out.</summary>
    public static void MateriaChip(SKCanvas c, int number)
    {
        // Takes 1 to 10 only: there is no random fragment, and 0 would index before the start of
        // the table.
        var color = MateriaColors[number - 1];
        using var chip = new SKPath();
        chip.MoveTo(26, 34);
        chip.LineTo(88, 22);
        chip.LineTo(106, 70);
        chip.LineTo(70, 108);
        chip.LineTo(30, 92);
        chip.Close();
        Draw.Shadow(c, chip);
        Draw.Glossy(c, chip, Draw.Mix(color, SKColors.White, 0.45f), Draw.Mix(color, SKColors.Black, 0.35f),
            Draw.Mix(color, SKColors.Black, 0.55f), 4);
        using var sparkle = Draw.Star(96, 30, 12, 4, 4);
        using (var s = Draw.Fill(new SKColor(0xFF, 0xFA, 0xC0))) c.DrawPath(sparkle, s);
    }

    /// <summary>
    /// Outlines a piece clockwise from its top left corner, with a knob on the top and right, a
    /// socket in the bottom and a plain left side that Close draws. The caller owns the path and
    /// disposes it.
    /// </summary>
    private static SKPath JigsawPath(SKRect r)
    {
        var path = new SKPath();
        var knob = r.Width * 0.16f;
        path.MoveTo(r.Left, r.Top);
        path.LineTo(r.MidX - knob, r.Top);
        // Each oval's centre lies 0.4 knob off the edge. ArcTo without a forced move first draws a
        // line to the arc's start, and that line forms the short neck.
        path.ArcTo(new SKRect(r.MidX - knob, r.Top - knob * 1.4f, r.MidX + knob, r.Top + knob * 0.6f), 180, 180, false);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right, r.MidY - knob);
        path.ArcTo(new SKRect(r.Right - knob * 0.6f, r.MidY - knob, r.Right + knob * 1.4f, r.MidY + knob), 270, 180, false);
        path.LineTo(r.Right, r.Bottom);
        path.LineTo(r.MidX + knob, r.Bottom);
        // The negative sweep goes from the right end over the top of the oval to the left end, so
        // the curve cuts into the piece. A positive one would bulge out below it.
        path.ArcTo(new SKRect(r.MidX - knob, r.Bottom - knob * 1.4f, r.MidX + knob, r.Bottom + knob * 0.6f), 0, -180, false);
        path.LineTo(r.Left, r.Bottom);
        path.Close();
        return path;
    }

    // ---- prizes collected piece by piece, drawn at full picture size in pixels ----

    /// <summary>A gold wrist watch on a brown strap, filling w x h.</summary>
    public static void Watch(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        // The case is sized from the height alone, so the picture must be clearly wider than high
        // for the strap to show on both sides.
        var r = h * 0.42f;
        // The strap runs across the whole picture, so every piece of the set shows part of the watch.
        var band = new SKRect(2, cy - r * 0.55f, w - 2, cy + r * 0.55f);
        using (var strap = Draw.Vertical(band, Palette.WoodLight, Palette.WoodDark)) c.DrawRoundRect(band, 12, 12, strap);
        // Holes stop 1.2 radii left of the centre, clear of the case. At 600 x 300, r is 126 and
        // the limit 148.8, which gives four holes, at 48, 78, 108 and 138.
        using (var holes = Draw.Fill(Palette.WoodDark))
            for (var x = w * 0.08f; x < cx - r * 1.2f; x += w * 0.05f) c.DrawCircle(x, cy, 4, holes);
        using (var buckle = Draw.Stroke(Palette.Gold, 5))
            c.DrawRoundRect(new SKRect(w - r * 0.9f, cy - r * 0.65f, w - r * 0.5f, cy + r * 0.65f), 4, 4, buckle);
        using var caseRing = Draw.Circle(cx, cy, r);
        Draw.Glossy(c, caseRing, new SKColor(0xFF, 0xF0, 0x80), Palette.GoldDark, new SKColor(0x8A, 0x58, 0x00), 5);
        using (var face = Draw.Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r, SKColors.White, new SKColor(0xD8, 0xE0, 0xEA)))
            c.DrawCircle(cx, cy, r * 0.8f, face);
        using var tick = Draw.Stroke(Palette.Ink, 4);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, starting at three o'clock. The marks run from 0.66 to 0.74 of
            // the radius, inside the face, which ends at 0.8.
            var a = i * MathF.PI / 6;
            c.DrawLine(cx + MathF.Cos(a) * r * 0.66f, cy + MathF.Sin(a) * r * 0.66f, cx + MathF.Cos(a) * r * 0.74f, cy + MathF.Sin(a) * r * 0.74f, tick);
        }
        using var hand = Draw.Stroke(Palette.Ink, 6);
        hand.StrokeCap = SKStrokeCap.Round;
        // The shorter hand points near two and the longer just before twelve; both end short of
        // the hour marks.
        c.DrawLine(cx, cy, cx + r * 0.4f, cy - r * 0.25f, hand);
        c.DrawLine(cx, cy, cx - r * 0.1f, cy - r * 0.55f, hand);
        // Starts 2 pixels inside the case edge so that no gap shows between them.
        using (var crown = Draw.Fill(Palette.GoldDark)) c.DrawRoundRect(new SKRect(cx + r - 2, cy - 10, cx + r + 16, cy + 10), 4, 4, crown);
    }

    /// <summary>A necklace of gold links with a big red gem, filling w x h.</summary>
    public static void Jewellery(SKCanvas c, float w, float h)
    {
        using var chain = Draw.Stroke(Palette.Gold, 7);
        using var chainDark = Draw.Stroke(Palette.GoldDark, 11);
        // The oval begins above the picture, so only its lower part, from 20 to 160 degrees, is
        // drawn and hangs like a chain. The dark stroke goes first and is 4 wider, leaving a 2
        // pixel outline on each side of the gold.
        var arc = new SKRect(w * 0.08f, -h * 0.45f, w * 0.92f, h * 0.72f);
        c.DrawArc(arc, 20, 140, false, chainDark);
        c.DrawArc(arc, 20, 140, false, chain);
        for (var i = 0; i < 9; i++)
        {
            // Nine pearls at 17.5 degrees span the same 140 as the chain: the first sits at 20,
            // the last at 20 + 8 * 17.5 = 160. The middle one, at 90, is then covered by the gem.
            var a = (20 + i * 17.5f) * MathF.PI / 180;
            var x = arc.MidX + MathF.Cos(a) * arc.Width / 2;
            var y = arc.MidY + MathF.Sin(a) * arc.Height / 2;
            using var pearl = Draw.Radial(new SKPoint(x - 3, y - 3), 10, SKColors.White, new SKColor(0xC8, 0xC0, 0xD8));
            c.DrawCircle(x, y, 8, pearl);
        }
        using var gem = new SKPath();
        var gx = w / 2;
        var gy = h * 0.74f;
        var gr = h * 0.2f;
        gem.MoveTo(gx, gy - gr);
        gem.LineTo(gx + gr * 0.9f, gy - gr * 0.2f);
        gem.LineTo(gx, gy + gr);
        gem.LineTo(gx - gr * 0.9f, gy - gr * 0.2f);
        gem.Close();
        Draw.Glossy(c, gem, new SKColor(0xFF, 0x9C, 0xB0), new SKColor(0xB0, 0x10, 0x30), new SKColor(0x60, 0x08, 0x18), 4);
        using (var facet = Draw.Stroke(new SKColor(255, 255, 255, 120), 2)) c.DrawLine(gx - gr * 0.9f, gy - gr * 0.2f, gx + gr * 0.9f, gy - gr * 0.2f, facet);
    }

    /// <summary>A phone's back (camera and logo) or front (screen with app tiles), filling w x h.</summary>
    public static void Phone(SKCanvas c, float w, float h, bool front)
    {
        var body = new SKRect(8, 8, w - 8, h - 8);
        using var shell = Draw.RoundRect(body, 40);
        Draw.Glossy(c, shell, new SKColor(0x5A, 0x66, 0x80), new SKColor(0x1A, 0x20, 0x30), new SKColor(0x0C, 0x10, 0x18), 6);
        // The back is finished here and returns early. Its camera is laid out in fixed pixels from
        // the top left corner; only the logo follows w and h.
        if (!front)
        {
            using var bump = Draw.RoundRect(new SKRect(28, 28, 120, 120), 22);
            using (var b = Draw.Fill(new SKColor(0x2A, 0x32, 0x44))) c.DrawPath(bump, b);
            foreach (var (x, y) in new[] { (52f, 52f), (96f, 52f), (52f, 96f) })
            {
                using var lens = Draw.Radial(new SKPoint(x - 4, y - 4), 18, new SKColor(0x6A, 0x8A, 0xC8), new SKColor(0x08, 0x0C, 0x18));
                c.DrawCircle(x, y, 16, lens);
            }
            using var logo = Draw.Circle(w / 2, h / 2, 30);
            using (var l = Draw.Fill(new SKColor(0xC8, 0xD2, 0xDC, 200))) c.DrawPath(logo, l);
            return;
        }
        // Negative amounts shrink the rectangle, so the screen lies 20 pixels inside the picture
        // on each side.
        var screen = SKRect.Inflate(body, -12, -12);
        using (var glass = Draw.Vertical(screen, new SKColor(0x5A, 0xA8, 0xF8), new SKColor(0x8A, 0x4C, 0xE2)))
            c.DrawRoundRect(screen, 30, 30, glass);
        for (var i = 0; i < 12; i++)
        {
            // Three columns and four rows. Columns spread with the screen width, but rows are a
            // fixed 70 apart, so the last row ends 342 pixels down whatever h is.
            var x = screen.Left + 26 + i % 3 * ((screen.Width - 52) / 3);
            var y = screen.Top + 60 + i / 3 * 70;
            using var app = Draw.Fill(Palette.Colors[i % 5].Base);
            c.DrawRoundRect(new SKRect(x, y, x + 52, y + 52), 14, 14, app);
        }
    }

    // ---- small icons ----

    public static void Card(SKCanvas c)
    {
        using var card = Draw.RoundRect(new SKRect(10, 28, 120, 102), 12);
        Draw.Glossy(c, card, new SKColor(0xFF, 0xC8, 0x80), new SKColor(0xE0, 0x70, 0x20), new SKColor(0x8A, 0x40, 0x10));
        using (var ribbon = Draw.Fill(Palette.Red.Base)) c.DrawRect(new SKRect(40, 28, 52, 102), ribbon);
        // Centred on x 46, the middle of the ribbon, and drawn after it to lie on top.
        using var bow = Draw.Star(46, 48, 16, 7, 6);
        using (var b = Draw.Fill(Palette.Red.Light)) c.DrawPath(bow, b);
        Draw.Text(c, "$", 88, 84, 38, SKColors.White, new SKColor(0x8A, 0x40, 0x10));
    }

    public static void PiggyBank(SKCanvas c)
    {
        using var body = Draw.Oval(new SKRect(14, 34, 116, 108));
        Draw.Glossy(c, body, new SKColor(0xFF, 0xC8, 0xE0), new SKColor(0xE8, 0x6A, 0xA0), new SKColor(0x9C, 0x30, 0x60));
        using (var ear = Draw.Fill(new SKColor(0xE8, 0x6A, 0xA0))) c.DrawOval(new SKRect(36, 26, 58, 46), ear);
        using (var snout = Draw.Fill(new SKColor(0xF8, 0x9C, 0xC0))) c.DrawOval(new SKRect(96, 60, 122, 84), snout);
        using (var eye = Draw.Fill(Palette.Ink)) c.DrawCircle(84, 58, 5, eye);
        using (var slot = Draw.Fill(new SKColor(0x9C, 0x30, 0x60))) c.DrawRoundRect(new SKRect(50, 40, 80, 46), 3, 3, slot);
        // At 0.36 the coin's 130 unit square covers x 52 to 98.8 and y -10 to 36.8, above the
        // slot. The Restore that follows undoes the Save made in Shrunk.
        Pieces.Coin(Shrunk(c, 0.36f, 52, -10));
        c.Restore();
    }

    /// <summary>
    /// Returns the same canvas, not a copy, with its state saved. The caller must call Restore once
    /// after drawing, or the shift and scale carry over into whatever is painted next. Translating
    /// before scaling keeps x and y in the caller's own units.
    /// </summary>
    private static SKCanvas Shrunk(SKCanvas c, float scale, float x, float y)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        return c;
    }

    /// <summary>The shop's free gift: a present with a "free" sparkle.</summary>
    public static void FreeGift(SKCanvas c) => Pieces.Reward(c);

    public static void Bubble(SKCanvas c)
    {
        // The fill is translucent, fainter towards the highlight than at the edge, so what lies
        // beneath shows through. The rim, 4 wide at radius 58, ends flush with the fill at 60.
        using (var fill = Draw.Radial(new SKPoint(50, 46), 70, new SKColor(255, 255, 255, 60), new SKColor(0x9C, 0xD8, 0xFF, 150)))
            c.DrawCircle(Mid, Mid, 60, fill);
        using (var rim = Draw.Stroke(new SKColor(255, 255, 255, 210), 4)) c.DrawCircle(Mid, Mid, 58, rim);
        using (var shine = Draw.Fill(new SKColor(255, 255, 255, 190))) c.DrawOval(new SKRect(30, 24, 58, 42), shine);
    }

    public static void Tick(SKCanvas c)
    {
        using var disc = Draw.Circle(Mid, Mid, 56);
        Draw.Glossy(c, disc, Palette.Green.Light, Palette.Green.Dark, Palette.Green.Dark);
        using var mark = Draw.Stroke(SKColors.White, 16);
        // Round caps carry the stroke 8 units past both ends of the mark.
        mark.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        path.MoveTo(36, 66); path.LineTo(56, 88); path.LineTo(94, 42);
        c.DrawPath(path, mark);
    }

    /// <summary>The risk notice's picture: a shield with a heart (cash features on) or a plain shield.</summary>
    public static void Notice(SKCanvas c, float w, float h, bool fun)
    {
        using (var sky = Draw.Vertical(new SKRect(0, 0, w, h), new SKColor(0xFF, 0xE8, 0xC8), new SKColor(0xF6, 0xB8, 0x8C)))
            c.DrawRoundRect(new SKRect(0, 0, w, h), 24, 24, sky);
        var cx = w / 2;
        using var shield = new SKPath();
        // Runs down the right side and back up the left as a mirror image. Only the centre follows
        // w; the shield keeps its 220 x 280 pixels and ends at y 320, so h has to exceed that.
        shield.MoveTo(cx, 40);
        shield.LineTo(cx + 110, 80);
        shield.CubicTo(cx + 110, 200, cx + 60, 280, cx, 320);
        shield.CubicTo(cx - 60, 280, cx - 110, 200, cx - 110, 80);
        shield.Close();
        Draw.Shadow(c, shield);
        Draw.Glossy(c, shield, Palette.Blue.Light, Palette.Blue.Dark, Palette.Blue.Dark, 6);
        // With fun set the shield carries a coin, otherwise a heart. Scaled by 0.9 the coin's
        // square is 117 wide, so starting it at cx - 58 centres it to within a pixel.
        if (fun)
        {
            Pieces.Coin(Shrunk(c, 0.9f, cx - 58, 120));
            c.Restore();
        }
        else
        {
            using var heart = new SKPath();
            heart.MoveTo(cx, 250);
            heart.CubicTo(cx - 90, 180, cx - 50, 110, cx, 150);
            heart.CubicTo(cx + 50, 110, cx + 90, 180, cx, 250);
            Draw.Glossy(c, heart, Palette.Red.Light, Palette.Red.Dark, Palette.Red.Dark, 4);
        }
    }
}
