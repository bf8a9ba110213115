using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// Designed openings for the set-piece levels: fixed colours laid on free cells so the first moves are planned, a
/// line of five for a rocket, a cross of seven for a bomb, a square of nine for a colour ball, or bands of colour
/// across the lower board.
/// </summary>
public static class Openings
{
    public static readonly string[] All = ["rocket line", "bomb cross", "ball square", "colour bands"];

    public static void Lay(DraftBoard b, string opening)
    {
        var colour = BlockTypes.Colors[b.Random.Next(0, b.Colours)];
        switch (opening)
        {
            case "rocket line": Shape(b, colour, [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0)]); break;
            case "bomb cross": Shape(b, colour, [(1, 0), (0, 1), (1, 1), (2, 1), (1, 2), (0, 2), (2, 2)]); break;
            case "ball square": Shape(b, colour, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2), (1, 2), (2, 2)]); break;
            default: Bands(b); break;
        }
    }

    // The shape at the lowest place on the board where every cell of it is free, fenced by other colours.
    private static void Shape(DraftBoard b, BlockType colour, (int X, int Y)[] shape)
    {
        var places = new List<(int X, int Y)>();
        for (var y = 0; y < b.Height; y++)
            for (var x = 0; x < b.Width; x++)
                if (shape.All(c => b.IsFree(x + c.X, y + c.Y))) places.Add((x, y));
        if (places.Count == 0) return;
        var lowest = places.Min(p => p.Y);
        var row = places.Where(p => p.Y == lowest).ToList();
        var (ax, ay) = row[b.Random.Next(0, row.Count)];
        var cells = shape.Select(c => (X: ax + c.X, Y: ay + c.Y)).ToList();
        foreach (var (x, y) in cells) b.Set(x, y, colour);
        var others = BlockTypes.Colors.Take(b.Colours).Where(c => c != colour).ToArray();
        foreach (var (x, y) in cells)
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (b.IsFree(x + dx, y + dy)) b.Set(x + dx, y + dy, others[(x + dx + 2 * (y + dy)) % others.Length]);
    }

    // Two rows of alternating pairs of colours, so the opening moves are short but planned.
    private static void Bands(DraftBoard b)
    {
        for (var y = 1; y <= 2 && y < b.Height; y++)
            for (var x = 0; x < b.Width; x++)
                if (b.IsFree(x, y)) b.Set(x, y, BlockTypes.Colors[(x / 2 + y) % b.Colours]);
    }
}
