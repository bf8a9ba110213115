using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Frame;

// A gift piece cleared while its reward popup is still open waits here until the popup has closed.
public sealed partial class CGameManager
{
    private const float GiftRetrySeconds = 0.1f;

    /// <summary>Starts the gift hand-off for a cleared gift piece at a world position, once no reward popup is open.</summary>
    public Routine StartWait(Vector3 position) => StartRoutine(Wait(position));

    /// <summary>Waits while a reward popup is open, then rolls the gift and opens its popup.</summary>
    public IEnumerator Wait(Vector3 position)
    {
        do yield return new WaitForSeconds(GiftRetrySeconds);
        while (IsRewardScreenOpen());

        var reward = Core_GameBrigdeMgr.GetBlockGiftReward();
        if (GiftItemCode(reward.slotType) is { } code)
            Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_ITEM, code, GiftItemAmount(reward).ToString(CultureInfo.InvariantCulture));
        CUIManager.Instance.OpenUI(EUITYPE.UIRedeemReward, [reward, false, position, 0]);
    }

    /// <summary>Whether the reward popup is on screen.</summary>
    public static bool IsRewardScreenOpen()
    {
        var layer = ScreenTemplates.PlacementOf(EUITYPE.UIRedeemReward).Layer;
        return CUIManager.Instance.VisibleScreens(layer).Any(ui => ui.UIType == EUITYPE.UIRedeemReward);
    }

    private static string? GiftItemCode(SlotType slotType) => slotType switch
    {
        SlotType.Amazon => "1",
        SlotType.PiggyBank => "2",
        SlotType.PhoneChip => "3",
        SlotType.Jewlry => "4",
        SlotType.Watch => "5",
        _ => null,
    };

    // Gift cards and piggy banks report the balance collected so far, the piece kinds the pieces just won.
    private static float GiftItemAmount(Core_SlotInfoBean reward) => reward.slotType is SlotType.Amazon or SlotType.PiggyBank
        ? Core_GameBrigdeMgr.GetPayInfos(reward.slotType).collectCount
        : reward.num;
}
