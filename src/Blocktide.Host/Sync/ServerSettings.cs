using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Host.Config;

namespace Blocktide.Host.Sync;

/// <summary>
/// The settings documents pulled from the host server (remote switches, ad settings, reward weights) with their
/// versions, kept in the data folder; with a server attached they take the place of the player's override file.
/// </summary>
internal sealed class ServerSettings(string dataFolder)
{
    public const string FileName = "host-server-settings.json";
    private readonly string _path = Path.Combine(dataFolder, FileName);

    public JsonObject Documents { get; private set; } = Read(Path.Combine(dataFolder, FileName));

    public long RewardsVersion => (long?)Documents["rewards"]?["version"] ?? 1;

    public JsonObject Versions() => new(Documents.Select(d => KeyValuePair.Create(d.Key, (JsonNode?)(long?)d.Value?["version"])));

    /// <summary>Keeps the newer documents a sync brought.</summary>
    public void Take(JsonObject? newer)
    {
        if (newer == null || newer.Count == 0) return;
        var documents = (JsonObject)Documents.DeepClone();
        foreach (var (name, document) in newer) documents[name] = document?.DeepClone();
        File.WriteAllText(_path + ".tmp", documents.ToJsonString());
        File.Move(_path + ".tmp", _path, overwrite: true);
        Documents = documents;
    }

    /// <summary>The host configuration with the server's documents layered over the built-in one; null before the first sync.</summary>
    public HostConfig? Config()
    {
        if (Documents.Count == 0) return null;
        try
        {
            var layer = new JsonObject();
            if (Body("switches") is { } switches) layer["ab"] = switches;
            if (Body("ads") is { } ads) layer["ads"] = ads;
            if (Body("rewards") is { } rewards)
                foreach (var (member, value) in rewards) layer[member] = value?.DeepClone();
            return HostConfigLoader.Compose(layer);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            Log.Error($"Host: the settings from the host server cannot be used ({e.Message}); the local configuration stays");
            return null;
        }
    }

    private JsonObject? Body(string name) =>
        Documents[name]?["body"] is JsonValue body && body.TryGetValue<string>(out var text) ? HostConfigLoader.ParseObject(text) : null;

    private static JsonObject Read(string path)
    {
        try
        {
            return File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject documents ? documents : new JsonObject();
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            Log.Error($"Host: {path} cannot be read ({e.Message}); the settings are pulled again");
            return new JsonObject();
        }
    }
}
