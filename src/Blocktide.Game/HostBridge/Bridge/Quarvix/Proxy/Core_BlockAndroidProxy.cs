/*
 * Forwards reward calls by method name to a Java object and turns its answers into C# values.
 * OnGameInit has to come first: it fetches that object, and the other calls reach it through Host,
 * which throws while the field is null. Plain queries return the Java result, while rolls hand
 * over a new callback object and read it once the call returns. A roll left unanswered is logged
 * by Missing and gets an empty result instead of null.
 */
using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Game.Sdk.Imp;
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Bridge.Quarvix.Proxy;

/// <summary>Talks to the attached host's reward rules through the Java bridge.</summary>
public sealed class Core_BlockAndroidProxy : Core_IBlock
{
    public const string SDK_MAIN_CLASS = "com.ovrik.kern.Core_BlockMgr";
    public const string SDK_BLOCK_CALLBACK_CLASS = "com.ovrik.kern.interf.Core_IBlockCallback";
    public const string SDK_SLOT_CALLBACK_CLASS = "com.ovrik.kern.interf.Core_ISlotCallback";
    public const string SDK_LUCK_CALLBACK_CLASS = "com.ovrik.kern.interf.Core_ILuckCallback";
    public const string SDK_SPAN_CALLBACK_CLASS = "com.ovrik.kern.interf.Core_ISpanCallback";

    private JavaObject? _androidJavaObject;

    private JavaObject Host =>
        _androidJavaObject ?? throw new InvalidOperationException($"{SDK_MAIN_CLASS} used before OnGameInit");

    public void OnGameInit()
    {
        _androidJavaObject = JavaBridge.GetStatic<JavaObject>(SDK_MAIN_CLASS, "sInstance");
        Host.Call("OnGameInit");
    }

    public string GetPayInfo() => Host.Call<string?>("GetPayInfo") ?? "";
    public float GetRewardCollectCount(int type) => Host.Call<float>("GetRewardCollectCount", type);
    public bool HadCollect(int type, int index) => Host.Call<bool>("HadCollect", type, index);
    /// <summary>
    /// Returns the host's answer code in the numbering of WalletOutcome: 0 applied, 1 replayed, 2
    /// refused. A retry must reuse its operationId, because that is how the host recognises the
    /// repeat. Spends arrive here with a negative num.
    /// </summary>
    public int AddRewardCount(string operationId, int type, double num, string reason) =>
        Host.Call<int>("AddRewardCount", operationId, type, num, reason);
    public void AddRewardCountIndex(int type) => Host.Call("AddRewardCountIndex", type);
    /// <summary>
    /// First step of a redeem, which Apply completes; RedeemNeedsConnection is asked only after
    /// Apply has returned false.
    /// </summary>
    public bool ResetReward(int type) => Host.Call<bool>("ResetReward", type);
    public void ResetMatiria() => Host.Call("ResetMatiria");
    public double GetBlockReward(int type) => Host.Call<double>("GetBlockReward", type);
    public int GetLuckIndex() => Host.Call<int>("GetLuckIndex");
    public void OnluckGet(int index, int type, float num) => Host.Call("OnluckGet", index, type, num);
    public bool Apply(string payId) => Host.Call<bool>("Apply", payId);
    public bool RedeemNeedsConnection() => Host.Call<bool>("RedeemNeedsConnection");
    public string GetRedeemStatuses() => Host.Call<string>("GetRedeemStatuses") ?? "[]";
    public bool NeedRisk() => Host.Call<bool>("NeedRisk");

    public Core_BlockInfoBean GetBlcokRatio(int leval)
    {
        var callback = new Core_BlockAndroidCallbackImp();
        Host.Call("GetBlcokRatio", leval, callback);
        return callback.CoreBlockInfoBean ?? Missing("GetBlcokRatio", Core_BlockInfoBean.Create(0, 0, 0, 0, 0, 0));
    }

    public Core_SlotInfoBean GetBlockGiftReward() => SlotRoll("GetBlockGiftReward", callback => [callback]);

    /// <summary>
    /// The array follows the Java parameter order, so the callback sits third, ahead of tyoe.
    /// </summary>
    public Core_SlotInfoBean GetSlotReward(bool isAgain, int level, int tyoe) =>
        SlotRoll("GetSlotReward", callback => [isAgain, level, callback, tyoe]);

    public Core_SlotInfoBean GetBoxReward() => SlotRoll("GetBoxReward", callback => [callback]);

    public Core_SlotInfoBean GetChipReward(int index, int type, float num) =>
        SlotRoll("GetChipReward", callback => [index, type, num, callback]);

    public Core_SpanInfoBean GetSpandReward()
    {
        var callback = new Core_SpanAndroidCallbackImp();
        Host.Call("GetSpandReward", callback);
        return callback.CoreSpanInfoBean ?? Missing("GetSpandReward", EmptySpan());
    }

    public List<Core_SlotInfoBean> GetLuckReward(bool hadReward) => LuckRoll("GetLuckReward", hadReward);

    public Core_SlotInfoBean GetLuckRandomReward()
    {
        var list = LuckRoll("GetLuckRandomReward");
        // Of the entries the host delivers only the first is used; an empty list has already been
        // logged by LuckRoll.
        return list.Count > 0 ? list[0] : EmptyReward();
    }

    /// <summary>
    /// Takes a function rather than a finished array because the callback is created in here, while
    /// its place among the arguments differs from one host method to another.
    /// </summary>
    private Core_SlotInfoBean SlotRoll(string method, Func<Core_SlotAndroidCallbackImp, object?[]> arguments)
    {
        var callback = new Core_SlotAndroidCallbackImp();
        Host.Call(method, arguments(callback));
        return callback.CoreSlotInfoBean ?? Missing(method, EmptyReward());
    }

    private List<Core_SlotInfoBean> LuckRoll(string method, params object?[] leading)
    {
        var callback = new Core_LuckAndroidCallbackImp();
        // The callback goes after the leading values: GetLuckReward(true) sends [true, callback],
        // GetLuckRandomReward sends [callback] alone.
        Host.Call(method, [.. leading, callback]);
        return callback.slotInfoBeans.Count > 0 ? callback.slotInfoBeans : Missing(method, new List<Core_SlotInfoBean>());
    }

    // The host must answer through the callback before it returns; a roll it left unanswered pays nothing.
    private static T Missing<T>(string method, T fallback)
    {
        Log.Error($"{Core_BlockMgr.LOG_TAG}--{method}: the host returned without a usable callback; nothing is rewarded");
        return fallback;
    }

    /// <summary>
    /// Host code -1 with amount 0, the result for a roll that brought nothing.
    /// </summary>
    private static Core_SlotInfoBean EmptyReward() => Core_SlotInfoBean.Create(-1, 0, 0, false, false);

    private static Core_SpanInfoBean EmptySpan()
    {
        var span = Core_SpanInfoBean.Create();
        for (var i = 0; i < 8; i++) span.AddInforBean(EmptyReward());
        return span;
    }
}
