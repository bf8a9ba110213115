using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;

namespace Blocktide.Game.Bridge.Quarvix.Proxy;

/// <summary>A stored list of reward records, kept as {"target":[ ... ]}.</summary>
internal sealed class StoredSlotInfoList
{
    public List<Core_SlotInfoBean> target = new();

    /// <summary>The list under <paramref name="key"/>; empty when absent or unreadable, without its null entries.</summary>
    public static List<Core_SlotInfoBean> Load(string key)
    {
        var text = World.Settings.GetString(key, "");
        try
        {
            var list = JsonRecords.FromJson<StoredSlotInfoList>(text).target ?? new();
            if (list.RemoveAll(item => item is null) > 0) Log.Error($"Stored list \"{key}\" has empty entries; they are left out");
            return list;
        }
        catch (JsonException e)
        {
            Log.Error($"Stored list \"{key}\" is unreadable ({e.Message}); using an empty list");
            return new();
        }
    }
}
