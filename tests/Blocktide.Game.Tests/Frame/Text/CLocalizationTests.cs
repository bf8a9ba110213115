/*
 * Checks the text table, the choice of language, and the labels and listeners that follow a change
 * of it. Most tests read a small table that the constructor writes into a temporary asset folder;
 * the test of the shipped table reads the real file instead. A language is chosen by writing the
 * stored key, by setting the UI culture while nothing is stored, or through SetLanguage, which
 * also updates live labels. The UI culture outlives a test, so Dispose puts it back.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Frame;

public sealed class CLocalizationTests : GameTest
{
    /// <summary>
    /// Covers all eight languages for "Play". The key "Twice" stands in two rows with different
    /// texts, to show which of them counts.
    /// </summary>
    private const string Table = """
        {"target":[
          {"Key":"Play","English":"Play","French":"Jouer","German":"Spielen","Russian":"Играть","Japanese":"プレイ","Spanish":"Jugar","Portuguese":"Jogar","Italian":"Gioca"},
          {"Key":"Twice","English":"first","French":"premier"},
          {"Key":"Twice","English":"second","French":"second"}
        ]}
        """;

    private readonly TempAssetFolder _assets;
    /// <summary>
    /// Taken when the fixture is created, before a test can change the culture.
    /// </summary>
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CLocalizationTests()
    {
        _assets = new TempAssetFolder();
        _assets.Write(CLocalization.FileName, Table);
    }

    /// <summary>
    /// The temporary folder goes last, after the base class has cleaned up, so the files are still
    /// there during that cleanup.
    /// </summary>
    public override void Dispose()
    {
        CultureInfo.CurrentUICulture = _uiCulture;
        base.Dispose();
        _assets.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Play")]
    [InlineData(SystemLanguage.French, "Jouer")]
    [InlineData(SystemLanguage.German, "Spielen")]
    [InlineData(SystemLanguage.Russian, "Играть")]
    [InlineData(SystemLanguage.Japanese, "プレイ")]
    [InlineData(SystemLanguage.Spanish, "Jugar")]
    [InlineData(SystemLanguage.Portuguese, "Jogar")]
    [InlineData(SystemLanguage.Italian, "Gioca")]
    [InlineData(40, "Play")] // a language the table has no column for
    public void The_stored_language_picks_the_column(int language, string expected)
    {
        StoredKeys.Language.Write(language);

        Assert.Equal(expected, CLocalization.GetValue("Play"));
    }

    /// <summary>
    /// The region does not matter: pt-BR finds the Portuguese column. Chinese has no column and
    /// falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "Play")]
    [InlineData("fr-FR", "Jouer")]
    [InlineData("pt-BR", "Jogar")]
    public void Without_a_stored_language_the_device_language_is_used(string culture, string expected)
    {
        CultureInfo.CurrentUICulture = new CultureInfo(culture);

        Assert.Equal(expected, CLocalization.GetValue("Play"));
        // Using the device language must not store it; otherwise a later change on the device
        // would no longer be followed.
        Assert.False(StoredKeys.Language.IsPresent);
    }

    [Fact]
    public void The_last_row_of_a_key_wins_and_an_unknown_key_is_empty()
    {
        StoredKeys.Language.Write(SystemLanguage.English);

        // Rows are read in order and a later one replaces an earlier one with the same key, so
        // "first" is lost.
        Assert.Equal("second", CLocalization.GetValue("Twice"));
        Assert.Equal("", CLocalization.GetValue("Nowhere"));
    }

    [Fact]
    public void A_missing_table_gives_empty_texts_and_is_looked_for_again()
    {
        File.Delete(Path.Combine(_assets.Root, CLocalization.FileName));
        using var log = new LogCapture();

        // A failed load gives an empty string instead of throwing and logs one error. It must not
        // be remembered as loaded, because the next lookup has to find the table written below.
        Assert.Equal("", CLocalization.GetValue("Play"));
        Assert.Single(log.Errors);

        _assets.Write(CLocalization.FileName, Table);
        Assert.Equal("Play", CLocalization.GetValue("Play"));
    }

    [Fact]
    public void A_broken_table_is_logged_and_gives_empty_texts()
    {
        // JSON that breaks off in the middle of a row, so parsing fails and no row may be kept.
        _assets.Write(CLocalization.FileName, "{\"target\":[{\"Key\":");
        using var log = new LogCapture();

        Assert.Equal("", CLocalization.GetValue("Play"));
        Assert.Contains(log.Errors, e => e.StartsWith(CLocalization.FileName));
        Assert.Empty(CLocalization.localizationDatas);
    }

    [Fact]
    public void Changing_the_language_stores_it_and_updates_every_live_label()
    {
        StoredKeys.Language.Write(SystemLanguage.English);
        var first = TextLabel("Play");
        var second = TextLabel("Twice");
        var gone = TextLabel("Play");
        // Destroyed before the change, so the broadcast has to get through with a label that is
        // already gone.
        gone.Node.Destroy();

        CLocalization.SetLanguage(SystemLanguage.French);

        Assert.Equal(SystemLanguage.French, StoredKeys.Language.Read());
        Assert.Equal(SystemLanguage.French, CLocalization.curLanguage);
        Assert.Equal("Jouer", LabelText(first));
        // The French text comes from the last "Twice" row, so "premier" must not appear.
        Assert.Equal("second", LabelText(second));

        // Assigning a key refreshes the label at once in the current language, without another
        // broadcast.
        second.Key = "Play";
        Assert.Equal("Jouer", LabelText(second));
    }

    [Fact]
    public void A_listener_is_called_once_per_registration_and_removing_without_any_is_an_error()
    {
        var calls = 0;
        // Kept in a variable so that adding and removing use the same delegate; a second,
        // identical lambda would not match it.
        CallBack count = () => calls++;
        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, count);
        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, count);

        CLocalizationEvent.BroadCast(LocalizationEventType.ChangeLanguage);
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, count);
        CLocalizationEvent.BroadCast(LocalizationEventType.ChangeLanguage);
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, count);
        CLocalizationEvent.BroadCast(LocalizationEventType.ChangeLanguage);

        // Two registrations give 2 calls, one left after the first removal gives 1, and none left
        // gives 0, which adds up to 3. Broadcasting without listeners is allowed, while removing
        // without any throws.
        Assert.Equal(3, calls);
        var error = Assert.Throws<BroadcastException>(() =>
            CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, count));
        Assert.Equal("移除失败，事件码为空", error.Message);
    }

    /// <summary>
    /// The index is the position in the selector, which starts with English at 0; a language it
    /// does not offer, such as 40, also gives 0.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Russian, 3)]
    [InlineData(SystemLanguage.Japanese, 4)]
    [InlineData(SystemLanguage.Italian, 7)]
    [InlineData(40, 0)]
    public void The_selector_shows_the_chosen_language_or_english(int language, int entry) =>
        Assert.Equal(entry, LanguageChoices.IndexOf(language));

    [Fact]
    public void The_shipped_table_has_every_key_once_with_a_text_in_all_eight_languages()
    {
        // Reads the file from the shipped assets, not from the temporary folder, so this test
        // fails when the real table has a gap.
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Root, CLocalization.FileName)));
        var rows = json.RootElement.GetProperty("target").EnumerateArray().ToList();
        var keys = rows.Select(r => r.GetProperty("Key").GetString()).ToList();
        string[] columns = ["English", "French", "German", "Russian", "Japanese", "Spanish", "Portuguese", "Italian"];

        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Collects entries such as "Play/French" for a column that is missing or blank, so a
        // failure names the cells to fill in.
        var blank = rows.SelectMany(r => columns
                .Where(c => !r.TryGetProperty(c, out var text) || string.IsNullOrWhiteSpace(text.GetString()))
                .Select(c => r.GetProperty("Key").GetString() + "/" + c))
            .ToList();
        Assert.Empty(blank);
        // Reads the keys by reflection, so a new constant is covered without a change here.
        // GetRawConstantValue works on constants only, so the public static fields of TextKeys
        // have to be const strings. The Materia keys come from a method and are added for 1 to 10.
        var codeKeys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(1, 10).Select(TextKeys.Materia));
        // Only keys used in code but absent from the table fail; the table may hold more keys than
        // the code names.
        Assert.Empty(codeKeys.Except(keys));
    }

    private static CLocalizationText TextLabel(string key)
    {
        var node = new Node("label");
        // CLocalizationText writes to the Label on its own node, so the node needs both before the
        // key is set.
        node.AddComponent<Engine.Rendering.Label>();
        var text = node.AddComponent<CLocalizationText>();
        text.Key = key;
        return text;
    }

    private static string LabelText(CLocalizationText text) => text.Node.GetComponent<Engine.Rendering.Label>()!.Text;
}
