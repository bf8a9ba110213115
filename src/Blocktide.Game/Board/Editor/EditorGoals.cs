namespace Blocktide.Game.Board;

/// <summary>The goal a painted kind gives a level, written as the file writes it; null for kinds that are no goal.</summary>
public static class EditorGoals
{
    public static BlockType? WrittenGoalOf(BlockType kind) => kind switch
    {
        _ when EditorPalette.IsRandom(kind) => null,
        BlockType.Air or BlockType.None or BlockType.Rocket_H or BlockType.Rocket_V or BlockType.Boom or BlockType.ColorBall => null,
        BlockType.WoodLock => BlockType.Wood,
        BlockType.ColorWood => BlockType.Wood_Red,
        BlockType.ColorBalloon => BlockType.Balloon_Red,
        // Kinds 14 to 38 run colour by colour: plain, colour ball, balloon, crate, locked crate.
        >= BlockType.Red and <= BlockType.WoodLock_Purple => ((kind - BlockType.Red) % 5) switch
        {
            0 => kind,
            1 => null,
            2 => BlockType.Balloon_Red,
            _ => BlockType.Wood_Red,
        },
        _ => kind,
    };
}
