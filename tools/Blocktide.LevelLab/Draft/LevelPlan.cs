using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// The design of the levels after the development ones, as a plan the drafts follow: two levels that teach the bomb
/// and the colour ball, a rest level, then waves of ten. Each wave brings four obstacle families on in turn: one
/// alone, then mixed, then three at once on a big board for the hard level, and a small calm board to rest after it.
/// </summary>
public static class LevelPlan
{
    public const int FirstDrafted = 18;
    public const int BombLesson = 18, ColorBallLesson = 19;
    private const int FirstWave = 21;

    private static readonly string[] Rotation = Families.All.Where(f => f != "colours").ToArray();

    public static DraftBoard Draft(int level, int seed)
    {
        var random = new Random(seed * 7919 + level);
        return level switch
        {
            BombLesson => Lessons.Bomb(random),
            ColorBallLesson => Lessons.ColorBall(random),
            < FirstWave => Mixed(level, random, 0, 9, ["balloons", "crates"], 1),
            _ => Wave(level, random),
        };
    }

    private static DraftBoard Wave(int level, Random random)
    {
        var wave = (level - FirstWave) / 10;
        var place = (level - FirstWave) % 10;
        var start = wave * 5 % Rotation.Length;
        string F(int k) => Rotation[(start + k) % Rotation.Length];
        var heavier = wave >= 8 ? 1 : 0;
        var (families, strength) = place switch
        {
            0 => (new[] { F(0) }, 1),
            1 => ([F(1)], 2),
            2 => ([F(0), F(1)], 1),
            3 => ([F(2)], 1),
            4 => ([F(2), "colours"], 2),
            5 => ([F(1), F(2)], 2),
            6 => ([F(3)], 2),
            7 => ([F(3), F(0)], 2),
            8 => ([F(1), F(2), F(3)], 2),
            _ => ([F(4)], 1),
        };
        return Mixed(level, random, wave, place, families, Math.Min(3, strength + heavier));
    }

    private static DraftBoard Mixed(int level, Random random, int wave, int place, string[] families, int strength)
    {
        var hard = place == 8;
        var rest = place == 9;
        var width = hard ? 9 + wave % 2 : rest ? 7 + wave % 2 : 7 + (place + wave) % 3;
        var height = hard ? 10 + wave % 2 : rest ? 8 : 8 + (place * 3 + wave) % 3;
        var fivePalette = families.Any(f => f is "fans" or "purple jelly") || hard && level > 80;
        // Fans light a blade per colour, so their boards keep the top-right cell that asks for all five.
        var shapes = fivePalette ? BoardShapes.KeepTopRight : BoardShapes.Names;
        var shape = hard ? shapes[wave % 2 == 0 ? 0 : 1] : shapes[(level * 3 + wave) % shapes.Length];
        var wanted = fivePalette ? 5 : level > 20 ? 4 : 3;

        var probe = new DraftBoard(width, height, 3, random);
        BoardShapes.Cut(probe, shape);
        var topRightOpen = probe[width - 1, height - 1].blockType != BlockType.Air;
        var colours = topRightOpen ? wanted : level <= 50 ? 3 : 4;

        var board = new DraftBoard(width, height, colours, random);
        BoardShapes.Cut(board, shape);
        // The top cell of the right-most column sets the refill palette: green asks for four colours, purple five.
        if (topRightOpen && colours > 3) board.Set(width - 1, height - 1, colours == 5 ? BlockType.Purple : BlockType.Green);
        foreach (var family in families) Families.Apply(board, family, strength);
        if (families.Any(Families.NeedsBlasts)) Families.Helpers(board, 2 + strength);
        // Light obstacle goals get a colour goal beside them, so a level asks for a real number of moves.
        if (board.Goals.Sum(g => g.Count) < width * height / 4 && !families.Contains("colours")) Families.Apply(board, "colours", strength);
        return board;
    }
}
