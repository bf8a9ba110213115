/*
 * Defines where ads can appear and how often some full-screen ones may show. Each placement pairs
 * an event key with one of three position numbers, and the bridge facade passes these placements
 * to the SDK to load and show ads. Placements stay fixed for the life of the process, whereas the
 * interval filters are built from them on first use and replaced when the facade resets its state.
 */
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Bridge;

/// <summary>The ad placements and the frequency filters of the full-screen ones.</summary>
public static class Core_GameConst
{
    /// <summary>
    /// Several placements share a position number: every "ji" key uses REWARD_POSITION and "fl1" to
    /// "fl6" use FULL_POSITION, so the number alone does not identify a placement.
    /// </summary>
    public const int OPEN_POSITION = 1001;
    public const int REWARD_POSITION = 1002;
    public const int FULL_POSITION = 1003;

    /// <summary>
    /// Handed to all the filters alike; the separate key given to each filter tells their intervals
    /// apart.
    /// </summary>
    public const string AB_AD_INTERVAL = "ab_ad_interval";
    public const string EID = "eid";
    public const string FUN = "fun";

    /// <summary>
    /// Loaded at start-up and shown on entering the game, except on the very first launch, when the
    /// facade only records that launch.
    /// </summary>
    public static readonly Core_GameAdPosition AD_OPEN_FULL = Core_GameAdPosition.Create("fl0", OPEN_POSITION);
    /// <summary>
    /// Loaded ahead by the facade on entering the game, as is AD_MORE_SLOT_FULL; the facade does
    /// not preload the other reward and full placements there.
    /// </summary>
    public static readonly Core_GameAdPosition AD_MOST_STEP_REWARD = Core_GameAdPosition.Create("ji1", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_FREE_REWARD = Core_GameAdPosition.Create("ji2", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_FREE_POWER_REWARD = Core_GameAdPosition.Create("ji3", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_MOST_SLOT_REWARD = Core_GameAdPosition.Create("ji4", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_SLOT_DOUBLE_REWARD = Core_GameAdPosition.Create("ji5", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_BLOCK_REWARD = Core_GameAdPosition.Create("ji6", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_BLOCK_BIG_REWARD = Core_GameAdPosition.Create("ji7", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_FIVE_STEP_REWARD = Core_GameAdPosition.Create("ji8", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_MATERIAL_CHIP_REWARD = Core_GameAdPosition.Create("ji9", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_MATERIAL_LUCK_REWARD = Core_GameAdPosition.Create("ji10", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_MATERIAL_REFRESH_REWARD = Core_GameAdPosition.Create("ji11", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_PROP_SHOP_LESS_REWARD = Core_GameAdPosition.Create("ji12", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_PROP_LESS_REWARD = Core_GameAdPosition.Create("ji13", REWARD_POSITION);
    public static readonly Core_GameAdPosition AD_MORE_SLOT_FULL = Core_GameAdPosition.Create("fl1", FULL_POSITION);
    public static readonly Core_GameAdPosition AD_SLOT_DOUBLE_FULL = Core_GameAdPosition.Create("fl2", FULL_POSITION);
    public static readonly Core_GameAdPosition AD_GET_FULL = Core_GameAdPosition.Create("fl3", FULL_POSITION);
    public static readonly Core_GameAdPosition AD_BLOCK_GET_FULL = Core_GameAdPosition.Create("fl4", FULL_POSITION);
    public static readonly Core_GameAdPosition AD_BLOCK_GET_BIG_FULL = Core_GameAdPosition.Create("fl5", FULL_POSITION);
    public static readonly Core_GameAdPosition AD_BOX_GET_FULL = Core_GameAdPosition.Create("fl6", FULL_POSITION);

    // The filters hold the latest remote intervals, so they are rebuilt when the process state is reset.
    public static Core_SdkCountIntervalFilter AD_MORE_SLOT_FILTER { get; private set; } = null!;
    /// <summary>
    /// The null! only satisfies the compiler: the static constructor assigns each filter before
    /// other code can read it.
    /// </summary>
    public static Core_SdkCountIntervalFilter AD_SLOT_DOUBLE_FILTER { get; private set; } = null!;
    public static Core_SdkCountIntervalFilter AD_GET_FULL_FILTER { get; private set; } = null!;
    public static Core_SdkCountIntervalFilter AD_BLOCK_GET_FULL_FILTER { get; private set; } = null!;
    public static Core_SdkCountIntervalFilter AD_BLOCK_GET_BIG_FULL_FILTER { get; private set; } = null!;

    /// <summary>
    /// Static field initializers run before this body, so the placements exist by the time
    /// ResetFilters reads them. Turning a placement into something assigned later would make Filter
    /// fail on a null.
    /// </summary>
    static Core_GameConst() => ResetFilters();

    /// <summary>
    /// Puts new objects in the properties, so callers should read the property each time: a filter
    /// kept from before a reset is no longer the one in use here.
    /// </summary>
    internal static void ResetFilters()
    {
        // The number is the interval set in code, and the last argument is the key for this
        // filter's remote one. AD_BLOCK_GET_FULL starts from 3 and the others from 1.
        AD_MORE_SLOT_FILTER = Filter(AD_MORE_SLOT_FULL, 1, "once_more_interval");
        AD_SLOT_DOUBLE_FILTER = Filter(AD_SLOT_DOUBLE_FULL, 1, "giveup_double_interval");
        AD_GET_FULL_FILTER = Filter(AD_GET_FULL, 1, "get_rewards_interval");
        AD_BLOCK_GET_FULL_FILTER = Filter(AD_BLOCK_GET_FULL, 3, "get_level_rewards_interval");
        AD_BLOCK_GET_BIG_FULL_FILTER = Filter(AD_BLOCK_GET_BIG_FULL, 1, "");
    }

    /// <summary>
    /// Takes the event key from the placement itself, so a filter and its placement cannot drift
    /// apart when a key changes.
    /// </summary>
    private static Core_SdkCountIntervalFilter Filter(Core_GameAdPosition placement, int interval, string abKey) =>
        new(placement.eventKey, interval, AB_AD_INTERVAL, abKey);
}
