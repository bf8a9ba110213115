using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Sdk;
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>
/// The game's side of the host's reward rules: picks the proxy at start-up, forwards the rolls and keeps a
/// cache of balance records. Game code reaches it through the bridge facade.
/// </summary>
public sealed class Core_BlockMgr
{
    public const string LOG_TAG = "BlockMgr_Game";

    private static volatile Core_BlockMgr _instance = new();

    private readonly Dictionary<int, Core_PayInfoBean> payInfos = new();
    private Core_IBlock? _coreIBlock;

    public static Core_BlockMgr Instance => _instance;

    /// <summary>The active proxy; calls made before start-up are answered by the default one.</summary>
    private Core_IBlock Proxy => _coreIBlock ??= new Core_BlcokDefaultProxy();

    public void OnGameInit()
    {
        Core_DebugUtils.Log($"{LOG_TAG}--OnGameInit");
        _coreIBlock = Core_HostSwitch.IsHostAttached ? new Core_BlockAndroidProxy() : new Core_BlcokDefaultProxy();
        _coreIBlock.OnGameInit();
    }

    /// <summary>
    /// The balance record of a host code, with a fresh collected amount. The cached record itself is returned
    /// and refreshed on every call, so do not hold it expecting it to stay unchanged.
    /// </summary>
    public Core_PayInfoBean GetPayInfos(int type)
    {
        InitPayInfos();
        Log.Info($"SDK>>>>type:{type}****payInfoCount:{payInfos.Count}");
        var record = payInfos.GetValueOrDefault(type) ?? Core_PayInfoBean.Create(1000, 1000000, 0);
        record.collectCount = GetRewardCollectCount(type);
        return record;
    }

    /// <summary>Refreshes the cache from the host; an empty or unreadable answer keeps it as it is.</summary>
    public void InitPayInfos()
    {
        var answer = Proxy.GetPayInfo();
        if (string.IsNullOrEmpty(answer)) return;
        List<PayInfoRow>? rows;
        try
        {
            rows = JsonRecords.Parse<List<PayInfoRow>>(answer);
        }
        catch (JsonException e)
        {
            Log.Error($"{LOG_TAG}--GetPayInfo is not a JSON array of balances ({e.Message}): {answer}");
            return;
        }
        if (rows == null) return;
        payInfos.Clear();
        foreach (var row in rows)
            payInfos[row.type] = Core_PayInfoBean.Create(row.rewardCount, row.needCount, 0);
    }

    public float GetRewardCollectCount(int type) => Proxy.GetRewardCollectCount(type);
    public bool HadCollect(int type, int index) => Proxy.HadCollect(type, index);
    public int AddRewardCount(string operationId, int type, double num, string reason) => Proxy.AddRewardCount(operationId, type, num, reason);
    public void AddRewardCountIndex(int type) => Proxy.AddRewardCountIndex(type);
    public bool ResetReward(int type) => Proxy.ResetReward(type);
    public void ResetMatiria() => Proxy.ResetMatiria();
    public Core_BlockInfoBean GetBlcokRatio(int leval) => Proxy.GetBlcokRatio(leval);
    public double GetBlockReward(int type) => Proxy.GetBlockReward(type);
    public Core_SlotInfoBean GetBlockGiftReward() => Proxy.GetBlockGiftReward();
    public Core_SlotInfoBean GetSlotReward(bool isAgain, int level, int tyoe) => Proxy.GetSlotReward(isAgain, level, tyoe);
    public Core_SlotInfoBean GetBoxReward() => Proxy.GetBoxReward();
    public Core_SpanInfoBean GetSpandReward() => Proxy.GetSpandReward();
    public Core_SlotInfoBean GetChipReward(int index, int type, float num) => Proxy.GetChipReward(index, type, num);
    public List<Core_SlotInfoBean> GetLuckReward(bool hadReward) => Proxy.GetLuckReward(hadReward);
    public int GetLuckIndex() => Proxy.GetLuckIndex();
    public void OnluckGet(int index, int type, float num) => Proxy.OnluckGet(index, type, num);
    public Core_SlotInfoBean GetLuckRandomReward() => Proxy.GetLuckRandomReward();
    public bool Apply(string payId) => Proxy.Apply(payId);
    public bool RedeemNeedsConnection() => Proxy.RedeemNeedsConnection();
    public string GetRedeemStatuses() => Proxy.GetRedeemStatuses();
    public bool NeedRisk() => Proxy.NeedRisk();

    /// <summary>Starts over with no proxy and an empty cache (a fresh process).</summary>
    internal static void Reset() => _instance = new Core_BlockMgr();

    private sealed class PayInfoRow
    {
        public int type { get; init; }
        public int rewardCount { get; init; }
        public int needCount { get; init; }
    }
}
