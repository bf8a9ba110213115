namespace Blocktide.Game.Board;

/// <summary>The kind sets every board rule refers to, and the fixed colour order.</summary>
public static class BlockTypes
{
    /// <summary>The five colours in their fixed order; a colour's index is its position here.</summary>
    public static IReadOnlyList<BlockType> Colors { get; } =
        [BlockType.Red, BlockType.Yellow, BlockType.Blue, BlockType.Green, BlockType.Purple];

    /// <summary>
    /// A kind the game defines. The kinds run without a gap from <see cref="BlockType.None"/> to
    /// <see cref="BlockType.Snail"/>, so this is a range check, not a look-up of the enumeration's names.
    /// </summary>
    public static bool IsKnown(BlockType type) => type is >= BlockType.None and <= BlockType.Snail;

    /// <summary>A plain colour or one of the random kinds that become a colour when laid.</summary>
    public static bool IsNormalBlock(BlockType type) =>
        type is BlockType.Red or BlockType.Yellow or BlockType.Blue or BlockType.Green or BlockType.Purple
            or BlockType.Random3 or BlockType.Random4 or BlockType.Random5;

    /// <summary>A special piece: bomb, the two rockets or a colour ball.</summary>
    public static bool IsItemBlock(BlockType type) =>
        type is BlockType.Boom or BlockType.Rocket_H or BlockType.Rocket_V or BlockType.ColorBall;
}
