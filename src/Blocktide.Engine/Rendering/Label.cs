using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws text in the node's rectangle: line breaks, word wrap at spaces within the rectangle's width, alignment,
/// colour tags (see <see cref="RichText"/>) and, with <see cref="BestFit"/>, a smaller font until the text fits.
/// A node without a size lays its text out around its position.
/// </summary>
public sealed class Label : Graphic
{
    private LayoutKey _cachedKey;
    private TextBlock? _cached;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 30;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether colour tags are read; off shows them as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at spaces so they fit the rectangle's width (when it has one).</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>A copy of the text drawn first in this colour a little below, so light text reads on any face; clear for none.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>
    /// A character drawn as another string, while <see cref="Text"/> keeps it: a number font that shows the stored
    /// "/" of a score as a thousands separator, say. Null draws the text as it is.
    /// </summary>
    public (char Stored, string Drawn)? DrawAs { get; set; }

    /// <summary>The text laid out as the backend measures it (cached until something that changes it changes).</summary>
    public TextBlock Layout(IRenderBackend backend)
    {
        var key = new LayoutKey(backend, Text, DrawAs, FontSize, Alignment, RichText, WordWrap, LineSpacing, BestFit, MinFontSize,
            Color, Node.Size, Node.Pivot);
        if (_cached != null && key == _cachedKey) return _cached;
        _cachedKey = key;
        return _cached = Build(backend);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Text.Length == 0) return;
        var block = Layout(context.Backend);
        if (Shadow.A > 0)
        {
            var drop = new Vector2(0, -Math.Max(1.5f, block.FontSize * 0.06f));
            foreach (var run in block.Runs)
                context.DrawText(run.Text, block.FontSize, run.TopLeft + drop, context.Fade(Shadow with { A = Shadow.A * run.Color.A }));
        }
        foreach (var run in block.Runs)
            context.DrawText(run.Text, block.FontSize, run.TopLeft, context.Fade(run.Color));
    }

    private TextBlock Build(IRenderBackend backend)
    {
        var text = DrawAs is { } swap ? Text.Replace(swap.Stored.ToString(), swap.Drawn) : Text;
        var runs = RichText ? Rendering.RichText.Parse(text, Color) : [new TextRun(text, Color)];
        var rect = Node.LocalRect;
        var size = FontSize;
        while (true)
        {
            var options = new TextLayoutOptions(size, Alignment, WordWrap, LineSpacing, backend.MeasureText);
            var block = TextLayout.Lay(runs, rect, options);
            if (!BestFit || size <= MinFontSize || Fits(block.Size, rect.Width, rect.Height)) return block;
            size = Math.Max(MinFontSize, size - 1);
        }
    }

    private static bool Fits(Vector2 block, float width, float height) =>
        (width <= 0 || block.X <= width + 0.01f) && (height <= 0 || block.Y <= height + 0.01f);

    private readonly record struct LayoutKey(
        IRenderBackend Backend,
        string Text,
        (char, string)? DrawAs,
        float FontSize,
        TextAlignment Alignment,
        bool RichText,
        bool WordWrap,
        float LineSpacing,
        bool BestFit,
        float MinFontSize,
        Color Color,
        Vector2 Size,
        Vector2 Pivot);
}
