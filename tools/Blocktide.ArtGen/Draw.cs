/*
 * Builds the paints and closed outlines that the picture painters draw with, plus a few composite
 * effects. The factories hand back a new SKPaint or SKPath, so the caller owns it and disposes it,
 * usually with a using. Glossy ties the parts together: it lays down Shadow, a Vertical fill, a
 * clipped Gloss and then a Stroke outline. Nothing is cached or shared between calls, and the
 * effects that move or clip the canvas restore it before they return.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>Paints and shapes shared by every picture.</summary>
internal static class Draw
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint center, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>A soft shadow of <paramref name="path"/> a little below it.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float drop = 4, byte alpha = 70)
    {
        // Call this before filling the shape: the black copy is only moved down and blurred, so
        // the shape itself has to cover its middle.
        using var paint = Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The glossy highlight across the upper part of a rounded shape.</summary>
    public static void Gloss(SKCanvas canvas, SKRect shape, float radius, byte alpha = 150)
    {
        // For a 100 x 100 shape at the origin the highlight spans x 10 to 90 and y 6 to 45. It is
        // not clipped here, so a caller with an irregular outline must clip first.
        var gloss = new SKRect(shape.Left + shape.Width * 0.1f, shape.Top + shape.Height * 0.06f,
            shape.Right - shape.Width * 0.1f, shape.Top + shape.Height * 0.45f);
        using var paint = Vertical(gloss, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        canvas.DrawRoundRect(gloss, radius * 0.8f, radius * 0.8f, paint);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    public static SKPath Oval(SKRect r)
    {
        var path = new SKPath();
        path.AddOval(r);
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Starts straight up and steps by half a point. With five points that is ten corners
            // 36 degrees apart, even ones on the outer radius and odd ones on the inner.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>Fills a shape with a top-to-bottom gradient, outlines it and adds the gloss.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, SKColor outline, float outlineWidth = 4)
    {
        var bounds = path.Bounds;
        Shadow(canvas, path);
        using (var fill = Vertical(bounds, light, dark)) canvas.DrawPath(path, fill);
        canvas.Save();
        // Keeps the highlight inside outlines that are not rectangles, such as stars and circles.
        canvas.ClipPath(path, antialias: true);
        Gloss(canvas, bounds, Math.Min(bounds.Width, bounds.Height) * 0.3f);
        canvas.Restore();
        // Drawn last so it hides the clipped edge of the gloss. Half of the width falls outside
        // the path, so leave room for it.
        using var stroke = Stroke(outline, outlineWidth);
        canvas.DrawPath(path, stroke);
    }

    public static void Text(SKCanvas canvas, string text, float x, float baseline, float size, SKColor color, SKColor? outline = null)
    {
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        if (outline is { } o)
        {
            // The outline goes under the fill, so only its outer half shows: at size 44 it is
            // about 6.2 wide and adds about 3.1 around each letter.
            using var stroke = Stroke(o, size * 0.14f);
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        }
        using var fill = Fill(color);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }

    /// <summary>
    /// Keep t within 0 and 1, because the byte casts truncate and do not clamp: 0 gives a, 1 gives
    /// b, and 200 towards 0 at 0.25 gives 150.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
