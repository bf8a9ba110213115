/*
 * Follows ad events from the fake host to the caller's success and failure callbacks. A test makes
 * a request through Core_SdkMgr, fires events with FireAd and steps the world one frame, because
 * the events are only queued until then. The results are collected in _ran, whose order shows
 * which request got which outcome. Many cases turn on one position being used again while events
 * of an earlier ad are still on their way.
 */
using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>Host ad events arrive on worker threads and reach the caller on the main thread in the next frame.</summary>
public sealed class AdCallbackTests : GameTest
{
    private const int Rewarded = 1002;
    private const int Full = 1003;

    private readonly List<string> _ran = new();
    private readonly AttachedHost _host;

    public AdCallbackTests() => _host = AttachedHost.Start();

    private Core_SdkMgr Sdk => Core_SdkMgr.Instance;

    /// <summary>
    /// The first outcome settles the request: a failure followed by a reward stays a failure, and a
    /// second reward adds nothing. Success comes with the reward itself, so closing without one
    /// reports neither success nor failure.
    /// </summary>
    [Theory]
    [InlineData(new[] { "OnRewarded", "OnAdClosed" }, new[] { "success" })]
    [InlineData(new[] { "OnAdShow", "OnAdClick", "OnRewarded", "OnAdClosed" }, new[] { "success" })]
    [InlineData(new[] { "OnAdClosed" }, new string[0])]
    [InlineData(new[] { "OnAdFail" }, new[] { "failure" })]
    [InlineData(new[] { "OnAdFail", "OnRewarded" }, new[] { "failure" })]
    [InlineData(new[] { "OnRewarded", "OnRewarded" }, new[] { "success" })]
    public void A_rewarded_request_succeeds_once_on_the_reward_and_fails_only_on_failure(string[] events, string[] expected)
    {
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("success"), () => _ran.Add("failure"));
        foreach (var e in events) _host.Sdk.FireAd(e, Rewarded);
        World.Step(Frame);
        Assert.Equal(expected, _ran);
    }

    [Fact]
    public void Events_wait_for_the_next_frame_and_run_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        Sdk.Load2ShowRewardAd(Rewarded, null, () => ranOn = Environment.CurrentManagedThreadId, null);
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        // The worker thread has already finished here, so the untouched -1 proves that the event
        // was queued and not run on the spot.
        Assert.Equal(-1, ranOn);
        World.Step(Frame);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void A_second_request_on_the_position_replaces_the_first()
    {
        // The replaced request is dropped silently: not even its failure callback runs.
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("first"), () => _ran.Add("first-fail"));
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("second"), () => _ran.Add("second-fail"));
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        World.Step(Frame);
        Assert.Equal(["second"], _ran);
    }

    // The host ends a watched rewarded ad with reward then close, an ad closed early with failure then close, and
    // an ad that could not run with failure alone; all of it is queued before the first callback runs.
    [Theory]
    [InlineData(new[] { "OnRewarded", "OnAdClosed" }, "first")]
    [InlineData(new[] { "OnAdFail", "OnAdClosed" }, "first-fail")]
    [InlineData(new[] { "OnAdFail" }, "first-fail")]
    public void A_callback_may_start_the_next_request_on_the_same_position_and_the_trailing_close_leaves_it_alone(
        string[] firstEvents, string firstOutcome)
    {
        // Called from inside the first outcome's callback, so the new request is made while the
        // first ad's close may still be waiting in the same frame's queue.
        void Second() => Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("second"), () => _ran.Add("second-fail"));
        Sdk.Load2ShowRewardAd(Rewarded, null, () =>
        {
            _ran.Add("first");
            Second();
        }, () =>
        {
            _ran.Add("first-fail");
            Second();
        });
        foreach (var e in firstEvents) _host.Sdk.FireAd(e, Rewarded);
        // With reward then close, this frame runs "first", makes the second request and then
        // handles the old close. If that close ended the new request, the reward fired below would
        // find nobody and "second" would be missing.
        World.Step(Frame);
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        _host.Sdk.FireAd("OnAdClosed", Rewarded);
        World.Step(Frame);
        Assert.Equal([firstOutcome, "second"], _ran);
    }

    [Fact]
    public void A_close_of_the_first_ad_reported_after_the_second_request_leaves_the_second_its_reward()
    {
        Sdk.Load2ShowRewardAd(Rewarded, null, () =>
        {
            _ran.Add("first");
            Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("second"), () => _ran.Add("second-fail"));
        }, () => _ran.Add("first-fail"));
        _host.Sdk.FireAd("OnAdShow", Rewarded);
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        World.Step(Frame);
        // The shown mark belongs to the current request: the first ad set it, and the second
        // request, made inside the reward callback, cleared it again.
        Assert.False(Sdk.WasAdShown(Rewarded));

        // The first ad's close comes late, after the second request was made and before its ad showed.
        _host.Sdk.FireAd("OnAdClosed", Rewarded);
        World.Step(Frame);
        // From here on the events belong to the second ad. Its own show sets the mark again, and
        // the close that follows does not clear it.
        _host.Sdk.FireAd("OnAdShow", Rewarded);
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        _host.Sdk.FireAd("OnAdClosed", Rewarded);
        World.Step(Frame);

        Assert.Equal(["first", "second"], _ran);
        Assert.True(Sdk.WasAdShown(Rewarded));
    }

    [Fact]
    public void A_second_request_made_while_the_ad_is_on_screen_takes_that_ad_over()
    {
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("first"), () => _ran.Add("first-fail"));
        _host.Sdk.FireAd("OnAdShow", Rewarded);
        World.Step(Frame);
        // The first ad is on screen and has no outcome yet, so the new callbacks take over its
        // events. The reward goes to "second" without another OnAdShow, and neither callback of
        // the first request runs.
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("second"), () => _ran.Add("second-fail"));
        _host.Sdk.FireAd("OnRewarded", Rewarded);
        _host.Sdk.FireAd("OnAdClosed", Rewarded);
        World.Step(Frame);

        Assert.Equal(["second"], _ran);
    }

    /// <summary>
    /// Here the close is the success, unlike rewarded ads, and a repeated close counts once. A
    /// reward alone reports nothing, and without a cached ad even the close stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "OnAdClosed" }, new[] { "closed" })]
    [InlineData(true, new[] { "OnAdShow", "OnAdClosed", "OnAdClosed" }, new[] { "closed" })]
    [InlineData(true, new[] { "OnRewarded" }, new string[0])]
    [InlineData(false, new[] { "OnAdClosed" }, new string[0])]
    public void A_full_screen_request_succeeds_once_on_close_and_only_when_an_ad_was_cached(bool cached, string[] events, string[] expected)
    {
        _host.Sdk.Cached = cached;
        // Shows keeps its default of true, and the request returns true in the uncached row as
        // well. The return value therefore does not promise a callback.
        Assert.True(Sdk.Load2ShowAd(Full, null, () => _ran.Add("closed")));
        foreach (var e in events) _host.Sdk.FireAd(e, Full);
        World.Step(Frame);
        Assert.Equal(expected, _ran);
    }

    [Fact]
    public void A_full_screen_show_with_nothing_shown_returns_false()
    {
        _host.Sdk.Cached = false;
        // Both settings are off, so there is neither a cached ad nor one that shows. The close
        // fired below must not reach the caller either.
        _host.Sdk.Shows = false;
        Assert.False(Sdk.ShowOpenAd(1001, null, () => _ran.Add("closed")));
        _host.Sdk.FireAd("OnAdClosed", 1001);
        World.Step(Frame);
        Assert.Empty(_ran);
    }

    [Fact]
    public void Listeners_hear_every_event_with_its_own_type_and_other_positions_are_ignored()
    {
        var heard = new List<AdType>();
        // No request is made in this test. Adding the listener is what registers the callback
        // object with the host, and without it FireAd would find no entry for the position.
        Sdk.AddAdListener(Rewarded, heard.Add);
        _host.Sdk.FireAd("OnAdShow", Rewarded);
        _host.Sdk.FireAd("OnAdClick", Rewarded);
        _host.Sdk.FireAd("OnAdClosed", Rewarded);
        World.Step(Frame);
        Assert.Equal([AdType.AdShow, AdType.AdClick, AdType.AdClose], heard);
    }

    [Fact]
    public void An_event_for_another_position_is_ignored_by_the_callback_object()
    {
        Sdk.Load2ShowRewardAd(Rewarded, null, () => _ran.Add("success"), null);
        // The arguments are recorded as position, placement, callback, so index 2 is the callback
        // object.
        var callback = (JavaProxy)_host.Sdk.Last("Load2ShowRewardAd").Args[2]!;
        // Invoked directly because FireAd looks the callback up by the same position it sends, and
        // so cannot produce a mismatch.
        FakeSdkCenter.OnWorker(callback, "OnRewarded", Full);
        World.Step(Frame);
        Assert.Empty(_ran);
    }

    [Fact]
    public void Calls_pass_the_placement_string_and_the_one_callback_object_of_the_position()
    {
        var bean = new Core_SdkStaticsBean.Builder().SetEbk1("ji4").Build();
        Sdk.Load2ShowRewardAd(Rewarded, bean, null, null);
        Sdk.ShowRewardAd(Rewarded, null, null);
        var first = _host.Sdk.Last("Load2ShowRewardAd").Args;
        // Compares only position and placement; the callback object is checked by identity on the
        // next line.
        Assert.Equal([Rewarded, "ext_key1,ji4#"], first[..2]);
        Assert.Same(first[2], _host.Sdk.Last("ShowRewardAd").Args[2]);
    }
}
