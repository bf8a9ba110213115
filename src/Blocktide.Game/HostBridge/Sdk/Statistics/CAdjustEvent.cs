/*
 * Defines the names of the statistics events and sends the level-up event with a summary of the
 * player's progress. SendLevelEvent builds that summary afresh on each call from the stored level,
 * the host bridge's counters and the shared Wallet. Replacing Wallet therefore changes the
 * balances in later summaries, until Reset puts a new host-backed one in its place.
 */
using System.Globalization;
using Blocktide.Game.Bridge;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Sdk;

/// <summary>Names of the statistics events, and the level summary.</summary>
public static class CAdjustEvent
{
    public const string G_LEVEL_UP = "g_level_up";
    public const string S_LOAD = "s_load";
    public const string S_INDEX = "s_index";
    public const string GAME_START = "game_start";
    public const string GAME_VICTORY = "game_victory";
    public const string GAME_FAIL = "game_fail";
    public const string S_REDEEM = "s_redeem";
    public const string C_REDEEM = "c_redeem";
    public const string S_ENTER_MAIL = "s_enter_mail";
    public const string S_REDEEM_SUS = "s_redeem_sus";
    public const string S_INSTRUCTIONS = "s_instructions";
    public const string S_REDEEM_RECORD = "s_redeem_record";
    public const string GET_DOLLAR = "get_dollar";
    public const string COST_DOLLAR = "cost_dollar";
    public const string GET_COIN = "get_coin";
    public const string COST_COIN = "cost_coin";
    public const string GET_ITEM = "get_item";
    public const string S_SLOT = "s_slot";
    public const string SLOT_REWARD = "slot_reward";
    public const string S_SLOT_DOUBLE = "s_slot_double";
    public const string C_SLOT_DOUBLE = "c_slot_double";
    public const string GAME_QUIT = "game_quit";

    /// <summary>Where the summary reads the wallet; the game manager replaces it with its mirrored balances.</summary>
    public static IWalletBalances Wallet { get; set; } = new HostWalletBalances();

    /// <summary>
    /// The level is read during this call, so calling it before or after the stored level is
    /// written changes the number reported.
    /// </summary>
    public static void SendLevelEvent() =>
        Core_GameBrigdeMgr.Statics513(G_LEVEL_UP, null, null, BuildLevelSummary());

    internal static OrderedDictionary<string, string> BuildLevelSummary()
    {
        // The stored level counts from 0 and the event from 1: a stored 4 is sent as "5".
        var level = StoredKeys.Level.Read() + 1;
        return new OrderedDictionary<string, string>
        {
            ["g_level"] = Text(level),
            ["g_game_time"] = Text(Core_GameBrigdeMgr.GetGameTime()),
            ["g_money"] = Text(Wallet.GetDollar()),
            ["g_coin"] = Text(Wallet.GetCoin()),
            ["g_ad_rewards_all"] = Text(Core_GameBrigdeMgr.GetRewardAdTime()),
            ["g_fl_rewards_all"] = Text(Core_GameBrigdeMgr.GetFullAdTime()),
        };
    }

    internal static void Reset() => Wallet = new HostWalletBalances();

    /// <summary>
    /// The invariant culture keeps the decimal point the same in each player's language: 12.5 gives
    /// "12.5", not "12,5".
    /// </summary>
    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
