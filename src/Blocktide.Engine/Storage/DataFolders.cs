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
                         : NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg)
                             ? Path.Combine(xdg, AppFolderName)
                             : Path.Combine(home, ".local", "share", AppFolderName));
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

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
