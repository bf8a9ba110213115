namespace Blocktide.Desktop;

/// <summary>Where the game's writable data folder and its read-only assets are.</summary>
public static class GameFolders
{
    public const string DataDirVariable = "BLOCKTIDE_DATA_DIR";

    /// <summary>
    /// The data folder: the command line's, else $BLOCKTIDE_DATA_DIR, else $XDG_DATA_HOME/blocktide,
    /// else ~/.local/share/blocktide. A relative $XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static string DataFolder(string? fromCommandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        if (environment(DataDirVariable) is { Length: > 0 } fromVariable) return Path.GetFullPath(fromVariable);
        if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "blocktide");
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "blocktide");
    }

    /// <summary>
    /// The assets folder: beside the executable (where the build copies it), else the "assets" folder of the
    /// source tree the executable was built in, found by walking up from it and from the working folder.
    /// </summary>
    public static string? AssetsFolder(string executableFolder, string workingFolder)
    {
        var beside = Path.Combine(executableFolder, "assets");
        if (Directory.Exists(beside)) return beside;
        foreach (var start in new[] { executableFolder, workingFolder })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var assets = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx")) && Directory.Exists(assets)) return assets;
            }
        }
        return null;
    }
}
