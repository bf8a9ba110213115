using System.Numerics;
using System.Text.Json;

namespace Blocktide.Engine.Animation;

/// <summary>
/// The clips of one rig, made in code or read from JSON of this shape:
/// <code>
/// {"clips":[{"name":"idle","duration":1.2,"tracks":[
///   {"node":"body","property":"scale","keys":[{"time":0,"value":[1,1]},{"time":0.6,"value":[1.05,0.95]}]},
///   {"node":"body/eyes","property":"alpha","keys":[{"time":0,"value":1}]}]}]}
/// </code>
/// Properties are position, scale, rotation (degrees) and alpha; "node" is a path below the animated node.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<SkeletonClip> Clips => _clips.Values;

    /// <summary>Adds a clip, replacing one of the same name; returns the data so clips can be chained.</summary>
    public SkeletonData Add(SkeletonClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public bool TryGetClip(string name, out SkeletonClip clip) => _clips.TryGetValue(name, out clip!);

    /// <summary>Reads rig data; broken data is logged and gives a rig without clips.</summary>
    public static SkeletonData FromJson(string json, string source)
    {
        try
        {
            return Parse(json);
        }
        catch (FormatException e)
        {
            Log.Error($"Skeleton data '{source}' is broken: {e.Message}");
            return new SkeletonData();
        }
    }

    /// <summary>Reads rig data, throwing <see cref="FormatException"/> with the reason when it is broken.</summary>
    public static SkeletonData Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var data = new SkeletonData();
            foreach (var clip in Member(doc.RootElement, "clips").EnumerateArray())
                data.Add(ReadClip(clip));
            return data;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static SkeletonClip ReadClip(JsonElement element)
    {
        var name = Member(element, "name").GetString() ?? throw new FormatException("A clip has no name.");
        var clip = new SkeletonClip(name, Member(element, "duration").GetSingle());
        if (!element.TryGetProperty("tracks", out var tracks)) return clip;
        foreach (var track in tracks.EnumerateArray())
        {
            var path = track.TryGetProperty("node", out var node) ? node.GetString() ?? "" : "";
            var propertyName = Member(track, "property").GetString();
            if (!Enum.TryParse<ClipProperty>(propertyName, ignoreCase: true, out var property))
                throw new FormatException($"Clip '{name}': unknown property '{propertyName}'.");
            var keys = Member(track, "keys").EnumerateArray()
                .Select(k => new ClipKey(Member(k, "time").GetSingle(), ReadValue(Member(k, "value"))));
            clip.Add(new ClipTrack(path, property, keys));
        }
        return clip;
    }

    private static Vector2 ReadValue(JsonElement value) => value.ValueKind == JsonValueKind.Array
        ? new Vector2(value[0].GetSingle(), value.GetArrayLength() > 1 ? value[1].GetSingle() : 0)
        : new Vector2(value.GetSingle(), 0);

    private static JsonElement Member(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value : throw new FormatException($"Missing \"{name}\".");
}
