/*
 * Drives the ad calls of the Sdk the way a game does and checks three views of each ad: the
 * callbacks, the counters and the events in the host's statistics. ScriptedPresenter stands in for
 * the screen, ending each ad with a set outcome, and its gate lets a test keep an ad open while it
 * makes further calls. Callbacks arrive on worker threads, so tests wait for an expected number of
 * them before comparing names and order.
 */
using Blocktide.Host.Ads;

namespace Blocktide.Host.Tests.Ads;

public sealed class AdTests : HostTest
{
    private const int Rewarded = 1002;
    private const int FullScreen = 1003;

    /// <summary>Ends each ad the way the test says, on a pool thread, once released.</summary>
    private sealed class ScriptedPresenter(AdOutcome outcome) : IAdPresenter
    {
        /// <summary>
        /// Starts open, so ads end at once; a test that needs an ad to stay on screen resets it
        /// before the first call and sets it later.
        /// </summary>
        public readonly ManualResetEventSlim Release = new(true);
        public readonly List<AdRequest> Requests = [];
        public readonly List<AdRequest> Unavailable = [];

        public void Present(AdRequest request, Action<AdOutcome> completed)
        {
            Requests.Add(request);
            // Completes on another thread, so Present returns while the ad is still open.
            Task.Run(() =>
            {
                Release.Wait();
                completed(outcome);
            });
        }

        public void ShowUnavailable(AdRequest request) => Unavailable.Add(request);
    }

    /// <summary>The ad events of the ledger, oldest first, as "name params".</summary>
    private static List<string> AdEvents(LocalHost host) =>
        host.Statistics.Last(100).Where(e => e.Channel == "ad").Reverse().Select(e => e.Name + " " + e.Parameters).ToList();

    private static RecordingCallback AdCallback() => new("com.ovrik.core.interf.Core_ISdkAdCallback");

    /// <summary>
    /// The outcomes differ in more than the reward: a dismissed ad reports a failure and still
    /// closes, whereas a failed one sends no close. Only a watched ad raises the counter.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Watched, new[] { "OnAdShow", "OnRewarded", "OnAdClosed" }, 1, "ad_completed")]
    [InlineData(AdOutcome.Dismissed, new[] { "OnAdShow", "OnAdFail", "OnAdClosed" }, 0, "ad_closed_early")]
    [InlineData(AdOutcome.Failed, new[] { "OnAdShow", "OnAdFail" }, 0, "ad_failed")]
    public void A_rewarded_ad_reports_its_end_on_worker_threads_and_records_it(AdOutcome outcome, string[] expected,
        int watched, string recorded)
    {
        var presenter = new ScriptedPresenter(outcome);
        var host = Attach(presenter);
        var callback = AdCallback();

        Sdk.Call("Load2ShowRewardAd", Rewarded, "ext_key1,ji4#", callback);

        Assert.True(callback.WaitFor(expected.Length, Timeout));
        Assert.Equal(expected, callback.Methods);
        Assert.All(callback.Calls, c => Assert.True(c.OnPoolThread));
        Assert.All(callback.Calls, c => Assert.Equal(new object?[] { Rewarded }, c.Args));
        // Compares the whole request, including the five seconds that apply when the test writes
        // no configuration.
        Assert.Equal(new AdRequest(Rewarded, "ext_key1,ji4#", true, TimeSpan.FromSeconds(5)), Assert.Single(presenter.Requests));
        Assert.Equal(watched, Sdk.Call<int>("GetAdTimes"));
        // The position is put in front of the caller's parameters, so 1002 with "ext_key1,ji4#" is
        // recorded as "position,1002#ext_key1,ji4#".
        Assert.Equal(["ad_shown position,1002#ext_key1,ji4#", recorded + " position,1002#ext_key1,ji4#"], AdEvents(host));
        Assert.Empty(presenter.Unavailable);
    }

    [Fact]
    public void A_full_screen_ad_is_shown_only_when_one_was_ready_and_always_ends_with_a_close()
    {
        Attach();
        var callback = AdCallback();

        // Nothing loaded yet: the game keeps no close callback in that case, so nothing may be shown.
        Assert.False(Sdk.Call<bool>("HadCache", FullScreen));
        Assert.False(Sdk.Call<bool>("Load2ShowAd", FullScreen, "ext_key1,fl3#", callback));
        // By now an ad is ready, though the call before it returned false, so the same request
        // succeeds the second time.
        Assert.True(Sdk.Call<bool>("HadCache", FullScreen));
        Assert.True(Sdk.Call<bool>("Load2ShowAd", FullScreen, "ext_key1,fl3#", callback));

        Assert.True(callback.WaitFor(2, Timeout));
        // The same callback object went to the refused call as well, so exactly two events show
        // that the refusal reported nothing.
        Assert.Equal(["OnAdShow", "OnAdClosed"], callback.Methods);
        Assert.Equal(1, Sdk.Call<int>("GetFullAdTimes"));
    }

    [Theory]
    [InlineData("""{ "ads": { "fillRate": 0 } }""")]
    [InlineData("""{ "ads": { "failureRate": 1 } }""")]
    public void Without_fill_or_with_failing_shows_rewarded_ads_fail_with_a_notice_and_full_screen_ads_report_false(string config)
    {
        WriteHostJson(config);
        var presenter = new ScriptedPresenter(AdOutcome.Watched);
        var host = Attach(presenter);
        var rewarded = AdCallback();
        var full = AdCallback();

        // Loads first, so that the false below comes from the configuration and not from a missing
        // load, which gives false as well.
        Sdk.Call("LoadAd", FullScreen);
        var shown = Sdk.Call<bool>("Load2ShowAd", FullScreen, "ext_key1,fl3#", full);
        Sdk.Call("Load2ShowRewardAd", Rewarded, "ext_key1,ji1#", rewarded);

        Assert.False(shown);
        Assert.True(rewarded.WaitFor(1, Timeout));
        // Waits for pending callbacks to finish; without it the empty list for the full-screen ad
        // could just mean that its events had not arrived yet.
        Assert.True(host.DrainCallbacks(Timeout));
        Assert.Equal(["OnAdFail"], rewarded.Methods);
        Assert.Empty(full.Calls);
        Assert.Equal(0, Sdk.Call<int>("GetAdTimes") + Sdk.Call<int>("GetFullAdTimes"));
        Assert.Empty(presenter.Requests);
        // Both attempts are recorded as unavailable, but only the rewarded one puts up a notice,
        // and the presenter is never asked to show an ad.
        Assert.Equal(Rewarded, Assert.Single(presenter.Unavailable).Position);
        Assert.Equal(["ad_unavailable position,1003#ext_key1,fl3#", "ad_unavailable position,1002#ext_key1,ji1#"], AdEvents(host));
    }

    [Fact]
    public void A_second_ad_while_one_is_on_screen_fails_and_a_listener_hears_every_event_of_its_position()
    {
        var presenter = new ScriptedPresenter(AdOutcome.Watched);
        // Keeps the first ad on screen, which is what makes the second request fail.
        presenter.Release.Reset();
        Attach(presenter);
        var listener = AdCallback();
        var first = AdCallback();
        var second = AdCallback();
        Sdk.Call("AddAdListener", Rewarded, listener);

        Sdk.Call("Load2ShowRewardAd", Rewarded, "", first);
        Sdk.Call("Load2ShowRewardAd", Rewarded, "", second);
        // The failure must arrive before the gate opens; that fixes its place between the first
        // ad's show and reward in the listener's list.
        Assert.True(second.WaitFor(1, Timeout));
        presenter.Release.Set();

        Assert.True(first.WaitFor(3, Timeout));
        // Four events: three from the first ad and the second one's failure, since the listener is
        // tied to the position and not to a request.
        Assert.True(listener.WaitFor(4, Timeout));
        Assert.Equal(["OnAdFail"], second.Methods);
        Assert.Equal(["OnAdShow", "OnRewarded", "OnAdClosed"], first.Methods);
        Assert.Equal(["OnAdShow", "OnAdFail", "OnRewarded", "OnAdClosed"], listener.Methods);
    }

    [Fact]
    public void Asking_again_with_the_callback_object_of_the_rewarded_ad_on_screen_joins_it()
    {
        var presenter = new ScriptedPresenter(AdOutcome.Watched);
        presenter.Release.Reset();
        Attach(presenter);
        var callback = AdCallback();

        Sdk.Call("Load2ShowRewardAd", Rewarded, "", callback);
        // Passing the same callback object is what counts here: with a separate one, as in the
        // test above, a second request fails. Joining returns true but starts no new ad, so there
        // is one request and each event comes once.
        var joined = Sdk.Call<bool>("ShowRewardAd", Rewarded, "", callback);
        presenter.Release.Set();

        Assert.True(joined);
        Assert.True(callback.WaitFor(3, Timeout));
        Assert.Equal(["OnAdShow", "OnRewarded", "OnAdClosed"], callback.Methods);
        Assert.Single(presenter.Requests);
    }

    [Fact]
    public void Switch_listeners_hear_from_a_worker_thread_and_time_is_known_at_once()
    {
        Attach();
        var ab = new RecordingCallback("com.ovrik.core.interf.Core_ISdkAbCallback");
        var ntp = new RecordingCallback("com.ovrik.core.interf.Core_ISdkNtpCallback");

        Sdk.Call("AddAbListener", "eid", ab);
        Sdk.Call("PostAbRequest", "eid");
        Sdk.Call("AddNtpListener", ntp);

        // Two calls are expected from adding the listener and posting one request, both with the
        // same key and value.
        Assert.True(ab.WaitFor(2, Timeout));
        Assert.True(ntp.WaitFor(1, Timeout));
        Assert.All(ab.Calls, c => Assert.Equal(new object?[] { "eid", true }, c.Args));
        Assert.True(ab.Calls.Concat(ntp.Calls).All(c => c.OnPoolThread));
        Assert.True(Sdk.Call<bool>("HadInitNtpTime"));
        // The time is in Unix milliseconds and may differ from the machine's clock by five seconds
        // either way.
        Assert.InRange(Sdk.Call<long>("GetCurrentNtpTime") - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), -5000, 5000);
    }
}
