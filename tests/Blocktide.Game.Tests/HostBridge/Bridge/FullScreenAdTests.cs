/*
 * Checks when the full-screen placements count a request, run the caller's callback and write log
 * lines while no real ad can be shown. Each test initialises the facade, calls a placement, and
 * then reads the stored counters, the number of callbacks in _closed, or the captured log. A
 * filter keeps two settings, such as "fl4count" for its requests and "fl4countfirst" for the mark
 * that an ad was shown.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Startup;

namespace Blocktide.Game.Tests.Bridge;

/// <summary>Full-screen placements against the local answers: the callback runs at once and no ad is reported shown.</summary>
public sealed class FullScreenAdTests : GameTest
{
    /// <summary>
    /// Counts callback runs. No ad delays the callback here, so the field can be checked right
    /// after the call; xUnit makes a new instance per test, so it starts at 0.
    /// </summary>
    private int _closed;

    private void Close() => _closed++;

    private static int Count(string key) => World.Settings.GetInt(key);

    [Fact]
    public void The_first_launch_neither_loads_nor_shows_the_open_ad_and_later_launches_do()
    {
        // The capture opens before the first launch and spans both, so the later counts of 1 show
        // that the open ad was loaded and shown in the second launch only.
        using var log = new LogCapture();
        Core_GameBrigdeMgr.OnGameInit();
        Core_GameBrigdeMgr.OnGameEnter();
        Assert.Equal(1, Count("ad_first_open"));
        Assert.DoesNotContain("SdkManager_Game--loadAd,1001", log.Lines);
        Assert.DoesNotContain("SdkManager_Game--ShowOpenAd,1001", log.Lines);
        Assert.Contains("SdkManager_Game--loadAd,1002", log.Lines);
        Assert.Contains("SdkManager_Game--loadAd,1003", log.Lines);

        // The same settings object is carried over the reset, so "ad_first_open" survives and the
        // next start counts as a later launch.
        var settings = World.Settings;
        GameWorld.Reset(settings: settings, seed: GameTest.Seed);
        Core_GameBrigdeMgr.OnGameInit();
        Core_GameBrigdeMgr.OnGameEnter();
        Assert.Equal(1, log.Count("SdkManager_Game--loadAd,1001"));
        Assert.Equal(1, log.Count("SdkManager_Game--ShowOpenAd,1001"));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_reward_collect_shows_no_ad_up_to_one_level_past_the_no_ad_level(int level, int requests)
    {
        Core_GameBrigdeMgr.OnGameInit();
        // The return value is false at both levels, but only level 3 counts a request and runs the
        // callback. A caller can't tell from false alone whether its callback has run.
        Assert.False(Core_GameBrigdeMgr.OnRewardGet(level, Close));
        Assert.Equal(requests, Count("fl3count"));
        Assert.Equal(requests, _closed);
    }

    [Fact]
    public void A_request_that_shows_nothing_leaves_the_filter_unmarked()
    {
        Core_GameBrigdeMgr.OnGameInit();
        Assert.False(Core_GameBrigdeMgr.OnAbandonMore(5, Close));
        Assert.False(Core_GameBrigdeMgr.OnAbandonGouble(5, Close));
        Assert.False(Core_GameBrigdeMgr.OnBoxGet(Close));
        // Both filters counted their request, but the "first" marks stay 0 because those are set
        // only once an ad has been shown.
        Assert.Equal((1, 0, 1, 0), (Count("fl1count"), Count("fl1countfirst"), Count("fl2count"), Count("fl2countfirst")));
        Assert.Equal(3, _closed);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    public void A_gift_screen_offers_no_rewarded_ad_with_the_default_probability(int level, bool isBigGift, bool needBlockAd)
    {
        Core_GameBrigdeMgr.OnGameInit();
        Assert.False(Core_GameBrigdeMgr.IsBlockNeedRewardAd(level, isBigGift));
        Assert.False(Core_GameBrigdeMgr.OnBlockGet(level, Close, isBigGift));
        // At level 1 no block ad is considered and the callback is not run. From level 2 it runs
        // once, even though no ad appears.
        Assert.Equal(needBlockAd ? 1 : 0, _closed);
    }

    [Fact]
    public void A_big_gift_at_or_above_the_gift_box_level_skips_its_filter()
    {
        Core_GameBrigdeMgr.OnGameInit();
        // The big gift leaves fl5count at 0, while the ordinary gift at the same level raises
        // fl4count to 1.
        Core_GameBrigdeMgr.IsBlockNeedRewardAd(2, true);
        Core_GameBrigdeMgr.IsBlockNeedRewardAd(2, false);
        Assert.Equal((0, 1), (Count("fl5count"), Count("fl4count")));
    }

    [Fact]
    public void A_rewarded_gift_view_restarts_the_full_screen_count()
    {
        Core_GameBrigdeMgr.OnGameInit();
        var rewarded = 0;
        Core_GameBrigdeMgr.OnBlockAdClick(() => rewarded++, Core_GameCheckBean.Create(), null, false);
        // The rewarded view counts as a shown ad for the ordinary gift's filter: its count goes
        // back to 0 and its mark is set, so the next full-screen ad has to wait the interval
        // again.
        Assert.Equal((1, 0, 1), (rewarded, Count("fl4count"), Count("fl4countfirst")));
    }

    [Fact]
    public void The_filter_decisions_are_logged_when_the_switch_is_on()
    {
        Core_GameBrigdeMgr.OnGameInit();
        // Opened after the init, whose own lines would otherwise shift the positions checked
        // below.
        using var log = new LogCapture();
        Core_GameBrigdeMgr.IsBlockNeedRewardAd(2, false);
        Core_GameBrigdeMgr.OnBlockGet(2, Close, false);
        Assert.Equal(
        [
            "SdkManager_Game--OnBlockGet:-level:2--levelLimit:1",
            "SdkManager_Game--NeedShow:-key:fl4count--showTime:1--interval:3",
            "SdkManager_Game--loadAd,1003",
        ], log.Lines.Take(3));
        // Only the start of the line is compared, since what follows "value:" is not fixed by the
        // test.
        Assert.StartsWith("SdkManager_Game--OnBlockGet:-ratio:0--value:", log.Lines[3]);
        Assert.Contains("SdkManager_Game--OnBlockGet:-needBlockAd:True--isBigGift:False", log.Lines);
    }
}
