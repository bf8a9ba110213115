using static Blocktide.Game.Bridge.Core_GameConst;

namespace Blocktide.Game.Bridge;

// Rewarded placements: a screen reports the offer when it opens and asks for the ad when the player taps it.
// The success callback runs once when the reward is earned, the failure callback when the ad fails.
public static partial class Core_GameBrigdeMgr
{
    public static void OnMoreStepViewShow() => ReportAndPreload(AD_MOST_STEP_REWARD);
    public static void OnMoreStepAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_MOST_STEP_REWARD, success, bean, failure);

    public static void OnFreeViewShow() => ReportAndPreload(AD_FREE_REWARD);
    public static void OnFreeAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_FREE_REWARD, success, bean, failure);

    public static void OnFreePowerViewShow() => ReportAndPreload(AD_FREE_POWER_REWARD);
    public static void OnFreePowerAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_FREE_POWER_REWARD, success, bean, failure);

    public static void OnSlotMoreViewShow()
    {
        ReportAndPreload(AD_MOST_SLOT_REWARD);
        Sdk.LoadAd(AD_MORE_SLOT_FULL.position);
    }

    public static void OnSlotMoreAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_MOST_SLOT_REWARD, success, bean, failure);

    public static void OnSlotDoubleViewShow()
    {
        ReportAndPreload(AD_SLOT_DOUBLE_REWARD);
        Sdk.LoadAd(AD_SLOT_DOUBLE_FULL.position);
    }

    public static void OnSlotDoubleAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_SLOT_DOUBLE_REWARD, success, bean, failure);

    public static void OnFiveStepViewShow() => ReportAndPreload(AD_FIVE_STEP_REWARD);
    public static void OnFiveStepAdClick(Action success, Core_GameCheckBean bean, Action? failure = null) =>
        ShowRewarded(AD_FIVE_STEP_REWARD, success, bean, failure);

    public static void OnShopPropViewShow() => ReportAndPreload(AD_PROP_SHOP_LESS_REWARD);
    public static void OnShopPropViewClick(Action success, Action? failure = null) =>
        ShowRewarded(AD_PROP_SHOP_LESS_REWARD, success, null, failure);

    public static void OnPropViewShow() => ReportAndPreload(AD_PROP_LESS_REWARD);
    public static void OnPropViewClick(Action success, Action? failure = null) =>
        ShowRewarded(AD_PROP_LESS_REWARD, success, null, failure);

    /// <summary>The materia screen: its chip ad is preloaded, the luck and refresh offers only reported.</summary>
    public static void OnMaterialViewShow()
    {
        ReportAndPreload(AD_MATERIAL_CHIP_REWARD);
        Sdk.AdPageShow(AD_MATERIAL_LUCK_REWARD.position, AD_MATERIAL_LUCK_REWARD.staticsBean);
        Sdk.AdPageShow(AD_MATERIAL_REFRESH_REWARD.position, AD_MATERIAL_REFRESH_REWARD.staticsBean);
    }

    public static void OnMaterialChipAdClick(Action success, Action? failure = null) =>
        ShowRewarded(AD_MATERIAL_CHIP_REWARD, success, null, failure);

    public static void OnMaterialLuckAdClick(Action success, Action? failure = null) =>
        ShowRewarded(AD_MATERIAL_LUCK_REWARD, success, null, failure);

    public static void OnMaterialRefreshAdClick(Action success, Action? failure = null) =>
        ShowRewarded(AD_MATERIAL_REFRESH_REWARD, success, null, failure);

    /// <summary>A reward from a gift piece or box; the rewarded view also restarts the full-screen count.</summary>
    public static void OnBlockAdClick(Action success, Core_GameCheckBean bean, Action? failure, bool isBigGift)
    {
        ShowRewarded(isBigGift ? AD_BLOCK_BIG_REWARD : AD_BLOCK_REWARD, success, bean, failure);
        (isBigGift ? AD_BLOCK_GET_BIG_FULL_FILTER : AD_BLOCK_GET_FULL_FILTER).OnShow();
    }

    /// <summary>
    /// Whether the gift's rewarded ad asked for last was shown; when it failed unseen no ad was available, and the
    /// gift is handed out without one rather than left uncollectable.
    /// </summary>
    public static bool BlockAdWasShown(bool isBigGift) =>
        Sdk.WasAdShown((isBigGift ? AD_BLOCK_BIG_REWARD : AD_BLOCK_REWARD).position);

    private static void ReportAndPreload(Core_GameAdPosition placement)
    {
        Sdk.AdPageShow(placement.position, placement.staticsBean);
        Sdk.LoadRewardAd(placement.position);
    }

    /// <summary>Reports the click (once per bean; on every tap without one) and asks for the rewarded ad.</summary>
    private static void ShowRewarded(Core_GameAdPosition placement, Action success, Core_GameCheckBean? bean, Action? failure)
    {
        if (bean == null || bean.CheckClickStatics()) Sdk.AdPageClick(placement.position, placement.staticsBean);
        Sdk.Load2ShowRewardAd(placement.position, placement.staticsBean, success, failure);
    }
}
