/*
 * Turns the level statistics into a Markdown table as one string, using the invariant culture so
 * decimals have a point whatever the machine's language.
 */
using System.Globalization;
using System.Text;

namespace Blocktide.Bot;

/// <summary>The bot's summary: one row a level.</summary>
public static class ResultTable
{
    public static string Format(IEnumerable<LevelStats> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("| level | runs | wins | win rate | avg moves |");
        text.AppendLine("|------:|-----:|-----:|---------:|----------:|");
        // WinRate is a fraction, so 0.5 is multiplied by 100 to show 50.0%.
        foreach (var level in levels)
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0,5} | {1,4} | {2,4} | {3,7:0.0}% | {4,9:0.0} |",
                level.LevelId, level.Runs, level.Wins, level.WinRate * 100, level.AverageMoves));
        return text.ToString();
    }
}
