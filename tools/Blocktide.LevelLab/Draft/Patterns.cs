namespace Blocktide.LevelLab.Draft;

/// <summary>
/// Where a family lays its pieces on a board of any outline: each pattern orders the board's free cells, and a
/// family takes as many from the front as it needs. Ties are broken by the board's own random source, so two levels
/// with the same pattern still differ.
/// </summary>
public static class Patterns
{
    public static readonly string[] All = ["bottom", "top", "band", "edge", "diagonal", "checker", "columns", "clusters", "centre", "corners", "scatter"];

    /// <summary>The free cells in the pattern's order.</summary>
    public static List<(int X, int Y)> Cells(DraftBoard b, string pattern)
    {
        var free = new List<(int X, int Y)>();
        for (var x = 0; x < b.Width; x++)
            for (var y = 0; y < b.Height; y++)
                if (b.IsFree(x, y)) free.Add((x, y));
        var shift = b.Random.Next(0, 1000);
        var jitter = free.ToDictionary(c => c, _ => b.Random.NextDouble());
        double cx = (b.Width - 1) / 2.0, cy = (b.Height - 1) / 2.0;
        double Rank((int X, int Y) c) => pattern switch
        {
            "bottom" => c.Y,
            "top" => b.Height - 1 - c.Y + (c.Y == b.Height - 1 ? 3 : 0),
            "band" => Math.Abs(c.Y - cy),
            "edge" => Neighbours(b, c.X, c.Y) < 4 ? 0 : 10,
            "diagonal" => Math.Abs(((c.X - c.Y + shift) % b.Width + b.Width) % b.Width - b.Width / 2.0) * 0.5 + (c.Y > cy + 2 ? 5 : 0),
            "checker" => (c.X + c.Y) % 2 == 0 ? c.Y * 0.3 : 20 + c.Y,
            "columns" => ((c.X + shift) % 3 == 0 ? 0 : 20) + c.Y * 0.6,
            "clusters" => Math.Min(Dist(c, cx * 0.5, cy * 0.7), Dist(c, cx * 1.5, cy * 0.7)) + (shift % 2 == 0 ? 0 : Dist(c, cx, cy * 1.3) * 0.2),
            "centre" => Dist(c, cx, cy),
            "corners" => Math.Min(Math.Min(Dist(c, 0, 0), Dist(c, b.Width - 1, 0)), Math.Min(Dist(c, 0, b.Height - 1), Dist(c, b.Width - 1, b.Height - 1))),
            _ => 0,
        } * 10 + jitter[c] * (pattern == "scatter" ? 100 : 1);
        return [.. free.OrderBy(Rank)];
    }

    /// <summary>How many of the cell's four sides hold a cell of the board.</summary>
    public static int Neighbours(DraftBoard b, int x, int y) =>
        new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Count(d => Holds(b, x + d.Item1, y + d.Item2));

    /// <summary>How many cells of the board lie round the 2 x 2 square whose bottom-left is (x, y).</summary>
    public static int RingAround(DraftBoard b, int x, int y)
    {
        var count = 0;
        for (var dx = -1; dx <= 2; dx++)
            for (var dy = -1; dy <= 2; dy++)
                if ((dx is -1 or 2 || dy is -1 or 2) && Holds(b, x + dx, y + dy)) count++;
        return count;
    }

    /// <summary>No hole under the cell down to the bottom row, so a piece there can fall all the way.</summary>
    public static bool ClearBelow(DraftBoard b, int x, int y) => Enumerable.Range(0, y).All(below => Holds(b, x, below));

    private static bool Holds(DraftBoard b, int x, int y) => b.Inside(x, y) && b[x, y].blockType != Game.Board.BlockType.Air;

    private static double Dist((int X, int Y) c, double x, double y) => Math.Sqrt((c.X - x) * (c.X - x) + (c.Y - y) * (c.Y - y));
}
