using System.Text.Json.Nodes;

namespace Blocktide.Host.Config;

/// <summary>Layers one JSON object over another: objects merge member by member, anything else replaces.</summary>
internal static class JsonMerge
{
    public static void Into(JsonObject target, JsonObject layer)
    {
        foreach (var (name, value) in layer.ToList())
        {
            if (value is JsonObject layerObject && target[name] is JsonObject targetObject)
                Into(targetObject, layerObject);
            else
                target[name] = value?.DeepClone();
        }
    }
}
