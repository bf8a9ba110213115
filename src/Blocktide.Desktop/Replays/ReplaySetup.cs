namespace Blocktide.Desktop.Replays;

/// <summary>Prepares a replay: the recording, its flags, and a fresh data folder holding the files it started from.</summary>
public static class ReplaySetup
{
    /// <summary>
    /// Reads the recording of <paramref name="options"/>; the options come back with the recorded seed, host, level,
    /// development mode, opened screen and presses. Throws <see cref="InvalidDataException"/> or an I/O error when the recording cannot be used.
    /// </summary>
    public static (DesktopOptions Options, string DataFolder, RecordingFile Recording) Prepare(DesktopOptions options)
    {
        var recording = RecordingFile.Read(options.Replay!);
        var header = recording.Header;
        var folder = Directory.CreateTempSubdirectory("blocktide-replay-").FullName;
        try
        {
            DataFolderFiles.Restore(header.Files, folder);
        }
        catch
        {
            Directory.Delete(folder, recursive: true);
            throw;
        }
        // The development screen and presses count only in development mode, as on the command line.
        var replayed = options with
        {
            Seed = header.Seed, Host = header.Host, Level = header.Level, Dev = header.Dev,
            Open = header.Dev ? header.Open : null, Press = header.Dev ? header.Press ?? [] : [],
        };
        return (replayed, folder, recording);
    }

    /// <summary>Removes a replay's data folder (its copies of the ledger and the addresses go with it).</summary>
    public static void Discard(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The replay's data folder {folder} could not be removed: {e.Message}");
        }
    }
}
