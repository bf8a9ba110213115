using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// The two lesson levels: a marked group of seven that makes a bomb and a marked group of nine that makes a colour
/// ball, each fenced by blocks of other colours so the group is exactly that size on every start.
/// </summary>
public static class Lessons
{
    public static DraftBoard Bomb(DraftBoard board)
    {
        (int, int)[] group = [(2, 1), (3, 1), (4, 1), (5, 1), (3, 2), (4, 2), (3, 3)];
        Mark(board, group, BlockType.Red);
        Families.Apply(board, "balloons", 1, "bottom");
        board.Goal(BlockType.Red, 36);
        return board;
    }

    public static DraftBoard ColorBall(DraftBoard board)
    {
        var group = new List<(int, int)>();
        for (var x = 3; x <= 5; x++)
            for (var y = 1; y <= 3; y++)
                group.Add((x, y));
        Mark(board, group, BlockType.Blue);
        Families.Apply(board, "crates", 1, "bottom");
        board.Goal(BlockType.Blue, 40);
        board.Goal(BlockType.Yellow, 30);
        return board;
    }

    // The group's cells in its colour, marked for the tutorial; every free neighbour in the two other colours.
    private static void Mark(DraftBoard board, IReadOnlyCollection<(int X, int Y)> group, BlockType colour)
    {
        foreach (var (x, y) in group)
        {
            board.Set(x, y, colour);
            board.Guide(x, y);
        }
        var others = BlockTypes.Colors.Take(3).Where(c => c != colour).ToArray();
        foreach (var (x, y) in group)
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (board.IsFree(x + dx, y + dy)) board.Set(x + dx, y + dy, others[(x + dx + y + dy) % 2]);
    }
}
