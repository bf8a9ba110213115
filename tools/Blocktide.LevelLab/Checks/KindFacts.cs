using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Checks;

/// <summary>What the lab needs to know about a cell kind as written in a level file.</summary>
public static class KindFacts
{
    /// <summary>The multi-cell kinds a file may hold (the snail box is the board's own).</summary>
    public static readonly BlockType[] BigKinds = [BlockType.Fruit, BlockType.Gift_Big, BlockType.Mushroom, BlockType.Duck_Big];

    /// <summary>Kinds 14 to 38 run colour by colour: plain, colour ball, balloon, crate, locked crate.</summary>
    public static (int Color, int Variant)? Colored(BlockType kind)
    {
        var value = kind - BlockType.Red;
        return value is >= 0 and < 25 ? (value / 5, value % 5) : null;
    }

    /// <summary>
    /// The number of colours refills are sure to bring: the board's palette rule, taken at its least for the bands
    /// where a coin decides.
    /// </summary>
    public static int SureRefillColours(LevelData level)
    {
        // The top cell of the right-most column asks for four colours when green, five when purple.
        var last = Colored(level.blocks[^1].blockType);
        var asked = last is { Variant: 0 or 2 or 3 } ? last.Value.Color : -1;
        if (asked == 4) return 5;
        var early = asked == 3 ? 4 : 3;
        return level.levelId <= 50 ? early : 4;
    }

    /// <summary>The goal a cell of this kind counts for when it is cleared, or null.</summary>
    public static BlockType? GoalKindOf(BlockType kind) => kind switch
    {
        BlockType.WoodLock => BlockType.Wood,
        _ when Colored(kind) is { Variant: 3 or 4 } => BlockType.ColorWood,
        _ when Colored(kind) is { Variant: 2 } => BlockType.ColorBalloon,
        _ when Colored(kind) is { Variant: 0 } => kind,
        BlockType.Random3 or BlockType.Random4 or BlockType.Random5 or BlockType.None or BlockType.Air => null,
        _ => kind,
    };
}
