namespace Blocktide.Engine.Storage;

/// <summary>
/// An exclusive hold on a data folder for as long as it is kept: the lock file opened with no sharing, which is an
/// exclusive share lock on Windows and an exclusive advisory lock (flock) elsewhere. The operating system drops the
/// hold when the process ends, however it ends, so a crash never leaves a folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "blocktide.lock";
    public const string HeldMessage = "Blocktide is already running with this data folder";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the hold on <paramref name="dataFolder"/>; null when another process holds it. A folder where the lock
    /// file can neither be made nor opened (read-only) is not shared by anything that can write it, so the game
    /// carries on without a hold there (<see cref="IsHeld"/> false) and says the folder cannot be written.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        // A folder files can be made in refused the lock file only because another process holds it.
        catch (IOException) when (DataFolders.IsWritable(dataFolder))
        {
            return null;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException && Directory.Exists(dataFolder))
        {
            return ReadOnlyHold(path);
        }
    }

    /// <summary>True while this process holds the folder; false when the folder was read-only and nothing could be held.</summary>
    public bool IsHeld => _file != null;

    private static DataFolderLock? ReadOnlyHold(string path)
    {
        if (!File.Exists(path)) return new DataFolderLock(null);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        // Opening a file to read works on a read-only folder; what fails then is the hold another process has.
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
