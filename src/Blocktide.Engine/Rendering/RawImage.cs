using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws a rectangle of a texture over the node's rectangle. <see cref="UvRect"/> is in texture coordinates
/// (0..1, y up from the texture's bottom) and wraps: an offset past 1 shows the texture repeating, which is how
/// reels scroll endlessly.
/// </summary>
public sealed class RawImage : Graphic
{
    // More repeats than this on one axis are not drawn; nothing in a game needs a texture tiled that often.
    private const int MaxRepeats = 64;

    /// <summary>The texture; none draws a plain coloured rectangle.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>The part of the texture shown; width and height above 0.</summary>
    public RectF UvRect { get; set; } = RectF.Unit;

    protected internal override void Draw(DrawContext context)
    {
        var color = context.Fade(Color);
        if (color.A <= 0) return;
        var texture = Texture ?? context.WhiteTexture;
        var whole = new RectF(0, 0, texture.Width, texture.Height);
        var rect = Node.LocalRect;
        var uv = UvRect;
        foreach (var (du, tu) in Segments(uv.X, uv.Width))
        foreach (var (dv, tv) in Segments(uv.Y, uv.Height))
        {
            var onQuad = new RectF(du.Start, dv.Start, du.Length, dv.Length);
            var onTexture = new RectF(tu.Start, tv.Start, tu.Length, tv.Length);
            context.DrawRect(texture, UnitRect.OnSource(whole, onTexture), UnitRect.OnDestination(rect, onQuad), color);
        }
    }

    /// <summary>
    /// Cuts the texture-coordinate span [start, start + length] at whole numbers: each piece is a span of the quad
    /// (0..1) and the matching span of the texture (0..1).
    /// </summary>
    internal static IEnumerable<(Span Quad, Span Texture)> Segments(float start, float length)
    {
        if (length <= 0) yield break;
        var end = start + length;
        var tile = MathF.Floor(start);
        for (var i = 0; i < MaxRepeats && tile < end; i++, tile++)
        {
            var a = Math.Max(start, tile);
            var b = Math.Min(end, tile + 1);
            if (b <= a) continue;
            yield return (new Span((a - start) / length, (b - a) / length), new Span(a - tile, b - a));
        }
    }

    internal readonly record struct Span(float Start, float Length);
}
