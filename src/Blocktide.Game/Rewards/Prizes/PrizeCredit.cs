using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// What the box and the lucky wheel credit themselves: props to their stored counts, collections and materia
/// through the wallet. Coins and dollars are left to the main menu, which credits them as they arrive.
/// </summary>
public static class PrizeCredit
{
    /// <summary>Credits <paramref name="amount"/> of the prize's kind; false for kinds the main menu credits.</summary>
    public static bool Credit(Core_SlotInfoBean prize, float amount, string reason)
    {
        var kind = prize.slotType;
        if (RewardKinds.IsProp(kind))
        {
            RewardKinds.PropCount(kind).Add((int)amount);
            return true;
        }
        if (kind is >= SlotType.Amazon and <= SlotType.Watch || RewardKinds.IsMateria(kind))
        {
            GameWallet.Credit(prize, amount, reason);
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
        const string reason = "lucky wheel";
        var prize = prizes[rewardIndex];
        var doubled = rewardIndex == PrizeLabels.DoublePrize;
        switch (prize.slotType)
        {
            case SlotType.Amazon or SlotType.PiggyBank:
                Credit(prize, doubled ? prize.num * 2 : prize.num, reason);
                break;
            case SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch:
                Credit(prize, prize.num, reason);
                if (doubled && prizes.Count > PrizeLabels.BonusPrize)
                {
                    var bonus = prizes[PrizeLabels.BonusPrize];
                    GameWallet.Credit(bonus, bonus.num, reason + " bonus");
                }
                break;
            default:
                Credit(prize, prize.num, reason);
                break;
        }
    }

    /// <summary>Takes a box's rewards, logging each; coins and dollars wait for the main menu.</summary>
    public static void TakeBox(IEnumerable<Core_SlotInfoBean> rewards)
    {
        foreach (var reward in rewards)
        {
            Log.Info("SDK>>>>宝箱:" + reward.slotType + "***数量:" + reward.num);
            Credit(reward, reward.num, "reward box");
        }
    }
}
