namespace Blocktide.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new, never a mix:
/// the bytes go to a temporary file beside the target, are flushed to the disk, and the temporary file is
/// renamed over the target.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file; one left behind by a crash holds nothing worth keeping.</summary>
    public const string TempSuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Deletes the temporary file a crash may have left beside <paramref name="path"/>.</summary>
    public static void DeleteLeftover(string path)
    {
        var temp = path + TempSuffix;
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete the leftover file {temp}: {e.Message}");
        }
    }

    /// <summary>
    /// Renames a file that could not be used to "name.corrupt-timestamp" so it is kept for inspection
    /// and out of the way; returns the new path, or null when even that failed.
    /// </summary>
    public static string? SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move {path} aside: {e.Message}");
            return null;
        }
    }
}
