namespace Blocktide.Suites;

/// <summary>The repository's assets folder, found from the working folder or the benchmark's own.</summary>
public static class AssetsFolder
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx")) && Directory.Exists(candidate)) return candidate;
            }
        throw new DirectoryNotFoundException("no assets folder beside Blocktide.slnx above the working folder");
    }

    /// <summary>The text of every shipped level file.</summary>
    public static IReadOnlyList<string> SoundLevels(string assets) =>
        [.. Directory.GetFiles(Path.Combine(assets, "Level"), "Level*.json").Order().Select(File.ReadAllText)];
}
