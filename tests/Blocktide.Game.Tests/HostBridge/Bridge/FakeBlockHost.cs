using Blocktide.Engine.Platform;

namespace Blocktide.Game.Tests.Bridge;

/// <summary>
/// A stand-in for the host's reward rules, registered in the Java bridge. Rolls answer through the callback
/// object inside the call, with the arguments the test sets (null: the host does not call back).
/// </summary>
public sealed class FakeBlockHost
{
    public List<(string Method, object?[] Args)> Calls { get; } = new();
    public string PayInfo { get; set; } = "";
    public Dictionary<int, float> Collected { get; } = new();
    public Func<object?[]?> SlotAnswer { get; set; } = () => [2, 100.0, 1.0, false, false];
    public object?[]? LuckAnswer { get; set; }
    public object?[]? SpanAnswer { get; set; }
    public object?[]? BlockAnswer { get; set; }
    /// <summary>The host's restricted mode: ads pay instead of coins and dollars.</summary>
    public bool Risk { get; set; }

    /// <summary>Pieces collected, as (host code, piece index).</summary>
    public HashSet<(int Type, int Index)> Pieces { get; } = new();
    public int LuckIndex { get; set; }

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    public void OnGameInit() => Record(nameof(OnGameInit));
    public string GetPayInfo() => PayInfo;
    public bool NeedRisk() => Risk;
    public float GetRewardCollectCount(int type) => Collected.GetValueOrDefault(type);
    /// <summary>The operation id of every balance change, in order.</summary>
    public List<string> OperationIds { get; } = new();
    /// <summary>Whether the host holds a redeem when asked (false: the balance is short of the threshold).</summary>
    public bool RedeemHeld { get; set; } = true;

    public int AddRewardCount(string operationId, int type, double num, string reason)
    {
        Record(nameof(AddRewardCount), type, (float)num);
        OperationIds.Add(operationId);
        return 0;
    }
    public void AddRewardCountIndex(int type) => Record(nameof(AddRewardCountIndex), type);
    public bool HadCollect(int type, int index) => Pieces.Contains((type, index));
    public bool ResetReward(int type)
    {
        Record(nameof(ResetReward), type);
        return RedeemHeld;
    }
    public void ResetMatiria() => Record(nameof(ResetMatiria));
    public bool Apply(string payId)
    {
        Record(nameof(Apply), payId);
        return true;
    }
    public int GetLuckIndex() => LuckIndex;
    public void OnluckGet(int index, int type, float num) => Record(nameof(OnluckGet), index, type, num);

    public void GetBlcokRatio(int level, JavaProxy callback) => Answer(nameof(GetBlcokRatio), callback, "OnBlcockCallback", BlockAnswer, level);
    public void GetBlockGiftReward(JavaProxy callback) => Answer(nameof(GetBlockGiftReward), callback, "OnSlotCallback", SlotAnswer());
    public void GetBoxReward(JavaProxy callback) => Answer(nameof(GetBoxReward), callback, "OnSlotCallback", SlotAnswer());

    public void GetSlotReward(bool isAgain, int level, JavaProxy callback, int type)
    {
        Record(nameof(GetSlotReward), isAgain, level, callback, type);
        if (SlotAnswer() is { } args) callback.Invoke("OnSlotCallback", args);
    }

    public void GetChipReward(int index, int type, float num, JavaProxy callback) =>
        Answer(nameof(GetChipReward), callback, "OnSlotCallback", SlotAnswer(), index, type, num);

    public void GetLuckReward(bool hadReward, JavaProxy callback) => Answer(nameof(GetLuckReward), callback, "OnLuckCallback", LuckAnswer, hadReward);
    public void GetLuckRandomReward(JavaProxy callback) => Answer(nameof(GetLuckRandomReward), callback, "OnLuckCallback", LuckAnswer);
    public void GetSpandReward(JavaProxy callback) => Answer(nameof(GetSpandReward), callback, "OnSpanCallback", SpanAnswer);

    private void Answer(string method, JavaProxy callback, string callbackMethod, object?[]? answer, params object?[] args)
    {
        Record(method, [.. args, callback]);
        if (answer != null) callback.Invoke(callbackMethod, answer);
    }

    private void Record(string method, params object?[] args) => Calls.Add((method, args));
}
