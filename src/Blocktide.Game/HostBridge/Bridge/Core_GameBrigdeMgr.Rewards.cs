using System.Globalization;
using Blocktide.Engine;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Bridge;

// Rewards and balances, in game units: dollars here, ten-thousandths of a dollar at the host.
public static partial class Core_GameBrigdeMgr
{
    // Enough for any sane host; one that keeps rolling full collections or one piece must not hang the gift or box screen.
    private const int MaxGiftRolls = 50;

    /// <summary>The balance record of a kind, refreshed on every call (see <see cref="Core_BlockMgr.GetPayInfos"/>).</summary>
    public static Core_PayInfoBean GetPayInfos(SlotType slotType)
    {
        var record = Block.GetPayInfos(Core_SlotInfoBean.SlotType2Int(slotType));
        record.collectCount = Core_SlotInfoBean.AdjustDollor(slotType, record.collectCount, false);
        if (slotType == SlotType.Amazon)
        {
            var tenfold = IsBigAmozon() && !IsRateOpen();
            record.rewardCount = tenfold ? record.originNeedCount * 10 : record.originNeedCount;
        }
        return record;
    }

    /// <summary>
    /// Credits (or, negative, spends) an amount of a kind as one operation, rounded to the host's whole
    /// ten-thousandths of a dollar for the dollar kinds. Game code changes balances through <see cref="GameWallet"/>.
    /// </summary>
    internal static WalletOutcome AddRewardCount(SlotType slotType, double num, string reason, string operationId)
    {
        if (slotType == SlotType.Dollor) UpdateIdfaIcon();
        var hostAmount = slotType is SlotType.Dollor or SlotType.Dollor1 ? Math.Round(num * DollarScale, MidpointRounding.AwayFromZero) : num;
        var answer = Block.AddRewardCount(operationId, Core_SlotInfoBean.SlotType2Int(slotType), hostAmount, reason);
        return Enum.IsDefined(typeof(WalletOutcome), answer) ? (WalletOutcome)answer : WalletOutcome.Refused;
    }

    private const double DollarScale = 10000;

    internal static void AddRewardCountIndex(SlotType slotType) => Block.AddRewardCountIndex(Core_SlotInfoBean.SlotType2Int(slotType));

    /// <summary>Holds the kind's redeem threshold until <see cref="Apply"/>; false when the host refused (short of it).</summary>
    internal static bool ResetReward(SlotType slotType) => Block.ResetReward(Core_SlotInfoBean.SlotType2Int(slotType));

    public static bool HadCollect(SlotType slotType, int index) => Block.HadCollect(Core_SlotInfoBean.SlotType2Int(slotType), index);

    public static Core_BlockInfoBean GetBlcokRatio(int leval) => Block.GetBlcokRatio(leval);

    /// <summary>The amount a reward piece of the kind pays, in game units.</summary>
    public static double GetBlockReward(SlotType slotType)
    {
        var value = Block.GetBlockReward(Core_SlotInfoBean.SlotType2Int(slotType));
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"SDK>>>>获得{value}美元"));
        return value;
    }

    public static Core_SlotInfoBean GetBlockGiftReward() => Block.GetBlockGiftReward();

    /// <summary>
    /// Three gift rolls; a gift-card or piggy-bank roll counts only while that collection is still short of its
    /// need, and a piece only once. Should the host keep rolling full collections, the list is completed with empty
    /// rewards.
    /// </summary>
    public static List<Core_SlotInfoBean> GetBlockGiftRewardThree()
    {
        var amazon = Block.GetPayInfos(Core_SlotInfoBean.SlotType2Int(SlotType.Amazon));
        var amazonCount = amazon.collectCount;
        var amazonNeed = amazon.needCount;
        var piggy = Block.GetPayInfos(Core_SlotInfoBean.SlotType2Int(SlotType.PiggyBank));
        var piggyCount = piggy.collectCount;
        var piggyNeed = piggy.needCount;

        return DealThree(Block.GetBlockGiftReward, reward =>
        {
            switch (reward.slotType)
            {
                case SlotType.Amazon when amazonCount < amazonNeed:
                    amazonCount += 1;
                    return true;
                case SlotType.PiggyBank when piggyCount < piggyNeed:
                    piggyCount += 1;
                    return true;
                case SlotType.Amazon or SlotType.PiggyBank:
                    return false;
                default:
                    return true;
            }
        }, nameof(GetBlockGiftRewardThree));
    }

    /// <summary>Three box rolls, in order; a piece already dealt to an earlier card of the box is rolled again.</summary>
    public static List<Core_SlotInfoBean> GetBoxReward() => DealThree(Block.GetBoxReward, _ => true, nameof(GetBoxReward));

    // Three cards from as many rolls as it takes (bounded): a roll counts when `counts` takes it, and a piece only if
    // no earlier card holds it, since a second copy pays nothing. Should nothing else come, the copies fill the cards
    // before empty rewards do (a host that hands out one piece only).
    private static List<Core_SlotInfoBean> DealThree(Func<Core_SlotInfoBean> roll, Func<Core_SlotInfoBean, bool> counts, string caller)
    {
        var list = new List<Core_SlotInfoBean>(3);
        var copies = new Queue<Core_SlotInfoBean>();
        for (var rolls = 0; rolls < MaxGiftRolls && list.Count < 3; rolls++)
        {
            var reward = roll();
            if (reward.IsIndexMode() && list.Any(card => card.slotType == reward.slotType && card.num == reward.num))
                copies.Enqueue(reward);
            else if (counts(reward))
                list.Add(reward);
        }
        while (list.Count < 3 && copies.TryDequeue(out var copy)) list.Add(copy);
        if (list.Count < 3)
            Log.Error($"{caller}: the host rolled only full collections in {MaxGiftRolls} rolls");
        while (list.Count < 3) list.Add(Core_SlotInfoBean.Create(-1, 0, 0, false, false));
        return list;
    }

    public static Core_SlotInfoBean GetSlotReward(bool isAgain, int level, SlotType slotType) =>
        Block.GetSlotReward(isAgain, level, Core_SlotInfoBean.SlotType2Int(slotType));

    public static Core_SpanInfoBean GetSpandReward() => Block.GetSpandReward();

    public static Core_SlotInfoBean GetChipReward(int index, int type, float num) => Block.GetChipReward(index, type, num);

    public static List<Core_SlotInfoBean> GetLuckReward(bool hadReward) => Block.GetLuckReward(hadReward);

    public static int GetLuckIndex() => Block.GetLuckIndex();

    public static void OnluckGet(int index, int type, float num) => Block.OnluckGet(index, type, num);

    public static Core_SlotInfoBean GetLuckRandomReward() => Block.GetLuckRandomReward();

    internal static void ResetMatiria() => Block.ResetMatiria();

    /// <summary>Submits the redeem request of the held redeem; false when none is held.</summary>
    internal static bool Apply(string payId) => Block.Apply(payId);

    /// <summary>True when the last redeem was given back because the host server could not be reached.</summary>
    internal static bool RedeemNeedsConnection() => Block.RedeemNeedsConnection();

    /// <summary>The host server's outcome of each redeem request, newest first ("queued", "paid", "rejected" or ""); none without a server.</summary>
    internal static IReadOnlyList<string> RedeemStatuses()
    {
        try
        {
            return System.Text.Json.Nodes.JsonNode.Parse(Block.GetRedeemStatuses()) is System.Text.Json.Nodes.JsonArray statuses
                ? statuses.Select(s => s?.GetValue<string>() ?? "").ToList()
                : [];
        }
        catch (Exception e) when (e is Engine.Platform.JavaBridgeException or System.Text.Json.JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    /// <summary>The host asks for the restricted mode, in which screens offer ads instead of spending coins or dollars.</summary>
    public static bool NeedRisk() => Block.NeedRisk();
}
