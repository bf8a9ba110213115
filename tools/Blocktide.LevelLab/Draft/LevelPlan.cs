using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// The design of the levels after the development ones, as a plan the drafts follow: two levels that teach the bomb
/// and the colour ball, a rest level, then waves of ten. Each wave brings four obstacle families on in turn: one
/// alone, then mixed, then three at once on a big board for the hard level, and a small calm board to rest after it.
/// Every level takes a hand-drawn outline (big ones for hard levels, small ones to rest), never the one before it;
/// its families are laid along patterns that change from level to level, and the set pieces (a wave's first, fifth
/// and hard level) open with designed colours.
/// </summary>
public static class LevelPlan
{
    public const int FirstDrafted = 18;
    public const int BombLesson = 18, ColorBallLesson = 19;
    private const int FirstWave = 21;
    private const int BigBoard = 48, SmallBoard = 45, WaveSkip = 5;

    private static readonly string[] Rotation = Families.All.Where(f => f != "colours").ToArray();

    private static readonly Lazy<Dictionary<int, (Outlines.Outline Outline, bool Flipped)>> Plan = new(PlanOutlines);

    public static DraftBoard Draft(int level, int seed)
    {
        var random = new Random(seed * 7919 + level);
        return level switch
        {
            BombLesson => Lessons.Bomb(Board(level, 3, random)),
            ColorBallLesson => Lessons.ColorBall(Board(level, 3, random)),
            < FirstWave => Mixed(level, random, 0, 9, ["balloons", "crates"], 1),
            _ => Wave(level, random),
        };
    }

    /// <summary>The outline a level is drawn on and whether it is drawn mirrored.</summary>
    public static (Outlines.Outline Outline, bool Flipped) OutlineOf(int level) => Plan.Value[level];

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
        // The colours the refills are sure to bring: three up to level 50, four after it; more only by chance.
        var colours = level <= 50 ? 3 : 4;
        var board = Board(level, colours, random);
        if (place is 0 or 4 or 8) Openings.Lay(board, Openings.All[(wave + place / 4) % Openings.All.Length]);
        for (var i = 0; i < families.Length; i++)
        {
            var patterns = Families.PatternsOf(families[i]);
            Families.Apply(board, families[i], strength, patterns[(level * 7 + i * 3 + wave) % patterns.Length]);
        }
        if (families.Any(Families.NeedsBlasts)) Families.Helpers(board, 2 + strength);
        // Light obstacle goals get a colour goal beside them, so a level asks for a real number of moves.
        if (board.Goals.Sum(g => g.Count) < Families.CellsOf(board) / 4 && !families.Contains("colours")) Families.Apply(board, "colours", strength, "scatter");
        return board;
    }

    // A board of random blocks of the palette on the level's outline.
    private static DraftBoard Board(int level, int colours, Random random)
    {
        var (outline, flipped) = OutlineOf(level);
        var board = new DraftBoard(outline.Width, outline.Height, colours, random);
        for (var x = 0; x < outline.Width; x++)
            for (var y = 0; y < outline.Height; y++)
                if (!outline.Holds(flipped ? outline.Width - 1 - x : x, y)) board.Hole(x, y);
        return board;
    }

    // Hard levels walk the big outlines, rest levels the small ones, the others all of them, each in its own turn
    // and never the outline of the level before; an outline drawn again is mirrored every other time.
    private static Dictionary<int, (Outlines.Outline, bool)> PlanOutlines()
    {
        var all = Outlines.All;
        var named = all.ToDictionary(o => o.Name);
        var big = all.Where(o => o.Cells >= BigBoard).ToList();
        var small = all.Where(o => o.Cells <= SmallBoard).ToList();
        // A fixed walk through all of them that puts unlike outlines side by side.
        var order = all.Select((o, i) => (o, i)).OrderBy(p => p.i * 17 % all.Length).Select(p => p.o).ToList();
        var cursors = new Dictionary<List<Outlines.Outline>, int>();
        var uses = new Dictionary<string, int>();
        var plan = new Dictionary<int, (Outlines.Outline, bool)>
        {
            [BombLesson] = (named["leaning block"], false),
            [ColorBallLesson] = (named["house"], false),
        };
        var last = named["house"];
        for (var level = ColorBallLesson + 1; level <= 400; level++)
        {
            var place = (level - FirstWave) % 10;
            // Each wave starts a few outlines further on, so the waves do not come round in step.
            if (place == 0) cursors[order] = cursors.GetValueOrDefault(order) + WaveSkip;
            var pool = level < FirstWave || place == 9 ? small : place == 8 ? big : order;
            var at = cursors.GetValueOrDefault(pool);
            while (pool[at % pool.Count] == last) at++;
            var outline = pool[at % pool.Count];
            cursors[pool] = at + 1;
            var drawn = uses.GetValueOrDefault(outline.Name);
            uses[outline.Name] = drawn + 1;
            plan[level] = (outline, drawn % 2 == 1);
            last = outline;
        }
        return plan;
    }
}
