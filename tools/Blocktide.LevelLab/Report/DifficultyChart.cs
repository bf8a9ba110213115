/*
 * Builds one inline SVG of fixed size by appending to a single StringBuilder from back to front:
 * band shading and grid, then the lines, the red rings and the legend. Draw defines the scales as
 * local functions and hands them to Line, which turns one value per level into a polyline. Values
 * are looked up in the PlayResults by level and player, and a missing result leaves no mark.
 */
using System.Globalization;
using System.Text;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Report;

/// <summary>
/// The difficulty chart as inline SVG: every player's win rate over the levels, the greedy player's moves left
/// on a second scale, the hard band shaded and the levels outside their band ringed in red.
/// </summary>
public static class DifficultyChart
{
    private const float Width = 1400, Height = 440, Left = 50, Right = 50, Top = 40, Bottom = 40;
    /// <summary>
    /// Moves left that reach the top of the chart: the right axis reads 30 where the left reads 100
    /// %.
    /// </summary>
    private const float MovesScale = 30;

    public static string Draw(PlayResults results, IReadOnlyList<int> levels)
    {
        // At least 2, so X does not divide by zero when the list is empty or holds only level 1.
        var last = Math.Max(levels.DefaultIfEmpty(1).Max(), 2);
        float X(double level) => Left + (float)((level - 1) / (last - 1)) * (Width - Left - Right);
        // SVG's y grows downwards, so the rate is turned over: 1 lands at 40, 0.5 at 220 and 0 at
        // 400.
        float Y(double rate) => Top + (float)(1 - rate) * (Height - Top - Bottom);
        // Invariant, because a decimal comma would break the SVG's numbers.
        string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        var svg = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(Width)}\" height=\"{N(Height)}\" font-family=\"sans-serif\" font-size=\"11\">");
        svg.Append($"<rect x=\"{N(Left)}\" y=\"{N(Y(0.40))}\" width=\"{N(Width - Left - Right)}\" height=\"{N(Y(0.15) - Y(0.40))}\" fill=\"#fbe3e3\"/>");
        svg.Append($"<text x=\"{N(Left + 4)}\" y=\"{N(Y(0.15) - 4)}\" fill=\"#b05050\">hard band 15-40 %</text>");
        for (var r = 0; r <= 10; r += 2)
        {
            var y = Y(r / 10.0);
            svg.Append($"<line x1=\"{N(Left)}\" x2=\"{N(Width - Right)}\" y1=\"{N(y)}\" y2=\"{N(y)}\" stroke=\"#ddd\"/>");
            svg.Append($"<text x=\"{N(Left - 6)}\" y=\"{N(y + 4)}\" text-anchor=\"end\">{r * 10} %</text>");
            svg.Append($"<text x=\"{N(Width - Right + 6)}\" y=\"{N(y + 4)}\">{N(r / 10f * MovesScale)}</text>");
        }
        for (var l = 10; l <= last; l += 10)
            svg.Append($"<text x=\"{N(X(l))}\" y=\"{N(Height - Bottom + 16)}\" text-anchor=\"middle\">{l}</text>");
        svg.Append($"<text x=\"{N(Width / 2)}\" y=\"{N(Height - 6)}\" text-anchor=\"middle\">level</text>");
        // Later lines cover earlier ones, so the greedy win rate is drawn last. Moves left are
        // divided down to the rates' scale: 15 becomes 0.5.
        Line(svg, levels, l => results.Of(l, Players.Greedy)?.MovesLeft / MovesScale, X, Y, "#7cc47c", 1.2f);
        Line(svg, levels, l => results.Of(l, Players.Random)?.WinRate, X, Y, "#e8912d", 1.5f);
        Line(svg, levels, l => results.Of(l, Players.BiggestGroup)?.WinRate, X, Y, "#b07cc4", 1.2f);
        Line(svg, levels, l => results.Of(l, Players.GoalFirst)?.WinRate, X, Y, "#2fa8b3", 1.8f);
        Line(svg, levels, l => results.Of(l, Players.Greedy)?.WinRate, X, Y, "#2f5fb3", 2.2f);
        foreach (var level in levels)
            foreach (var player in Players.Heuristic)
                if (results.Of(level, player) is { } h && !DifficultyCurve.Of(level).Holds(h.WinRate))
                    svg.Append($"<circle cx=\"{N(X(level))}\" cy=\"{N(Y(h.WinRate))}\" r=\"5\" fill=\"none\" stroke=\"#d01010\" stroke-width=\"2\"><title>level {level}, {player}</title></circle>");
        Legend(svg, Left + 10, Top - 18);
        return svg.Append("</svg>").ToString();
    }

    /// <summary>
    /// Levels without a value are dropped, and the line runs straight across the gap. Points are
    /// joined in list order, so the levels must come in ascending order. Values above 1 are held at
    /// the top edge: 36 moves left give 1.2, drawn as 1.
    /// </summary>
    private static void Line(StringBuilder svg, IReadOnlyList<int> levels, Func<int, double?> value,
        Func<double, float> x, Func<double, float> y, string colour, float width)
    {
        var points = levels.Where(l => value(l).HasValue)
            .Select(l => string.Create(CultureInfo.InvariantCulture, $"{x(l):0.#},{y(Math.Min(1, value(l)!.Value)):0.#}"));
        svg.Append(string.Create(CultureInfo.InvariantCulture,
            $"<polyline fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width}\" points=\"{string.Join(' ', points)}\"/>"));
    }

    /// <summary>
    /// The colours repeat those in Draw, so change both together.
    /// </summary>
    private static void Legend(StringBuilder svg, float left, float top)
    {
        (string Colour, string Text)[] entries =
            [("#2f5fb3", "greedy"), ("#2fa8b3", "goal-first"), ("#b07cc4", "biggest group"), ("#e8912d", "random"),
             ("#7cc47c", "greedy moves left (right scale)"), ("#d01010", "outside its band")];
        var x = left;
        // The step uses the entry just drawn, so x must advance before i.
        for (var i = 0; i < entries.Length; x += 34 + entries[i].Text.Length * 6, i++)
        {
            svg.Append(string.Create(CultureInfo.InvariantCulture, $"<rect x=\"{x}\" y=\"{top - 8}\" width=\"14\" height=\"4\" fill=\"{entries[i].Colour}\"/>"));
            svg.Append(string.Create(CultureInfo.InvariantCulture, $"<text x=\"{x + 20}\" y=\"{top - 2}\">{entries[i].Text}</text>"));
        }
    }
}
