using Blocktide.Engine;
using Blocktide.Game.Sdk;
using static Blocktide.Game.Bridge.Core_GameConst;

namespace Blocktide.Game.Bridge;

// Full-screen placements. Each request answers whether an ad is being shown; when it is, closeAction runs when
// the ad closes and the caller must not continue by itself.
public static partial class Core_GameBrigdeMgr
{
    /// <summary>Result of the last <see cref="IsBlockNeedRewardAd"/>, read by <see cref="OnBlockGet"/>.</summary>
    private static bool needBlockAd;

    public static void OnRewardGetShow() => Sdk.LoadAd(AD_GET_FULL.position);

    public static bool OnRewardGet(int level, Action closeAction)
    {
        if (NoAdLevel() >= level - 1) return false;
        return ShowFiltered(AD_GET_FULL, AD_GET_FULL_FILTER, closeAction);
    }

    public static bool OnAbandonMore(int level, Action closeAction) =>
        ShowFiltered(AD_MORE_SLOT_FULL, AD_MORE_SLOT_FILTER, closeAction);

    public static bool OnAbandonGouble(int level, Action closeAction) =>
        ShowFiltered(AD_SLOT_DOUBLE_FULL, AD_SLOT_DOUBLE_FILTER, closeAction);

    public static void OnBlockGetShow()
    {
        Sdk.LoadAd(AD_BLOCK_GET_FULL.position);
        Sdk.LoadAd(AD_BLOCK_REWARD.position);
    }

    /// <summary>
    /// Called when a gift reward screen opens: true when it should offer a rewarded ad; otherwise a full-screen
    /// ad may follow on collect (<see cref="OnBlockGet"/>).
    /// </summary>
    public static bool IsBlockNeedRewardAd(int level, bool isBigGift)
    {
        var limit = NoAdLevel();
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnBlockGet:-level:{level}--levelLimit:{limit}");
        needBlockAd = PassesBlockFilters(level, limit, isBigGift);
        if (!needBlockAd) return false;

        var probability = Sdk.GetAB(AB_AD_INTERVAL, "full_conversion_probability", 0);
        var roll = RandomSource.Next(1, 101);
        if (probability < roll)
        {
            Sdk.LoadAd((isBigGift ? AD_BLOCK_GET_BIG_FULL : AD_BLOCK_GET_FULL).position);
        }
        else
        {
            var rewarded = isBigGift ? AD_BLOCK_BIG_REWARD : AD_BLOCK_REWARD;
            Sdk.AdPageShow(rewarded.position, rewarded.staticsBean);
            Sdk.LoadRewardAd(rewarded.position);
        }
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnBlockGet:-ratio:{probability}--value:{roll}");
        return probability >= roll;
    }

    public static bool OnBlockGet(int level, Action closeAction, bool isBigGift)
    {
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnBlockGet:-needBlockAd:{needBlockAd}--isBigGift:{isBigGift}");
        if (!needBlockAd) return false;
        return isBigGift
            ? ShowThenMark(AD_BLOCK_GET_BIG_FULL, AD_BLOCK_GET_BIG_FULL_FILTER, closeAction)
            : ShowThenMark(AD_BLOCK_GET_FULL, AD_BLOCK_GET_FULL_FILTER, closeAction);
    }

    public static void OnBoxShow() => Sdk.LoadAd(AD_BOX_GET_FULL.position);

    /// <summary>Shows the box ad whenever one is available; no filter.</summary>
    public static bool OnBoxGet(Action closeAction) =>
        Sdk.Load2ShowAd(AD_BOX_GET_FULL.position, AD_BOX_GET_FULL.staticsBean, closeAction);

    public static bool IsNeedBigGift(int level) => false;

    private static int NoAdLevel() => Sdk.GetAB(AB_AD_INTERVAL, "no_ad_level", 1);

    private static bool PassesBlockFilters(int level, int limit, bool isBigGift)
    {
        if (limit >= level) return false;
        if (!isBigGift) return AD_BLOCK_GET_FULL_FILTER.NeedShow();
        var bigLimit = Sdk.GetAB(AB_AD_INTERVAL, "gift_box_logic", 0);
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnBlockGet:big--level:{level}--levelLimit:{bigLimit}");
        // At or above that level every big gift skips the filter.
        return level >= bigLimit || AD_BLOCK_GET_BIG_FULL_FILTER.NeedShow();
    }

    private static bool ShowFiltered(Core_GameAdPosition placement, Core_SdkCountIntervalFilter filter, Action closeAction) =>
        filter.NeedShow() && ShowThenMark(placement, filter, closeAction);

    private static bool ShowThenMark(Core_GameAdPosition placement, Core_SdkCountIntervalFilter filter, Action closeAction)
    {
        if (!Sdk.Load2ShowAd(placement.position, placement.staticsBean, closeAction)) return false;
        filter.OnShow();
        return true;
    }
}
