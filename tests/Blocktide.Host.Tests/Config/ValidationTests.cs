/*
 * Checks that configuration values the host could not pay out are refused one by one, while the
 * host still starts. Each row of Refused supplies an override text, a fragment of the expected
 * error and a predicate on the resulting HostConfig; one theory writes the overrides, attaches and
 * checks both. A last test feeds in valid forced outcomes to show that the checks do not reject
 * good values.
 */
using Blocktide.Host.Config;

namespace Blocktide.Host.Tests.Config;

public sealed class ValidationTests : HostTest
{
    /// <summary>
    /// What a refusal leaves behind depends on the setting. Forced outcomes and band members become
    /// null, a bad balance rule is left out of the list, and the ad durations return to 5 and 3
    /// seconds. Of two rules for the same type the first wins, so RewardCount stays 1 and not 9. A
    /// wheel needs eight segments and at least one weight above zero: one row has eight weights but
    /// a single segment, the next has eight segments but only zero weights.
    /// </summary>
    public static TheoryData<string, string, Func<HostConfig, bool>> Refused => new()
    {
        { """{ "forced": { "slot": { "type": 1, "min": -5, "max": -5 } } }""", "forced: an entry of slot", c => c.Forced.Slot == null },
        { """{ "forced": { "box": [ { "type": 2, "min": 1e9, "max": 3e9 } ] } }""", "forced: an entry of box", c => c.Forced.Box == null },
        { """{ "forced": { "spinIndex": 9 } }""", "forced.spinIndex = 9", c => c.Forced.SpinIndex == null },
        { """{ "bands": [ { "fromLevel": 1, "blockCoin": { "min": 1, "max": 3e9 } } ] }""", "blockCoin is invalid", c => c.Bands[0].BlockCoin == null },
        { """{ "bands": [ { "fromLevel": 1, "blockDollar": { "min": 0.5, "max": 0.1 } } ] }""", "blockDollar is invalid", c => c.Bands[0].BlockDollar == null },
        { """{ "balances": [ { "type": 1, "rewardCount": 100, "needCount": 0 } ] }""", "balance rule for type 1 is invalid", c => c.Balances.Count == 0 },
        { """{ "balances": [ { "type": 1, "rewardCount": -1, "needCount": 100 } ] }""", "balance rule for type 1 is invalid", c => c.Balances.Count == 0 },
        { """{ "balances": [ { "type": 30, "rewardCount": 1, "needCount": 1 } ] }""", "balance rule for type 30 is invalid", c => c.Balances.Count == 0 },
        { """{ "balances": [ { "type": 2, "rewardCount": 1, "needCount": 1 }, { "type": 2, "rewardCount": 9, "needCount": 9 } ] }""", "listed twice",
            c => c.Balances is [{ RewardCount: 1 }] },
        { """{ "bands": [ { "fromLevel": 1, "doubleUnits": [ { "value": 0 } ] } ] }""", "doubleUnits is invalid", c => c.Bands[0].DoubleUnits == null },
        { """{ "bands": [ { "fromLevel": 1, "doubleUnits": [ { "value": 1000 } ] } ] }""", "doubleUnits is invalid", c => c.Bands[0].DoubleUnits == null },
        { """{ "bands": [ { "fromLevel": 1, "spin": { "indexWeights": [1,1,1,1,1,1,1,1], "segments": [[{ "type": 2 }]] } } ] }""", "spin is invalid",
            c => c.Bands[0].Spin == null },
        { """{ "bands": [ { "fromLevel": 1, "spin": { "indexWeights": [0,0,0,0,0,0,0,0], "segments": [[{"type":2}],[{"type":2}],[{"type":2}],[{"type":2}],[{"type":2}],[{"type":2}],[{"type":2}],[{"type":2}]] } } ] }""",
            "spin is invalid", c => c.Bands[0].Spin == null },
        { """{ "ads": { "rewardedSeconds": 601 } }""", "ads.rewardedSeconds", c => c.Ads.RewardedSeconds == 5 },
        { """{ "ads": { "fullScreenSeconds": -1 } }""", "ads.fullScreenSeconds", c => c.Ads.FullScreenSeconds == 3 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_the_host_cannot_pay_from_is_refused_by_name_and_falls_back(string overrides, string reported, Func<HostConfig, bool> fellBack)
    {
        WriteOverrides(overrides);

        var host = Attach();

        // The error has to name the offending setting, so that someone editing the file can find
        // it; a silent fallback would fail here.
        Assert.Contains(Errors, e => e.Contains(reported));
        Assert.True(fellBack(host.Config));
    }

    [Fact]
    public void A_valid_forced_outcome_is_kept()
    {
        // These values sit at the edge of what is allowed: min may equal max, which fixes the
        // prize at 0.2, and a box entry may leave out its range.
        WriteOverrides("""{ "forced": { "slot": { "type": 1, "min": 0.2, "max": 0.2 }, "spinIndex": 3, "box": [ { "type": 5 } ] } }""");

        var host = Attach();

        Assert.Empty(Errors);
        Assert.Equal((0.2, 3, 1), (host.Config.Forced.Slot!.Min, host.Config.Forced.SpinIndex!.Value, host.Config.Forced.Box!.Count));
    }
}
