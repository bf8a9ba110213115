using System.Globalization;
using System.Text.Json;

namespace Blocktide.Engine.Storage;

/// <summary>
/// The settings store kept in one JSON file, "settings.json", in the player's data folder.
/// <para>
/// Every value keeps its type: a key written as an integer reads back only as an integer; reading it as a
/// float or a string returns the caller's default, as for an absent key. Writing a key with another type
/// replaces the old value and its type.
/// </para>
/// <para>
/// The file is replaced atomically on <see cref="Save"/>, so a crash while saving keeps the previous file.
/// With <see cref="AutoSave"/> on (the default) every change is saved at once; the game writes rarely.
/// A file that cannot be read or parsed is logged, renamed to "settings.json.corrupt-timestamp" and the
/// store starts empty. A readable file with some bad values (a wrong type, a number out of range) keeps every good
/// key: each bad one is logged and dropped, the original is kept aside the same way and the rest saved at once.
/// </para>
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public FileSettingsStore(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        AtomicFile.DeleteLeftover(FilePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Saves after every change when true; otherwise changes wait for <see cref="Save"/>.</summary>
    public bool AutoSave { get; set; } = true;

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            Changed();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Changed();
        }
    }

    /// <summary>Writes the settings to disk if anything changed; a failure is logged and retried on the next save.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty) return;
            try
            {
                AtomicFile.WriteAllBytes(FilePath, Serialize());
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save the settings to {FilePath}: {e.Message}");
            }
        }
    }

    private T Get<T>(string key, T defaultValue) where T : notnull
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            Changed();
        }
    }

    private void Changed()
    {
        _dirty = true;
        if (AutoSave) Save();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        List<string> dropped;
        try
        {
            dropped = Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or FormatException)
        {
            _values.Clear();
            var aside = AtomicFile.SetAside(FilePath);
            Log.Error($"The settings file {FilePath} is unreadable ({e.Message}); "
                      + $"{(aside == null ? "it will be overwritten" : "moved it to " + aside)} and started with empty settings.");
            return;
        }
        if (dropped.Count == 0) return;
        var kept = AtomicFile.SetAside(FilePath);
        Log.Error($"The settings file {FilePath} has bad values, dropped: {string.Join("; ", dropped)}; "
                  + $"kept the other {_values.Count} keys{(kept == null ? "" : ", the original is in " + kept)}.");
        _dirty = true;
        Save();
    }

    // {"Level": {"int": 3}, "sdk_time_key": {"float": 12.5}, "DateTime": {"string": "638000000000000000"}}
    // Returns what was wrong with each entry that could not be kept.
    private List<string> Parse(byte[] bytes)
    {
        var dropped = new List<string>();
        using var doc = JsonDocument.Parse(WithoutBom(bytes));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            try
            {
                _values[entry.Name] = ReadEntry(entry);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
            {
                dropped.Add($"'{entry.Name}' ({e.Message})");
            }
        }
        return dropped;
    }

    private static object ReadEntry(JsonProperty entry)
    {
        var typed = entry.Value.EnumerateObject().Single();
        return typed.Name switch
        {
            IntTag => typed.Value.GetInt32(),
            FloatTag => ReadFloat(typed.Value),
            StringTag => typed.Value.GetString() ?? throw new FormatException("a null string"),
            _ => throw new FormatException($"unknown value type '{typed.Name}'"),
        };
    }

    private static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i: writer.WriteNumber(IntTag, i); break;
                    case float f: WriteFloat(writer, f); break;
                    case string s: writer.WriteString(StringTag, s); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // JSON has no NaN or infinities; those are kept as text so that one odd value cannot stop every save.
    private static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f)) writer.WriteNumber(FloatTag, f);
        else writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
    }

    private static float ReadFloat(JsonElement e) =>
        e.ValueKind == JsonValueKind.String
            ? float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : e.GetSingle();
}
