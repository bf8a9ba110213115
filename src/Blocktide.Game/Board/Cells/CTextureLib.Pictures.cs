/*
 * Maps a block kind to the sprite that shows it and to the kind the cell holds once laid. Entry
 * names mostly come from the enum member's own name, so renaming a BlockType member changes which
 * picture is looked up; the explicit arms cover names that differ. Kinds with a picture end in
 * Picture, which reads the shared Entries table through GetEntry. Init has to fill that table
 * first: for an entry that is not loaded the sprite is null, yet the kind is still set.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

public static partial class CTextureLib
{
    /// <summary>
    /// The picture of a cell of kind <paramref name="blockType"/> and the kind the cell takes on the board; random
    /// kinds draw their colour here.
    /// </summary>
    public static CellSprite GetSprite(BlockType blockType) => blockType switch
    {
        BlockType.Random3 => GetRandomColor(RandomSource.Next(0, 3)),
        BlockType.Random4 => GetRandomColor(RandomSource.Next(0, 4)),
        BlockType.Random5 => GetRandomColor(RandomSource.Next(0, 5)),
        BlockType.None or BlockType.Air or BlockType.ColorBall or BlockType.Mushroom or BlockType.Snail =>
            new CellSprite(null, blockType),
        BlockType.ColorBall_Red or BlockType.ColorBall_Yellow or BlockType.ColorBall_Blue or BlockType.ColorBall_Green
            or BlockType.ColorBall_Purple => Picture(blockType.ToString(), BlockType.ColorBall),
        BlockType.Balloon_Red or BlockType.Balloon_Yellow or BlockType.Balloon_Blue or BlockType.Balloon_Green
            or BlockType.Balloon_Purple => Picture(blockType.ToString(), BlockType.ColorBalloon),
        BlockType.Wood_Red or BlockType.Wood_Yellow or BlockType.Wood_Blue or BlockType.Wood_Green
            or BlockType.Wood_Purple => Picture(blockType.ToString(), BlockType.ColorWood),
        BlockType.Fan => Picture("Fan_Ex", blockType),
        BlockType.Gift_Big => Picture("Gift_B", blockType),
        BlockType.Duck_Big => Picture("Duck_B", blockType),
        BlockType.Mushroom_Small => Picture("Mushroom", blockType),
        _ => Picture(blockType.ToString(), blockType),
    };

    /// <summary>The plain block of colour <paramref name="index"/> (0 red, 1 yellow, 2 blue, 3 green, 4 purple).</summary>
    public static CellSprite GetRandomColor(int index)
    {
        // The bounds come from BlockTypes.Colors itself, so a bad index throws here with the
        // parameter's name. Kind and entry name are then taken from the same list item and cannot
        // disagree.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, BlockTypes.Colors.Count);
        var color = BlockTypes.Colors[index];
        return Picture(color.ToString(), color);
    }

    /// <summary>The goal icon of a kind, or null for kinds that have none (mushrooms, snails, colour balls...).</summary>
    public static Sprite? GetPreview(BlockType blockType) => blockType switch
    {
        BlockType.Dollar or BlockType.Coin or BlockType.Reward => GetEntry(blockType.ToString()),
        BlockType.Jelly_Purple => GetEntry("Jelly_PP"),
        BlockType.Duck_Big => GetEntry("Duck_BP"),
        BlockType.Gift_Big => GetEntry("Gift_BP"),
        BlockType.Balloon or BlockType.Wood or BlockType.Chain or BlockType.Duck or BlockType.Gift or BlockType.Jelly
            or BlockType.Red or BlockType.Yellow or BlockType.Blue or BlockType.Green or BlockType.Purple
            or BlockType.ColorWood or BlockType.ColorBalloon or BlockType.Shell or BlockType.Fruit or BlockType.Fan
            or BlockType.Octopus => GetEntry(blockType + "_P"),
        _ => null,
    };

    /// <summary>
    /// The two arguments may differ on purpose: Wood_Green looks up entry "Wood_Green" but reports
    /// ColorWood, so the returned kind no longer tells the colour.
    /// </summary>
    private static CellSprite Picture(string entry, BlockType boardType) => new(GetEntry(entry), boardType);
}
