/*
 * Checks what entering the game does at start-up: whether the bridge writes its log line, which
 * ads get loaded, and whether the open ad is shown. The stored FIRST_OPEN value separates the
 * first launch from later ones, so a test that needs a later launch sets it before Start. Host
 * settings are likewise written before Start.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Sdk;

namespace Blocktide.Host.Tests.Facade;

public sealed class StartUpTests : FacadeTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_takes_the_log_switch_from_the_host_and_gates_the_bridge_lines(bool logSwitch)
    {
        // The value is spelled out because formatting a bool directly gives True or False with a
        // capital, which is not valid JSON.
        WriteHostJson($$"""{ "logSwitch": {{(logSwitch ? "true" : "false")}} }""");

        Start(attached: true);
        Core_GameBrigdeMgr.OnGameEnter();

        Assert.Equal(logSwitch, Core_SdkMgr.Instance.NeedLog());
        Assert.Equal(logSwitch, Messages.Contains("SdkManager_Game--OnGameEnter"));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Without_a_host_the_log_switch_is_on()
    {
        Start(attached: false);
        Core_GameBrigdeMgr.OnGameEnter();

        Assert.True(Core_SdkMgr.Instance.NeedLog());
        Assert.Contains("SdkManager_Game--OnGameEnter", Messages);
    }

    [Fact]
    public void The_first_launch_only_preloads_the_level_ads()
    {
        Start(attached: true);
        Core_GameBrigdeMgr.OnGameEnter();
        Settle();

        // Entering the game has stored the 1 that the next test uses to stand for a later launch.
        Assert.Equal(1, World.Settings.GetInt(Core_GameBrigdeMgr.FIRST_OPEN, 0));
        Assert.False(AttachedHost.SdkCenter.HadCache(Core_GameConst.OPEN_POSITION));
        Assert.True(AttachedHost.SdkCenter.HadCache(Core_GameConst.REWARD_POSITION));
        Assert.True(AttachedHost.SdkCenter.HadCache(Core_GameConst.FULL_POSITION));
        Assert.Equal(0, Core_GameBrigdeMgr.GetFullAdTime());
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_later_launch_shows_the_open_ad_when_the_game_is_entered()
    {
        World.Settings.SetInt(Core_GameBrigdeMgr.FIRST_OPEN, 1);
        var events = new List<AdType>();
        Start(attached: true);
        Core_GameBrigdeMgr.AddAdListener(Core_GameConst.AD_OPEN_FULL, events.Add);

        Core_GameBrigdeMgr.OnGameEnter();

        Assert.True(StepUntil(() => events.Contains(AdType.AdClose)));
        // The open ad pays nothing, so its events go from show to close with no AdReward between
        // them.
        Assert.Equal([AdType.AdShow, AdType.AdClose], events);
        Assert.Equal(1, Core_GameBrigdeMgr.GetFullAdTime());
        AssertNoBridgeErrors();
    }
}
