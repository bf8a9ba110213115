/*
 * Reads single values out of the JSON text the host holds per key. GetAB fetches the text through
 * GetAbContent, MemberText extracts the member as a string, and GetAB converts that to the
 * requested type. Nothing is cached, so each call fetches and parses again.
 */
using System.Globalization;
using System.Text.Json;

namespace Blocktide.Game.Sdk;

public sealed partial class Core_SdkMgr
{
    /// <summary>
    /// One remote switch: member <paramref name="childKey"/> of the JSON object the host holds under
    /// <paramref name="key"/>, converted to <typeparamref name="T"/>; <paramref name="defaultValue"/> when absent or unusable.
    /// </summary>
    public T GetAB<T>(string key, string childKey, T defaultValue)
    {
        var content = GetAbContent(key);
        if (string.IsNullOrEmpty(content)) return defaultValue;
        var text = MemberText(key, content, childKey);
        // An empty string member counts as absent, so even a string request gets the default.
        if (string.IsNullOrEmpty(text)) return defaultValue;
        try
        {
            // Invariant culture makes "1.5" parse the same on each device. Asked for as an int,
            // "1.5" fails to parse and yields the default.
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    private static string? MemberText(string key, string content, string childKey)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Engine.Log.Error($"{LOG_TAG}--GetAB:{key} is not a JSON object: {content}");
                return null;
            }
            if (!document.RootElement.TryGetProperty(childKey, out var member)) return null;
            // Strings lose their quotes; other kinds keep their JSON text, so true becomes "true"
            // and a nested object comes back as JSON. Both are separate strings that outlive the
            // disposed document.
            return member.ValueKind switch
            {
                JsonValueKind.String => member.GetString(),
                JsonValueKind.Null or JsonValueKind.Undefined => null,
                _ => member.GetRawText(),
            };
        }
        catch (JsonException e)
        {
            Engine.Log.Error($"{LOG_TAG}--GetAB:{key} has malformed content ({e.Message}): {content}");
            return null;
        }
    }
}
