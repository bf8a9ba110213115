/*
 * Sends statistics through the game's own calls and reads back what the attached host recorded.
 * Parameters travel as one string of "key,value" pairs, each closed by '#'; the first test
 * compares these strings whole, the second takes one apart to check the order of its keys and
 * their values.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;
using Blocktide.Host.Sdk;

namespace Blocktide.Host.Tests.Facade;

public sealed class StatisticsTests : FacadeTest
{
    [Fact]
    public void Ordinary_events_land_in_the_hosts_table_with_their_parameter_strings()
    {
        Start(attached: true);

        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_LOAD);
        // Arguments are named by position: "1" and "3" become "eb_key1,1#eb_key2,3#".
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_SLOT, "1", "3");
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM, "1");
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GET_DOLLAR, "2", "0.35");

        Assert.Equal(
            [
                (HostSdkCenter.OrdinaryChannel, "s_load", ""),
                (HostSdkCenter.OrdinaryChannel, "s_slot", "eb_key1,1#eb_key2,3#"),
                (HostSdkCenter.OrdinaryChannel, "s_redeem", "eb_key1,1#"),
                (HostSdkCenter.OrdinaryChannel, "get_dollar", "eb_key1,2#eb_key2,0.35#"),
            ],
            Recorded().Select(e => (e.Channel, e.Name, e.Parameters)));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void The_level_summary_carries_the_hosts_balances_and_ad_counts_in_order()
    {
        Start(attached: true);
        // The stored level counts from zero, so 4 is reported as level 5.
        StoredKeys.Level.Write(4);
        GameWallet.Credit(SlotType.Dollor, 2.5, "test");
        GameWallet.Credit(SlotType.Coin, 300, "test");

        CAdjustEvent.SendLevelEvent();

        var summary = Assert.Single(Recorded());
        Assert.Equal((HostSdkCenter.LevelChannel, "g_level_up"), (summary.Channel, summary.Name));
        // The closing '#' is trimmed first; otherwise Split would add an empty last entry with no
        // value to read.
        var members = summary.Parameters.TrimEnd('#').Split('#').Select(pair => pair.Split(',')).ToList();
        Assert.Equal(["g_level", "g_game_time", "g_money", "g_coin", "g_ad_rewards_all", "g_fl_rewards_all"], members.Select(m => m[0]));
        // Of the game time only the key is checked, above, as its value isn't fixed by the test.
        Assert.Equal(["5", "2.5", "300", "0", "0"], members.Where(m => m[0] != "g_game_time").Select(m => m[1]));
        AssertNoBridgeErrors();
    }
}
