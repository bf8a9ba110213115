/*
 * Loads, stores and rolls the reward lists of the event screen. Loading checks that the key is
 * present and gives an empty list when it is not, so callers can take an empty list as the sign
 * that nothing is stored.
 */
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>The stored bubble and luck lists, each kept as {"target":[ ... ]} of reward records.</summary>
public static class MateriaLists
{
    /// <summary>
    /// Has to agree with the number of bubble places in CUIMateriaTemplate, or some bubbles would
    /// have no reward or some rewards no bubble.
    /// </summary>
    public const int BubbleCount = 6;

    public static List<Core_SlotInfoBean> LoadBubbles() =>
        StoredKeys.MateriaBubble.IsPresent ? StoredSlotInfoList.Load(StoredKeys.MateriaBubble.Name) : [];

    public static List<Core_SlotInfoBean> LoadLuck() =>
        StoredKeys.MateriaLucky.IsPresent ? StoredSlotInfoList.Load(StoredKeys.MateriaLucky.Name) : [];

    public static void StoreBubbles(List<Core_SlotInfoBean> bubbles) => StoredKeys.MateriaBubble.Write(ToJson(bubbles));

    public static void StoreLuck(List<Core_SlotInfoBean> luck) => StoredKeys.MateriaLucky.Write(ToJson(luck));

    /// <summary>A fresh roll for every bubble, in order.</summary>
    public static List<Core_SlotInfoBean> RollBubbles()
    {
        var bubbles = new List<Core_SlotInfoBean>(BubbleCount);
        // The index passed to the host is the bubble's position, so entry i belongs to bubble i.
        for (var i = 0; i < BubbleCount; i++) bubbles.Add(Core_GameBrigdeMgr.GetChipReward(i, -1, 0));
        return bubbles;
    }

    private static string ToJson(List<Core_SlotInfoBean> list) => JsonRecords.ToJson(new StoredSlotInfoList { target = list });
}
