/*
 * Checks that the host's log switch gates the bridge's log lines, and what those lines say.
 * LogCapture collects whatever is written while it is alive, so where it is created decides which
 * lines a test sees.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;

namespace Blocktide.Game.Tests.Sdk;

public sealed class BridgeLogTests : GameTest
{
    [Fact]
    public void Bridge_lines_are_written_only_when_the_host_log_switch_is_on()
    {
        using (var quiet = new LogCapture())
        {
            // Logged before any host has been asked for its switch; this line has to stay silent
            // too.
            Core_DebugUtils.Log("before start-up");
            AttachedHost.Start(h => h.Sdk.LogSwitch = false);
            Core_GameBrigdeMgr.Jump2Email();
            Assert.Empty(quiet.Lines);
        }

        // A fresh world lets the bridge start again, this time with the switch on. The capture
        // opens after Start to keep start-up lines out of the exact list below.
        GameWorld.Reset(seed: GameTest.Seed);
        AttachedHost.Start();
        using var log = new LogCapture();
        Core_GameBrigdeMgr.Jump2Email();
        Core_GameBrigdeMgr.OnMoreStepAdClick(() => { }, Core_GameCheckBean.Create());
        Assert.Equal(
        [
            "SdkManager_Game--Jump2Email",
            "SdkManager_Game--AdPageClick,1002",
            "SdkManager_Game--Load2ShowRewsardAd--staticsBean==ext_key1,ji1#",
            "SdkManager_Game--Load2ShowRewsardAd,1002",
        ], log.Lines);
    }

    [Fact]
    public void A_rewarded_request_without_a_record_logs_null()
    {
        Core_SdkMgr.Instance.OnGameInit();
        using var log = new LogCapture();
        Core_SdkMgr.Instance.Load2ShowRewardAd(1002, null, null, null);
        Assert.Equal("SdkManager_Game--Load2ShowRewsardAd--staticsBean==null", log.Lines[0]);
    }
}
