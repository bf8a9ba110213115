using System.Globalization;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>The redeem history, newest first, kept under "Histroy".</summary>
public static class RedeemHistory
{
    /// <summary>Redeem requests, newest first.</summary>
    public static List<HistroyData> histroyDatas { get; private set; } = new();

    /// <summary>histroyDatas a redeem request at the front of the history and stores the whole list.</summary>
    public static void Redeem(SlotType type, int reward, string account)
    {
        histroyDatas.Insert(0, new HistroyData
        {
            type = type,
            reward = reward,
            account = account,
            // 12-hour clock without an am/pm marker, as the history has always shown it.
            date = DateTime.Now.ToString("yyyy-MM-dd hh:mm", CultureInfo.InvariantCulture),
        });
        StoredKeys.Histroy.Write(JsonRecords.ToJson(new HistroyDataList { target = histroyDatas }));
    }

    /// <summary>Reads the stored history; one that does not parse is reported and treated as none.</summary>
    public static void Load()
    {
        if (!StoredKeys.Histroy.IsPresent) return;
        try
        {
            var stored = JsonRecords.FromJson<HistroyDataList>(StoredKeys.Histroy.Read());
            histroyDatas = stored.target?.Where(entry => entry != null).ToList() ?? new();
        }
        catch (JsonException e)
        {
            Log.Error($"Stored redeem history \"{StoredKeys.Histroy}\" is unreadable ({e.Message}); starting with none.");
        }
    }

    internal static void Reset() => histroyDatas = new();
}
