/*
 * Checks that the settings store keeps typed values across reopens, saves when it should, and
 * recovers from damaged files. Most tests change the store or write the file by hand, then open a
 * second store on the same folder, so what they read has come from disk and not from memory. The
 * recovery tests also capture the log, because a damaged file must be reported while a leftover
 * temp file or a byte order mark must not.
 */
using System.Text;
using Blocktide.Engine.Storage;

namespace Blocktide.Engine.Tests.Storage;

// Shares the world's collection so no parallel test writes to the log it watches.
[Collection(WorldCollection.Name)]
public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SettingsFile => _folder.File(FileSettingsStore.FileName);

    /// <summary>
    /// Each call builds a new store that reads the folder afresh; two calls share nothing but the
    /// files.
    /// </summary>
    private FileSettingsStore Open() => new(_folder.Path);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        var store = Open();
        store.SetInt("Level", -42);
        store.SetFloat("sdk_time_key", 1234.5678f);
        // NaN has no JSON number form, so this value checks that the store has its own way to
        // write it.
        store.SetFloat("odd", float.NaN);
        store.SetString("DateTime", "638400000000000000");
        store.SetString("name", "Zoë \"quoted\" 日本");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = Open();

        Assert.Equal(-42, reopened.GetInt("Level"));
        Assert.Equal(1234.5678f, reopened.GetFloat("sdk_time_key"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal("638400000000000000", reopened.GetString("DateTime"));
        Assert.Equal("Zoë \"quoted\" 日本", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        // A key read with another type than it was written with gives the caller's default.
        Assert.Equal(7f, reopened.GetFloat("Level", 7f));
        Assert.Equal("none", reopened.GetString("Level", "none"));
        Assert.Equal(9, reopened.GetInt("DateTime", 9));
    }

    [Fact]
    public void Without_auto_save_changes_reach_the_file_only_on_save()
    {
        var store = Open();
        store.AutoSave = false;
        store.SetInt("Hp", 4);
        // The file does not exist yet, so its absence proves that the change is held in memory
        // only.
        Assert.False(File.Exists(SettingsFile));

        store.Save();

        Assert.Equal(4, Open().GetInt("Hp"));
    }

    [Fact]
    public void A_batch_writes_its_keys_in_one_save_at_its_end_and_saves_every_change_again_after()
    {
        var store = Open();
        using (new SettingsBatch(store))
        {
            store.SetInt("Hp", 4);
            store.SetString("DateTime", "638400000000000000");
            Assert.False(File.Exists(SettingsFile));
        }

        Assert.Equal((4, "638400000000000000"), (Open().GetInt("Hp"), Open().GetString("DateTime")));
        // No Save follows, so the 3 can reach the next store only if the batch has turned
        // automatic saving back on.
        store.SetInt("Hp", 3);
        Assert.Equal(3, Open().GetInt("Hp"));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_never_replaces_the_good_file()
    {
        Open().SetInt("Level", 12);
        var temp = SettingsFile + AtomicFile.TempSuffix;
        // A half-written save holding a different level: reading 12 below shows that the good file
        // was used, and 9 would show that the temp file was.
        File.WriteAllText(temp, "{\"Level\": {\"int\": 9");
        using var log = new LogCapture();

        var reopened = Open();

        Assert.Equal(12, reopened.GetInt("Level"));
        // Opening the store clears the leftover away, and without logging an error.
        Assert.False(File.Exists(temp));
        Assert.Empty(log.Errors);
        reopened.SetInt("Level", 13);
        Assert.Equal(13, Open().GetInt("Level"));
    }

    [Theory]
    [InlineData("{\"Level\": {\"int\": 3")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_set_aside_and_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(SettingsFile, content);
        using var log = new LogCapture();

        var store = Open();

        Assert.False(store.HasKey("Level"));
        Assert.Contains(log.Errors, e => e.Contains(SettingsFile));
        // Single demands exactly one copy set aside. Its text must match the bad content, so
        // nothing the user had is lost.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, FileSettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside, Encoding.UTF8));
        Assert.False(File.Exists(SettingsFile));

        // After the bad file is moved away the store must still be able to save under the normal
        // name.
        store.SetInt("Level", 2);
        Assert.Equal(2, Open().GetInt("Level"));
    }

    [Theory]
    [InlineData("{\"Level\": 3}")]
    [InlineData("{\"Level\": {\"bool\": true}}")]
    [InlineData("{\"Level\": {\"int\": 3.5}}")]
    [InlineData("{\"Level\": {\"int\": 99999999999}}")]
    [InlineData("{\"Level\": {\"float\": \"many\"}}")]
    [InlineData("{\"Level\": {\"string\": null}}")]
    [InlineData("{\"Level\": {}}")]
    public void One_bad_value_is_dropped_and_logged_and_every_good_key_is_kept(string badEntry)
    {
        // The slice strips the outer braces, so {"Level": 3} becomes "Level": 3 and sits between
        // two good entries. A reader that stopped at the bad entry would lose DateTime, the key
        // after it.
        var content = "\uFEFF{\"Hp\": {\"int\": 4}, " + badEntry[1..^1] + ", \"DateTime\": {\"string\": \"638400000000000000\"}}";
        // The encoder adds no mark of its own; the one at the start of the content is written as
        // an ordinary character. The file's bytes therefore equal GetBytes(content), which the
        // comparison below relies on.
        File.WriteAllText(SettingsFile, content, new UTF8Encoding(false));
        using var log = new LogCapture();

        var store = Open();

        Assert.False(store.HasKey("Level"));
        Assert.Equal((4, "638400000000000000"), (store.GetInt("Hp"), store.GetString("DateTime")));
        Assert.Contains(log.Errors, e => e.Contains("'Level'"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, FileSettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(aside));
        // The good keys must also survive the next open, with no set or save in between.
        var reopened = Open();
        Assert.Equal((4, "638400000000000000"), (reopened.GetInt("Hp"), reopened.GetString("DateTime")));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_reads_whole()
    {
        // Here the encoder writes the mark. A valid file that starts with one must not be treated
        // as corrupt.
        File.WriteAllText(SettingsFile, "{\"Hp\": {\"int\": 4}}", new UTF8Encoding(true));
        using var log = new LogCapture();

        Assert.Equal(4, Open().GetInt("Hp"));
        Assert.Empty(log.Errors);
    }
}
