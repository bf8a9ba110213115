/*
 * Advertisement half of the manager: each call is passed to the active proxy, in most cases after
 * a log line that appears only while the host's log switch is on. No ad state is kept here;
 * callbacks and the shown flag belong to the proxy, keyed by position. Before OnGameInit the
 * default proxy answers, so an ad callback can run at once.
 */
namespace Blocktide.Game.Sdk;

public sealed partial class Core_SdkMgr
{
    public void LoadAd(int position)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--loadAd,{position}");
        Proxy.LoadAd(position);
    }

    public bool ShowOpenAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--ShowOpenAd,{position}");
        // The result does not tell whether the callback ran: the default proxy invokes it and
        // still returns false.
        return Proxy.ShowOpenAd(position, staticsBean, sdkCallback);
    }

    public bool ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--ShowAd,{position}");
        return Proxy.ShowAd(position, staticsBean, sdkCallback);
    }

    public bool Load2ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--Load2ShowAd,{position}");
        return Proxy.Load2ShowAd(position, staticsBean, sdkCallback);
    }

    public void LoadRewardAd(int position)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--LoadRewardAd,{position}");
        Proxy.LoadRewardAd(position);
    }

    public void Load2ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback)
    {
        // The null check keeps the log text readable for a missing bean; the bean itself goes on
        // to the proxy unchanged, null included.
        var placement = staticsBean == null ? "null" : StatisticsStrings.Placement(staticsBean);
        Core_DebugUtils.Log($"{LOG_TAG}--Load2ShowRewsardAd--staticsBean=={placement}");
        Core_DebugUtils.Log($"{LOG_TAG}--Load2ShowRewsardAd,{position}");
        Proxy.Load2ShowRewardAd(position, staticsBean, sdkCallback, sdkFailCallback);
    }

    /// <summary>
    /// Passes null as the failure callback, so a caller that must react to a failed ad needs
    /// Load2ShowRewardAd, which takes one.
    /// </summary>
    public bool ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) =>
        Proxy.ShowRewardAd(position, staticsBean, sdkCallback, null);

    /// <summary>
    /// Refers to the position's latest request, so read it before starting another one there. The
    /// Android proxy answers false for a position it holds no callback for.
    /// </summary>
    public bool WasAdShown(int position) => Proxy.WasAdShown(position);

    public bool HadCache(int position)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--HadCache,{position}");
        return Proxy.HadCache(position);
    }

    public void AdPageShow(int position, Core_SdkStaticsBean? staticsBean)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--AdPageShow,{position}");
        Proxy.AdPageShow(position, staticsBean);
    }

    public void AdPageClick(int position, Core_SdkStaticsBean? staticsBean)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--AdPageClick,{position}");
        Proxy.AdPageClick(position, staticsBean);
    }
}
