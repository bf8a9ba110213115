using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

/// <summary>
/// Every kind a level file may hold, in the editor's palette order (colours, random and empty cells, special
/// pieces, obstacles, rewards, 2 x 2 pieces), with the board's picture of each. The random brush paints whichever
/// random kind the level uses.
/// </summary>
public static class EditorPalette
{
    public static IReadOnlyList<BlockType> Kinds { get; } =
    [
        BlockType.Red, BlockType.Yellow, BlockType.Blue, BlockType.Green, BlockType.Purple,
        BlockType.Random3, BlockType.Air, BlockType.None,
        BlockType.Rocket_H, BlockType.Rocket_V, BlockType.Boom, BlockType.ColorBall,
        BlockType.ColorBall_Red, BlockType.ColorBall_Yellow, BlockType.ColorBall_Blue, BlockType.ColorBall_Green, BlockType.ColorBall_Purple,
        BlockType.Balloon, BlockType.Balloon_Red, BlockType.Balloon_Yellow, BlockType.Balloon_Blue, BlockType.Balloon_Green,
        BlockType.Balloon_Purple, BlockType.ColorBalloon,
        BlockType.Wood, BlockType.Wood_Red, BlockType.Wood_Yellow, BlockType.Wood_Blue, BlockType.Wood_Green, BlockType.Wood_Purple,
        BlockType.ColorWood,
        BlockType.WoodLock, BlockType.WoodLock_Red, BlockType.WoodLock_Yellow, BlockType.WoodLock_Blue, BlockType.WoodLock_Green,
        BlockType.WoodLock_Purple,
        BlockType.Chain, BlockType.Jelly, BlockType.Jelly_Purple, BlockType.Shell, BlockType.Fan, BlockType.Octopus,
        BlockType.Duck, BlockType.Gift, BlockType.Mushroom_Small,
        BlockType.Coin, BlockType.Dollar, BlockType.Reward,
        BlockType.Fruit, BlockType.Gift_Big, BlockType.Mushroom, BlockType.Duck_Big,
    ];

    public static bool IsRandom(BlockType kind) => kind is BlockType.Random3 or BlockType.Random4 or BlockType.Random5;

    /// <summary>The picture of a single-cell kind, or null for kinds drawn without one (random, hole, empty).</summary>
    public static Sprite? PictureOf(BlockType kind) => kind switch
    {
        BlockType.ColorBall => CTextureLib.GetEntry("ColorBall_Red"),
        BlockType.Mushroom_Small => CTextureLib.GetEntry("Mushroom"),
        _ when IsRandom(kind) || kind is BlockType.Air or BlockType.None || CellValidation.IsMultiCell(kind) => null,
        _ => CTextureLib.GetSprite(kind).Sprite,
    };

    /// <summary>The frame a part (0 top-left to 3 bottom-right) of a 2 x 2 piece shows, so the four show it whole.</summary>
    public static Sprite? PartOf(BlockType kind, int part)
    {
        var sheet = CTextureLib.GetSheet(kind switch
        {
            BlockType.Fruit => "Fruit1",
            BlockType.Gift_Big => "Gift_Big1",
            BlockType.Mushroom => "Mushroom1",
            _ => "Duck_Big",
        });
        return part >= 0 && part < sheet.Count ? sheet[part] : null;
    }

    /// <summary>A short name of the kind for the editor's texts.</summary>
    public static string NameOf(BlockType kind) => kind switch
    {
        BlockType.Random3 or BlockType.Random4 or BlockType.Random5 => "random",
        BlockType.Air => "hole",
        BlockType.None => "empty",
        _ => kind.ToString().Replace('_', ' ').ToLowerInvariant(),
    };
}
