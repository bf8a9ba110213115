/*
 * Exercises the bridge calls that put full-screen ads on the box, reward, gift and slot screens,
 * checking both the boolean a call returns and how often its close callback runs. A test writes
 * any overrides, calls Start, usually announces the screen with a show call, then requests the ad
 * with the matching get call. StepUntil waits for the close to arrive; the Settle after it leaves
 * time for a surplus close, so the exact count asserted last means something.
 */
using Blocktide.Game.Bridge;
using Blocktide.Host.Sdk;

namespace Blocktide.Host.Tests.Facade;

public sealed class FullScreenAdTests : FacadeTest
{
    /// <summary>
    /// Shared by all ads of one test, so a second ad counts on from the first. xUnit builds a new
    /// instance for each data row, which starts the count at 0 again.
    /// </summary>
    private int _closed;

    private void Close() => _closed++;

    [Fact]
    public void A_shown_box_ad_returns_true_and_its_close_runs_once()
    {
        Start(attached: true);

        Core_GameBrigdeMgr.OnBoxShow();
        var shown = Core_GameBrigdeMgr.OnBoxGet(Close);

        Assert.True(shown);
        // The close need not have run when OnBoxGet returns. Waiting for the first one and then
        // settling lets the count of exactly 1 catch a callback that runs twice.
        Assert.True(StepUntil(() => _closed > 0));
        Settle();
        Assert.Equal(1, _closed);
        Assert.Equal(1, Core_GameBrigdeMgr.GetFullAdTime());
        AssertNoBridgeErrors();
    }

    // Without a host the close runs at once and the answer is false, so the caller carries on by itself.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Without_an_ad_the_box_reports_false(bool attached, int expectedCloses)
    {
        WriteOverrides("""{ "ads": { "fillRate": 0 } }""");
        Start(attached);

        Core_GameBrigdeMgr.OnBoxShow();
        var shown = Core_GameBrigdeMgr.OnBoxGet(Close);
        Settle();

        Assert.False(shown);
        // In the attached row false comes with no close at all, so the caller has to go by the
        // return value and can't wait for the callback.
        Assert.Equal(expectedCloses, _closed);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_show_that_fails_reports_false_and_never_closes()
    {
        WriteOverrides("""{ "ads": { "failureRate": 1 } }""");
        Start(attached: true);

        Core_GameBrigdeMgr.OnBoxShow();
        var shown = Core_GameBrigdeMgr.OnBoxGet(Close);
        Settle();

        Assert.False(shown);
        Assert.Equal(0, _closed);
        Assert.Equal(0, Core_GameBrigdeMgr.GetFullAdTime());
    }

    [Fact]
    public void A_request_without_a_preloaded_ad_is_dropped_and_the_next_one_shows()
    {
        Start(attached: true);

        // OnBoxShow is left out on purpose: nothing is preloaded, so this request is refused. No
        // show call precedes the second request either, so its ad has to become ready during
        // Settle.
        var first = Core_GameBrigdeMgr.OnBoxGet(Close);
        Settle();
        // Copied before the second request, because the second ad's close raises the same counter.
        var firstCloses = _closed;
        var second = Core_GameBrigdeMgr.OnBoxGet(Close);

        Assert.False(first);
        Assert.Equal(0, firstCloses);
        Assert.True(second);
        Assert.True(StepUntil(() => _closed > 0));
        Settle();
        Assert.Equal(1, _closed);
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_reward_collect_ad_waits_past_the_no_ad_level(int level, bool expected)
    {
        // With no_ad_level 2: no ad while the level is at most one above it.
        WriteOverrides("""{ "ab": { "ab_ad_interval": { "no_ad_level": 2 } } }""");
        Start(attached: true);

        Core_GameBrigdeMgr.OnRewardGetShow();
        var shown = Core_GameBrigdeMgr.OnRewardGet(level, Close);
        // A refused ad brings no close, so only the row that showed one may wait for it. Level 3
        // equals 2 + 1 and is refused; level 4 is the first that passes.
        if (shown) Assert.True(StepUntil(() => _closed > 0));
        Settle();

        Assert.Equal(expected, shown);
        Assert.Equal(expected ? 1 : 0, _closed);
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void A_gift_screen_offers_a_rewarded_ad_or_shows_a_full_screen_one_on_collect(int conversion, bool offersRewarded)
    {
        // The doubled dollar signs keep single braces as JSON and make only the double ones insert
        // a value. Probabilities of 0 and 100 leave nothing to chance.
        WriteOverrides($$"""{ "ab": { "ab_ad_interval": { "no_ad_level": 2, "full_conversion_probability": {{conversion}} } } }""");
        Start(attached: true);

        Core_GameBrigdeMgr.OnBlockGetShow();
        var offer = Core_GameBrigdeMgr.IsBlockNeedRewardAd(5, isBigGift: false);
        // Collecting shows a full-screen ad in both rows: a rewarded offer that wasn't taken up
        // doesn't replace it.
        var shown = Core_GameBrigdeMgr.OnBlockGet(5, Close, isBigGift: false);
        if (shown) Assert.True(StepUntil(() => _closed > 0));
        Settle();

        Assert.Equal(offersRewarded, offer);
        Assert.True(shown);
        Assert.Equal(1, _closed);
        // Compared as a boolean in both directions: the page report must be there when an offer
        // was made and must be missing when none was.
        Assert.Equal(offersRewarded,
            Recorded().Any(e => e.Channel == HostSdkCenter.AdPageShowChannel && e.Parameters == "ext_key1,ji6#"));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_big_gift_offers_its_own_rewarded_placement_and_shows_its_own_full_screen_one()
    {
        WriteOverrides("""{ "ab": { "ab_ad_interval": { "no_ad_level": 2, "full_conversion_probability": 100 } } }""");
        Start(attached: true);
        var rewarded = 0;

        var offer = Core_GameBrigdeMgr.IsBlockNeedRewardAd(5, isBigGift: true);
        Core_GameBrigdeMgr.OnBlockAdClick(() => rewarded++, Core_GameCheckBean.Create(), null, isBigGift: true);
        // The rewarded ad is run to its end before the full-screen one is requested, and each has
        // its own counter, so neither callback can pass for the other.
        Assert.True(StepUntil(() => rewarded > 0));
        Settle();
        Core_GameBrigdeMgr.OnBlockGetShow();
        var shown = Core_GameBrigdeMgr.OnBlockGet(5, Close, isBigGift: true);
        if (shown) Assert.True(StepUntil(() => _closed > 0));
        Settle();

        Assert.True(offer);
        Assert.Equal(1, rewarded);
        Assert.True(shown);
        Assert.Equal(1, _closed);
        // The whole list is compared: one show, then one click, both under ji7 where the ordinary
        // gift reports ji6.
        Assert.Equal(
            [
                (HostSdkCenter.AdPageShowChannel, "ext_key1,ji7#"),
                (HostSdkCenter.AdPageClickChannel, "ext_key1,ji7#"),
            ],
            PageReports().Select(e => (e.Channel, e.Parameters)));
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slot_screens_full_screen_ads_follow_their_filters(bool attached)
    {
        Start(attached);

        Core_GameBrigdeMgr.OnSlotMoreViewShow();
        var more = Core_GameBrigdeMgr.OnAbandonMore(5, Close);
        if (more) Assert.True(StepUntil(() => _closed > 0));
        Settle();
        Core_GameBrigdeMgr.OnSlotDoubleViewShow();
        var doubled = Core_GameBrigdeMgr.OnAbandonGouble(5, Close);
        // The first ad has already brought the counter to 1, so this wait needs a second close.
        if (doubled) Assert.True(StepUntil(() => _closed > 1));
        Settle();

        Assert.Equal((attached, attached), (more, doubled));
        // Two closes are expected in both rows: attached, they follow the two ads; without a host,
        // both calls return false and still run their callback.
        Assert.Equal(2, _closed);
        AssertNoBridgeErrors();
    }
}
