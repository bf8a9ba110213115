using Blocktide.Game.Sdk;
using Blocktide.Game.Sdk.Interf;

using static Blocktide.Game.Bridge.Core_GameConst;

namespace Blocktide.Game.Bridge;

// Feature switches read from the host's remote values; a missing value takes the default given here.
public static partial class Core_GameBrigdeMgr
{
    /// <summary>The cash presentation of the main menu, game, win and risk screens.</summary>
    public static bool IsFunOpen() => Sdk.GetAB(EID, "lucky_gold_switch", 2) == 1;

    /// <summary>The tenfold gift-card value.</summary>
    public static bool IsBigAmozon() => Sdk.GetAB(AB_AD_INTERVAL, "big_amazon_switch", 2) == 1;

    /// <summary>Keeps the plain gift-card value; also gates the rating prompt.</summary>
    public static bool IsRateOpen() => Sdk.GetAB(FUN, "fun_rate_switch", 2) == 1;

    public static bool IsMaterialOpen() => Sdk.GetAB(AB_AD_INTERVAL, "lucky_gift_switch", 2) == 1;

    /// <summary>Whether the slot machine follows a win or a box at this level.</summary>
    public static bool IsNeedSlot(int level)
    {
        var openLevel = Sdk.GetAB(AB_AD_INTERVAL, "slot_open_level", 2);
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--IsNeedSlot:-openLevel:{openLevel}--level:{level}");
        return level >= openLevel;
    }

    /// <summary>Whether free props are given when this level starts.</summary>
    public static bool IsGiveGiftWhenStart(int level)
    {
        var limit = Sdk.GetAB(AB_AD_INTERVAL, "props_open_level", 1);
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--IsGiveGiftWhenStart:-level:{level}--levelLimit:{limit}");
        return level >= limit;
    }

    /// <summary>Star-box progress bar variant.</summary>
    public static int GetBoxAB() => Sdk.GetAB(AB_AD_INTERVAL, "progress_bar_logic", 0);

    /// <summary>Materia entry and tips variant.</summary>
    public static int GetRewardAB() => Sdk.GetAB(AB_AD_INTERVAL, "lucky_gift_open", 0);

    /// <summary>Star lucky-spin variant.</summary>
    public static int GetSpandAB() => Sdk.GetAB(AB_AD_INTERVAL, "star_wheel_logic", 0);

    public static void AddFunChange(AbAction action) => Sdk.AddAbListener(EID, action);

    public static void RemoveFunChange(AbAction action) => Sdk.RemoveAbListener(EID, action);
}
