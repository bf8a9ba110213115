using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

/// <summary>
/// A gift piece opened on the board: the host rolls the gift, the statistic is sent and the reward screen shows it
/// at the piece's place. While a reward screen is already open the game screen's services wait for it to close first.
/// </summary>
public static class GiftHandOff
{
    private static readonly Dictionary<SlotType, string> ItemCodes = new()
    {
        [SlotType.Amazon] = "1",
        [SlotType.PiggyBank] = "2",
        [SlotType.PhoneChip] = "3",
        [SlotType.Jewlry] = "4",
        [SlotType.Watch] = "5",
    };

    public static void Run(Vector3 position, IGameScreenServices services)
    {
        if (!IsRewardScreenOpen()) HandOver(position, retried: false);
        else services.HandOverGiftLater(position);
    }

    /// <summary>
    /// Rolls the gift, reports it and opens its reward screen. The gift-card and piggy-bank statistic counts the
    /// gift in on the first try; after a retry it reports the host's balance alone.
    /// </summary>
    public static void HandOver(Vector3 position, bool retried)
    {
        var gift = Core_GameBrigdeMgr.GetBlockGiftReward();
        if (ItemCodes.TryGetValue(gift.slotType, out var code))
        {
            var value = gift.slotType is SlotType.Amazon or SlotType.PiggyBank
                ? Core_GameBrigdeMgr.GetPayInfos(gift.slotType).collectCount + (retried ? 0 : gift.num)
                : gift.num;
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_ITEM, code, value.ToString(CultureInfo.InvariantCulture));
        }
        new RewardOpening(gift, NeedAds: false, position, Stars: 0).Open(CUIManager.Instance);
    }

    /// <summary>Whether the reward popup is on screen.</summary>
    public static bool IsRewardScreenOpen()
    {
        if (CUIManager.Instance is not { } screens) return false;
        var layer = ScreenTemplates.PlacementOf(EUITYPE.UIRedeemReward).Layer;
        return screens.VisibleScreens(layer).Any(ui => ui.UIType == EUITYPE.UIRedeemReward);
    }
}
