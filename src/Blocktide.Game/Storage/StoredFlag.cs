using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>A key that is only tested for presence; setting it stores 1.</summary>
public sealed class StoredFlag(string name) : StoredKey(name)
{
    public void Set() => World.Settings.SetInt(Name, 1);
}
