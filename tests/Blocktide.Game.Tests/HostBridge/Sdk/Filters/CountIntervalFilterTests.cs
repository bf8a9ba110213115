/*
 * Checks the filters that decide whether an ad may be shown, by number of calls or by elapsed
 * time. Callers ask NeedShow first and report OnShow only after an ad really appeared; the filters
 * keep their state between the two in World.Settings under keys that start with the filter's id.
 */
using Blocktide.Engine;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

public sealed class CountIntervalFilterTests : GameTest
{
    public CountIntervalFilterTests() => Core_SdkMgr.Instance.OnGameInit();

    /// <summary>
    /// Plays the normal caller: asks on every call and confirms only the allowed ones. Returns the
    /// numbers of the calls that showed, counted from 1.
    /// </summary>
    private static List<int> ShownCalls(Core_SdkCountIntervalFilter filter, int calls)
    {
        var shown = new List<int>();
        for (var call = 1; call <= calls; call++)
        {
            if (!filter.NeedShow()) continue;
            shown.Add(call);
            filter.OnShow();
        }
        return shown;
    }

    /// <summary>
    /// With interval 3, call 1 shows, calls 2 to 4 are refused and call 5 shows, a distance of 3 +
    /// 1. Interval 0 refuses nothing.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 5, 9 })]
    [InlineData(1, new[] { 1, 3, 5, 7, 9 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void With_interval_n_the_first_call_shows_and_then_every_n_plus_first(int interval, int[] expected) =>
        Assert.Equal(expected, ShownCalls(new Core_SdkCountIntervalFilter("fl4", interval, "ab_ad_interval", "x"), 9));

    [Fact]
    public void Opportunities_count_even_when_no_ad_was_shown_and_persist()
    {
        var filter = new Core_SdkCountIntervalFilter("fl4", 3, "ab_ad_interval", "x");
        Assert.True(filter.NeedShow());
        Assert.True(filter.NeedShow());
        // Both calls were allowed because OnShow has not yet ended the first-show state, yet each
        // was counted.
        Assert.Equal((2, 0), (World.Settings.GetInt("fl4count"), World.Settings.GetInt("fl4countfirst")));
        filter.OnShow();
        // A real show restarts the count and marks the first show as used up.
        Assert.Equal((0, 1), (World.Settings.GetInt("fl4count"), World.Settings.GetInt("fl4countfirst")));

        // A new object with the same id picks up the stored state. The free first show is gone, so
        // calls 1 to 3 are refused and call 4 shows.
        var nextLaunch = new Core_SdkCountIntervalFilter("fl4", 3, "ab_ad_interval", "x");
        Assert.Equal([4], ShownCalls(nextLaunch, 4));
    }

    [Fact]
    public void A_remote_interval_applies_and_stays_when_later_content_lacks_it()
    {
        var host = AttachedHost.Start(h => h.SetAb("ab_ad_interval", """{"get_level_rewards_interval":0}"""));
        var filter = new Core_SdkCountIntervalFilter("fl4", 3, "ab_ad_interval", "get_level_rewards_interval");
        Assert.Equal([1, 2, 3], ShownCalls(filter, 3));
        // The member is now missing, and the filter keeps the last remote value, 0, instead of
        // going back to the constructor's 3.
        host.SetAb("ab_ad_interval", "{}");
        Assert.Equal([1, 2, 3], ShownCalls(filter, 3));
        Assert.Equal(0, filter.Interval);
    }

    [Fact]
    public void The_time_filter_shows_once_the_interval_has_passed()
    {
        var filter = new Core_SdkTimeIntervalFilter("fl9", 3600, "ab_ad_interval", "");
        Assert.True(filter.NeedShow());
        filter.OnShow();
        Assert.False(filter.NeedShow());
        // Moves the stored show time, Unix milliseconds kept as text, to 3601 seconds ago. That is
        // one second past the interval, so the test needs no real wait.
        World.Settings.SetString("fl9time", (DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 3601_000).ToString());
        Assert.True(filter.NeedShow());
    }
}
