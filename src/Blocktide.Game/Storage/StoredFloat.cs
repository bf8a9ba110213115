using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>A 32-bit float key of the settings store.</summary>
public sealed class StoredFloat(string name, float defaultValue) : StoredKey(name)
{
    public float Default { get; } = defaultValue;

    public float Read() => World.Settings.GetFloat(Name, Default);

    public void Write(float value) => World.Settings.SetFloat(Name, value);
}
