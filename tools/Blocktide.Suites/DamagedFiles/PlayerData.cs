using Blocktide.Engine;
using Blocktide.Engine.Storage;
using Blocktide.Game.Storage;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;

namespace Blocktide.Suites;

/// <summary>
/// Marker values the damaged-files suite puts in each of the player's files (the settings, two local storage
/// files, the host's ledger) and reads back as the game's own loaders read them, with what they logged.
/// </summary>
public static class PlayerData
{
    public const string SettingsKey = "SuiteMarker";
    public const string LedgerCounter = "suite_marker";
    public const int Marker = 4242;

    /// <summary>The damaged one of these two is checked to be set aside; the other to be kept.</summary>
    public static readonly string[] StorageKeys = ["SuiteLevel", "SuiteBest"];

    // Cut anywhere short of its end, it no longer parses.
    public const string OverridesJson = """{ "needRisk": false }""";

    // The local storage reader works on one process-wide data folder.
    private static readonly object Gate = new();

    public static void Seed(string folder)
    {
        new FileSettingsStore(folder).SetInt(SettingsKey, Marker);
        lock (Gate)
        {
            PUtil.Instance.PersistentDataPath = folder;
            foreach (var key in StorageKeys) PUtil.LocalStorage.WriteItem(key, Marker, false);
        }
        using (var database = HostDatabase.Open(folder)) new HostLedger(database).SetCounter(LedgerCounter, Marker);
        File.WriteAllText(Path.Combine(folder, HostConfigLoader.OverridesFileName), OverridesJson);
    }

    /// <summary>Every marker by the file it lives in, and the warnings and errors the reading logged.</summary>
    public static (Dictionary<string, long> Values, List<string> Logged) Read(string folder)
    {
        lock (Gate)
        {
            var logged = new List<string>();
            void Capture(LogLevel level, string message)
            {
                if (level >= LogLevel.Warning) logged.Add(message);
            }
            Log.Written += Capture;
            try
            {
                var values = new Dictionary<string, long>
                {
                    [FileSettingsStore.FileName] = new FileSettingsStore(folder) { AutoSave = false }.GetInt(SettingsKey),
                };
                PUtil.Instance.PersistentDataPath = folder;
                foreach (var key in StorageKeys)
                    values[PUtil.LocalStorage.JsonFilePath(key)] = PUtil.LocalStorage.ReadItem(key, 0, false);
                using (var database = HostDatabase.Open(folder))
                    values[HostDatabase.FileName] = new HostLedger(database).Counter(LedgerCounter);
                return (values, logged);
            }
            finally
            {
                Log.Written -= Capture;
            }
        }
    }
}
