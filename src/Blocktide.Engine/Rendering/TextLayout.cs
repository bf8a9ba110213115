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
/// Lays runs out in a rectangle: explicit line breaks, optional word wrap when the rectangle has a width (at spaces,
/// and between Japanese characters), alignment of each line and of the block. With <c>maxLines</c> the lines past
/// it are dropped and the last one kept ends in an ellipsis. Text that does not fit overflows; the fit rule of
/// <see cref="Label"/> is a loop over this.
/// </summary>
internal static class TextLayout
{
    public const string Ellipsis = "…";

    public static TextBlock Lay(IReadOnlyList<TextRun> runs, RectF rect, TextLayoutOptions options, int? maxLines = null)
    {
        var size = options.FontSize;
        var lines = SplitLines(runs);
        if (options.WordWrap && rect.Width > 0)
            lines = lines.SelectMany(line => Wrap(line, rect.Width, size, options.Measure)).ToList();
        var truncated = false;
        if (maxLines is { } max && (lines.Count > max || lines.Any(l => Width(l, size, options.Measure) > rect.Width)))
        {
            lines = lines.Take(Math.Max(1, max)).ToList();
            lines[^1] = Shorten(lines[^1], rect.Width, size, options.Measure);
            truncated = true;
        }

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
        return new TextBlock(placed, size, lines.Count, new Vector2(widest, height), truncated);
    }

    private static float Width(List<TextRun> line, float size, Func<string, float, Vector2> measure) =>
        line.Sum(r => measure(r.Text, size).X);

    // Drops characters from the end until the line with an ellipsis fits the width (the ellipsis alone at worst).
    private static List<TextRun> Shorten(List<TextRun> line, float maxWidth, float size, Func<string, float, Vector2> measure)
    {
        var runs = line.ToList();
        var color = runs.Count > 0 ? runs[^1].Color : Color.White;
        while (true)
        {
            var candidate = runs.Count > 0 ? runs.Take(runs.Count - 1).Append(runs[^1] with { Text = runs[^1].Text.TrimEnd(' ') + Ellipsis }).ToList()
                : [new TextRun(Ellipsis, color)];
            if (runs.Count == 0 || Width(candidate, size, measure) <= maxWidth) return candidate;
            var last = runs[^1].Text;
            if (last.Length <= 1) runs.RemoveAt(runs.Count - 1);
            else runs[^1] = runs[^1] with { Text = last[..^(char.IsLowSurrogate(last[^1]) && last.Length > 2 ? 2 : 1)] };
        }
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

    // Greedy wrap at spaces and between Japanese characters; a single word wider than the rectangle stays whole on its own line.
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

    // Words and runs of spaces; a hyphenated word is two, and every Japanese character is a word of its own, as the
    // language breaks anywhere.
    private static IEnumerable<(TextRun Token, bool IsSpace)> Tokens(List<TextRun> line)
    {
        foreach (var run in line)
        {
            var start = 0;
            for (var i = 1; i <= run.Text.Length; i++)
            {
                if (i < run.Text.Length && !IsBreakBetween(run.Text[i - 1], run.Text[i])) continue;
                yield return (run with { Text = run.Text[start..i] }, run.Text[start] == ' ');
                start = i;
            }
        }
    }

    // Between a space and a word, after a hyphen inside a word, and around Japanese characters.
    private static bool IsBreakBetween(char before, char after) =>
        (before == ' ') != (after == ' ') || before == '-' && char.IsLetter(after) || (IsWide(before) || IsWide(after)) && !IsClosing(after);

    // Kana, CJK ideographs and full-width forms.
    private static bool IsWide(char c) => c is >= '\u3040' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    // Marks that never start a line.
    private static bool IsClosing(char c) => c is '。' or '、' or '！' or '？' or '」' or '』' or '）' or 'ー' or '!' or '?' or '.' or ',' or ':';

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
