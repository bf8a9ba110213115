using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Blocktide.Engine.Json;

/// <summary>
/// JSON for plain records: public fields (and properties) by their exact names, members missing from the text
/// keep the record's defaults, enumerations are written and read as integers.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a record; empty text gives a record with all its defaults.</summary>
    public static T FromJson<T>(string text) where T : new()
    {
        if (string.IsNullOrWhiteSpace(text)) return new T();
        return JsonSerializer.Deserialize<T>(text, Options) ?? new T();
    }

    /// <summary>
    /// Parses a record with a reader generated at build time (a context with the same rules as these options); empty
    /// text gives a record with all its defaults.
    /// </summary>
    public static T FromJson<T>(string text, JsonTypeInfo<T> type) where T : new()
    {
        if (string.IsNullOrWhiteSpace(text)) return new T();
        return JsonSerializer.Deserialize(text, type) ?? new T();
    }

    /// <summary>Parses any JSON value into <typeparamref name="T"/>; throws <see cref="JsonException"/> on bad text.</summary>
    public static T? Parse<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
