using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// The obstacle families a level is drafted from. Each lays its pieces along a pattern (see <see cref="Patterns"/>)
/// in an amount that grows with the board and the strength (1 light, 2 normal, 3 heavy), and adds the goal that asks
/// for them.
/// </summary>
public static class Families
{
    public static readonly string[] All =
    [
        "balloons", "crates", "chains", "ducks", "jelly", "gifts", "colour balloons", "colour crates", "fruit",
        "shells", "big gifts", "mushrooms", "fans", "purple jelly", "big duck", "octopus", "coins", "colours",
    ];

    /// <summary>Families whose pieces only blasts clear: the level starts with a few special pieces to help.</summary>
    public static bool NeedsBlasts(string family) => family is "gifts" or "big gifts" or "octopus";

    /// <summary>The patterns a family may be laid in; ducks start high, big pieces need room.</summary>
    public static string[] PatternsOf(string family) => family switch
    {
        "ducks" or "big duck" or "octopus" => ["top"],
        "fans" => ["centre"],
        "fruit" or "big gifts" or "mushrooms" => ["bottom", "centre", "band", "clusters"],
        "gifts" or "shells" or "coins" => ["centre", "band", "bottom", "clusters", "checker", "scatter"],
        _ => Patterns.All,
    };

    public static void Apply(DraftBoard b, string family, int strength, string pattern)
    {
        int Share(double part) => Math.Max(2, (int)Math.Round(CellsOf(b) * part * strength));
        switch (family)
        {
            case "balloons": Lay(b, pattern, Share(0.06), _ => BlockType.Balloon, BlockType.Balloon); break;
            case "crates": Lay(b, pattern, Share(0.07), i => strength > 1 && i % 3 == 0 ? BlockType.WoodLock : BlockType.Wood, BlockType.Wood); break;
            case "chains": Chains(b, pattern, Share(0.06)); break;
            case "ducks": Lay(b, "top", strength + 1, _ => BlockType.Duck, BlockType.Duck, spread: true, fits: Patterns.ClearBelow); break;
            case "jelly": Lay(b, pattern, Share(0.06), _ => BlockType.Jelly, BlockType.Jelly); break;
            case "gifts": Lay(b, pattern, 2 + 2 * strength, _ => BlockType.Gift, BlockType.Gift, spread: true, fits: Roomy); break;
            case "colour balloons": Lay(b, pattern, Share(0.05), i => Coloured(b, i, 2), BlockType.ColorBalloon); break;
            case "colour crates": Lay(b, pattern, Share(0.05), i => Coloured(b, i, 3), BlockType.ColorWood); break;
            case "fruit": Bigs(b, pattern, BlockType.Fruit, strength == 3 ? 2 : 1); break;
            case "shells": Lay(b, pattern, Share(0.045), _ => BlockType.Shell, BlockType.Shell, fits: Roomy); break;
            case "big gifts": Bigs(b, pattern, BlockType.Gift_Big, strength == 1 ? 1 : 2); break;
            case "mushrooms": Mushrooms(b, pattern, strength); break;
            case "fans": Lay(b, pattern, strength == 3 ? 2 : 1, _ => BlockType.Fan, BlockType.Fan, spread: true, fits: Roomy); break;
            case "purple jelly": Lay(b, pattern, Share(0.05), _ => BlockType.Jelly_Purple, BlockType.Jelly_Purple); break;
            case "big duck": Bigs(b, "top", BlockType.Duck_Big, 1); break;
            case "octopus": Lay(b, "top", strength == 3 ? 2 : 1, _ => BlockType.Octopus, BlockType.Octopus, spread: true, fits: Roomy); break;
            case "coins": Coins(b, pattern, strength); break;
            case "colours": Colours(b, strength); break;
        }
    }

    /// <summary>The board's cells that are not holes.</summary>
    public static int CellsOf(DraftBoard b)
    {
        var count = 0;
        for (var x = 0; x < b.Width; x++)
            for (var y = 0; y < b.Height; y++)
                if (b[x, y].blockType != BlockType.Air) count++;
        return count;
    }

    // Pieces on the pattern's first free cells; spread ones keep a cell between them.
    // Pieces only a blast next to them clears want cells on all four sides.
    private static bool Roomy(DraftBoard b, int x, int y) => Patterns.Neighbours(b, x, y) == 4;

    private static void Lay(DraftBoard b, string pattern, int count, Func<int, BlockType> kind, BlockType? goal, bool spread = false,
        Func<DraftBoard, int, int, bool>? fits = null)
    {
        var placed = 0;
        var taken = new List<(int X, int Y)>();
        foreach (var (x, y) in Patterns.Cells(b, pattern))
        {
            if (placed >= count) break;
            if (spread && taken.Any(t => Math.Abs(t.X - x) + Math.Abs(t.Y - y) < 3)) continue;
            if (fits != null && !fits(b, x, y)) continue;
            if (!b.Place(x, y, kind(placed))) continue;
            taken.Add((x, y));
            placed++;
        }
        if (goal is { } asked) b.Goal(asked, placed);
    }

    private static BlockType Coloured(DraftBoard b, int index, int variant) => BlockType.Red + index / 2 % b.Colours * 5 + variant;

    private static void Chains(DraftBoard b, string pattern, int count)
    {
        var placed = 0;
        foreach (var (x, y) in Patterns.Cells(b, pattern))
        {
            if (placed >= count) break;
            if (b.Chain(x, y)) placed++;
        }
        b.Goal(BlockType.Chain, placed);
    }

    // 2 x 2 pieces at the first places along the pattern where all four cells are free.
    private static int Bigs(DraftBoard b, string pattern, BlockType kind, int count, bool goal = true)
    {
        var placed = 0;
        foreach (var (x, y) in Patterns.Cells(b, pattern))
        {
            if (placed >= count) break;
            if (Patterns.RingAround(b, x, y) >= 9 && b.PlaceBig(x, y, kind)) placed++;
        }
        if (goal) b.Goal(kind, placed);
        return placed;
    }

    // Big mushrooms with small ones around them; they burst and help with the colour goal.
    private static void Mushrooms(DraftBoard b, string pattern, int strength)
    {
        Bigs(b, pattern, BlockType.Mushroom, strength > 1 ? 2 : 1, goal: false);
        Lay(b, pattern, 2 + strength * 2, _ => BlockType.Mushroom_Small, null);
        Colours(b, strength);
    }

    private static void Coins(DraftBoard b, string pattern, int strength)
    {
        Lay(b, pattern, 2 + strength, _ => BlockType.Coin, BlockType.Coin, spread: true);
        Lay(b, pattern, 2, _ => BlockType.Dollar, BlockType.Dollar, spread: true);
    }

    // A goal of one or two colours, sized to the board.
    private static void Colours(DraftBoard b, int strength)
    {
        var cells = CellsOf(b);
        var first = b.Random.Next(0, b.Colours);
        b.Goal(BlockTypes.Colors[first], cells / 2 + strength * 8);
        if (strength > 1) b.Goal(BlockTypes.Colors[(first + 1 + b.Random.Next(0, b.Colours - 1)) % b.Colours], cells / 3 + strength * 6);
    }

    /// <summary>A few special pieces to start with, for levels whose pieces only blasts clear.</summary>
    public static void Helpers(DraftBoard b, int count)
    {
        BlockType[] pieces = [BlockType.Rocket_V, BlockType.Rocket_H, BlockType.Boom];
        var placed = 0;
        foreach (var (x, y) in Patterns.Cells(b, "scatter"))
        {
            if (placed >= count) break;
            if (y < b.Height / 2 && b.Place(x, y, pieces[placed % pieces.Length])) placed++;
        }
    }
}
