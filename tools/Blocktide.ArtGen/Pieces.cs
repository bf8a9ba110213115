/*
 * Paints the blocks, special pieces and obstacles of the board, in coordinates of a 130 x 130
 * square that the caller has already fitted to the canvas. Painters work from back to front, so
 * the order of the draw calls decides what covers what. They clear nothing and put the canvas
 * transform and clip back before returning, which lets them be nested: Block runs another painter
 * as its badge, BigDuck starts from Duck, and Reward from Gift. Cracks and Padlock are shared
 * details, while the emblem helpers return paths that Emblem disposes.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>The board's pictures, each drawn into a 130 x 130 design square.</summary>
internal static class Pieces
{
    /// <summary>
    /// Most coordinates below are plain numbers chosen for 130, so changing this alone would move
    /// only the parts measured from Mid.
    /// </summary>
    public const float Size = 130;
    private const float Mid = Size / 2;

    // ---- plain blocks and their special-piece previews ----

    public static void Block(SKCanvas c, BlockColor col, Action<SKCanvas>? badge = null)
    {
        var rect = new SKRect(7, 7, 123, 123);
        using var path = Draw.RoundRect(rect, 28);
        Draw.Glossy(c, path, col.Light, col.Dark, col.Dark, 5);
        // Inset by 6 with the corner radius also cut by 6, from 28 to 22, so the rim runs parallel
        // to the block's edge.
        using (var rim = Draw.Stroke(new SKColor(255, 255, 255, 70), 3))
            c.DrawRoundRect(SKRect.Inflate(rect, -6, -6), 22, 22, rim);
        // A plain block shows its emblem at full size and ends here; the code below handles only
        // blocks with a badge.
        if (badge == null)
        {
            Emblem(c, col);
            return;
        }
        // The piece the group would make sits over the colour's shape, which stays readable in the corner.
        c.Save();
        // The last call applies first: the emblem's centre (65, 70) moves to the origin, shrinks
        // to 0.42 and lands at (36, 36). The diamond, 36 to 104 high, ends up at about y 21.7 to
        // 50.3.
        c.Translate(36, 36);
        c.Scale(0.42f);
        c.Translate(-Mid, -70);
        Emblem(c, col);
        c.Restore();
        c.Save();
        // Shrinks the badge's whole 130 square to 72.8 and centres it on (75, 75), so it covers
        // 38.6 to 111.4 both ways and stays on the block.
        c.Translate(Mid + 10, Mid + 10);
        c.Scale(0.56f);
        c.Translate(-Mid, -Mid);
        badge(c);
        c.Restore();
    }

    // A light shape per colour, so colours stay apart for colour-blind players too.
    private static void Emblem(SKCanvas c, BlockColor col)
    {
        // Matched by the palette's name, so renaming a colour there quietly turns its emblem into
        // the diamond, which serves Purple and any unknown name.
        using var path = col.Name switch
        {
            "Red" => Heart(),
            "Yellow" => Draw.Star(Mid, 70, 30, 13),
            "Blue" => Drop(),
            "Green" => Leaf(),
            _ => Diamond(),
        };
        // The fill runs from an even lighter tone down to the light one, which sets it apart from
        // the block's own gradient.
        using var fill = Draw.Vertical(path.Bounds, Draw.Mix(col.Light, SKColors.White, 0.45f), col.Light);
        using var edge = Draw.Stroke(Draw.Mix(col.Dark, col.Base, 0.4f), 3);
        c.DrawPath(path, fill);
        c.DrawPath(path, edge);
    }

    private static SKPath Heart()
    {
        var p = new SKPath();
        // Begins at the bottom tip, climbs the left side to the notch at y 56 and returns down the
        // right. Each x on one side mirrors to 130 minus x on the other, such as 30 and 100.
        p.MoveTo(Mid, 98);
        p.CubicTo(30, 76, 34, 42, 52, 44);
        p.CubicTo(60, 45, 64, 52, Mid, 56);
        p.CubicTo(66, 52, 70, 45, 78, 44);
        p.CubicTo(96, 42, 100, 76, Mid, 98);
        p.Close();
        return p;
    }

    private static SKPath Drop()
    {
        var p = new SKPath();
        // The tip is at the top and the sides mirror around Mid: 92 pairs with 38, and 78 with 52.
        p.MoveTo(Mid, 36);
        p.CubicTo(78, 56, 92, 68, 92, 80);
        p.CubicTo(92, 96, 80, 102, Mid, 102);
        p.CubicTo(50, 102, 38, 96, 38, 80);
        p.CubicTo(38, 68, 52, 56, Mid, 36);
        p.Close();
        return p;
    }

    private static SKPath Leaf()
    {
        var p = new SKPath();
        p.MoveTo(42, 96);
        // One curve goes out to the upper right tip and the other comes back, so the leaf leans
        // and has no symmetry to maintain.
        p.CubicTo(36, 60, 60, 40, 94, 38);
        p.CubicTo(96, 72, 74, 98, 42, 96);
        p.Close();
        return p;
    }

    private static SKPath Diamond()
    {
        var p = new SKPath();
        // Spans x 36 to 94 and y 36 to 104, centred on (65, 70), the point Block uses when it
        // shrinks an emblem.
        p.MoveTo(Mid, 36);
        p.LineTo(94, 70);
        p.LineTo(Mid, 104);
        p.LineTo(36, 70);
        p.Close();
        return p;
    }

    // ---- special pieces ----

    public static void Rocket(SKCanvas c, bool horizontal)
    {
        c.Save();
        // The rocket is written lying down with its nose to the right. A quarter turn about the
        // centre makes it point up: the nose at (124, 65) goes to (65, 6).
        if (!horizontal) c.RotateDegrees(-90, Mid, Mid);
        // Painted before the body, which starts at x 28 and so hides the flame's flat end at x 30.
        using var flame = new SKPath();
        flame.MoveTo(30, 52);
        flame.CubicTo(14, 56, 6, 62, 4, 65);
        flame.CubicTo(6, 68, 14, 74, 30, 78);
        flame.Close();
        using (var f = Draw.Vertical(new SKRect(0, 52, 30, 78), new SKColor(0xFF, 0xE0, 0x40), new SKColor(0xFF, 0x6A, 0x10)))
            c.DrawPath(flame, f);
        using var body = new SKPath();
        body.MoveTo(28, 48);
        body.LineTo(86, 48);
        body.CubicTo(104, 50, 118, 58, 124, 65);
        body.CubicTo(118, 72, 104, 80, 86, 82);
        body.LineTo(28, 82);
        body.Close();
        Draw.Glossy(c, body, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xB8, 0xC4, 0xD4), Palette.SteelDark, 3);
        // Ends at the same point as the body and lies over it, replacing the body's gloss and
        // inner outline at the tip.
        using var nose = new SKPath();
        nose.MoveTo(96, 50);
        nose.CubicTo(108, 54, 118, 60, 124, 65);
        nose.CubicTo(118, 70, 108, 76, 96, 80);
        nose.Close();
        using (var n = Draw.Vertical(nose.Bounds, Palette.Red.Light, Palette.Red.Dark)) c.DrawPath(nose, n);
        foreach (var up in new[] { true, false })
        {
            using var fin = new SKPath();
            // The fins sit on the body's upper edge at 48 and lower edge at 82, and each tip
            // reaches 18 units beyond it.
            var y = up ? 48 : 82;
            var tip = up ? 30 : 100;
            fin.MoveTo(30, y);
            fin.LineTo(22, tip);
            fin.LineTo(52, y);
            fin.Close();
            using var paint = Draw.Vertical(fin.Bounds, Palette.Red.Base, Palette.Red.Dark);
            c.DrawPath(fin, paint);
            using var edge = Draw.Stroke(Palette.Red.Dark, 2.5f);
            c.DrawPath(fin, edge);
        }
        // The gradient's centre is up and left of the window's centre, which puts the highlight
        // off centre and makes the glass look domed.
        using (var glass = Draw.Radial(new SKPoint(70, 61), 12, Palette.Blue.Light, Palette.Blue.Dark)) c.DrawCircle(72, 65, 10, glass);
        using (var ring = Draw.Stroke(Palette.SteelDark, 3)) c.DrawCircle(72, 65, 10, ring);
        c.Restore();
    }

    public static void Bomb(SKCanvas c)
    {
        // Set low and to the left so that the cap, fuse and spark fit into the upper right corner.
        using var ball = Draw.Circle(60, 72, 44);
        Draw.Shadow(c, ball);
        using (var fill = Draw.Radial(new SKPoint(46, 56), 60, new SKColor(0x6A, 0x70, 0x90), new SKColor(0x14, 0x16, 0x24)))
            c.DrawPath(ball, fill);
        using (var shine = Draw.Fill(new SKColor(255, 255, 255, 120))) c.DrawOval(new SKRect(34, 44, 54, 58), shine);
        c.Save();
        // Turns the cap around a point near the ball's rim so that it leans towards the fuse.
        c.RotateDegrees(40, 88, 36);
        using (var cap = Draw.Vertical(new SKRect(78, 24, 98, 42), Palette.Steel, Palette.SteelDark))
            c.DrawRoundRect(new SKRect(78, 24, 98, 42), 4, 4, cap);
        c.Restore();
        using var fuse = new SKPath();
        fuse.MoveTo(94, 28);
        fuse.CubicTo(100, 14, 110, 22, 112, 14);
        using (var rope = Draw.Stroke(new SKColor(0xC8, 0x9A, 0x5A), 4)) c.DrawPath(fuse, rope);
        // Covers the end of the fuse. With an outer radius of 13 around (113, 13) its top tip
        // reaches y 0, so there is no room to move it higher.
        using var spark = Draw.Star(113, 13, 13, 5, 8);
        using (var s = Draw.Radial(new SKPoint(113, 13), 13, new SKColor(0xFF, 0xFF, 0xC0), new SKColor(0xFF, 0x70, 0x10)))
            c.DrawPath(spark, s);
    }

    /// <summary>A colour ball: a sphere of its colour with a ring of all five colours.</summary>
    public static void ColorBall(SKCanvas c, BlockColor? tint, float cx = Mid, float cy = Mid, float r = 52)
    {
        using var ball = Draw.Circle(cx, cy, r);
        Draw.Shadow(c, ball);
        // Without a tint the ball runs from white to grey, and the same two colours are used again
        // for the core and the edge.
        var (light, dark) = tint is null ? (SKColors.White, new SKColor(0x90, 0x98, 0xB0)) : (tint.Light, tint.Dark);
        using (var fill = Draw.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f, light, dark)) c.DrawPath(ball, fill);
        // The ring scales with r: at 52 its centre line has radius 32.2 and it is 14.6 wide, so it
        // covers about 25 to 39.5. The core, at 17.7, stays clear of it.
        var band = r * 0.28f;
        // Ten arcs start 36 degrees apart from the top and sweep 30 each, so the five colours come
        // round twice with gaps of 6 degrees.
        for (var i = 0; i < 10; i++)
        {
            using var seg = Draw.Stroke(Palette.Colors[i % 5].Base, band);
            // Round caps would add half the band width at both ends, about 7 units at the default
            // size, and close gaps that are only about 3.4 wide.
            seg.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(new SKRect(cx - r * 0.62f, cy - r * 0.62f, cx + r * 0.62f, cy + r * 0.62f), i * 36 - 90, 30, false, seg);
        }
        using (var core = Draw.Radial(new SKPoint(cx - 4, cy - 4), r * 0.4f, SKColors.White, light)) c.DrawCircle(cx, cy, r * 0.34f, core);
        using (var edge = Draw.Stroke(dark, 4)) c.DrawPath(ball, edge);
        using (var shine = Draw.Fill(new SKColor(255, 255, 255, 170)))
            c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.78f, cx - r * 0.1f, cy - r * 0.45f), shine);
    }

    // ---- obstacles ----

    public static void Balloon(SKCanvas c, SKColor light, SKColor dark, bool rainbow = false)
    {
        // String first, then knot, then body, so each part hides the top end of the one before it.
        using var str = new SKPath();
        str.MoveTo(Mid, 100);
        str.CubicTo(58, 110, 74, 116, 64, 126);
        using (var s = Draw.Stroke(new SKColor(0x70, 0x70, 0x80), 2.5f)) c.DrawPath(str, s);
        using var knot = new SKPath();
        knot.MoveTo(Mid, 96);
        knot.LineTo(58, 106);
        knot.LineTo(72, 106);
        knot.Close();
        using (var k = Draw.Fill(dark)) c.DrawPath(knot, k);
        using var body = new SKPath();
        body.MoveTo(Mid, 98);
        body.CubicTo(30, 88, 24, 60, 26, 46);
        body.CubicTo(28, 22, 46, 8, Mid, 8);
        body.CubicTo(84, 8, 102, 22, 104, 46);
        body.CubicTo(106, 60, 100, 88, Mid, 98);
        body.Close();
        Draw.Shadow(c, body);
        // The rainbow form does not use the light colour; dark still paints the knot and feeds the
        // outline.
        if (rainbow)
        {
            c.Save();
            c.ClipPath(body, antialias: true);
            // Stripes are 16.6 wide but step by 16.4, and the small overlap hides hairline gaps.
            // They run from 24 to 106.2, enough to cover the clipped body.
            for (var i = 0; i < 5; i++)
                using (var stripe = Draw.Fill(Palette.Colors[i].Base)) c.DrawRect(24 + i * 16.4f, 0, 16.6f, 110, stripe);
            // The stripes are flat, so a see-through white to black gradient gives them back the
            // roundness that the plain fill has by itself.
            using (var shade = Draw.Radial(new SKPoint(50, 36), 80, new SKColor(255, 255, 255, 90), new SKColor(0, 0, 0, 80)))
                c.DrawPath(body, shade);
            c.Restore();
        }
        else
        {
            using var fill = Draw.Radial(new SKPoint(50, 34), 84, light, dark);
            c.DrawPath(body, fill);
        }
        using (var edge = Draw.Stroke(Draw.Mix(dark, Palette.Ink, 0.3f), 3.5f)) c.DrawPath(body, edge);
        using (var shine = Draw.Fill(new SKColor(255, 255, 255, 180)))
        {
            c.Save();
            // (46, 32) is the middle of the oval, so it tilts in place.
            c.RotateDegrees(-25, 46, 32);
            c.DrawOval(new SKRect(38, 20, 54, 44), shine);
            c.Restore();
        }
    }

    public static void Crate(SKCanvas c, SKColor light, SKColor mid, SKColor dark, bool rainbow = false, bool locked = false)
    {
        var outer = new SKRect(8, 8, 122, 122);
        using var box = Draw.RoundRect(outer, 10);
        Draw.Shadow(c, box);
        using (var fill = Draw.Vertical(outer, mid, Draw.Mix(mid, dark, 0.35f))) c.DrawPath(box, fill);
        // Draws three lines, at y 40, 62 and 84; the next step would be 106, past the limit.
        using (var plank = Draw.Stroke(Draw.Mix(mid, dark, 0.5f), 2))
            for (var y = 40f; y < 100; y += 22) c.DrawLine(24, y, 106, y, plank);
        using var brace = new SKPath();
        // A slanted band from upper left to lower right. The path is kept for three uses: the
        // fill, the clip for the stripes and the outline.
        brace.MoveTo(26, 34);
        brace.LineTo(36, 24);
        brace.LineTo(104, 96);
        brace.LineTo(94, 106);
        brace.Close();
        using (var b = Draw.Vertical(brace.Bounds, light, mid)) c.DrawPath(brace, b);
        if (rainbow)
        {
            c.Save();
            c.ClipPath(brace, antialias: true);
            // Covers x 26 to 106.5 with half a unit of overlap between stripes; the brace itself
            // ends at 104.
            for (var i = 0; i < 5; i++)
                using (var stripe = Draw.Fill(Palette.Colors[i].Base)) c.DrawRect(26 + i * 16, 0, 16.5f, 130, stripe);
            c.Restore();
        }
        using (var be = Draw.Stroke(dark, 2.5f)) c.DrawPath(brace, be);
        // The centre line lies 7 inside the box and the stroke is 12 wide, so the frame covers 9
        // to 21 on the left and top.
        using (var frame = Draw.Stroke(light, 12))
        {
            frame.StrokeCap = SKStrokeCap.Butt;
            c.DrawRoundRect(SKRect.Inflate(outer, -7, -7), 6, 6, frame);
        }
        // Placed at 21.5, right on the inner border of the frame, to part it from the planks.
        using (var frameEdge = Draw.Stroke(dark, 2.5f)) c.DrawRoundRect(SKRect.Inflate(outer, -13.5f, -13.5f), 3, 3, frameEdge);
        using (var edge = Draw.Stroke(dark, 4)) c.DrawPath(box, edge);
        using (var nail = Draw.Fill(dark))
            foreach (var (x, y) in new[] { (16f, 16f), (114f, 16f), (16f, 114f), (114f, 114f) })
                c.DrawCircle(x, y, 3, nail);
        // Comes last, so the padlock lies over the brace and planks, slightly below the middle.
        if (locked) Padlock(c, Mid, 72, 1);
    }

    public static void Padlock(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        // The lock is drawn around its own origin, so cx and cy place it and scale resizes line
        // widths as well as shapes.
        c.Translate(cx, cy);
        c.Scale(scale);
        // Only the upper half of the circle is drawn. It ends at y -24, and the round caps carry
        // it 5.5 further, behind the body whose top is at -22. The lighter stroke on top leaves 3
        // units of dark metal on each side.
        using (var shackle = Draw.Stroke(Palette.SteelDark, 11)) c.DrawArc(new SKRect(-20, -44, 20, -4), 180, 180, false, shackle);
        using (var shackleHi = Draw.Stroke(Palette.Steel, 5)) c.DrawArc(new SKRect(-20, -44, 20, -4), 180, 180, false, shackleHi);
        using var bodyPath = Draw.RoundRect(new SKRect(-30, -22, 30, 26), 9);
        Draw.Glossy(c, bodyPath, Palette.Gold, Palette.GoldDark, new SKColor(0x7A, 0x50, 0x00), 3);
        using var hole = Draw.Fill(Palette.Ink);
        c.DrawCircle(0, -2, 6, hole);
        c.DrawRect(-2.5f, -2, 5, 14, hole);
        c.Restore();
    }

    public static void Duck(SKCanvas c)
    {
        var yellow = new SKColor(0xFF, 0xD8, 0x30);
        var yellowDark = new SKColor(0xD8, 0x92, 0x00);
        using var body = Draw.Oval(new SKRect(14, 56, 116, 116));
        using var head = Draw.Circle(78, 44, 28);
        // Joining body and head into one path gives a single shadow, gradient and outline, with no
        // line across the neck.
        using var both = body.Op(head, SKPathOp.Union);
        Draw.Shadow(c, both);
        using (var fill = Draw.Radial(new SKPoint(60, 40), 90, new SKColor(0xFF, 0xF2, 0x90), yellowDark)) c.DrawPath(both, fill);
        using (var edge = Draw.Stroke(new SKColor(0xA8, 0x68, 0x00), 3.5f)) c.DrawPath(both, edge);
        // Beak, eye and wing are separate paths laid over the joined shape, each with hard-coded
        // positions, so moving the head means moving them too.
        using var beak = new SKPath();
        beak.MoveTo(100, 42);
        beak.CubicTo(118, 40, 124, 48, 122, 52);
        beak.CubicTo(116, 58, 104, 56, 98, 54);
        beak.Close();
        using (var b = Draw.Vertical(beak.Bounds, new SKColor(0xFF, 0x9A, 0x30), new SKColor(0xE0, 0x50, 0x10))) c.DrawPath(beak, b);
        using (var be = Draw.Stroke(new SKColor(0xA0, 0x38, 0x00), 2.5f)) c.DrawPath(beak, be);
        using (var eye = Draw.Fill(Palette.Ink)) c.DrawCircle(84, 36, 6, eye);
        using (var glint = Draw.Fill(SKColors.White)) c.DrawCircle(86, 34, 2.2f, glint);
        using (var cheek = Draw.Fill(new SKColor(0xFF, 0x90, 0x70, 120))) c.DrawCircle(90, 52, 6, cheek);
        // The wing lies wholly within the body and therefore needs no shadow of its own.
        using var wing = new SKPath();
        wing.MoveTo(36, 76);
        wing.CubicTo(44, 66, 66, 66, 72, 80);
        wing.CubicTo(64, 98, 44, 98, 36, 76);
        using (var w = Draw.Fill(Draw.Mix(yellow, yellowDark, 0.35f))) c.DrawPath(wing, w);
        using (var we = Draw.Stroke(new SKColor(0xA8, 0x68, 0x00), 2.5f)) c.DrawPath(wing, we);
    }

    /// <summary>The big duck: the duck wearing a crown, so it reads apart from the small one.</summary>
    public static void BigDuck(SKCanvas c)
    {
        // The crown relies on the duck's head: both are centred on x 78, and the base at y 22
        // overlaps the top of the head at y 16.
        Duck(c);
        using var crown = new SKPath();
        crown.MoveTo(62, 22);
        crown.LineTo(60, 2);
        crown.LineTo(70, 12);
        crown.LineTo(78, 0);
        crown.LineTo(86, 12);
        crown.LineTo(96, 2);
        crown.LineTo(94, 22);
        crown.Close();
        Draw.Glossy(c, crown, new SKColor(0xFF, 0xF0, 0x90), Palette.GoldDark, new SKColor(0x8A, 0x58, 0x00), 2.5f);
        using var gem = Draw.Fill(Palette.Red.Base);
        c.DrawCircle(78, 15, 3.5f, gem);
    }

    public static void Jelly(SKCanvas c, SKColor light, SKColor dark)
    {
        using var blob = new SKPath();
        blob.MoveTo(20, 30);
        blob.CubicTo(40, 18, 54, 26, Mid, 20);
        blob.CubicTo(78, 14, 94, 22, 110, 28);
        blob.CubicTo(118, 50, 112, 62, 116, 80);
        blob.CubicTo(120, 100, 112, 112, 98, 114);
        blob.CubicTo(80, 118, 50, 112, 30, 116);
        blob.CubicTo(14, 112, 10, 98, 14, 80);
        blob.CubicTo(18, 62, 10, 46, 20, 30);
        blob.Close();
        Draw.Shadow(c, blob);
        // Alpha 235 keeps the jelly slightly see-through, so its shadow and the ground tint it a
        // little.
        using (var fill = Draw.Radial(new SKPoint(50, 44), 100, light.WithAlpha(235), dark.WithAlpha(235))) c.DrawPath(blob, fill);
        // Gloss draws a plain rounded rectangle, so the clip holds it within the uneven outline.
        c.Save();
        c.ClipPath(blob, antialias: true);
        Draw.Gloss(c, blob.Bounds, 24, 170);
        c.Restore();
        using (var bubble = Draw.Fill(new SKColor(255, 255, 255, 150)))
        {
            c.DrawCircle(86, 84, 7, bubble);
            c.DrawCircle(98, 70, 4, bubble);
            c.DrawCircle(40, 92, 5, bubble);
        }
        // Stroked after the gloss and bubbles so the contour stays unbroken.
        using var edge = Draw.Stroke(Draw.Mix(dark, Palette.Ink, 0.35f), 3.5f);
        c.DrawPath(blob, edge);
    }

    /// <summary>
    /// Damage takes parts away in steps: 0 is whole; 1 loses the bow and gains two cracks; 2 also
    /// loses the ribbon across the lid and has four cracks. The upright ribbon stays at each step.
    /// </summary>
    public static void Gift(SKCanvas c, SKColor box, SKColor boxDark, SKColor ribbon, SKColor ribbonDark, int damage = 0)
    {
        var bodyRect = new SKRect(20, 52, 110, 120);
        var lidRect = new SKRect(12, 38, 118, 60);
        using var body = Draw.RoundRect(bodyRect, 6);
        using var lid = Draw.RoundRect(lidRect, 6);
        // The union serves the shadow alone. Box and lid are filled and outlined separately, which
        // keeps the lid's lower edge visible.
        using var whole = body.Op(lid, SKPathOp.Union);
        Draw.Shadow(c, whole);
        using (var f = Draw.Vertical(bodyRect, box, boxDark)) c.DrawPath(body, f);
        using (var f = Draw.Vertical(lidRect, Draw.Mix(box, SKColors.White, 0.2f), box)) c.DrawPath(lid, f);
        using (var r = Draw.Vertical(bodyRect, ribbon, ribbonDark))
        {
            c.DrawRect(56, 38, 18, 82, r);
            if (damage < 2) c.DrawRect(12, 44, 106, 10, r);
        }
        using var edge = Draw.Stroke(Draw.Mix(boxDark, Palette.Ink, 0.4f), 3.5f);
        c.DrawPath(body, edge);
        c.DrawPath(lid, edge);
        if (damage < 1)
        {
            using var bowFill = Draw.Vertical(new SKRect(30, 10, 100, 40), ribbon, ribbonDark);
            using var bowEdge = Draw.Stroke(Draw.Mix(ribbonDark, Palette.Ink, 0.3f), 3);
            // Both loops come from one formula, with side mirroring the offsets around Mid. They
            // meet at (65, 38), and the round knot afterwards covers the joint.
            foreach (var side in new[] { -1, 1 })
            {
                using var loop = new SKPath();
                loop.MoveTo(Mid, 38);
                loop.CubicTo(Mid + side * 8, 10, Mid + side * 36, 8, Mid + side * 34, 26);
                loop.CubicTo(Mid + side * 32, 36, Mid + side * 14, 38, Mid, 38);
                loop.Close();
                c.DrawPath(loop, bowFill);
                c.DrawPath(loop, bowEdge);
            }
            c.DrawCircle(Mid, 36, 7, bowFill);
            c.DrawCircle(Mid, 36, 7, bowEdge);
        }
        if (damage > 0) Cracks(c, damage * 2, new SKRect(24, 60, 106, 116), 7);
    }

    public static void Chain(SKCanvas c)
    {
        // Draws the chain along one diagonal, then again mirrored about the centre line, so the
        // second strand lies over the first.
        foreach (var flip in new[] { false, true })
        {
            c.Save();
            if (flip) c.Scale(-1, 1, Mid, Mid);
            for (var i = 0; i < 6; i++)
            {
                // t runs from 0 to 1 over six links, putting them at 12, 33.2, 54.4, 75.6, 96.8
                // and 118, about 30 apart along the diagonal.
                var t = i / 5f;
                var x = 12 + t * 106;
                var y = 12 + t * 106;
                c.Save();
                c.Translate(x, y);
                // Even links lie along the chain at 45 degrees and odd ones across it at 135.
                c.RotateDegrees(45 + (i % 2 == 0 ? 0 : 90));
                var link = new SKRect(-15, -8, 15, 8);
                // The same outline is stroked at 8 and then at 4.5, which leaves 1.75 of dark
                // metal on each side.
                using (var dark = Draw.Stroke(Palette.SteelDark, 8)) c.DrawRoundRect(link, 8, 8, dark);
                using (var steel = Draw.Stroke(Palette.Steel, 4.5f)) c.DrawRoundRect(link, 8, 8, steel);
                using (var hi = Draw.Stroke(SKColors.White.WithAlpha(200), 1.5f)) c.DrawArc(link, 200, 60, false, hi);
                c.Restore();
            }
            c.Restore();
        }
    }

    public static void Shell(SKCanvas c, bool open)
    {
        var light = new SKColor(0xFF, 0xD6, 0xC8);
        var dark = new SKColor(0xE0, 0x7A, 0x7A);
        var edgeColor = new SKColor(0x9A, 0x3A, 0x48);
        // The lower half and the pearl exist only in the open picture, and are drawn first so that
        // the upper half and hinge lie over them.
        if (open)
        {
            using var lower = new SKPath();
            lower.MoveTo(16, 86);
            lower.CubicTo(24, 120, 106, 120, 114, 86);
            lower.Close();
            using (var f = Draw.Vertical(lower.Bounds, light, dark)) c.DrawPath(lower, f);
            using (var e = Draw.Stroke(edgeColor, 3)) c.DrawPath(lower, e);
            using (var pearl = Draw.Radial(new SKPoint(60, 80), 14, SKColors.White, new SKColor(0xC8, 0xC8, 0xE8))) c.DrawCircle(Mid, 86, 12, pearl);
        }
        using var top = new SKPath();
        // The upper half is built relative to this line. Opening lifts it by 42 units unchanged,
        // so its crest goes from y 48.5 to 6.5.
        var hingeY = open ? 62f : 104f;
        top.MoveTo(Mid - 12, hingeY + 6);
        top.LineTo(14, hingeY - 12);
        top.CubicTo(10, hingeY - 70, 120, hingeY - 70, 116, hingeY - 12);
        top.LineTo(Mid + 12, hingeY + 6);
        top.Close();
        Draw.Glossy(c, top, light, dark, edgeColor, 3.5f);
        c.Save();
        // The ridges are 70 long, while the crest is only 55.5 above the hinge line, so the clip
        // trims them to the outline.
        c.ClipPath(top, antialias: true);
        using (var ridge = Draw.Stroke(Draw.Mix(dark, edgeColor, 0.4f), 2.5f))
            for (var i = -3; i <= 3; i++)
            {
                // Seven ridges spread evenly around straight up, 0.36 radians apart, to about 62
                // degrees on either side.
                var angle = -MathF.PI / 2 + i * 0.36f;
                c.DrawLine(Mid, hingeY, Mid + 70 * MathF.Cos(angle), hingeY + 70 * MathF.Sin(angle), ridge);
            }
        c.Restore();
        // Painted after the ridges to cover the point where they all meet.
        using (var hinge = Draw.Vertical(new SKRect(Mid - 14, hingeY - 4, Mid + 14, hingeY + 12), light, dark))
            c.DrawRoundRect(new SKRect(Mid - 14, hingeY - 4, Mid + 14, hingeY + 12), 5, 5, hinge);
    }

    public static void Fan(SKCanvas c, bool blades)
    {
        using var housing = Draw.Circle(Mid, Mid, 56);
        Draw.Shadow(c, housing);
        using (var f = Draw.Radial(new SKPoint(50, 46), 90, new SKColor(0xF4, 0xF8, 0xFC), new SKColor(0x8C, 0x9C, 0xB0)))
            c.DrawPath(housing, f);
        using (var rim = Draw.Stroke(Palette.SteelDark, 4)) c.DrawPath(housing, rim);
        using (var inner = Draw.Stroke(new SKColor(0x8C, 0x9C, 0xB0), 2)) c.DrawCircle(Mid, Mid, 46, inner);
        // Without blades the picture keeps the housing, inner ring and hub, so both forms line up
        // exactly.
        if (blades)
            for (var i = 0; i < 5; i++)
            {
                c.Save();
                // The blade is written pointing right; taking 90 degrees off turns the first one
                // up, and the others follow at steps of 72.
                c.RotateDegrees(i * 72 - 90, Mid, Mid);
                using var blade = new SKPath();
                blade.MoveTo(Mid, Mid);
                blade.CubicTo(Mid + 12, Mid - 10, Mid + 44, Mid - 16, Mid + 44, Mid);
                blade.CubicTo(Mid + 40, Mid + 10, Mid + 16, Mid + 10, Mid, Mid);
                blade.Close();
                var col = Palette.Colors[i];
                using (var bf = Draw.Vertical(blade.Bounds, col.Light, col.Dark)) c.DrawPath(blade, bf);
                using (var be = Draw.Stroke(col.Dark, 2.5f)) c.DrawPath(blade, be);
                c.Restore();
            }
        // Hides the centre, where the roots of the blades come together.
        using (var hub = Draw.Radial(new SKPoint(Mid - 3, Mid - 3), 14, SKColors.White, Palette.SteelDark)) c.DrawCircle(Mid, Mid, 11, hub);
    }

    public static void Octopus(SKCanvas c)
    {
        var light = new SKColor(0xFF, 0x9C, 0xC8);
        var dark = new SKColor(0xC8, 0x3C, 0x88);
        var edge = new SKColor(0x80, 0x1C, 0x58);
        // Each leg is stroked twice along one path, 17 wide in the edge colour and 13 in the body
        // colour, which makes an outline 2 units wide.
        using var legs = Draw.Stroke(Draw.Mix(light, dark, 0.5f), 13);
        using var legEdge = Draw.Stroke(edge, 17);
        for (var i = 0; i < 5; i++)
        {
            var x = 28 + i * 18.5f;
            using var leg = new SKPath();
            leg.MoveTo(x, 76);
            // The term (i - 2) * 4 spreads the feet by -8 to 8 around the middle leg, so the outer
            // ones end at x 18 and 108.
            leg.CubicTo(x - 8, 92, x + 10, 104, x - 2 + (i - 2) * 4, 116);
            c.DrawPath(leg, legEdge);
            c.DrawPath(leg, legs);
        }
        // Drawn after the legs so that it covers their upper ends at y 76.
        using var head = new SKPath();
        head.MoveTo(18, 84);
        head.CubicTo(8, 30, 40, 10, Mid, 10);
        head.CubicTo(90, 10, 122, 30, 112, 84);
        head.CubicTo(90, 92, 40, 92, 18, 84);
        head.Close();
        Draw.Glossy(c, head, light, dark, edge, 3.5f);
        foreach (var x in new[] { 48f, 82f })
        {
            using (var white = Draw.Fill(SKColors.White)) c.DrawOval(new SKRect(x - 11, 44, x + 11, 70), white);
            // Both pupils are moved 2 to the right instead of mirrored, so the eyes look the same
            // way.
            using (var pupil = Draw.Fill(Palette.Ink)) c.DrawCircle(x + 2, 59, 6.5f, pupil);
            using (var glint = Draw.Fill(SKColors.White)) c.DrawCircle(x + 4, 56, 2.2f, glint);
        }
        using (var spot = Draw.Fill(new SKColor(255, 255, 255, 90)))
        {
            c.DrawCircle(36, 32, 5, spot);
            c.DrawCircle(96, 30, 4, spot);
        }
    }

    public static void Mushroom(SKCanvas c, int damage = 0)
    {
        var stemRect = new SKRect(44, 62, 86, 118);
        // The stem goes first, because the cap overlaps its top end.
        using var stem = Draw.RoundRect(stemRect, 16);
        Draw.Glossy(c, stem, new SKColor(0xFF, 0xF6, 0xE4), new SKColor(0xE0, 0xC8, 0xA0), new SKColor(0x9A, 0x78, 0x50), 3);
        using var cap = new SKPath();
        cap.MoveTo(8, 74);
        cap.CubicTo(6, 20, 124, 20, 122, 74);
        cap.CubicTo(100, 82, 30, 82, 8, 74);
        cap.Close();
        Draw.Glossy(c, cap, Palette.Red.Light, Palette.Red.Dark, new SKColor(0x70, 0x10, 0x14), 3.5f);
        // Each point of damage drops one spot from the front of the list, starting with the one at
        // (40, 46). Skipping five or more leaves none, without an error.
        using (var dot = Draw.Fill(SKColors.White.WithAlpha(235)))
            foreach (var (x, y, r) in new[] { (40f, 46f, 9f), (70f, 36f, 11f), (98f, 52f, 8f), (60f, 62f, 6f), (24f, 64f, 5f) }.Skip(damage))
                c.DrawCircle(x, y, r, dot);
        if (damage > 0) Cracks(c, damage * 2, new SKRect(16, 34, 114, 72), 11);
    }

    /// <summary>A round orange; later stages show more cracks, the last one is split open.</summary>
    public static void Fruit(SKCanvas c, int stage = 1)
    {
        var light = new SKColor(0xFF, 0xC4, 0x50);
        var dark = new SKColor(0xE0, 0x6A, 0x00);
        var edge = new SKColor(0x96, 0x40, 0x00);
        // From stage 7 on, the fruit is drawn as two halves, and the return skips the pores, leaf,
        // stalk and cracks.
        if (stage >= 7)
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var half = new SKPath();
                // Starting at the bottom, the left arc sweeps over the left side to the top; the
                // right one starts at the top. Closing each path draws the straight cut, and
                // moving each half 14 outwards leaves 28 between the cuts.
                half.AddArc(new SKRect(Mid - 46 + side * 14, 24, Mid + 46 + side * 14, 116), side < 0 ? 90 : 270, 180);
                half.Close();
                Draw.Glossy(c, half, light, dark, edge);
                using var flesh = Draw.Fill(new SKColor(0xFF, 0xE8, 0x9A));
                // A 6 wide strip centred on the cut line shows the inside of the fruit.
                c.DrawRect(Mid + side * 14 - 3, 30, 6, 80, flesh);
            }
            return;
        }
        using var ball = Draw.Circle(Mid, 72, 48);
        Draw.Glossy(c, ball, light, dark, edge);
        using (var pore = Draw.Fill(new SKColor(0xC0, 0x50, 0x00, 90)))
            foreach (var (x, y) in new[] { (44f, 84f), (80f, 92f), (92f, 70f), (58f, 100f), (70f, 64f) })
                c.DrawCircle(x, y, 2.2f, pore);
        using var leaf = new SKPath();
        leaf.MoveTo(Mid, 26);
        leaf.CubicTo(76, 8, 98, 8, 104, 14);
        leaf.CubicTo(96, 28, 80, 30, Mid, 26);
        leaf.Close();
        using (var l = Draw.Vertical(leaf.Bounds, Palette.Green.Light, Palette.Green.Dark)) c.DrawPath(leaf, l);
        using (var le = Draw.Stroke(new SKColor(0x10, 0x60, 0x20), 2.5f)) c.DrawPath(leaf, le);
        using (var stalk = Draw.Stroke(new SKColor(0x6A, 0x44, 0x20), 4)) c.DrawLine(Mid, 18, Mid, 28, stalk);
        // Stage 1 is unbroken; stage 2 has two cracks and stage 6 has ten.
        if (stage > 1) Cracks(c, (stage - 1) * 2, new SKRect(30, 40, 100, 110), 3);
    }

    public static void Dollar(SKCanvas c)
    {
        var rect = new SKRect(8, 30, 122, 100);
        using var bill = Draw.RoundRect(rect, 10);
        Draw.Glossy(c, bill, new SKColor(0x9C, 0xE8, 0x9A), new SKColor(0x2C, 0x96, 0x40), new SKColor(0x14, 0x5A, 0x24));
        using (var inner = Draw.Stroke(new SKColor(0x14, 0x5A, 0x24, 160), 2.5f)) c.DrawRoundRect(SKRect.Inflate(rect, -8, -8), 6, 6, inner);
        using (var medal = Draw.Radial(new SKPoint(60, 58), 30, new SKColor(0xE8, 0xFF, 0xE0), new SKColor(0x6C, 0xC8, 0x70)))
            c.DrawCircle(Mid, Mid, 25, medal);
        // The y value is the text's baseline, not its middle, so it lies 15 below Mid to let the
        // sign stand inside the medal.
        Draw.Text(c, "$", Mid, 80, 44, new SKColor(0x10, 0x60, 0x24));
    }

    public static void Coin(SKCanvas c)
    {
        using var coin = Draw.Circle(Mid, Mid, 52);
        Draw.Glossy(c, coin, new SKColor(0xFF, 0xF0, 0x80), Palette.GoldDark, new SKColor(0x8A, 0x58, 0x00));
        using (var ring = Draw.Stroke(new SKColor(0xB0, 0x78, 0x00), 4)) c.DrawCircle(Mid, Mid, 40, ring);
        // A five-pointed star reaches 26 up but only about 21 down, so a centre at 68 spreads it
        // over y 42 to 89, almost level with the coin's middle.
        using var star = Draw.Star(Mid, 68, 26, 11);
        using (var s = Draw.Vertical(star.Bounds, new SKColor(0xFF, 0xFA, 0xC8), Palette.Gold)) c.DrawPath(star, s);
        using (var se = Draw.Stroke(new SKColor(0xB0, 0x78, 0x00), 3)) c.DrawPath(star, se);
    }

    public static void Reward(SKCanvas c)
    {
        Gift(c, Palette.Purple.Base, Palette.Purple.Dark, Palette.Gold, Palette.GoldDark);
        // Both sparkles fit in the space above the lid, whose top is at y 38: this one reaches
        // down to 36 and the other to 37.
        using var sparkle = Draw.Star(104, 22, 14, 4, 4);
        using (var s = Draw.Fill(new SKColor(0xFF, 0xFA, 0xC0))) c.DrawPath(sparkle, s);
        using var sparkle2 = Draw.Star(22, 28, 9, 3, 4);
        using (var s = Draw.Fill(new SKColor(0xFF, 0xFA, 0xC0))) c.DrawPath(sparkle2, s);
    }

    /// <summary>Zig-zag cracks spread over <paramref name="area"/>, the same for the same count and seed.</summary>
    public static void Cracks(SKCanvas c, int count, SKRect area, int seed)
    {
        // Each crack uses eight random numbers in a fixed order. With the same seed and area, a
        // higher count therefore keeps the earlier cracks and adds new ones, so damage appears to
        // grow. A count of zero draws nothing.
        var random = new Random(seed);
        using var crack = Draw.Stroke(new SKColor(0x30, 0x18, 0x10, 200), 2.5f);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            using var path = new SKPath();
            path.MoveTo(x, y);
            for (var k = 0; k < 3; k++)
            {
                // Each step drifts up to 11 sideways and falls 6 to 14, so three steps run 18 to
                // 42 down. Only the starting point is held within the area; the line may run past
                // it.
                x += (float)(random.NextDouble() - 0.5) * 22;
                y += 6 + (float)random.NextDouble() * 8;
                path.LineTo(x, y);
            }
            c.DrawPath(path, crack);
        }
    }
}
