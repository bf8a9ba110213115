using Blocktide.Engine;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Bridge;

/// <summary>
/// The one entry point game code uses for everything the host decides: ads and their placements, remote
/// switches, rewards and balances, statistics, links and test operations.
/// </summary>
public static partial class Core_GameBrigdeMgr
{
    public const string FIRST_OPEN = StoredKeys.FirstOpenName;

    /// <summary>An open ad was preloaded this launch.</summary>
    private static bool hasLoadOpen;

    private static Core_SdkMgr Sdk => Core_SdkMgr.Instance;
    private static Core_BlockMgr Block => Core_BlockMgr.Instance;

    /// <summary>At application start, on the main thread.</summary>
    public static void OnGameInit()
    {
        // Local times follow the device's current zone.
        TimeZoneInfo.ClearCachedData();
        Sdk.OnGameInit();
        Block.OnGameInit();
        LoadOpenAdIfNeed();
    }

    /// <summary>Once the first screen after loading is up.</summary>
    public static void OnGameEnter()
    {
        Sdk.OnGameEnter();
        ShowOpenIfNeed();
        LoadGameAd();
    }

    public static bool IsLoadingReady() => Sdk.IsLoadingReady();

    public static void OnPause() => Core_SdkTimeMgr.OnPause();

    /// <summary>Play time in seconds over all launches.</summary>
    public static float GetGameTime() => Core_SdkTimeMgr.GetGameTime();

    /// <summary>Now, local time, as ticks (100 ns since 0001-01-01).</summary>
    public static long GetDataTime() => DateTime.Now.Ticks;

    /// <summary>Forgets this launch's state (a fresh process).</summary>
    internal static void Reset()
    {
        hasLoadOpen = false;
        needBlockAd = false;
        hadStatic = false;
        _action = null;
        Core_GameConst.ResetFilters();
    }

    // The very first launch neither loads nor shows the open ad.
    private static void LoadOpenAdIfNeed()
    {
        var settings = World.Settings;
        if (settings.GetInt(FIRST_OPEN, 0) != 0)
        {
            hasLoadOpen = true;
            Sdk.LoadAd(Core_GameConst.AD_OPEN_FULL.position);
        }
        else
        {
            settings.SetInt(FIRST_OPEN, 1);
            settings.Save();
        }
    }

    private static void ShowOpenIfNeed()
    {
        if (!hasLoadOpen) return;
        var placement = Core_GameConst.AD_OPEN_FULL;
        Sdk.ShowOpenAd(placement.position, placement.staticsBean, null);
    }

    private static void LoadGameAd()
    {
        Sdk.LoadAd(Core_GameConst.AD_MOST_STEP_REWARD.position);
        Sdk.LoadAd(Core_GameConst.AD_MORE_SLOT_FULL.position);
    }
}
