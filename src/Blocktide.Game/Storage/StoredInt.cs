using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>A 32-bit integer key of the settings store with the default its readers assume.</summary>
public sealed class StoredInt : StoredKey
{
    private readonly Func<int> _default;

    public StoredInt(string name, int defaultValue) : this(name, () => defaultValue) { }

    /// <summary>A key whose default depends on the machine (the system language) and is taken at each read.</summary>
    public StoredInt(string name, Func<int> defaultValue) : base(name) => _default = defaultValue;

    public int Default => _default();

    public int Read() => World.Settings.GetInt(Name, Default);

    public void Write(int value) => World.Settings.SetInt(Name, value);

    /// <summary>Adds <paramref name="delta"/> to the stored value (or its default) and returns the new value.</summary>
    public int Add(int delta)
    {
        var value = Read() + delta;
        Write(value);
        return value;
    }
}
