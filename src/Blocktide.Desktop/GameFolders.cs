namespace Blocktide.Desktop;

/// <summary>Where the game's read-only assets are.</summary>
public static class GameFolders
{
    /// <summary>
    /// The assets folder: beside the executable (where the build copies it), else the "assets" folder of the
    /// source tree the executable was built in, found by walking up from it and from the working folder.
    /// </summary>
    public static string? AssetsFolder(string executableFolder, string workingFolder)
    {
        var beside = Path.Combine(executableFolder, "assets");
        if (Directory.Exists(beside)) return beside;
        return SourceTree(executableFolder, workingFolder) is { } root ? Path.Combine(root, "assets") : null;
    }

    /// <summary>
    /// The source tree (the folder holding Blocktide.slnx and assets/) the executable was built in or the working
    /// folder lies in, or null when run from elsewhere (a package).
    /// </summary>
    public static string? SourceTree(string executableFolder, string workingFolder)
    {
        foreach (var start in new[] { executableFolder, workingFolder })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                    return dir.FullName;
        return null;
    }

    /// <summary>What to tell the player when <see cref="AssetsFolder"/> found nothing: where it looked.</summary>
    public static string MissingAssetsMessage(string executableFolder, string workingFolder) =>
        $"The game's data is missing: there is no \"assets\" folder beside the program ({Path.Combine(executableFolder, "assets")}), "
        + $"nor in a source tree above {executableFolder} or {workingFolder}. Reinstall the game or rebuild it.";

    /// <summary>The game's own fonts, "Fonts/*.ttf" under the assets folder, in name order.</summary>
    public static IReadOnlyList<string> ShippedFonts(string? assetsFolder)
    {
        var folder = assetsFolder == null ? null : Path.Combine(assetsFolder, "Fonts");
        return folder != null && Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal)] : [];
    }
}
