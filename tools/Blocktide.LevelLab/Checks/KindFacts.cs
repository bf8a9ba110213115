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

    /// <summary>The number of colours refills bring: the board's palette rule, set by the colours the level holds.</summary>
    public static int SureRefillColours(LevelData level) => CUIGame.PaletteFor(level) switch
    {
        BlockType.Random5 => 5,
        BlockType.Random4 => 4,
        _ => 3,
    };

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
