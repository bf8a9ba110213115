namespace Blocktide.LevelLab.Heat;

/// <summary>
/// Where playouts of a level got stuck, summed over them: per cell of the board (listed as the level file lists
/// them, column by column from the bottom) how many playouts never cleared it and how many lost with an obstacle
/// still on it, and per goal kind how many lost playouts left it open.
/// </summary>
public sealed record LevelHeat(int Width, int Height, int Playouts, int Losses, int[] NeverCleared, int[] ObstaclesLeft, Dictionary<string, int> GoalsLeft)
{
    public static LevelHeat Empty(int width, int height) =>
        new(width, height, 0, 0, new int[width * height], new int[width * height], new Dictionary<string, int>());

    public static LevelHeat Sum(IEnumerable<LevelHeat> heats)
    {
        LevelHeat? total = null;
        foreach (var heat in heats) total = total == null ? heat : total.Plus(heat);
        return total ?? Empty(0, 0);
    }

    private LevelHeat Plus(LevelHeat other)
    {
        var goals = new Dictionary<string, int>(GoalsLeft);
        foreach (var (kind, count) in other.GoalsLeft) goals[kind] = goals.GetValueOrDefault(kind) + count;
        return new LevelHeat(Width, Height, Playouts + other.Playouts, Losses + other.Losses,
            NeverCleared.Zip(other.NeverCleared, (a, b) => a + b).ToArray(), ObstaclesLeft.Zip(other.ObstaclesLeft, (a, b) => a + b).ToArray(), goals);
    }
}
