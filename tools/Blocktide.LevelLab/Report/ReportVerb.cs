/*
 * Turns the saved results of a play into report.html in the output folder and prints a short
 * summary. Run loads the results, picks out the levels that miss their band or that random play
 * wins every time, and then appends the page from top to bottom: chart, outliers, extremes and the
 * table. The levels shown are those in the results, while introductions are worked out over the
 * full catalogue. Rate and Goals format single table cells.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Report;

/// <summary>
/// One self-contained HTML page from the last play: the difficulty chart, the levels outside their band, and a
/// table of every level with its band, its results and what it introduces.
/// </summary>
public static class ReportVerb
{
    public static int Run(LabOptions options)
    {
        if (!File.Exists(PlayResults.PathIn(options.Out)))
        {
            Console.Error.WriteLine($"no results in {options.Out}: run play first");
            return 1;
        }
        var results = PlayResults.Load(options.Out);
        // The count is dropped and the call made for its effect; keep it ahead of the
        // CLevelManager reads below.
        Playouts.LevelCount(options.Assets);
        // A level played by both policies has a summary for each, hence Distinct.
        var levels = results.Levels.Select(l => l.Level).Distinct().Order().ToList();
        // GetLevelData takes a zero-based index, so level 1 is asked for as 0. OfType drops nulls,
        // so a level that does not load gets no table row.
        var records = levels.Select(n => CLevelManager.Instance.GetLevelData(n - 1)).OfType<LevelData>().ToList();
        // Uses the whole catalogue, not just the played levels: if only 30 to 40 were played, a
        // piece first met in level 5 would otherwise show as new in 30.
        var introduced = Introductions.Of(Enumerable.Range(1, CLevelManager.Instance.levelCount)
            .Select(n => CLevelManager.Instance.GetLevelData(n - 1)).OfType<LevelData>());
        // A level without a greedy result is not counted as outside.
        var outside = levels.Where(l => results.Of(l, "greedy") is { } g && !DifficultyCurve.Of(l).Holds(g.WinRate)).ToList();
        // Comparing a missing win rate with 1 gives false, which leaves out levels that random
        // play did not try.
        var alwaysRandom = levels.Where(l => l > DifficultyCurve.RandomMayAlwaysWinUpTo && results.Of(l, "random")?.WinRate >= 1).ToList();

        var html = new StringBuilder();
        html.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Blocktide levels</title><style>")
            .Append("body{font-family:sans-serif;margin:24px;color:#222}table{border-collapse:collapse;font-size:12px}")
            .Append("td,th{border:1px solid #ccc;padding:2px 6px;text-align:right}td.t{text-align:left}tr.out{background:#fde0e0}")
            .Append("</style></head><body>");
        html.Append(CultureInfo.InvariantCulture, $"<h1>Blocktide levels: {levels.Count} levels, {results.Levels.Max(l => l.Runs)} playouts a level and policy</h1>");
        html.Append(CultureInfo.InvariantCulture,
            $"<p>Played in {results.Seconds:0} s on {results.Workers} workers, {results.MovesPerSecondPerCore:0} headless moves per second per core.</p>");
        html.Append(DifficultyChart.Draw(results, levels));
        // The outside list holds only levels with a greedy result, so the lookup cannot be null
        // here.
        html.Append("<h2>Outside their band</h2><p>")
            .Append(outside.Count == 0 ? "None." : string.Join(", ", outside.Select(l =>
                string.Create(CultureInfo.InvariantCulture, $"{l} ({DifficultyCurve.Of(l).Name}, greedy {results.Of(l, "greedy")!.WinRate:0%})"))))
            .Append("</p><p>Won by random play every time after level ").Append(DifficultyCurve.RandomMayAlwaysWinUpTo).Append(": ")
            .Append(alwaysRandom.Count == 0 ? "none." : string.Join(", ", alwaysRandom)).Append("</p>");
        // Levels without a greedy result are filtered out before sorting. The sort is stable, so
        // equal win rates stay in level order.
        html.Append("<h2>Hardest and slowest</h2><p>Hardest for the greedy player: ")
            .Append(string.Join(", ", levels.Where(l => results.Of(l, "greedy") != null).OrderBy(l => results.Of(l, "greedy")!.WinRate).Take(8)
                .Select(l => string.Create(CultureInfo.InvariantCulture, $"{l} ({results.Of(l, "greedy")!.WinRate:0%})"))))
            .Append(".</p><p>Slowest to play (greedy, moves and seconds a playout): ")
            .Append(string.Join(", ", levels.Where(l => results.Of(l, "greedy") != null).OrderByDescending(l => results.Of(l, "greedy")!.MovesPerPlayout).Take(8)
                .Select(l => string.Create(CultureInfo.InvariantCulture, $"{l} ({results.Of(l, "greedy")!.MovesPerPlayout:0.0} moves, {results.Of(l, "greedy")!.SecondsPerPlayout:0.00} s)"))))
            .Append(".</p>");
        html.Append("<h2>Levels</h2><table><tr><th>level</th><th>size</th><th>moves</th><th class=t>goals</th><th>band</th><th>aim</th>")
            .Append("<th>greedy</th><th>moves left</th><th>best 10 %</th><th>random</th><th class=t>introduces</th></tr>");
        foreach (var level in records)
        {
            // Results, band and introductions are looked up by levelId, so this relies on a
            // record's levelId being its number in the catalogue.
            var band = DifficultyCurve.Of(level.levelId);
            var greedy = results.Of(level.levelId, "greedy");
            var random = results.Of(level.levelId, "random");
            var row = outside.Contains(level.levelId) ? " class=out" : "";
            // A missing summary leaves its cells empty. BestTenth carries a sign: 1.5 shows as
            // +1.5, -2 as -2.0.
            html.Append(CultureInfo.InvariantCulture,
                $"<tr{row}><td>{level.levelId}</td><td>{level.levelSize}</td><td>{level.moveTimes}</td><td class=t>{Goals(level)}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td>{band.Name}</td><td>{band.Target:0%}</td><td>{Rate(greedy)}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td>{greedy?.MovesLeft:0.0}</td><td>{greedy?.BestTenth:+0.0;-0.0}</td><td>{Rate(random)}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td class=t>{WebUtility.HtmlEncode(string.Join(", ", introduced.GetValueOrDefault(level.levelId) ?? []))}</td></tr>");
        }
        html.Append("</table></body></html>");
        var path = Path.Combine(options.Out, "report.html");
        File.WriteAllText(path, html.ToString());
        Console.WriteLine($"report: {path}; {outside.Count} levels outside their band, {alwaysRandom.Count} always won by random play");
        return 0;
    }

    /// <summary>
    /// Empty when the policy was not played, which keeps that apart from a real 0%.
    /// </summary>
    private static string Rate(LevelSummary? summary) =>
        summary == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{summary.WinRate:0%}");

    /// <summary>
    /// A kind for which NameOf gives null falls back to its enum name in lower case, so 20 of
    /// Random3 reads "20 random3". The text is encoded because it goes straight into the markup.
    /// </summary>
    private static string Goals(LevelData level)
    {
        LevelGrammar.TryParseTarget(level.target, out var goals, out _);
        return WebUtility.HtmlEncode(string.Join(", ", goals.Select(g => $"{g.Count} {Introductions.NameOf(g.Kind) ?? g.Kind.ToString().ToLowerInvariant()}")));
    }
}
