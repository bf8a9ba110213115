using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;

namespace Blocktide.Game.Bridge.Quarvix.Proxy;

/// <summary>A stored list of reward records, kept as {"target":[ ... ]}.</summary>
internal sealed class StoredSlotInfoList
{
    public List<Core_SlotInfoBean> target = new();

    /// <summary>The list under <paramref name="key"/>; empty when absent or unreadable.</summary>
    public static List<Core_SlotInfoBean> Load(string key)
    {
        var text = World.Settings.GetString(key, "");
        try
        {
            return JsonRecords.FromJson<StoredSlotInfoList>(text).target ?? new();
        }
        catch (JsonException e)
        {
            Log.Error($"Stored list \"{key}\" is unreadable ({e.Message}); using an empty list");
            return new();
        }
    }
}
