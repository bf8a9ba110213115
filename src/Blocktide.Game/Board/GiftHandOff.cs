using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

/// <summary>
/// A gift piece opened on the board: the host rolls the gift, the statistic is sent and the reward screen shows it
/// at the piece's place. While a reward screen is already open the gift waits for it to close.
/// </summary>
public static class GiftHandOff
{
    private const float RetrySeconds = 0.1f;

    private static readonly Dictionary<SlotType, string> ItemCodes = new()
    {
        [SlotType.Amazon] = "1",
        [SlotType.PiggyBank] = "2",
        [SlotType.PhoneChip] = "3",
        [SlotType.Jewlry] = "4",
        [SlotType.Watch] = "5",
    };

    public static void Run(Vector3 position)
    {
        if (IsRewardScreenOpen()) CCacheManager.instance.StartRoutine(Wait(position));
        else HandOver(position, retried: false);
    }

    private static IEnumerator Wait(Vector3 position)
    {
        do yield return new WaitForSeconds(RetrySeconds);
        while (IsRewardScreenOpen());
        HandOver(position, retried: true);
    }

    // After a retry the gift-card and piggy-bank count is the host's balance alone, as the game manager reports it.
    private static void HandOver(Vector3 position, bool retried)
    {
        var gift = Core_GameBrigdeMgr.GetBlockGiftReward();
        if (ItemCodes.TryGetValue(gift.slotType, out var code))
        {
            var value = gift.slotType is SlotType.Amazon or SlotType.PiggyBank
                ? Core_GameBrigdeMgr.GetPayInfos(gift.slotType).collectCount + (retried ? 0 : gift.num)
                : gift.num;
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_ITEM, code, value.ToString(CultureInfo.InvariantCulture));
        }
        CUIManager.Instance.OpenUI(EUITYPE.UIRedeemReward, [gift, false, position, 0]);
    }

    private static bool IsRewardScreenOpen() =>
        CUIManager.Instance?.VisibleScreens(EUILEVELTYPE.Pop).Any(s => s.UIType == EUITYPE.UIRedeemReward) == true;
}
