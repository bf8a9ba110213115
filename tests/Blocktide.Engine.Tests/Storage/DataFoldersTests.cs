/*
 * Checks how the data and cache folders are picked from an ordered list of sources, and how a
 * folder is held and probed for writing. The environment, home and Windows folder are passed in as
 * arguments, so each case spells out its own sources, and the results land under a temporary root.
 * The lock and probe tests work on that root directly.
 */
using Blocktide.Engine.Storage;

namespace Blocktide.Engine.Tests.Storage;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("flag", "env", "xdg", null, "flag")]
    [InlineData(null, "env", "xdg", null, "env")]
    [InlineData("", "env", "xdg", null, "env")]
    [InlineData(null, null, "xdg", null, "xdg/blocktide")]
    [InlineData(null, "", "", null, "home/.local/share/blocktide")]
    [InlineData(null, null, null, null, "home/.local/share/blocktide")]
    [InlineData(null, null, "relative/xdg", null, "home/.local/share/blocktide")]
    // On Windows the program's local application data folder stands where XDG's would.
    [InlineData(null, null, "xdg", "local", "local/Blocktide")]
    [InlineData(null, "env", null, "local", "env")]
    [InlineData("flag", null, null, "local", "flag")]
    [InlineData(null, null, null, "", "home/.local/share/blocktide")]
    public void The_first_given_source_wins_and_the_folder_is_created(
        string? flag, string? env, string? xdg, string? windowsLocalData, string expected)
    {
        // Null, empty and "relative..." values go through unchanged, since those are the cases
        // Resolve must skip. Other names become full paths under the temporary root, so "xdg"
        // counts as a usable absolute folder.
        string? In(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative") ? name : _root.File(name);
        var environment = new Dictionary<string, string?>
        {
            [DataFolders.EnvironmentVariable] = In(env),
            ["XDG_DATA_HOME"] = In(xdg),
        };

        var folder = DataFolders.Resolve(In(flag), name => environment.GetValueOrDefault(name), _root.File("home"), In(windowsLocalData));

        // GetFullPath evens out the separators, as the expected values are written with forward
        // slashes.
        Assert.Equal(Path.GetFullPath(_root.File(expected)), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("cache", "xdg", null, "cache")]
    [InlineData(null, "xdg", null, "xdg/blocktide")]
    [InlineData("", "relative/xdg", null, "home/.cache/blocktide")]
    [InlineData(null, null, null, "home/.cache/blocktide")]
    [InlineData(null, "xdg", "local", "local/Blocktide/Cache")]
    [InlineData("cache", null, "local", "cache")]
    public void The_cache_folder_is_the_override_else_the_systems_cache_place(
        string? env, string? xdg, string? windowsLocalData, string expected)
    {
        string? In(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative") ? name : _root.File(name);
        var environment = new Dictionary<string, string?>
        {
            [DataFolders.CacheEnvironmentVariable] = In(env),
            ["XDG_CACHE_HOME"] = In(xdg),
        };

        var folder = DataFolders.CacheFolder(name => environment.GetValueOrDefault(name), _root.File("home"), In(windowsLocalData));

        // The override is used as it stands, while a system location gets the program's own
        // subfolder: "cache" stays "cache", but "xdg" becomes "xdg/blocktide". Only the path is
        // checked here, not that the folder exists.
        Assert.Equal(Path.GetFullPath(_root.File(expected)), folder);
    }

    [Fact]
    public void A_held_folder_refuses_a_second_hold_until_the_first_is_given_up()
    {
        using (var first = DataFolderLock.TryTake(_root.Path))
        {
            Assert.True(first is { IsHeld: true });
            Assert.Null(DataFolderLock.TryTake(_root.Path));
        }

        using var again = DataFolderLock.TryTake(_root.Path);
        Assert.True(again is { IsHeld: true });
    }

    [Fact]
    public void Another_folder_is_held_apart()
    {
        using var other = new TempFolder();
        using var first = DataFolderLock.TryTake(_root.Path);

        using var second = DataFolderLock.TryTake(other.Path);

        Assert.True(second is { IsHeld: true });
    }

    [Fact]
    public void A_folder_a_file_cannot_be_made_in_is_not_writable_and_the_probe_leaves_nothing()
    {
        // The path exists but is a file, so nothing can be created beneath it, whatever rights the
        // test runs with.
        var notAFolder = _root.File("plain-file");
        File.WriteAllText(notAFolder, "");

        Assert.True(DataFolders.IsWritable(_root.Path));
        Assert.False(DataFolders.IsWritable(notAFolder));
        // Comparing the whole listing catches a probe file left behind in the root by the
        // successful check.
        Assert.Equal([notAFolder], Directory.GetFiles(_root.Path));
    }
}
