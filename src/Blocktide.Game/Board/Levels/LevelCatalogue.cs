using Blocktide.Engine.Assets;

namespace Blocktide.Game.Board;

/// <summary>
/// What reading the level files found: the text of every file in file-number order, the levels that parsed sorted by
/// <see cref="LevelData.levelId"/>, and the fault of each one that did not, naming its number.
/// </summary>
public sealed record LevelCatalogue(List<string> Texts, List<LevelData> Levels, List<string> Faults)
{
    /// <summary>Reads "Level/Level1", "Level/Level2", ... up to the first missing number; touches nothing else.</summary>
    public static LevelCatalogue Read(AssetStore assets)
    {
        var texts = new List<string>();
        var parsed = new List<LevelData>();
        var faults = new List<string>();
        for (var number = 1; assets.TryLoadText(CLevelManager.AssetPath(number), out var text); number++)
        {
            texts.Add(text);
            if (CLevelManager.TryRead(number, text, out var level, out var error)) InsertById(parsed, level);
            else faults.Add(error);
        }
        return new LevelCatalogue(texts, parsed, faults);
    }

    // Files mostly come in id order, so this walks back a step or none; levels with the same id keep file order.
    private static void InsertById(List<LevelData> levels, LevelData level)
    {
        var at = levels.Count;
        while (at > 0 && levels[at - 1].levelId > level.levelId) at--;
        levels.Insert(at, level);
    }
}
