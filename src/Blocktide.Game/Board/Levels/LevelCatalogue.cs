using Blocktide.Engine.Assets;

namespace Blocktide.Game.Board;

/// <summary>
/// What reading every level file found: the levels that parsed sorted by <see cref="LevelData.levelId"/>, and the
/// fault of each one that did not, naming its number. The game itself reads a level only when it opens it; tools
/// and soak runs read them all.
/// </summary>
public sealed record LevelCatalogue(List<LevelData> Levels, List<string> Faults)
{
    /// <summary>Reads "Level/Level1" up to "Level/Level<paramref name="count"/>"; touches nothing else.</summary>
    public static LevelCatalogue Read(AssetStore assets, int count)
    {
        var parsed = new List<LevelData>();
        var faults = new List<string>();
        for (var number = 1; number <= count && assets.TryLoadText(CLevelManager.AssetPath(number), out var text); number++)
        {
            if (CLevelManager.TryRead(number, text, out var level, out var error)) InsertById(parsed, level);
            else faults.Add(error);
        }
        return new LevelCatalogue(parsed, faults);
    }

    // Files mostly come in id order, so this walks back a step or none; levels with the same id keep file order.
    private static void InsertById(List<LevelData> levels, LevelData level)
    {
        var at = levels.Count;
        while (at > 0 && levels[at - 1].levelId > level.levelId) at--;
        levels.Insert(at, level);
    }
}
