using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>A text key of the settings store; the record lists are kept as their JSON text.</summary>
public sealed class StoredString(string name, string defaultValue = "") : StoredKey(name)
{
    public string Default { get; } = defaultValue;

    public string Read() => World.Settings.GetString(Name, Default);

    public void Write(string value) => World.Settings.SetString(Name, value);
}
