using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>One key of the settings store (<see cref="World.Settings"/>), typed by its subclass.</summary>
public abstract class StoredKey(string name)
{
    public string Name { get; } = name;

    public bool IsPresent => World.Settings.HasKey(Name);

    public void Delete() => World.Settings.DeleteKey(Name);

    public override string ToString() => Name;
}
