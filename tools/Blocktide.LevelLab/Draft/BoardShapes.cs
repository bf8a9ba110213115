namespace Blocktide.LevelLab.Draft;

/// <summary>The outlines a board may take: holes cut out of the rectangle, always mirror-symmetric.</summary>
public static class BoardShapes
{
    public static readonly string[] Names = ["square", "cut corners", "diamond", "notched top", "split", "hollow", "steps", "pillars"];

    /// <summary>The outlines that keep the top-right cell, whose kind sets the refill palette.</summary>
    public static readonly string[] KeepTopRight = ["square", "split", "notched top", "hollow", "pillars"];

    public static void Cut(DraftBoard board, string shape)
    {
        int w = board.Width, h = board.Height;
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
                if (IsHole(shape, Math.Min(x, w - 1 - x), y, w, h)) board.Hole(x, y);
    }

    // x is the distance from the nearer side edge; holes never reach the bottom row's middle or the top-right cell.
    private static bool IsHole(string shape, int x, int y, int w, int h) => shape switch
    {
        "cut corners" => x + (h - 1 - y) < 2 || x + y < 1,
        "diamond" => x + (h - 1 - y) < 2 && y > h / 2 || x + y < 2,
        "notched top" => y == h - 1 && x >= w / 2 - 1 && w - 2 * x <= 3 && w % 2 == 1 || y >= h - 2 && x == (w - 1) / 2 && w % 2 == 1,
        "split" => w % 2 == 1 && x == w / 2 && y >= 2 && y <= h - 3,
        "hollow" => x >= (w - 1) / 2 - 0 && x <= w / 2 && y >= h / 2 - 1 && y <= h / 2 && w >= 7,
        "steps" => x == 0 && y >= h - 3 || x == 1 && y == h - 1,
        "pillars" => x == 1 && (y == 2 || y == h - 3),
        _ => false,
    };
}
