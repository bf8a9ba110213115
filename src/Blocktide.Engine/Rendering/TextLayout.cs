using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>The settings text is laid out with; the measure function gives width and line height at a font size.</summary>
internal readonly record struct TextLayoutOptions(
    float FontSize,
    TextAlignment Alignment,
    bool WordWrap,
    float LineSpacing,
    Func<string, float, Vector2> Measure);

/// <summary>
/// Lays runs out in a rectangle: explicit line breaks, optional word wrap at spaces when the rectangle has a width,
/// alignment of each line and of the block. Text that does not fit overflows; best fit is a loop over this.
/// </summary>
internal static class TextLayout
{
    public static TextBlock Lay(IReadOnlyList<TextRun> runs, RectF rect, TextLayoutOptions options)
    {
        var size = options.FontSize;
        var lines = SplitLines(runs);
        if (options.WordWrap && rect.Width > 0)
            lines = lines.SelectMany(line => Wrap(line, rect.Width, size, options.Measure)).ToList();

        var lineHeight = options.Measure("A", size).Y * options.LineSpacing;
        var height = lines.Count * lineHeight;
        var column = (int)options.Alignment % 3;
        var row = (int)options.Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + height / 2,
            _ => rect.Y + height,
        };

        var placed = new List<PlacedRun>();
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var widths = lines[l].Select(r => options.Measure(r.Text, size).X).ToArray();
            var lineWidth = widths.Sum();
            widest = Math.Max(widest, lineWidth);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - lineWidth / 2,
                _ => rect.XMax - lineWidth,
            };
            var y = top - l * lineHeight;
            for (var r = 0; r < lines[l].Count; r++)
            {
                placed.Add(new PlacedRun(lines[l][r].Text, lines[l][r].Color, new Vector2(x, y), widths[r]));
                x += widths[r];
            }
        }
        return new TextBlock(placed, size, lines.Count, new Vector2(widest, height));
    }

    private static List<List<TextRun>> SplitLines(IReadOnlyList<TextRun> runs)
    {
        var lines = new List<List<TextRun>> { new() };
        foreach (var run in runs)
        {
            var parts = run.Text.Replace("\r", "").Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0) lines.Add(new List<TextRun>());
                if (parts[i].Length > 0) lines[^1].Add(run with { Text = parts[i] });
            }
        }
        return lines;
    }

    // Greedy wrap at spaces; a single word wider than the rectangle stays whole on its own line.
    private static IEnumerable<List<TextRun>> Wrap(List<TextRun> line, float maxWidth, float size, Func<string, float, Vector2> measure)
    {
        var current = new List<TextRun>();
        var width = 0f;
        foreach (var (token, isSpace) in Tokens(line))
        {
            var w = measure(token.Text, size).X;
            if (isSpace)
            {
                if (current.Count == 0) continue;
            }
            else if (current.Count > 0 && width + w > maxWidth)
            {
                yield return Merge(TrimEndSpaces(current));
                current = new List<TextRun>();
                width = 0;
            }
            current.Add(token);
            width += w;
        }
        yield return Merge(TrimEndSpaces(current));
    }

    private static IEnumerable<(TextRun Token, bool IsSpace)> Tokens(List<TextRun> line)
    {
        foreach (var run in line)
        {
            var start = 0;
            for (var i = 1; i <= run.Text.Length; i++)
            {
                if (i < run.Text.Length && (run.Text[i] == ' ') == (run.Text[start] == ' ')) continue;
                yield return (run with { Text = run.Text[start..i] }, run.Text[start] == ' ');
                start = i;
            }
        }
    }

    private static List<TextRun> TrimEndSpaces(List<TextRun> tokens)
    {
        while (tokens.Count > 0 && tokens[^1].Text.Trim(' ').Length == 0)
            tokens.RemoveAt(tokens.Count - 1);
        return tokens;
    }

    private static List<TextRun> Merge(List<TextRun> tokens)
    {
        var merged = new List<TextRun>();
        foreach (var token in tokens)
        {
            if (merged.Count > 0 && merged[^1].Color == token.Color)
                merged[^1] = merged[^1] with { Text = merged[^1].Text + token.Text };
            else
                merged.Add(token);
        }
        return merged;
    }
}
