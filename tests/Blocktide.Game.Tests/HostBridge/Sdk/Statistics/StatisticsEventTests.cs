/*
 * Checks what the game reports as statistics: the level summary, ordinary events and the play time
 * total. Events end up as a name and one parameter string in the fake host's recorded calls, where
 * the tests read them. Play time is kept in World.Settings, so it outlives a world reset that
 * passes the same settings on.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;

namespace Blocktide.Game.Tests.Sdk;

public sealed class StatisticsEventTests : GameTest
{
    /// <summary>
    /// One amount with a fraction and one without, to show that they are sent as "12.5" and "300".
    /// </summary>
    private sealed class FixedWallet : IWalletBalances
    {
        public float GetDollar() => 12.5f;
        public float GetCoin() => 300;
    }

    [Fact]
    public void The_level_summary_sends_six_members_in_order()
    {
        var host = AttachedHost.Start(h =>
        {
            h.Sdk.AdTimes = 4;
            h.Sdk.FullAdTimes = 9;
        });
        // The summary reports the stored level plus one: 4 is sent as g_level,5, and with nothing
        // stored the next test gets 1.
        World.Settings.SetInt("Level", 4);
        CAdjustEvent.Wallet = new FixedWallet();
        World.Run(2f, 0.5f);

        CAdjustEvent.SendLevelEvent();

        Assert.Equal(["g_level_up", "g_level,5#g_game_time,2#g_money,12.5#g_coin,300#g_ad_rewards_all,4#g_fl_rewards_all,9#"],
            host.Sdk.Last("Statics513").Args);
    }

    [Fact]
    public void Without_a_game_manager_the_summary_reads_the_wallet_from_the_host()
    {
        // No wallet is set in this test, so the amounts below are the ones used when the game
        // supplies none.
        Core_GameBrigdeMgr.OnGameInit();
        Assert.Equal(["g_level", "g_game_time", "g_money", "g_coin", "g_ad_rewards_all", "g_fl_rewards_all"],
            CAdjustEvent.BuildLevelSummary().Keys);
        Assert.Equal(("1", "5000", "50000000"),
            (CAdjustEvent.BuildLevelSummary()["g_level"], CAdjustEvent.BuildLevelSummary()["g_money"], CAdjustEvent.BuildLevelSummary()["g_coin"]));
    }

    /// <summary>
    /// Absent values leave no empty entry behind, and an event without any value still goes out,
    /// with an empty parameter string.
    /// </summary>
    [Theory]
    [InlineData("s_redeem", "1", null, "eb_key1,1#")]
    [InlineData("s_slot", "1", "3", "eb_key1,1#eb_key2,3#")]
    [InlineData("s_index", null, null, "")]
    public void Ordinary_events_reach_the_host_with_their_parameter_string(string name, string? ebk1, string? ebk2, string expected)
    {
        var host = AttachedHost.Start();
        Core_GameBrigdeMgr.Statics512(name, ebk1, ebk2);
        Assert.Equal([name, expected], host.Sdk.Last("Statics512").Args);
    }

    [Fact]
    public void Play_time_adds_each_launch_to_the_stored_total_and_ignores_the_paused_game_clock()
    {
        Assert.Equal(0f, Core_GameBrigdeMgr.GetGameTime());
        // Stops the game clock only; the 10 seconds run below still count as play time.
        World.Clock.TimeScale = 0;
        World.Run(10f, 0.5f);
        Assert.Equal(10f, Core_GameBrigdeMgr.GetGameTime(), 3);
        Core_GameBrigdeMgr.OnPause();
        World.Run(2f, 0.5f);
        // The second pause may add only the time since the first: 10 + 2 = 12. Adding the launch's
        // whole time again would store 22.
        Core_GameBrigdeMgr.OnPause();
        Assert.Equal(12f, World.Settings.GetFloat("sdk_time_key"), 3);

        var settings = World.Settings;
        // Stands for the next launch: a new world with the old settings. It starts from the stored
        // 12, and 5 more seconds make 17.
        GameWorld.Reset(settings: settings, seed: GameTest.Seed);
        Assert.Equal(12f, Core_GameBrigdeMgr.GetGameTime(), 3);
        World.Run(5f, 0.5f);
        Assert.Equal(17f, Core_GameBrigdeMgr.GetGameTime(), 3);
    }
}
