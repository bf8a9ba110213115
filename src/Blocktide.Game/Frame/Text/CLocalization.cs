using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>
/// Turns text keys into the text of the chosen language, read from the table "Localization.json" in the game's
/// read-only data folder. Languages use the platform's system-language numbering (<see cref="SystemLanguage"/>);
/// any language the table has no column for reads the English one.
/// </summary>
public static class CLocalization
{
    public const string FileName = "Localization.json";

    private static readonly List<LocalizationData> s_Rows = new();

    /// <summary>The table's rows, in file order; empty until the first lookup (or while the file cannot be read).</summary>
    public static IReadOnlyList<LocalizationData> localizationDatas => s_Rows;

    /// <summary>The chosen language.</summary>
    public static int curLanguage { get; private set; } = SystemLanguage.English;

    /// <summary>Takes the stored language (the device's by default) and loads the table.</summary>
    public static void Init()
    {
        curLanguage = StoredKeys.Language.Read();
        s_Rows.Clear();
        s_Rows.AddRange(ReadTable());
    }

    /// <summary>The text of <paramref name="key"/> in the chosen language; the last row with that key wins; empty when no row has it.</summary>
    public static string GetValue(string key)
    {
        if (s_Rows.Count == 0) Init();
        var text = "";
        foreach (var row in s_Rows)
            if (row.Key == key) text = Column(row, curLanguage);
        return text;
    }

    /// <summary>Chooses and stores a language, then tells every listener that the language changed.</summary>
    public static void SetLanguage(int language)
    {
        curLanguage = language;
        StoredKeys.Language.Write(language);
        CLocalizationEvent.BroadCast(LocalizationEventType.ChangeLanguage);
    }

    /// <summary>Forgets the table and the language, as before the first lookup.</summary>
    internal static void Reset()
    {
        s_Rows.Clear();
        curLanguage = SystemLanguage.English;
    }

    private static string Column(LocalizationData row, int language) => language switch
    {
        SystemLanguage.French => row.French,
        SystemLanguage.German => row.German,
        SystemLanguage.Italian => row.Italian,
        SystemLanguage.Japanese => row.Japanese,
        SystemLanguage.Portuguese => row.Portuguese,
        SystemLanguage.Russian => row.Russian,
        SystemLanguage.Spanish => row.Spanish,
        _ => row.English,
    };

    // A missing file is logged by the reader; a broken one here. Either way the table stays empty, and the next
    // lookup tries again.
    private static List<LocalizationData> ReadTable()
    {
        var text = PUtil.Instance.ReadFromStreamAssets(FileName);
        try
        {
            var rows = JsonRecords.FromJson(text, StartupRecordsJson.Default.LocalizationTable).target ?? [];
            rows.RemoveAll(row => row == null);
            return rows;
        }
        catch (JsonException e)
        {
            Log.Error($"{FileName} cannot be read: {e.Message}");
            return [];
        }
    }
}
