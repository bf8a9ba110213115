/*
 * Turns one level's summed heat into an HTML figure: BoardPicture draws the start board, Draw lays
 * the shading and rings over it, and Caption adds the losses and open goals. The heat's counts
 * become shares of playouts or of losses, so levels played a different number of times compare.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Heat;
using Blocktide.LevelLab.Pictures;

namespace Blocktide.LevelLab.Report;

/// <summary>
/// A level's heat drawn over its start board: cells the players never cleared shaded red by how often, a ring on
/// cells where an obstacle was still standing when a playout lost, and the goals lost playouts left open.
/// </summary>
public static class HeatMap
{
    private const float Cell = 18;

    public static string Draw(SpriteBook sprites, LevelData level, LevelHeat heat)
    {
        string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        var board = new StringBuilder();
        var height = BoardPicture.Draw(board, sprites, level, 0, 0, Cell);
        for (var j = 0; j < heat.NeverCleared.Length && heat.Playouts > 0; j++)
        {
            // Cells are indexed column by column, each from the bottom up, while SVG's y grows
            // downwards. With a height of 9, j = 10 is column 1, second row from the bottom: x =
            // 18, y = 126.
            var (x, y) = (j / heat.Height * Cell, (heat.Height - 1 - j % heat.Height) * Cell);
            var never = heat.NeverCleared[j] / (float)heat.Playouts;
            // The 0.15 base keeps rare cases visible; a share of 0.5 gives an opacity of 0.5.
            if (never > 0)
                board.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(Cell)}\" height=\"{N(Cell)}\" fill=\"#e0201c\" fill-opacity=\"{N(0.15f + never * 0.7f)}\"/>");
            // A share of the losses alone, and 0 without any, which avoids dividing by zero.
            var survived = heat.Losses == 0 ? 0 : heat.ObstaclesLeft[j] / (float)heat.Losses;
            if (survived > 0)
                board.Append($"<circle cx=\"{N(x + Cell / 2)}\" cy=\"{N(y + Cell / 2)}\" r=\"{N(Cell * 0.4f)}\" fill=\"none\" stroke=\"#ffb000\" stroke-width=\"{N(1 + survived * 2.5f)}\"/>");
        }
        var width = heat.Width * Cell;
        return string.Create(CultureInfo.InvariantCulture,
                   $"<figure><svg width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"0 0 {N(width)} {N(height)}\">")
               + board + "</svg><figcaption>" + Caption(level, heat) + "</figcaption></figure>";
    }

    private static string Caption(LevelData level, LevelHeat heat)
    {
        var goals = heat.GoalsLeft.OrderByDescending(g => g.Value)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{Name(g.Key)} {g.Value * 100 / Math.Max(1, heat.Losses)}%"));
        var lost = heat.Losses == 0 ? "never lost" : "left open: " + string.Join(", ", goals);
        return WebUtility.HtmlEncode(string.Create(CultureInfo.InvariantCulture, $"{level.levelId}: {heat.Losses}/{heat.Playouts} lost; {lost}"));
    }

    /// <summary>
    /// A kind that does not parse as a BlockType is shown unchanged; one that parses but has no
    /// name is lower-cased.
    /// </summary>
    private static string Name(string kind) =>
        Enum.TryParse<BlockType>(kind, out var parsed) ? Introductions.NameOf(parsed) ?? kind.ToLowerInvariant() : kind;
}
