using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blocktide.Host.Config;

/// <summary>
/// JSON settings of the host's files: camel-case members, comments allowed, unknown members refused. The reader is
/// generated at build time, so opening the host at start-up does not wait for the serializer to inspect the types.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(HostConfig))]
internal sealed partial class HostJson : JsonSerializerContext
{
    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
