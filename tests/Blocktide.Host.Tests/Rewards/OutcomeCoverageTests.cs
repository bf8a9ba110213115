/*
 * Samples the slot, box and wheel many times under the repository's own odds, then checks that an
 * overrides file can pin their results. Slot, Box and SpinIndex each roll once with a new
 * RecordingCallback, and Single makes them fail if a roll reports more or less than once. Odds and
 * overrides are files, so they are written before Attach.
 */
namespace Blocktide.Host.Tests.Rewards;

/// <summary>The shipped odds reach every case the reward screens can show, and a player can force any of them.</summary>
public sealed class OutcomeCoverageTests : HostTest
{
    private const int Level = 3;

    /// <summary>
    /// xUnit builds a new instance for each test, so the shipped odds are on disk before any test
    /// body attaches.
    /// </summary>
    public OutcomeCoverageTests() => WriteHostJson(File.ReadAllText(Path.Combine(RepositoryAssets(), "host.json")));

    private static object?[] Slot()
    {
        var callback = new RecordingCallback();
        Rules.Call("GetSlotReward", false, Level, callback, -1);
        return callback.Calls.Single().Args;
    }

    private static object?[] Box()
    {
        var callback = new RecordingCallback();
        Rules.Call("GetBoxReward", callback);
        return callback.Calls.Single().Args;
    }

    private static int SpinIndex()
    {
        var callback = new RecordingCallback();
        Rules.Call("GetSpandReward", callback);
        // The landing index is the last argument, after the values of the segments.
        return (int)callback.Calls.Single().Args[^1]!;
    }

    [Fact]
    public void The_shipped_odds_reach_every_slot_kind_wheel_segment_and_box_card()
    {
        // A fixed seed makes the samples repeatable, so a kind that is missing points to the odds
        // or the rolling code and not to chance.
        Attach(seed: 3);
        var everyKind = Enumerable.Range(1, 25).ToHashSet();
        var slot = Enumerable.Range(0, 4000).Select(_ => (int)Slot()[0]!).ToHashSet();
        // The slot must also produce -1 besides kinds 1 to 25. Superset tolerates further values,
        // while the wheel check below uses Equal and so rejects an index outside 0 to 7.
        Assert.Superset(new HashSet<int>([-1, .. everyKind]), slot);
        var box = Enumerable.Range(0, 4000).Select(_ => (int)Box()[0]!).ToHashSet();
        Assert.Superset(everyKind, box);
        Assert.Equal(Enumerable.Range(0, 8).ToHashSet(), Enumerable.Range(0, 500).Select(_ => SpinIndex()).ToHashSet());
    }

    [Fact]
    public void An_override_forces_the_slot_outcome_the_wheel_segment_and_the_box_cards()
    {
        WriteOverrides("""
            { "forced": { "slot": { "type": 1, "min": 0.2, "max": 0.2 }, "spinIndex": 6,
                          "box": [ { "type": 2, "min": 500, "max": 500 }, { "type": 12, "min": 1, "max": 1 } ] } }
            """);
        Attach();
        for (var i = 0; i < 5; i++)
        {
            // With min equal to max the amount is fixed: 0.2 dollars crosses as 0.2 * 10,000 =
            // 2000.
            Assert.Equal((1, 2000.0), ((int)Slot()[0]!, (double)Slot()[1]!));
            Assert.Equal(6, SpinIndex());
        }
        // Forced box cards are dealt in the listed order and start over after the last one.
        Assert.Equal([2, 12, 2, 12], Enumerable.Range(0, 4).Select(_ => (int)Box()[0]!));

        // The slot's test panel still gets the kind it asks for.
        var asked = new RecordingCallback();
        Rules.Call("GetSlotReward", true, Level, asked, 3);
        Assert.Equal(3, (int)asked.Calls.Single().Args[0]!);
    }

    [Fact]
    public void A_forced_wheel_segment_off_the_wheel_is_ignored()
    {
        WriteOverrides("""{ "forced": { "spinIndex": 8 } }""");
        Attach();
        // The wheel has segments 0 to 7, so 8 is the first index past its end, and the spin has to
        // fall back to an ordinary roll.
        Assert.InRange(SpinIndex(), 0, 7);
    }
}
