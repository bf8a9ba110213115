using System.Text.Json.Nodes;
using Blocktide.Engine;

namespace Blocktide.Host.Sync;

/// <summary>
/// This device's registration with a host server: its id, its token and its roll seed, kept in the data folder
/// (readable by the player alone) and never logged.
/// </summary>
public sealed record ServerIdentity(string Server, string DeviceId, string Token, long Seed)
{
    public const string FileName = "host-server.json";

    /// <summary>The registration kept for <paramref name="server"/>; null when there is none (or it was for another server).</summary>
    public static ServerIdentity? Load(string dataFolder, Uri server)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path))!;
            var identity = new ServerIdentity((string)node["server"]!, (string)node["deviceId"]!, (string)node["token"]!, (long)node["seed"]!);
            return identity.Server == server.ToString() ? identity : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException
                                      or NullReferenceException or FormatException)
        {
            Log.Error($"Host: {path} cannot be read ({e.GetType().Name}); this device registers again");
            return null;
        }
    }

    public void Save(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, new JsonObject { ["server"] = Server, ["deviceId"] = DeviceId, ["token"] = Token, ["seed"] = Seed }.ToJsonString());
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
    }

    // The token stays out of every log line and exception message.
    public override string ToString() => $"device {DeviceId} of {Server}";
}
