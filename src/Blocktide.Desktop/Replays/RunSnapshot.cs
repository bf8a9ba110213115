using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Desktop.Replays;

/// <summary>
/// Where a run ended, to compare a replay with its recording: the frame, the board (every cell's index and kind),
/// the score and moves left when a level is open, and every stored value. Stored moments of the wall clock (when
/// the game was last paused, when a collection refreshes) are not compared: a replay runs at another time.
/// </summary>
public sealed record RunSnapshot
{
    private static readonly HashSet<string> WallClockKeys = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => f.GetValue(null)).OfType<StoredTicks>().Select(k => k.Name).ToHashSet();

    public long Frame { get; init; }
    public string Board { get; init; } = "";
    public int Score { get; init; }
    public int MovesLeft { get; init; }
    public Dictionary<string, string> Stored { get; init; } = new();

    /// <summary>The world as it stands, its settings saved into <paramref name="dataFolder"/> first so they can be read back whole.</summary>
    public static RunSnapshot Take(string dataFolder)
    {
        World.Settings.Save();
        var game = CUIManager.Instance?.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().FirstOrDefault();
        return new RunSnapshot
        {
            Frame = World.Clock.FrameCount,
            Board = game == null ? "" : BoardText(game),
            Score = game?.Score ?? 0,
            MovesLeft = game?.moveTimes ?? 0,
            Stored = StoredValues(Path.Combine(dataFolder, FileSettingsStore.FileName)),
        };
    }

    /// <summary>What differs from <paramref name="recorded"/>, one line each; empty when the runs agree.</summary>
    public IReadOnlyList<string> DifferencesFrom(RunSnapshot recorded)
    {
        var differences = new List<string>();
        void Compare<T>(string what, T replayed, T expected)
        {
            if (!EqualityComparer<T>.Default.Equals(replayed, expected)) differences.Add($"{what}: recorded {expected}, replayed {replayed}");
        }
        Compare("frame", Frame, recorded.Frame);
        Compare("board", Board, recorded.Board);
        Compare("score", Score, recorded.Score);
        Compare("moves left", MovesLeft, recorded.MovesLeft);
        foreach (var key in recorded.Stored.Keys.Union(Stored.Keys).Where(k => !WallClockKeys.Contains(k)).Order(StringComparer.Ordinal))
            Compare($"stored {key}", Stored.GetValueOrDefault(key, "(none)"), recorded.Stored.GetValueOrDefault(key, "(none)"));
        return differences;
    }

    private static string BoardText(CUIGame game)
    {
        var text = new StringBuilder();
        foreach (var cell in game.listBlock.OrderBy(c => c.blockIndex.Y).ThenBy(c => c.blockIndex.X))
            text.Append(CultureInfo.InvariantCulture, $"{cell.blockIndex.X},{cell.blockIndex.Y}:{cell.blockType};");
        return text.ToString();
    }

    private static Dictionary<string, string> StoredValues(string settingsFile)
    {
        var values = new Dictionary<string, string>();
        if (!File.Exists(settingsFile) || JsonNode.Parse(File.ReadAllText(settingsFile)) is not JsonObject entries) return values;
        foreach (var (key, value) in entries)
            if (value is JsonObject typed && typed.FirstOrDefault() is var (_, stored) && stored != null)
                values[key] = stored.ToJsonString();
        return values;
    }
}
