namespace Blocktide.Engine.Storage;

/// <summary>Finds the player's writable data folder.</summary>
public static class DataFolders
{
    public const string EnvironmentVariable = "BLOCKTIDE_DATA_DIR";
    public const string AppFolderName = "blocktide";
    /// <summary>Windows names a program's folder as the program is called.</summary>
    public const string WindowsFolderName = "Blocktide";

    /// <summary>
    /// The writable data folder, created if needed: <paramref name="explicitFolder"/> (the --data-dir flag)
    /// when given, else $BLOCKTIDE_DATA_DIR, else the system's place for a program's own data: %LOCALAPPDATA%\Blocktide
    /// on Windows, elsewhere $XDG_DATA_HOME/blocktide, else ~/.local/share/blocktide.
    /// Empty values count as unset, and so does a relative $XDG_DATA_HOME, as the XDG rules ask.
    /// </summary>
    public static string Resolve(string? explicitFolder = null) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null);

    /// <param name="windowsLocalData">%LOCALAPPDATA% on Windows; null elsewhere.</param>
    internal static string Resolve(string? explicitFolder, Func<string, string?> environment, string home, string? windowsLocalData = null)
    {
        var folder = NonEmpty(explicitFolder)
                     ?? NonEmpty(environment(EnvironmentVariable))
                     ?? (NonEmpty(windowsLocalData) is { } local
                         ? Path.Combine(local, WindowsFolderName)
                         : UserFolder(environment, "XDG_DATA_HOME", Path.Combine(home, ".local", "share")));
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public const string CacheEnvironmentVariable = "BLOCKTIDE_CACHE_DIR";

    /// <summary>
    /// The folder for what the game can always make again (nothing of the player's): $BLOCKTIDE_CACHE_DIR when set, else
    /// %LOCALAPPDATA%\Blocktide\Cache on Windows, elsewhere $XDG_CACHE_HOME/blocktide, else ~/.cache/blocktide. Not
    /// created here.
    /// </summary>
    public static string CacheFolder() =>
        CacheFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null);

    /// <param name="windowsLocalData">%LOCALAPPDATA% on Windows; null elsewhere.</param>
    internal static string CacheFolder(Func<string, string?> environment, string home, string? windowsLocalData = null) =>
        Path.GetFullPath(NonEmpty(environment(CacheEnvironmentVariable))
                         ?? (NonEmpty(windowsLocalData) is { } local
                             ? Path.Combine(local, WindowsFolderName, "Cache")
                             : UserFolder(environment, "XDG_CACHE_HOME", Path.Combine(home, ".cache"))));

    // The game's folder under an XDG base folder, or under its default when the variable is unset or relative.
    private static string UserFolder(Func<string, string?> environment, string variable, string fallback) =>
        Path.Combine(NonEmpty(environment(variable)) is { } xdg && Path.IsPathRooted(xdg) ? xdg : fallback, AppFolderName);

    /// <summary>Whether a file can be made in <paramref name="folder"/> (false for a read-only or full folder).</summary>
    public static bool IsWritable(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-probe-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            probe.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
