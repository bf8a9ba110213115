using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// What the box and the lucky wheel credit themselves: props to their stored counts, collections and materia
/// through the host. Coins and dollars are left to the main menu, which credits them as they arrive.
/// </summary>
public static class PrizeCredit
{
    /// <summary>Credits <paramref name="amount"/> of the prize's kind; false for kinds the main menu credits.</summary>
    public static bool Credit(SlotType kind, float amount)
    {
        if (RewardKinds.IsProp(kind))
        {
            RewardKinds.PropCount(kind).Add((int)amount);
            return true;
        }
        if (kind is >= SlotType.Amazon and <= SlotType.Watch || RewardKinds.IsMateria(kind))
        {
            Core_GameBrigdeMgr.AddRewardCount(kind, amount);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Credits the winning prize of a wheel: prize 2 pays gift cards and piggy banks twice, and piece kinds on
    /// prize 2 also pay prize 6.
    /// </summary>
    public static void CreditWheelPrize(IReadOnlyList<Core_SlotInfoBean> prizes, int rewardIndex)
    {
        var prize = prizes[rewardIndex];
        var doubled = rewardIndex == PrizeLabels.DoublePrize;
        switch (prize.slotType)
        {
            case SlotType.Amazon or SlotType.PiggyBank:
                Credit(prize.slotType, doubled ? prize.num * 2 : prize.num);
                break;
            case SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch:
                Credit(prize.slotType, prize.num);
                if (doubled && prizes.Count > PrizeLabels.BonusPrize)
                {
                    var bonus = prizes[PrizeLabels.BonusPrize];
                    Core_GameBrigdeMgr.AddRewardCount(bonus.slotType, bonus.num);
                }
                break;
            default:
                Credit(prize.slotType, prize.num);
                break;
        }
    }

    /// <summary>Takes a box's rewards, logging each; coins and dollars wait for the main menu.</summary>
    public static void TakeBox(IEnumerable<Core_SlotInfoBean> rewards)
    {
        foreach (var reward in rewards)
        {
            Log.Info("SDK>>>>宝箱:" + reward.slotType + "***数量:" + reward.num);
            Credit(reward.slotType, reward.num);
        }
    }
}
