/*
 * Follows rewarded ads from the click to their outcome, where a click should end in one reward or
 * one failure. Most tests go through ClickMoreSteps, which feeds the two counters, after
 * announcing the screen with OnMoreStepViewShow. Results arrive while the world is stepped, so a
 * test waits with StepUntil and then calls Settle, which exposes a second payment or a stray
 * failure. Other tests cover repeated taps, nested requests, a busy host and the remaining
 * placements.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Sdk;
using Blocktide.Host.Sdk;

namespace Blocktide.Host.Tests.Facade;

public sealed class RewardedAdTests : FacadeTest
{
    /// <summary>
    /// Outcomes of one test case. They are mostly compared as a pair, so that a reward accompanied
    /// by a failure is caught as well.
    /// </summary>
    private int _rewarded;
    private int _failed;

    private void ClickMoreSteps(Core_GameCheckBean bean) =>
        Core_GameBrigdeMgr.OnMoreStepAdClick(() => _rewarded++, bean, () => _failed++);

    /// <summary>
    /// Both rows expect the same result: without a host the click still pays once and reports no
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_rewarded_ad_pays_once(bool attached)
    {
        Start(attached);

        Core_GameBrigdeMgr.OnMoreStepViewShow();
        ClickMoreSteps(Core_GameCheckBean.Create());

        Assert.True(StepUntil(() => _rewarded > 0));
        Settle();
        Assert.Equal((1, 0), (_rewarded, _failed));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void The_host_reports_show_reward_and_close_and_counts_the_view()
    {
        Start(attached: true);
        var events = new List<AdType>();
        // Registered before the first click, or the opening AdShow would be missing from the list.
        Core_GameBrigdeMgr.AddAdListener(Core_GameConst.AD_MOST_STEP_REWARD, events.Add);
        var bean = Core_GameCheckBean.Create();

        Core_GameBrigdeMgr.OnMoreStepViewShow();
        ClickMoreSteps(bean);
        Assert.True(StepUntil(() => events.Contains(AdType.AdClose)));
        ClickMoreSteps(bean);
        // The first close is still in the list, so the wait has to count two of them; checking
        // that one is present would end at once.
        Assert.True(StepUntil(() => events.Count(e => e == AdType.AdClose) == 2));
        Settle();

        Assert.Equal([AdType.AdShow, AdType.AdReward, AdType.AdClose, AdType.AdShow, AdType.AdReward, AdType.AdClose], events);
        Assert.Equal(2, _rewarded);
        Assert.Equal(2, Core_GameBrigdeMgr.GetRewardAdTime());
        // One opening of the screen reports one click however often the button is tapped.
        Assert.Equal(
            [(HostSdkCenter.AdPageShowChannel, "1002", "ext_key1,ji1#"), (HostSdkCenter.AdPageClickChannel, "1002", "ext_key1,ji1#")],
            PageReports().Select(e => (e.Channel, e.Name, e.Parameters)));
        AssertNoBridgeErrors();
    }

    // The host ends a watched ad with its reward and then its close; the close must not cancel the next ad.
    [Fact]
    public void A_reward_that_asks_for_the_next_ad_on_the_same_placement_is_followed_by_that_ads_reward()
    {
        Start(attached: true);
        var paid = new List<string>();
        Core_GameBrigdeMgr.OnMoreStepViewShow();
        Core_GameBrigdeMgr.OnMoreStepAdClick(() =>
        {
            paid.Add("first");
            // Asked for from inside the first reward, which means before the first ad has reported
            // its close.
            Core_GameBrigdeMgr.OnMoreStepAdClick(() => paid.Add("second"), Core_GameCheckBean.Create(), () => paid.Add("second failed"));
        }, Core_GameCheckBean.Create(), () => paid.Add("first failed"));

        // A failure entry also brings the count to 2, so the wait alone proves little; the exact
        // list below decides.
        Assert.True(StepUntil(() => paid.Count == 2));
        Settle();
        Assert.Equal(["first", "second"], paid);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_second_tap_while_the_ad_runs_still_pays_the_watched_ad_once()
    {
        Start(attached: true);
        var bean = Core_GameCheckBean.Create();

        Core_GameBrigdeMgr.OnMoreStepViewShow();
        ClickMoreSteps(bean);
        // No frame passes between the taps, so the first ad is still running. The extra tap must
        // add neither a reward nor a failure.
        ClickMoreSteps(bean);

        // Waiting for either outcome lets a wrong failure show up in the pair below instead of as
        // a timeout.
        Assert.True(StepUntil(() => _rewarded > 0 || _failed > 0));
        Settle();
        Assert.Equal((1, 0), (_rewarded, _failed));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_rewarded_ad_asked_for_while_another_position_shows_an_ad_fails()
    {
        Start(attached: true);
        var closed = 0;

        Core_GameBrigdeMgr.OnBoxShow();
        Assert.True(Core_GameBrigdeMgr.OnBoxGet(() => closed++));
        ClickMoreSteps(Core_GameCheckBean.Create());

        // The close belongs to the box ad and the failure to the rewarded one. Both are awaited
        // because their order is not fixed here.
        Assert.True(StepUntil(() => closed > 0 && _failed > 0));
        Settle();
        Assert.Equal((0, 1, 1), (_rewarded, _failed, closed));
        AssertNoBridgeErrors();
    }

    /// <summary>
    /// One row makes the show fail and the other leaves the host without an ad. The game must see
    /// the same result: one failure, no reward and no counted view.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "failureRate": 1 } }""")]
    [InlineData("""{ "ads": { "fillRate": 0 } }""")]
    public void A_rewarded_ad_that_cannot_be_shown_runs_only_the_failure(string overrides)
    {
        WriteOverrides(overrides);
        Start(attached: true);

        Core_GameBrigdeMgr.OnMoreStepViewShow();
        ClickMoreSteps(Core_GameCheckBean.Create());

        Assert.True(StepUntil(() => _failed > 0));
        Settle();
        Assert.Equal((0, 1), (_rewarded, _failed));
        Assert.Equal(0, Core_GameBrigdeMgr.GetRewardAdTime());
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Every_rewarded_placement_pays_through_the_host()
    {
        Start(attached: true);
        // The placements take different arguments, so each is wrapped to accept just the reward
        // callback. Gift blocks appear twice, once for each size.
        var clicks = new List<Action<Action>>
        {
            done => Core_GameBrigdeMgr.OnFreeAdClick(done, Core_GameCheckBean.Create()),
            done => Core_GameBrigdeMgr.OnFreePowerAdClick(done, Core_GameCheckBean.Create()),
            done => Core_GameBrigdeMgr.OnSlotMoreAdClick(done, Core_GameCheckBean.Create()),
            done => Core_GameBrigdeMgr.OnSlotDoubleAdClick(done, Core_GameCheckBean.Create()),
            done => Core_GameBrigdeMgr.OnFiveStepAdClick(done, Core_GameCheckBean.Create()),
            done => Core_GameBrigdeMgr.OnShopPropViewClick(done),
            done => Core_GameBrigdeMgr.OnPropViewClick(done),
            done => Core_GameBrigdeMgr.OnMaterialChipAdClick(done),
            done => Core_GameBrigdeMgr.OnMaterialLuckAdClick(done),
            done => Core_GameBrigdeMgr.OnMaterialRefreshAdClick(done),
            done => Core_GameBrigdeMgr.OnBlockAdClick(done, Core_GameCheckBean.Create(), null, isBigGift: false),
            done => Core_GameBrigdeMgr.OnBlockAdClick(done, Core_GameCheckBean.Create(), null, isBigGift: true),
        };

        foreach (var click in clicks)
        {
            // Taken anew for each click, so the wait is for this placement's reward and not an
            // earlier one. Settling before the next click matters because a request made during a
            // running ad fails.
            var before = _rewarded;
            click(() => _rewarded++);
            Assert.True(StepUntil(() => _rewarded > before));
            Settle();
        }

        // Twelve clicks must give exactly twelve rewards and twelve counted views, so a placement
        // that paid twice would break the total.
        Assert.Equal(clicks.Count, _rewarded);
        Assert.Equal(clicks.Count, Core_GameBrigdeMgr.GetRewardAdTime());
        AssertNoBridgeErrors();
    }
}
