/*
 * Pins down how PUtil stores values: the bytes on disk, the cache in front of them, the choice of
 * key and the handling of missing or damaged files. Each test works in its own temporary folder,
 * set as PUtil's persistent path in the constructor. Restart simulates a new process by resetting
 * PUtil and pointing it at the same folder, so later reads must come from disk. File contents are
 * checked with a separate decipher routine, so a change of format shows even if PUtil can still
 * read its own files.
 */
using System.Security.Cryptography;
using System.Text;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Storage;

public sealed class LocalStorageTests : GameTest
{
    private readonly TempFolder _folder = new();

    public LocalStorageTests() => PUtil.Instance.PersistentDataPath = _folder.Path;

    public override void Dispose()
    {
        // The base class is torn down first, while the folder that PUtil points at still exists.
        base.Dispose();
        _folder.Dispose();
    }

    public sealed class Profile
    {
        public string name = "";
        public int[] scores = [];
    }

    /// <summary>
    /// Reverses the stored form without calling PUtil: Base64 text to bytes, AES in ECB mode with
    /// PKCS7 padding, then UTF-8 JSON. The caller must cut off the byte order mark first. Data
    /// enciphered under another key normally fails the padding check and throws.
    /// </summary>
    private static string DecipherWithBuiltInKey(byte[] base64Ascii)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes("47302958160374925816037492581603");
        var cipher = Convert.FromBase64String(Encoding.ASCII.GetString(base64Ascii));
        return Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    // A new process: the cache and the singleton are gone, the files stay.
    private void Restart()
    {
        PUtil.Reset();
        // The path belongs to the PUtil instance, so it has to be set again after each reset.
        PUtil.Instance.PersistentDataPath = _folder.Path;
    }

    [Fact]
    public void Every_value_type_and_records_survive_a_restart()
    {
        var util = PUtil.Instance;
        util.SetItem("s", "héllo");
        util.SetItem("i", -7);
        util.SetItem("d", 0.1);
        util.SetItem("b", true);
        util.SetItem("p", new Profile { name = "ann", scores = [3, 1] });

        Restart();
        util = PUtil.Instance;

        Assert.Equal("héllo", util.GetItem("s", ""));
        Assert.Equal(-7, util.GetItem("i", 0));
        Assert.Equal(0.1, util.GetItem("d", 0.0));
        Assert.True(util.GetItem("b", false));
        var profile = util.GetItem("p", new Profile());
        Assert.Equal("ann", profile.name);
        Assert.Equal([3, 1], profile.scores);
    }

    [Fact]
    public void A_plain_value_is_a_bom_then_base64_of_the_enciphered_data_wrapper()
    {
        PUtil.Instance.SetItem("coins", 42);

        var bytes = File.ReadAllBytes(_folder.File("ls_coins.json"));

        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        // The first three bytes are the mark and the rest is one unbroken Base64 line. Here
        // {"data":42} is 11 bytes, padded to 16 by the cipher, which makes 24 Base64 characters, a
        // multiple of four.
        var body = bytes[3..];
        Assert.DoesNotContain((byte)'\n', body);
        Assert.Equal(0, body.Length % 4);
        Assert.Equal("{\"data\":42}", DecipherWithBuiltInKey(body));
    }

    [Fact]
    public void A_record_is_stored_as_itself()
    {
        PUtil.Instance.SetItem("p", new Profile { name = "x" });

        var body = File.ReadAllBytes(_folder.File("ls_p.json"))[3..];

        // A record already is a JSON object, so its fields sit at the top level, without the
        // "data" wrapper that a plain number gets.
        Assert.Equal("{\"name\":\"x\",\"scores\":[]}", DecipherWithBuiltInKey(body));
    }

    [Fact]
    public void The_first_read_without_a_file_returns_the_default_and_writes_it()
    {
        Assert.Equal(5, PUtil.Instance.GetItem("lives", 5));

        // Reading has a side effect: a missing key is written to disk with the caller's default,
        // in the same wrapper that SetItem uses.
        Assert.True(PUtil.Instance.IsFileExistInPersistentDataPath("ls_lives.json"));
        Assert.Equal(5, PUtil.Instance.ReadFromPersistentData<PUtil.LocalStorageTypeData<int>>("ls_lives.json").data);
    }

    [Fact]
    public void Setting_a_key_never_read_leaves_it_uncached_so_the_next_read_sees_the_file()
    {
        var util = PUtil.Instance;
        util.SetItem("k", 1);
        // Writes the file behind the cache's back, so the value returned next shows which of the
        // two was read. The file's 2 wins over the 1 that was set, because SetItem alone didn't
        // cache the key.
        util.WriteToPersistentData("ls_k.json", new PUtil.LocalStorageTypeData<int> { data = 2 }, false);
        Assert.Equal(2, util.GetItem("k", 0));

        // Once read, the key is cached and a later set updates the cache too.
        util.SetItem("k", 3);
        util.WriteToPersistentData("ls_k.json", new PUtil.LocalStorageTypeData<int> { data = 4 }, false);
        // The read of 2 cached the key, the set changed the cache to 3, and the 4 written straight
        // to the file goes unseen.
        Assert.Equal(3, util.GetItem("k", 0));
    }

    /// <summary>
    /// The contents fail at different stages: the first isn't Base64, the second is valid Base64
    /// but doesn't decipher to a stored value, and the third holds no data.
    /// </summary>
    [Theory]
    [InlineData("not base64 !!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside_and_logged_and_reads_as_the_default(string content)
    {
        File.WriteAllText(_folder.File("ls_k.json"), content, new UTF8Encoding(true));
        using var log = new LogCapture();

        Assert.Equal(8, PUtil.Instance.GetItem("k", 8));

        Assert.Contains(log.Errors, e => e.Contains("ls_k.json"));
        // The damaged file is renamed rather than deleted, so its content can still be examined.
        Assert.Single(Directory.GetFiles(_folder.Path, "ls_k.json.corrupt-*"));
        Restart();
        // The default passed here is 0, so getting 8 after the restart shows that the earlier read
        // wrote its default to a new file.
        Assert.Equal(8, PUtil.Instance.GetItem("k", 0));
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_behind()
    {
        PUtil.Instance.SetItem("k", "v");

        // Compares the whole folder listing, so a leftover under any name fails the test.
        Assert.Equal([_folder.File("ls_k.json")], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Removing_a_missing_file_logs_and_removing_a_present_one_deletes_it()
    {
        using var log = new LogCapture();
        PUtil.Instance.RemoveFile("ls_none.json");
        Assert.Contains((LogLevel.Info, $"File ls_none.json is not Exist in {_folder.Path}!"), log.Entries);

        PUtil.Instance.SetItem("k", 1);
        PUtil.Instance.RemoveFile("ls_k.json");
        Assert.False(PUtil.Instance.IsFileExistInPersistentDataPath("ls_k.json"));
    }

    [Fact]
    public void A_configured_key_file_replaces_the_built_in_key()
    {
        // The key is 32 characters followed by a line break. The break must not count as part of
        // the key, since 33 bytes is no valid AES key length.
        File.WriteAllText(_folder.File(PUtil.Crypto.KeyFileName), "abcdefghijklmnopqrstuvwxyz012345\n");
        PUtil.Instance.SetItem("k", 1);

        var body = File.ReadAllBytes(_folder.File("ls_k.json"))[3..];

        Assert.Throws<CryptographicException>(() => DecipherWithBuiltInKey(body));
        // PUtil still reads the file, so the configured key serves for reading as well as for
        // writing.
        Assert.Equal(1, PUtil.Instance.ReadFromPersistentData<PUtil.LocalStorageTypeData<int>>("ls_k.json").data);
    }

    [Fact]
    public void A_key_of_the_wrong_length_is_logged_and_the_built_in_key_used()
    {
        File.WriteAllText(_folder.File(PUtil.Crypto.KeyFileName), "too short");
        using var log = new LogCapture();

        PUtil.Instance.SetItem("k", 1);

        // The log entry must name the key file but not repeat its content, which would put key
        // material in the log.
        Assert.Single(log.Errors, e => e.Contains(PUtil.Crypto.KeyFileName) && !e.Contains("too short"));
        Assert.Equal("{\"data\":1}", DecipherWithBuiltInKey(File.ReadAllBytes(_folder.File("ls_k.json"))[3..]));
    }

    [Fact]
    public void A_missing_read_only_file_logs_its_full_path_and_gives_empty_text()
    {
        using var assets = new TempFolder();
        // Points the read-only assets at an empty folder, so the file is certain to be missing.
        World.Reset(new AssetStore(assets.Path));
        using var log = new LogCapture();

        Assert.Equal("", PUtil.Instance.ReadFromStreamAssets("Localization.json"));
        Assert.Equal(
            (LogLevel.Error, "error : " + assets.Path + Path.DirectorySeparatorChar + "Localization.json"),
            Assert.Single(log.Entries));
        // The typed overload gives a usable record with its initial field values instead of null,
        // so callers can read its fields directly.
        Assert.Equal("", PUtil.Instance.ReadFromStreamAssets<Profile>("Localization.json").name);
    }

    [Fact]
    public void A_config_record_is_read_once_and_then_served_from_the_cache()
    {
        using var assets = new TempFolder();
        World.Reset(new AssetStore(assets.Path));
        File.WriteAllText(assets.File("profile.json"), "{\"name\":\"first\"}");
        Assert.Equal("first", PUtil.Instance.GetConfig<Profile>("profile.json", "profile").name);

        // The file changes on disk under the same name, so a second read of it would return
        // "second".
        File.WriteAllText(assets.File("profile.json"), "{\"name\":\"second\"}");

        Assert.Equal("first", PUtil.Instance.GetConfig<Profile>("profile.json", "profile").name);
    }
}
