namespace Blocktide.Game.Rewards;

/// <summary>
/// The box progress on the main menu: each box is reached at a level ("BoxTarget"); the bar shows the levels
/// played since the previous box ("LastTarget") out of the stage's length ("CurTarget").
/// </summary>
public static class BoxStages
{
    public const float BarWidth = 285;
    public const float BarHeight = 19;

    /// <param name="LastTarget">The level number of the previous box, less one.</param>
    /// <param name="CurTarget">Levels the bar spans.</param>
    /// <param name="BoxTarget">The level number at which the next box opens.</param>
    public readonly record struct Stage(int LastTarget, int CurTarget, int BoxTarget);

    /// <summary>The stage after the box of level <paramref name="reached"/> opened.</summary>
    public static Stage Next(int reached, Stage current) => reached switch
    {
        4 => new Stage(3, 4, 8),
        8 => new Stage(7, 5, 13),
        13 => new Stage(12, 5, 18),
        18 => new Stage(17, 10, 28),
        _ => current with { LastTarget = current.BoxTarget - 1, BoxTarget = current.BoxTarget + 10 },
    };

    /// <summary>
    /// The stage a player at level number <paramref name="level"/> is in: stages whose box lies behind the level
    /// (passed in play, where only the win screen counts boxes) move on as if their boxes had opened.
    /// </summary>
    public static Stage CatchUp(int level, Stage stage)
    {
        while (level > stage.BoxTarget) stage = Next(stage.BoxTarget, stage);
        return stage;
    }

    /// <summary>The bar's width for level number <paramref name="level"/>: its levels since the last box over the stage.</summary>
    public static float BarFor(int level, Stage stage) =>
        Math.Clamp((float)(level - 1 - stage.LastTarget) / Math.Max(stage.CurTarget, 1), 0, 1) * BarWidth;

    /// <summary>Levels left to the next box.</summary>
    public static int LevelsLeft(int level, Stage stage) => stage.BoxTarget - level;
}
