/*
 * Draws daily counts as one self-contained SVG string, with a group of bars for each day and a
 * legend above. Svg indexes the counts by day and type, scales them to the largest one, then walks
 * the days from oldest to today. The Series table drives the legend, the lookup and the bar order
 * alike, so a new entry there reaches all three.
 */
using System.Globalization;
using System.Text;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Storage;
using static Blocktide.Host.Server.Pages.Html;

namespace Blocktide.Host.Server.Pages;

/// <summary>Ads shown, ads completed and redeems a day, as grouped bars in an SVG picture.</summary>
internal static class DailyChart
{
    /// <summary>
    /// Sizes are in SVG units. With a right margin of 10 the plot is 760 - 44 - 10 = 706 wide and
    /// 260 - 30 - 34 = 196 high.
    /// </summary>
    private const int Width = 760;
    private const int Height = 260;
    private const int Left = 44;
    private const int Bottom = 34;
    private const int Top = 30;

    private static readonly (string Type, string Label, string Colour)[] Series =
    [
        (OperationTypes.AdShown, "Ads shown", "#4e79a7"),
        (OperationTypes.AdCompleted, "Ads completed", "#59a14f"),
        (OperationTypes.Redeem, "Redeems", "#e15759"),
    ];

    /// <summary>
    /// The last day drawn is today, and days must be positive.
    /// </summary>
    public static string Svg(IReadOnlyList<DailyCount> counts, DateTime today, int days)
    {
        // For 14 days, d = 0 gives today minus 13 and d = 13 gives today. The text must equal
        // DailyCount.Day exactly, since it is a lookup key.
        var dayNames = Enumerable.Range(0, days).Select(d => today.AddDays(d - days + 1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).ToList();
        // A repeated pair of day and type throws here, so counts must hold one row for each pair.
        var lookup = counts.ToDictionary(c => (c.Day, c.Type), c => c.Count);
        // Never below 1, so the division below is defined when there is nothing to show.
        var max = Math.Max(1, counts.Count == 0 ? 1 : counts.Max(c => c.Count));
        var plotWidth = Width - Left - 10;
        var plotHeight = Height - Top - Bottom;
        var slot = plotWidth / (double)days;
        // One bar's width per day stays free as a gap: 14 days give slots of about 50.4 and bars
        // of about 12.6.
        var bar = slot / (Series.Length + 1);

        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""<svg id="daily-chart" xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}" role="img" aria-label="Ads and redeems per day">""");
        for (var s = 0; s < Series.Length; s++)
            svg.Append(CultureInfo.InvariantCulture, $"""<rect x="{Left + s * 150}" y="6" width="12" height="12" fill="{Series[s].Colour}"/><text x="{Left + s * 150 + 18}" y="16" font-size="12">{E(Series[s].Label)}</text>""");
        svg.Append(CultureInfo.InvariantCulture, $"""<line x1="{Left}" y1="{Top + plotHeight}" x2="{Width - 10}" y2="{Top + plotHeight}" stroke="#888"/>""");
        svg.Append(CultureInfo.InvariantCulture, $"""<text x="{Left - 6}" y="{Top + 4}" font-size="11" text-anchor="end">{max}</text><text x="{Left - 6}" y="{Top + plotHeight}" font-size="11" text-anchor="end">0</text>""");
        for (var d = 0; d < days; d++)
        {
            var x0 = Left + d * slot + bar / 2;
            for (var s = 0; s < Series.Length; s++)
            {
                var value = lookup.GetValueOrDefault((dayNames[d], Series[s].Type));
                // A count of 3 with a maximum of 12 is 196 * 3 / 12 = 49 high. SVG's y grows
                // downwards, so the bar starts at 226 - 49 = 177.
                var h = plotHeight * value / (double)max;
                svg.Append(CultureInfo.InvariantCulture,
                    $"""<rect class="bar" data-day="{dayNames[d]}" data-series="{Series[s].Type}" data-value="{value}" x="{x0 + s * bar:0.#}" y="{Top + plotHeight - h:0.#}" width="{bar - 1:0.#}" height="{h:0.#}" fill="{Series[s].Colour}"><title>{E(Series[s].Label)} {dayNames[d]}: {value}</title></rect>""");
            }
            // Every second day is labelled, counted back from today so that today has its label.
            if ((days - 1 - d) % 2 == 0)
                svg.Append(CultureInfo.InvariantCulture, $"""<text x="{x0 + slot / 2 - bar / 2:0.#}" y="{Height - 14}" font-size="11" text-anchor="middle">{dayNames[d][5..]}</text>""");
        }
        svg.Append("</svg>");
        return svg.ToString();
    }
}
