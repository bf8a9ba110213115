/*
 * Turns saved play results into report.html in the output folder, without playing anything itself.
 * Run loads the results, sets up the level catalogue, works out the lists of notable levels, and
 * then appends the page from top to bottom: chart, lists, table and heat maps. The small helpers
 * format cells and lists, while DifficultyChart and HeatMap supply the pictures. Results are
 * looked up by level number and player, and a player may have none for a level.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Heat;
using Blocktide.LevelLab.Pictures;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Report;

/// <summary>
/// One self-contained HTML page from the last play: the difficulty chart, the levels outside their band or on
/// which the players disagree, a table of every level with its band, each player's results, their spread and what
/// the level introduces, and each level's heat map.
/// </summary>
public static class ReportVerb
{
    /// <summary>
    /// Returns 1 without writing a page when there are no saved results, and 0 once the report is
    /// written.
    /// </summary>
    public static int Run(LabOptions options)
    {
        if (!File.Exists(PlayResults.PathIn(options.Out)))
        {
            Console.Error.WriteLine($"no results in {options.Out}: run play first");
            return 1;
        }
        var results = PlayResults.Load(options.Out);
        // Called for its side effect, not its count: it resets the world on these assets and
        // initialises CLevelManager, which the GetLevelData and levelCount reads below rely on.
        Playouts.LevelCount(options.Assets);
        var levels = results.Levels.Select(l => l.Level).Distinct().Order().ToList();
        // Level n sits at index n - 1. A played level without a record is dropped here, so it has
        // no table row or heat map but still counts in the chart and the lists.
        var records = levels.Select(n => CLevelManager.Instance.GetLevelData(n - 1)).OfType<LevelData>().ToList();
        // Taken over the whole catalogue rather than the played levels, so what a level is said to
        // introduce does not depend on which levels were played.
        var introduced = Introductions.Of(Enumerable.Range(1, CLevelManager.Instance.levelCount)
            .Select(n => CLevelManager.Instance.GetLevelData(n - 1)).OfType<LevelData>());
        // One heuristic player outside the band is enough to list the level; a player without
        // results is passed over.
        var outside = levels.Where(l => Players.Heuristic.Any(p => results.Of(l, p) is { } h && !DifficultyCurve.Of(l).Holds(h.WinRate))).ToList();
        // A level that random play did not try gives null here, which compares as false and keeps
        // it off the list.
        var alwaysRandom = levels.Where(l => l > DifficultyCurve.RandomMayAlwaysWinUpTo && results.Of(l, Players.Random)?.WinRate >= 1).ToList();
        // The spread is null for a level with no win rates, hence the null checks wherever it is
        // read.
        var spreads = levels.ToDictionary(l => l, l => PlayerSpread.Of(results, l));
        var disagree = levels.Where(l => spreads[l]?.Disagree == true).ToList();
        // Only players with results get a column. The table's header and rows both walk this list,
        // which keeps their columns in step.
        var players = Players.All.Where(p => results.Levels.Any(l => l.Policy == p)).ToList();

        var html = new StringBuilder();
        // The rules for out, split and t style the table built further down: a row outside its
        // band, a spread on which the players disagree, and left-aligned text.
        html.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Blocktide levels</title><style>")
            .Append("body{font-family:sans-serif;margin:24px;color:#222}table{border-collapse:collapse;font-size:12px}")
            .Append("td,th{border:1px solid #ccc;padding:2px 6px;text-align:right}td.t{text-align:left}tr.out{background:#fde0e0}")
            .Append("td.split{background:#fff0b8}figure{display:inline-block;margin:6px;font-size:11px;vertical-align:top}")
            .Append("</style></head><body>");
        // The playout count is the largest of any level and player, so after an uneven play some
        // summaries rest on fewer.
        html.Append(CultureInfo.InvariantCulture, $"<h1>Blocktide levels: {levels.Count} levels, {results.Levels.Max(l => l.Runs)} playouts a level and policy</h1>");
        html.Append(CultureInfo.InvariantCulture,
            $"<p>Played in {results.Seconds:0} s on {results.Workers} workers, {results.MovesPerSecondPerCore:0} headless moves per second per core.</p>");
        html.Append(DifficultyChart.Draw(results, levels));
        html.Append("<h2>Outside their band</h2><p>A heuristic player (").Append(string.Join(", ", Players.Heuristic)).Append(") outside the band: ")
            .Append(outside.Count == 0 ? "none." : string.Join(", ", outside.Select(l =>
                string.Create(CultureInfo.InvariantCulture, $"{l} ({DifficultyCurve.Of(l).Name}, {Rates(results, l, Players.Heuristic)})"))))
            .Append("</p><p>The heuristic players disagree (one in the band and one outside, or more than ")
            .Append(string.Create(CultureInfo.InvariantCulture, $"{PlayerSpread.FarApart:0%}")).Append(" apart): ")
            .Append(disagree.Count == 0 ? "none." : string.Join(", ", disagree.Select(l =>
                string.Create(CultureInfo.InvariantCulture, $"{l} ({Rates(results, l, Players.Heuristic)})"))))
            .Append("</p><p>Won by random play every time after level ").Append(DifficultyCurve.RandomMayAlwaysWinUpTo).Append(": ")
            .Append(alwaysRandom.Count == 0 ? "none." : string.Join(", ", alwaysRandom)).Append("</p>");
        // Both lists hold up to eight levels that the greedy player has results for. The slowest
        // are ranked by moves a playout; the seconds are only shown beside them.
        html.Append("<h2>Hardest and slowest</h2><p>Hardest for the greedy player: ")
            .Append(string.Join(", ", levels.Where(l => results.Of(l, Players.Greedy) != null).OrderBy(l => results.Of(l, Players.Greedy)!.WinRate).Take(8)
                .Select(l => string.Create(CultureInfo.InvariantCulture, $"{l} ({results.Of(l, Players.Greedy)!.WinRate:0%})"))))
            .Append(".</p><p>Slowest to play (greedy, moves and seconds a playout): ")
            .Append(string.Join(", ", levels.Where(l => results.Of(l, Players.Greedy) != null).OrderByDescending(l => results.Of(l, Players.Greedy)!.MovesPerPlayout).Take(8)
                .Select(l => string.Create(CultureInfo.InvariantCulture, $"{l} ({results.Of(l, Players.Greedy)!.MovesPerPlayout:0.0} moves, {results.Of(l, Players.Greedy)!.SecondsPerPlayout:0.00} s)"))))
            .Append(".</p>");
        // The headings must keep the order of the cells appended for each row below, with the
        // players' columns in the middle.
        html.Append("<h2>Levels</h2><table><tr><th>level</th><th>size</th><th>moves</th><th class=t>goals</th><th>band</th><th>aim</th>")
            .Append(string.Concat(players.Select(p => $"<th>{p}</th>")))
            .Append("<th>spread</th><th>greedy moves left</th><th>greedy best 10 %</th><th class=t>introduces</th></tr>");
        foreach (var level in records)
        {
            // Lookups from here on go by the record's own levelId, so it has to match the level
            // number the results were saved under.
            var band = DifficultyCurve.Of(level.levelId);
            var greedy = results.Of(level.levelId, Players.Greedy);
            var spread = spreads.GetValueOrDefault(level.levelId);
            var row = outside.Contains(level.levelId) ? " class=out" : "";
            // A missing greedy result or spread prints as an empty cell, since a null formats to
            // nothing. The best-tenth format always shows a sign: 2.34 becomes +2.3 and -1.5 stays
            // -1.5.
            html.Append(CultureInfo.InvariantCulture,
                $"<tr{row}><td>{level.levelId}</td><td>{level.levelSize}</td><td>{level.moveTimes}</td><td class=t>{Goals(level)}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td>{band.Name}</td><td>{band.Target:0%}</td>")
                .Append(string.Concat(players.Select(p => $"<td>{Rate(results.Of(level.levelId, p))}</td>")))
                .Append(CultureInfo.InvariantCulture, $"<td{(spread?.Disagree == true ? " class=split" : "")}>{spread?.Width:0%}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td>{greedy?.MovesLeft:0.0}</td><td>{greedy?.BestTenth:+0.0;-0.0}</td>")
                .Append(CultureInfo.InvariantCulture, $"<td class=t>{WebUtility.HtmlEncode(string.Join(", ", introduced.GetValueOrDefault(level.levelId) ?? []))}</td></tr>");
        }
        html.Append("</table>");
        html.Append(HeatMaps(options.Assets, results, records));
        html.Append("</body></html>");
        var path = Path.Combine(options.Out, "report.html");
        // Replaces any earlier report in the folder. The text is written as UTF-8, matching the
        // charset the page declares.
        File.WriteAllText(path, html.ToString());
        Console.WriteLine($"report: {path}; {outside.Count} levels outside their band, {alwaysRandom.Count} always won by random play");
        return 0;
    }

    // Every level's heat over its start board, summed over the heuristic players; the sprites' pictures are defined
    // once for the whole page.
    private static string HeatMaps(string assets, PlayResults results, IReadOnlyList<LevelData> records)
    {
        // One book is shared by the boards, so they can use the same picture definitions.
        var sprites = new SpriteBook(assets);
        var maps = new StringBuilder();
        foreach (var level in records)
        {
            // Players without results or with no recorded playouts are left out, and a level with
            // neither heuristic player's heat gets no figure.
            var heats = Players.Heuristic.Select(p => results.Of(level.levelId, p)?.Heat).OfType<LevelHeat>().Where(h => h.Playouts > 0).ToList();
            if (heats.Count > 0) maps.Append(HeatMap.Draw(sprites, level, LevelHeat.Sum(heats)));
        }
        // The definitions are asked for after the boards are drawn but placed ahead of them in the
        // page, in an SVG of zero size that takes up no room.
        return "<h2>Where players get stuck</h2><p>Red: cells the heuristic players never cleared, the deeper the more often. "
               + "Orange ring: an obstacle still there when a playout lost, the thicker the more often. Under each board: the goals lost playouts left open.</p>"
               + "<svg width=\"0\" height=\"0\" style=\"position:absolute\">" + sprites.Definitions() + "</svg>" + maps;
    }

    /// <summary>
    /// Gives text such as "greedy 35%, goal-first 52%"; a player without results keeps the name
    /// with no figure after it.
    /// </summary>
    private static string Rates(PlayResults results, int level, IEnumerable<string> players) =>
        string.Join(", ", players.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p} {results.Of(level, p)?.WinRate:0%}")));

    /// <summary>
    /// Empty for a player who did not play the level, so that it is not mistaken for a win rate of
    /// 0%.
    /// </summary>
    private static string Rate(LevelSummary? summary) =>
        summary == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{summary.WinRate:0%}");

    /// <summary>
    /// Lists each goal as its count and name, falling back to the lower-cased kind when
    /// Introductions has no name for it. The joined text is encoded here, so the caller puts it
    /// into the cell as it is.
    /// </summary>
    private static string Goals(LevelData level)
    {
        LevelGrammar.TryParseTarget(level.target, out var goals, out _);
        return WebUtility.HtmlEncode(string.Join(", ", goals.Select(g => $"{g.Count} {Introductions.NameOf(g.Kind) ?? g.Kind.ToString().ToLowerInvariant()}")));
    }
}
