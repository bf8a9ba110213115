using System.Text.Json;
using System.Text.Json.Nodes;

namespace Blocktide.Host.Config;

public static partial class HostConfigLoader
{
    /// <summary>The built-in configuration as a JSON object (a copy the caller may change).</summary>
    public static JsonObject BuiltInDocument() => BuiltInLayer();

    /// <summary>
    /// The built-in configuration with <paramref name="layer"/> merged over it and validated.
    /// Throws <see cref="JsonException"/> when the layer names a member the configuration lacks or has a wrong type.
    /// </summary>
    public static HostConfig Compose(JsonObject layer)
    {
        var builtIn = BuiltInLayer();
        var merged = (JsonObject)builtIn.DeepClone();
        Deserialize((JsonObject)layer.DeepClone());
        JsonMerge.Into(merged, (JsonObject)layer.DeepClone());
        return HostConfigValidator.Validate(Deserialize(merged), Deserialize(builtIn));
    }

    /// <summary>Reads a JSON object written as the host's files are (comments and trailing commas allowed).</summary>
    public static JsonObject ParseObject(string json) =>
        JsonNode.Parse(json, documentOptions: HostJson.DocumentOptions) as JsonObject
        ?? throw new JsonException("not a JSON object");
}
