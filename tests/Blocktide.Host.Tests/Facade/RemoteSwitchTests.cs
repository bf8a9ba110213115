/*
 * Checks the switches the game reads through the bridge: their values with and without a host, the
 * effect of a player's override, and the listener that reports them. The first test looks its call
 * up by name in a table, so one theory covers switches of different shapes. Overrides are written
 * before Start, and the listener test steps the world afterwards so that the host's call can
 * arrive.
 */
using Blocktide.Game.Bridge;

namespace Blocktide.Host.Tests.Facade;

public sealed class RemoteSwitchTests : FacadeTest
{
    /// <summary>
    /// Attributes accept constants but not delegates, so a row names its switch and this table
    /// supplies the call. The entries are functions so that the value is read after Start and not
    /// when the table is built. A row whose name is missing here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<int>> Switches = new()
    {
        ["IsFunOpen"] = () => Flag(Core_GameBrigdeMgr.IsFunOpen()),
        ["IsBigAmozon"] = () => Flag(Core_GameBrigdeMgr.IsBigAmozon()),
        ["IsRateOpen"] = () => Flag(Core_GameBrigdeMgr.IsRateOpen()),
        ["IsMaterialOpen"] = () => Flag(Core_GameBrigdeMgr.IsMaterialOpen()),
        ["IsNeedSlot(1)"] = () => Flag(Core_GameBrigdeMgr.IsNeedSlot(1)),
        ["IsNeedSlot(2)"] = () => Flag(Core_GameBrigdeMgr.IsNeedSlot(2)),
        ["IsGiveGiftWhenStart(1)"] = () => Flag(Core_GameBrigdeMgr.IsGiveGiftWhenStart(1)),
        ["IsGiveGiftWhenStart(3)"] = () => Flag(Core_GameBrigdeMgr.IsGiveGiftWhenStart(3)),
        ["IsGiveGiftWhenStart(4)"] = () => Flag(Core_GameBrigdeMgr.IsGiveGiftWhenStart(4)),
        ["GetBoxAB"] = Core_GameBrigdeMgr.GetBoxAB,
        ["GetRewardAB"] = Core_GameBrigdeMgr.GetRewardAB,
        ["GetSpandAB"] = Core_GameBrigdeMgr.GetSpandAB,
    };

    /// <summary>
    /// Turns a bool into 1 or 0, so that yes-or-no switches and numbered ones share one expected
    /// column.
    /// </summary>
    private static int Flag(bool value) => value ? 1 : 0;

    // Attached: the shipped host.json's values; without a host: the game's own defaults.
    [Theory]
    [InlineData(true, "IsFunOpen", 1)]
    [InlineData(false, "IsFunOpen", 0)]
    [InlineData(true, "IsBigAmozon", 0)]
    [InlineData(false, "IsBigAmozon", 0)]
    [InlineData(true, "IsRateOpen", 1)]
    [InlineData(false, "IsRateOpen", 0)]
    [InlineData(true, "IsMaterialOpen", 1)]
    [InlineData(false, "IsMaterialOpen", 0)]
    [InlineData(true, "IsNeedSlot(1)", 0)]
    [InlineData(false, "IsNeedSlot(1)", 0)]
    [InlineData(true, "IsNeedSlot(2)", 1)]
    [InlineData(false, "IsNeedSlot(2)", 1)]
    [InlineData(true, "IsGiveGiftWhenStart(1)", 0)]
    [InlineData(false, "IsGiveGiftWhenStart(1)", 1)]
    [InlineData(true, "IsGiveGiftWhenStart(3)", 0)]
    [InlineData(true, "IsGiveGiftWhenStart(4)", 1)]
    [InlineData(true, "GetBoxAB", 4)]
    [InlineData(false, "GetBoxAB", 0)]
    [InlineData(true, "GetRewardAB", 0)]
    [InlineData(false, "GetRewardAB", 0)]
    [InlineData(true, "GetSpandAB", 6)]
    [InlineData(false, "GetSpandAB", 0)]
    public void A_switch_reads_the_hosts_value_or_the_default(bool attached, string name, int expected)
    {
        Start(attached);

        Assert.Equal(expected, Switches[name]());
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_players_override_of_a_switch_reaches_the_game()
    {
        // Both values differ in effect from the shipped ones: slots normally open at level 2 and
        // now at 5, with 5 itself included, and IsFunOpen turns from true to false.
        WriteOverrides("""{ "ab": { "ab_ad_interval": { "slot_open_level": 5 }, "eid": { "lucky_gold_switch": 2 } } }""");
        Start(attached: true);

        Assert.False(Core_GameBrigdeMgr.IsNeedSlot(4));
        Assert.True(Core_GameBrigdeMgr.IsNeedSlot(5));
        Assert.False(Core_GameBrigdeMgr.IsFunOpen());
        // Members the override leaves out keep the shipped values.
        Assert.Equal(4, Core_GameBrigdeMgr.GetBoxAB());
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_switch_listener_hears_the_host_on_the_main_thread(bool attached, int expectedCalls)
    {
        Start(attached);
        // The test's own thread steps the world, so its id is the one the listener has to report.
        var mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(bool IsCache, int Thread)>();

        Core_GameBrigdeMgr.AddFunChange(isCache => heard.Add((isCache, Environment.CurrentManagedThreadId)));
        if (attached) Assert.True(StepUntil(() => heard.Count > 0));
        Settle();

        Assert.Equal(expectedCalls, heard.Count);
        // Assert.All passes on an empty list, so the detached row rests on the count check above
        // it.
        Assert.All(heard, call => Assert.Equal((true, mainThread), call));
        AssertNoBridgeErrors();
    }
}
