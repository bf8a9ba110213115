namespace Blocktide.Host.Sync;

/// <summary>
/// Which host server the game attaches to: the address given with <c>--host-server</c>, remembered in the data folder
/// for the runs after it; <c>none</c> forgets it, and the game runs on the local host alone again.
/// </summary>
public static class HostServerChoice
{
    public const string FileName = "host-server-address.txt";
    public const string Forget = "none";

    /// <summary>The server to attach to, or null; throws <see cref="FormatException"/> for an address that is not http(s).</summary>
    public static Uri? Resolve(string dataFolder, string? flag)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (flag == Forget)
        {
            File.Delete(path);
            return null;
        }
        if (flag != null)
        {
            var address = Parse(flag) ?? throw new FormatException($"--host-server takes an http or https address or {Forget}, not \"{flag}\"");
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, address.ToString());
            return address;
        }
        return File.Exists(path) ? Parse(File.ReadAllText(path).Trim()) : null;
    }

    private static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
