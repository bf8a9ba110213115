using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;
using System.Globalization;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Startup;

// The redeem history, newest first, kept under "Histroy".
public sealed partial class CGameManager
{
    /// <summary>Redeem requests, newest first.</summary>
    public List<HistroyData> histroyDatas = new();

    /// <summary>Records a redeem request at the front of the history and stores the whole list.</summary>
    public void Redeem(SlotType type, int reward, string account)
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

    // A history that does not parse is reported and treated as none.
    private void LoadHistroy()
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
}
