using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Assets;

namespace Blocktide.Game.Board;

/// <summary>
/// The level catalogue: the level files "Level/Level1", "Level/Level2", ... (their number and order come from the
/// file names), each read when it is opened, and the mapping from the player's progress onto one of them.
/// </summary>
public sealed class CLevelManager
{
    /// <summary>Past the last level file, play keeps cycling through this many of the last levels.</summary>
    public const int ReplayCycle = 150;

    private static CLevelManager? _instance;

    public static CLevelManager Instance => _instance ??= new CLevelManager();

    /// <summary>Forgets the catalogue; the next use counts the level files again.</summary>
    internal static void Reset() => _instance = null;

    /// <summary>Number of level files found (Level1 up to the first missing number).</summary>
    public int levelCount;

    // A one-cell record read on a worker at start-up: the first level the player opens would otherwise pay for
    // loading the reader's and the checks' code (about 2 ms), which the record does meanwhile.
    private const string WarmUpRecord =
        """{"levelId":0,"target":"14*1","moveTimes":1,"score":1,"levelSize":"1*1","blocks":[{"blockType":14}]}""";

    /// <summary>Done once the level reader's code is loaded (see <see cref="Init"/>).</summary>
    public static Task ReaderReady { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Counts the level files from their names alone: no level is read until it is opened, so start-up costs the
    /// same however many levels ship. A broken level is reported when it is opened.
    /// </summary>
    public void Init()
    {
        levelCount = CountLevelFiles(World.Assets);
        if (ReaderReady.IsCompleted) ReaderReady = Task.Run(() => TryRead(0, WarmUpRecord, out _, out _));
    }

    /// <summary>Number of level files in <paramref name="assets"/>: Level1 up to the first missing number.</summary>
    public static int CountLevelFiles(AssetStore assets)
    {
        var names = assets.TextNamesIn(LevelFolder);
        var count = 0;
        while (names.Contains(FileName(count + 1))) count++;
        return count;
    }

    /// <summary>
    /// Counts the files again and reads every one (tools and soak runs): the levels that parsed, sorted by
    /// <see cref="LevelData.levelId"/>; a broken one is logged with its number and left out.
    /// </summary>
    public List<LevelData> GetAllLevelData()
    {
        Init();
        var read = LevelCatalogue.Read(World.Assets, levelCount);
        foreach (var fault in read.Faults) Log.Error(fault);
        return read.Levels;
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

    private const string LevelFolder = "Level";

    private static string FileName(int number) => "Level" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static string AssetPath(int number) => LevelFolder + "/" + FileName(number);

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
