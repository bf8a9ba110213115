using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Assets;

namespace Blocktide.Game.Board;

/// <summary>
/// The level catalogue: the level files "Level/Level1", "Level/Level2", ... and the mapping from the player's
/// progress onto one of them.
/// </summary>
public sealed class CLevelManager
{
    /// <summary>Past the last level file, play keeps cycling through this many of the last levels.</summary>
    public const int ReplayCycle = 150;

    private static CLevelManager? _instance;
    private static ReadingAhead? _readAhead;

    public static CLevelManager Instance => _instance ??= new CLevelManager();

    /// <summary>Forgets the catalogue; the next use reads the level files again.</summary>
    internal static void Reset() => _instance = null;

    /// <summary>Every level file that parsed, sorted by <see cref="LevelData.levelId"/>.</summary>
    public List<LevelData> levelDatas = [];

    /// <summary>Number of level files found (Level1 up to the first missing number).</summary>
    public int levelCount;

    /// <summary>The raw text of every level file found, in file-number order.</summary>
    public List<string> levelAssets = [];

    /// <summary>
    /// Reads every level file (or takes what <see cref="ReadAhead"/> read from the same folder); a broken one is
    /// logged with its number and left out of <see cref="levelDatas"/>.
    /// </summary>
    public void Init()
    {
        var read = TakeReadAhead(World.Assets) ?? LevelCatalogue.Read(World.Assets);
        foreach (var fault in read.Faults) Log.Error(fault);
        levelAssets = read.Texts;
        levelDatas = read.Levels;
        levelCount = read.Texts.Count;
    }

    /// <summary>
    /// Starts reading the catalogue of <paramref name="assets"/> on a worker thread, while the window opens; the
    /// next <see cref="Init"/> from the same folder takes it instead of reading the files again.
    /// </summary>
    public static void ReadAhead(AssetStore assets) =>
        _readAhead = new ReadingAhead(assets.RootFolder, Task.Run(() => LevelCatalogue.Read(assets)));

    private static LevelCatalogue? TakeReadAhead(AssetStore assets)
    {
        var taken = Interlocked.Exchange(ref _readAhead, null);
        return taken != null && taken.Root == assets.RootFolder ? taken.Catalogue.GetAwaiter().GetResult() : null;
    }

    private sealed record ReadingAhead(string? Root, Task<LevelCatalogue> Catalogue);

    /// <summary>Number of level files in <paramref name="assets"/>: Level1 up to the first missing number.</summary>
    public static int CountLevelFiles(AssetStore assets)
    {
        var count = 0;
        while (assets.HasText(AssetPath(count + 1))) count++;
        return count;
    }

    /// <summary>Runs <see cref="Init"/> again and returns the fresh list.</summary>
    public List<LevelData> GetAllLevelData()
    {
        Init();
        return levelDatas;
    }

    /// <summary>
    /// A freshly parsed copy of the level at 0-based <paramref name="levelId"/> (0 reads Level1), or null when that
    /// level is broken; the reason is logged.
    /// </summary>
    public LevelData? GetLevelData(int levelId)
    {
        if (TryGetLevel(levelId, out var level, out var error)) return level;
        Log.Error(error);
        return null;
    }

    /// <summary>
    /// Loads the level at 0-based <paramref name="levelIndex"/>. On failure <paramref name="error"/> names the level
    /// number and what is wrong with it, ready to show.
    /// </summary>
    public bool TryGetLevel(int levelIndex, [NotNullWhen(true)] out LevelData? level, out string error)
    {
        level = null;
        var number = levelIndex + 1;
        if (levelIndex < 0)
        {
            error = $"Level {number}: there is no level before Level 1";
            return false;
        }
        if (!World.Assets.TryLoadText(AssetPath(number), out var text))
        {
            error = $"Level {number}: the level file {AssetPath(number)} is missing";
            return false;
        }
        return TryRead(number, text, out level, out error);
    }

    /// <summary>
    /// The 0-based level to open for the stored progress <paramref name="storedLevel"/>. Past the last file the
    /// index steps back by <see cref="ReplayCycle"/> until it lands on a file; a catalogue shorter than that cycles
    /// through all of its levels instead, so the index never goes negative.
    /// </summary>
    public int GetLevelIndex(int storedLevel)
    {
        if (storedLevel <= 0 || levelCount == 0) return Math.Max(storedLevel, 0);
        if (storedLevel < levelCount) return storedLevel;
        var cycle = Math.Min(ReplayCycle, levelCount);
        return storedLevel - ((storedLevel - levelCount) / cycle + 1) * cycle;
    }

    internal static string AssetPath(int number) => "Level/Level" + number;

    /// <summary>
    /// Reads the text of level file <paramref name="number"/> (1-based) and checks it can be built; on failure
    /// <paramref name="error"/> names the level and what is wrong with it.
    /// </summary>
    public static bool TryRead(int number, string text, [NotNullWhen(true)] out LevelData? level, out string error)
    {
        level = null;
        LevelData parsed;
        try
        {
            parsed = LevelReader.Read(text);
        }
        catch (JsonException e)
        {
            error = $"Level {number}: the file is not a valid level record ({e.Message})";
            return false;
        }
        parsed.blocks ??= [];
        if (!LevelValidation.TryValidate(parsed, out var problem))
        {
            error = $"Level {number}: {problem}";
            return false;
        }
        level = parsed;
        error = "";
        return true;
    }
}
