using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Cuts a sliced draw into its nine patches: for each, the pixel rectangle of the texture (y down) and the local
/// rectangle it covers (y up). Borders are <paramref name="scale"/> design units per pixel, and shrink evenly when
/// the rectangle is too small to hold them.
/// </summary>
internal static class NineSlice
{
    public static void Draw(DrawContext context, ITexture texture, RectF source, SliceBorder border, float scale, RectF rect, Color color)
    {
        var left = border.Left * scale;
        var right = border.Right * scale;
        var bottom = border.Bottom * scale;
        var top = border.Top * scale;
        var fitX = Fit(left + right, rect.Width);
        var fitY = Fit(bottom + top, rect.Height);
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;

        // Column and row edges, local (x right, y up) and in the texture (x right, y down).
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [source.X, source.X + border.Left, source.XMax - border.Right, source.XMax];
        Span<float> vs = [source.YMax, source.YMax - border.Bottom, source.Y + border.Top, source.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var local = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
            var pixels = new RectF(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
            if (pixels.Width <= 0 || pixels.Height <= 0) continue;
            context.DrawRect(texture, pixels, local, color);
        }
    }

    private static float Fit(float borders, float available) =>
        borders > available && borders > 0 ? Math.Max(available, 0) / borders : 1;
}
