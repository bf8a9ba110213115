using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Blocktide.Engine;

namespace Blocktide.Host.Config;

/// <summary>
/// Reads the host configuration: the built-in copy, then the shipped <c>host.json</c>, then the player's
/// <c>host-overrides.json</c>, each layered over the one before. A file that cannot be read or parsed is
/// reported and skipped, so the host always starts with a complete configuration.
/// </summary>
public static partial class HostConfigLoader
{
    public const string FileName = "host.json";
    public const string OverridesFileName = "host-overrides.json";
    private const string BuiltInResource = "Blocktide.Host.host.json";

    public static HostConfig Load(string assetsFolder, string dataFolder)
    {
        var builtIn = BuiltInLayer();
        var merged = (JsonObject)builtIn.DeepClone();

        var shippedPath = Path.Combine(assetsFolder, FileName);
        if (!File.Exists(shippedPath))
            Log.Warning($"Host: no {shippedPath}; using the built-in host configuration");
        else if (ReadLayer(shippedPath) is { } shipped)
            JsonMerge.Into(merged, shipped);

        var overridesPath = Path.Combine(dataFolder, OverridesFileName);
        if (File.Exists(overridesPath) && ReadLayer(overridesPath) is { } overrides)
            JsonMerge.Into(merged, overrides);

        var defaults = Deserialize(builtIn);
        return HostConfigValidator.Validate(Deserialize(merged), defaults);
    }

    /// <summary>The configuration compiled into the host.</summary>
    public static HostConfig BuiltIn() => Deserialize(BuiltInLayer());

    private static JsonObject BuiltInLayer()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(BuiltInResource)
            ?? throw new InvalidOperationException($"The host assembly lacks its built-in {FileName}");
        return JsonNode.Parse(stream, documentOptions: HostJson.DocumentOptions) as JsonObject
            ?? throw new InvalidOperationException($"The built-in {FileName} is not a JSON object");
    }

    /// <summary>One file as a layer, or null (logged) when it is unreadable or does not describe a configuration.</summary>
    private static JsonObject? ReadLayer(string path)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: HostJson.DocumentOptions);
            if (node is not JsonObject layer)
            {
                Log.Error($"Host: {path} is not a JSON object; its settings are ignored");
                return null;
            }
            // Parsing the layer on its own finds wrong types and misspelt members before they mix with others.
            Deserialize(layer);
            return layer;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Host: {path} is malformed ({e.Message}); its settings are ignored");
            return null;
        }
    }

    private static HostConfig Deserialize(JsonObject layer) =>
        layer.Deserialize(HostJson.Default.HostConfig) ?? new HostConfig();
}
