using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws text in the node's rectangle, its box: line breaks, alignment, colour tags (see <see cref="RichText"/>) and
/// one fit rule for a box with a width and a height. The text keeps to one line if it can, shrinking down to
/// <see cref="MinFontSize"/>; then it wraps on word boundaries, again from its own size down to that floor; then,
/// at the floor, what still does not fit is cut short with an ellipsis. A box with only a width wraps the text
/// and lets it grow downwards; a node without a size lays its text out around its position.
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

    /// <summary>
    /// Lets the text break into lines to fit its box; off keeps every line whole (shrinking, then cutting short).
    /// </summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The smallest size the fit rule shrinks to: still easy to read on a phone.</summary>
    public const float ReadableFloor = 18;

    /// <summary>The floor of the fit rule (a label whose own size is smaller keeps its size).</summary>
    public float MinFontSize { get; set; } = ReadableFloor;

    /// <summary>The size the fit rule shrinks down to at most.</summary>
    public float Floor => Math.Min(FontSize, MinFontSize);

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
        var key = new LayoutKey(backend, Text, DrawAs, FontSize, Alignment, RichText, WordWrap, LineSpacing, MinFontSize,
            Color, Node.Size, Node.Pivot);
        if (_cached != null && key == _cachedKey) return _cached;
        _cachedKey = key;
        return _cached = Build(backend);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Text.Length == 0) return;
        var block = Layout(context.Backend);
        var runs = block.Runs;
        if (Shadow.A > 0)
        {
            var drop = new Vector2(0, -Math.Max(1.5f, block.FontSize * 0.06f));
            for (var i = 0; i < runs.Count; i++)
                context.DrawText(runs[i].Text, block.FontSize, runs[i].TopLeft + drop, context.Fade(Shadow with { A = Shadow.A * runs[i].Color.A }));
        }
        for (var i = 0; i < runs.Count; i++)
            context.DrawText(runs[i].Text, block.FontSize, runs[i].TopLeft, context.Fade(runs[i].Color));
    }

    private TextBlock Build(IRenderBackend backend)
    {
        var text = DrawAs is { } swap ? Text.Replace(swap.Stored.ToString(), swap.Drawn) : Text;
        var rect = Node.LocalRect;
        if (IsPlainLine(text) && OneLine(backend, rect, text) is { } line) return line;
        var runs = RichText ? Rendering.RichText.Parse(text, Color) : [new TextRun(text, Color)];
        TextBlock LayAt(float size, bool wrap, int? maxLines = null) =>
            TextLayout.Lay(runs, rect, new TextLayoutOptions(size, Alignment, wrap, LineSpacing, backend.MeasureText), maxLines);

        if (rect.Width <= 0 || rect.Height <= 0) return LayAt(FontSize, WordWrap);
        foreach (var wrap in WordWrap ? [false, true] : new[] { false })
        {
            for (var size = FontSize; ; size = Math.Max(Floor, size - 1))
            {
                var block = LayAt(size, wrap);
                if (Fits(block.Size, rect.Width, rect.Height)) return block;
                if (size <= Floor) break;
            }
        }
        var lineHeight = backend.MeasureText("A", Floor).Y * LineSpacing;
        return LayAt(Floor, WordWrap, Math.Max(1, (int)((rect.Height + 0.01f) / lineHeight)));
    }

    // Text without colour tags or line breaks that fits on one line is laid out in a block the label keeps, so a
    // counter that changes every frame allocates nothing. It places the run as the general layout does.
    private bool IsPlainLine(string text) =>
        text.Length > 0 && text.AsSpan().IndexOfAny('\n', '\r') < 0 && !(RichText && text.Contains('<'));

    private readonly List<PlacedRun> _lineRuns = new(1);
    private TextBlock? _lineBlock;

    private TextBlock? OneLine(IRenderBackend backend, RectF rect, string text)
    {
        var boxed = rect.Width > 0 && rect.Height > 0;
        // A box with only a width wraps: that is the general layout's work.
        if (!boxed && WordWrap && rect.Width > 0) return null;
        for (var size = FontSize; ; size = Math.Max(Floor, size - 1))
        {
            var block = LayOneLine(backend, rect, size, text);
            if (!boxed || Fits(block.Size, rect.Width, rect.Height)) return block;
            if (size <= Floor) return null;
        }
    }

    private TextBlock LayOneLine(IRenderBackend backend, RectF rect, float size, string text)
    {
        var height = backend.MeasureText("A", size).Y * LineSpacing;
        var width = backend.MeasureText(text, size).X;
        var top = ((int)Alignment / 3) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + height / 2,
            _ => rect.Y + height,
        };
        var x = ((int)Alignment % 3) switch
        {
            0 => rect.X,
            1 => rect.Center.X - width / 2,
            _ => rect.XMax - width,
        };
        _lineRuns.Clear();
        _lineRuns.Add(new PlacedRun(text, Color, new Vector2(x, top), width));
        var block = _lineBlock ??= new TextBlock(_lineRuns, size, 1, default);
        block.FontSize = size;
        block.Size = new Vector2(Math.Max(0, width), height);
        return block;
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
        float MinFontSize,
        Color Color,
        Vector2 Size,
        Vector2 Pivot);
}
