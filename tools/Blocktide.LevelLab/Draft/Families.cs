using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// The obstacle families a level is drafted from. Each lays its pieces in a mirror-symmetric pattern whose size grows
/// with the strength (1 light, 2 normal, 3 heavy) and adds the goal that asks for them.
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

    public static void Apply(DraftBoard b, string family, int strength)
    {
        switch (family)
        {
            case "balloons": Rows(b, BlockType.Balloon, strength, fromTop: false, BlockType.Balloon); break;
            case "crates": Crates(b, strength); break;
            case "chains": Chains(b, strength); break;
            case "ducks": Ducks(b, strength); break;
            case "jelly": Block(b, BlockType.Jelly, strength, BlockType.Jelly); break;
            case "gifts": Scatter(b, BlockType.Gift, 2 + 2 * strength, BlockType.Gift); break;
            case "colour balloons": Stripes(b, 2, strength, BlockType.ColorBalloon); break;
            case "colour crates": Stripes(b, 3, strength, BlockType.ColorWood); break;
            case "fruit": Bigs(b, BlockType.Fruit, strength == 3 ? 2 : 1, BlockType.Fruit); break;
            case "shells": Rows(b, BlockType.Shell, strength, fromTop: true, BlockType.Shell, every: 2); break;
            case "big gifts": Bigs(b, BlockType.Gift_Big, strength == 1 ? 1 : 2, BlockType.Gift_Big); break;
            case "mushrooms": Mushrooms(b, strength); break;
            case "fans": Fans(b, strength); break;
            case "purple jelly": Block(b, BlockType.Jelly_Purple, strength, BlockType.Jelly_Purple); break;
            case "big duck": BigDuck(b); break;
            case "octopus": Scatter(b, BlockType.Octopus, strength == 3 ? 3 : strength, BlockType.Octopus, upper: true); break;
            case "coins": Coins(b, strength); break;
            case "colours": Colours(b, strength); break;
        }
    }

    // Whole rows across the board, at the bottom or under the top, every cell or every other one.
    private static void Rows(DraftBoard b, BlockType kind, int strength, bool fromTop, BlockType goal, int every = 1)
    {
        var placed = 0;
        for (var r = 0; r < strength; r++)
        {
            var y = fromTop ? b.Height - 3 - r * 2 : r;
            if (y < 0 || y >= b.Height) continue;
            for (var x = (r % 2) * (every - 1); x <= (b.Width - 1) / 2; x += every) placed += b.PlaceMirrored(x, y, kind);
        }
        b.Goal(goal, placed);
    }

    private static void Crates(DraftBoard b, int strength)
    {
        var placed = 0;
        for (var y = 0; y < strength + 1; y++)
            for (var x = 0; x <= (b.Width - 1) / 2; x++)
                if ((x + y) % 3 != 2) placed += b.PlaceMirrored(x, y, y == 0 && strength > 1 && x % 2 == 0 ? BlockType.WoodLock : BlockType.Wood);
        b.Goal(BlockType.Wood, placed);
    }

    // A band of chained blocks across the middle of the board.
    private static void Chains(DraftBoard b, int strength)
    {
        var placed = 0;
        var low = b.Height / 2 - strength;
        for (var y = low; y < low + strength * 2; y++)
            for (var x = 0; x < b.Width; x++)
                if ((x + y) % 2 == 0 && b.Chain(x, y)) placed++;
        b.Goal(BlockType.Chain, placed);
    }

    private static void Ducks(DraftBoard b, int strength)
    {
        var placed = 0;
        var count = strength + 1;
        for (var i = 0; i < count; i++)
        {
            var x = 1 + i * (b.Width - 2) / Math.Max(1, count - 1) - (i == count - 1 && count > 1 ? 1 : 0);
            if (b.Place(Math.Clamp(x, 0, b.Width - 1), b.Height - 1 - (i % 2), BlockType.Duck)) placed++;
        }
        b.Goal(BlockType.Duck, placed);
    }

    // A centred block of cells, wider and taller with the strength.
    private static void Block(DraftBoard b, BlockType kind, int strength, BlockType goal)
    {
        var placed = 0;
        var half = 1 + strength;
        var rows = 1 + strength;
        var bottom = kind == BlockType.Jelly ? 1 : b.Height / 2 - 1;
        for (var y = bottom; y < bottom + rows; y++)
            for (var x = (b.Width - 1) / 2 - half + 1; x <= (b.Width - 1) / 2; x++)
                placed += b.PlaceMirrored(Math.Max(x, 0), y, kind);
        b.Goal(goal, placed);
    }

    private static void Scatter(DraftBoard b, BlockType kind, int count, BlockType goal, bool upper = false)
    {
        var placed = 0;
        for (var attempt = 0; attempt < 60 && placed < count; attempt++)
        {
            var x = b.Random.Next(0, (b.Width + 1) / 2);
            var y = upper ? b.Random.Next(b.Height / 2, b.Height - 1) : b.Random.Next(1, b.Height - 1);
            placed += b.PlaceMirrored(x, y, kind);
        }
        b.Goal(goal, placed);
    }

    // Coloured pieces in vertical stripes, one colour a stripe (variant 2 balloons, 3 crates).
    private static void Stripes(DraftBoard b, int variant, int strength, BlockType goal)
    {
        var placed = 0;
        for (var x = 0; x <= (b.Width - 1) / 2; x += 2)
        {
            var colour = (x / 2) % b.Colours;
            var kind = BlockType.Red + colour * 5 + variant;
            for (var y = 0; y < strength + 1; y++)
                placed += b.PlaceMirrored(x, y + 1, kind);
        }
        b.Goal(goal, placed);
    }

    private static void Bigs(DraftBoard b, BlockType kind, int count, BlockType goal)
    {
        var placed = 0;
        var y = kind == BlockType.Gift_Big ? b.Height / 2 - 1 : 1;
        if (count == 1 && b.PlaceBig(b.Width / 2 - 1, y, kind)) placed++;
        if (count >= 2)
        {
            if (b.PlaceBig(1, y, kind)) placed++;
            if (b.PlaceBig(b.Width - 3, y, kind)) placed++;
        }
        b.Goal(goal, placed);
    }

    // Big mushrooms with small ones around them; they burst and help with the colour goal.
    private static void Mushrooms(DraftBoard b, int strength)
    {
        var y = b.Height / 2 - 1;
        b.PlaceBig(1, y, BlockType.Mushroom);
        if (strength > 1) b.PlaceBig(b.Width - 3, y, BlockType.Mushroom);
        for (var x = 0; x < 4; x++) b.PlaceMirrored(x, y - 1, BlockType.Mushroom_Small);
        Colours(b, strength);
    }

    private static void Fans(DraftBoard b, int strength)
    {
        // One fan in the middle on a light level, a mirrored pair otherwise.
        var placed = strength == 1 ? (b.Place(b.Width / 2, b.Height / 2, BlockType.Fan) ? 1 : 0) : b.PlaceMirrored(2, b.Height / 2, BlockType.Fan);
        b.Goal(BlockType.Fan, placed);
    }

    private static void BigDuck(DraftBoard b)
    {
        var placed = b.PlaceBig(b.Width / 2 - 1, b.Height - 3, BlockType.Duck_Big) ? 1 : 0;
        b.Goal(BlockType.Duck_Big, placed);
    }

    private static void Coins(DraftBoard b, int strength)
    {
        var coins = b.PlaceMirrored(1, b.Height - 2, BlockType.Coin) + (strength > 1 ? b.PlaceMirrored(2, b.Height / 2, BlockType.Coin) : 0);
        var dollars = b.PlaceMirrored(0, b.Height / 2 + 1, BlockType.Dollar);
        if (strength > 2) b.Place(b.Width / 2, b.Height - 2, BlockType.Reward);
        b.Goal(BlockType.Coin, coins);
        b.Goal(BlockType.Dollar, dollars);
    }

    // A goal of one or two colours, sized to the board.
    private static void Colours(DraftBoard b, int strength)
    {
        var first = b.Random.Next(0, b.Colours);
        var cells = b.Width * b.Height;
        b.Goal(BlockTypes.Colors[first], cells / 2 + strength * 8);
        if (strength > 1) b.Goal(BlockTypes.Colors[(first + 1 + b.Random.Next(0, b.Colours - 1)) % b.Colours], cells / 3 + strength * 6);
    }

    /// <summary>A few special pieces to start with, for levels whose pieces only blasts clear.</summary>
    public static void Helpers(DraftBoard b, int count)
    {
        BlockType[] pieces = [BlockType.Rocket_V, BlockType.Rocket_H, BlockType.Boom];
        for (var i = 0; i < count; i++)
            for (var attempt = 0; attempt < 30; attempt++)
                if (b.Place(b.Random.Next(0, b.Width), b.Random.Next(0, b.Height / 2), pieces[i % pieces.Length])) break;
    }
}
