namespace Blocktide.Desktop.Replays;

/// <summary>
/// The player's files of a data folder a run starts from: settings, local storage, the local host's ledger and its
/// overrides.
/// </summary>
public static class DataFolderFiles
{
    /// <summary>Every such file at the top of the folder, base64-encoded by name.</summary>
    public static Dictionary<string, string> Capture(string folder)
    {
        var files = new Dictionary<string, string>();
        if (!Directory.Exists(folder)) return files;
        foreach (var path in Directory.EnumerateFiles(folder).Where(IsPlayerFile).Order(StringComparer.Ordinal))
            files[Path.GetFileName(path)] = Convert.ToBase64String(File.ReadAllBytes(path));
        return files;
    }

    /// <summary>Writes captured files into <paramref name="folder"/>; a name that would leave the folder is refused.</summary>
    public static void Restore(IReadOnlyDictionary<string, string> files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, content) in files)
        {
            if (name != Path.GetFileName(name) || !IsPlayerFile(name))
                throw new InvalidDataException($"A recording may not write \"{name}\" into the data folder");
            File.WriteAllBytes(Path.Combine(folder, name), Decode(name, content));
        }
    }

    private static byte[] Decode(string name, string content)
    {
        try
        {
            return Convert.FromBase64String(content);
        }
        catch (FormatException)
        {
            throw new InvalidDataException($"The recording's copy of \"{name}\" is not base64");
        }
    }

    /// <summary>Whether writing <paramref name="path"/> would replace one of the player's files (or the log) of <paramref name="folder"/>.</summary>
    public static bool WouldReplacePlayerFile(string path, string folder)
    {
        var full = Path.GetFullPath(path);
        return string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)
            && (IsPlayerFile(full) || Path.GetFileName(full) is LogSinks.FileName or LogSinks.PreviousFileName);
    }

    private static bool IsPlayerFile(string path)
    {
        var name = Path.GetFileName(path);
        return name == Engine.Storage.FileSettingsStore.FileName
            || name == Host.Config.HostConfigLoader.OverridesFileName
            || (name.StartsWith("ls_", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
            || name.StartsWith(Host.Ledger.HostDatabase.FileName, StringComparison.Ordinal);
    }
}
