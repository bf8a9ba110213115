using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// The visible parts of a filled image, as rectangles of the unit square (y up). Straight fills are one rectangle.
/// A radial fill is cut into <see cref="RadialStrips"/> horizontal strips, each clipped to the sector at the strip's
/// middle line: the texture stays exactly in place and only the sector's straight edges become a fine staircase.
/// </summary>
internal static class ImageFill
{
    public const int RadialStrips = 48; // even, so no strip's middle line passes through the centre

    public static IEnumerable<RectF> Parts(FillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        if (amount <= 0) yield break;
        if (amount >= 1)
        {
            yield return RectF.Unit;
            yield break;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                yield return origin == FillOrigin.Right ? new RectF(1 - amount, 0, amount, 1) : new RectF(0, 0, amount, 1);
                break;
            case FillMethod.Vertical:
                yield return origin == FillOrigin.Top ? new RectF(0, 1 - amount, 1, amount) : new RectF(0, 0, 1, amount);
                break;
            default:
                foreach (var part in RadialParts(origin, clockwise, amount))
                    yield return part;
                break;
        }
    }

    private static IEnumerable<RectF> RadialParts(FillOrigin origin, bool clockwise, float amount)
    {
        var sweep = amount * 360f;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var from = Wrap(clockwise ? start - sweep : start);
        var sectors = from + sweep <= 360f
            ? new[] { (from, from + sweep) }
            : new[] { (from, 360f), (0f, from + sweep - 360f) };

        const float stripHeight = 1f / RadialStrips;
        for (var i = 0; i < RadialStrips; i++)
        {
            // Centred coordinates: the square spans -1..1 on both axes.
            var cy = 2 * (i + 0.5f) * stripHeight - 1;
            var (low, high) = cy > 0 ? (0f, 180f) : (180f, 360f);
            foreach (var (s, e) in sectors)
            {
                var a = Math.Max(s, low);
                var b = Math.Min(e, high);
                if (a >= b) continue;
                var x0 = XOnLine(a, cy, low, high);
                var x1 = XOnLine(b, cy, low, high);
                var left = Math.Clamp(Math.Min(x0, x1), -1, 1);
                var right = Math.Clamp(Math.Max(x0, x1), -1, 1);
                if (right <= left) continue;
                yield return new RectF((left + 1) / 2, i * stripHeight, (right - left) / 2, stripHeight);
            }
        }
    }

    // Where the ray at angle degrees (counter-clockwise from +x) meets the horizontal line y = cy.
    // Along such a line the angle runs monotonically from one end to the other, so the ends stand for infinity.
    private static float XOnLine(float degrees, float cy, float low, float high)
    {
        const float far = 1e6f;
        if (degrees <= low) return cy > 0 ? far : -far;
        if (degrees >= high) return cy > 0 ? -far : far;
        var radians = degrees * MathF.PI / 180f;
        return cy * MathF.Cos(radians) / MathF.Sin(radians);
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
