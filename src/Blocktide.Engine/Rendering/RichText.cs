using System.Text;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Splits text with colour tags (<c>&lt;color=yellow&gt;+5&lt;/color&gt;</c>, <c>&lt;color=#F92548&gt;</c>) into
/// runs of one colour. Tags nest. A tag's colour keeps the label's opacity, so fading a label fades its tagged
/// parts too. Anything that is not a well-formed colour tag is shown as written.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static IReadOnlyList<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var current = new StringBuilder();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpenTag(text, i, baseColor, out var tagColor, out var length))
                {
                    Flush();
                    colors.Push(color);
                    color = tagColor;
                    i += length;
                    continue;
                }
                if (colors.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush();
                    color = colors.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), color));
            current.Clear();
        }
    }

    private static bool TryOpenTag(string text, int at, Color baseColor, out Color color, out int length)
    {
        color = baseColor;
        length = 0;
        if (string.Compare(text, at, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var end = text.IndexOf('>', at + Open.Length);
        if (end < 0) return false;
        if (!NamedColors.TryParse(text[(at + Open.Length)..end], out var tag)) return false;
        color = tag with { A = tag.A * baseColor.A };
        length = end - at + 1;
        return true;
    }
}
