/*
 * Checks how Loom hands work to the main thread. A test queues callbacks, advances frames with
 * World.Step and compares what ran, mostly through the _ran list. xUnit builds a new instance for
 * each test, so the constructor initializes Loom and _ran starts empty every time.
 */
using Blocktide.Engine;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

public sealed class LoomTests : GameTest
{
    private readonly List<string> _ran = new();

    public LoomTests() => Loom.Initialize();

    [Fact]
    public void A_delayed_callback_runs_in_the_first_frame_at_or_past_its_game_time()
    {
        // 0.25 + 0.25 adds up to exactly 0.5 in binary floating point, so the second step lands on
        // the due time itself and covers the "at" case.
        Loom.QueueOnMainThread(() => _ran.Add("late"), 0.5f);
        World.Step(0.25f);
        Assert.Empty(_ran);
        World.Step(0.25f);
        Assert.Equal(["late"], _ran);
    }

    [Fact]
    public void Delayed_callbacks_wait_while_the_game_clock_is_paused()
    {
        Loom.QueueOnMainThread(() => _ran.Add("late"), 0.5f);
        World.Clock.TimeScale = 0;
        // At time scale 0 this whole second adds no game time, so the full 0.5 is still left to
        // wait after the clock resumes.
        World.Step(1f);
        Assert.Empty(_ran);
        World.Clock.TimeScale = 1;
        World.Step(0.5f);
        Assert.Equal(["late"], _ran);
    }

    [Fact]
    public void Plain_callbacks_run_in_order_before_due_delayed_ones_and_later_queues_wait_a_frame()
    {
        Loom.QueueOnMainThread(() => _ran.Add("delayed"), 0.01f);
        Loom.QueueOnMainThread(() =>
        {
            _ran.Add("a");
            // Queued while the batch is already running, so it belongs to the next frame and comes
            // after "delayed".
            Loom.QueueOnMainThread(() => _ran.Add("queued-in-batch"));
        });
        Loom.QueueOnMainThread(() => _ran.Add("b"));
        World.Step(Frame);
        Assert.Equal(["a", "b", "delayed"], _ran);
        World.Step(Frame);
        Assert.Equal(["a", "b", "delayed", "queued-in-batch"], _ran);
    }

    [Fact]
    public void A_failing_callback_does_not_stop_the_batch()
    {
        using var log = new LogCapture();
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(() => _ran.Add("after"));
        World.Step(Frame);
        Assert.Equal(["after"], _ran);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Callbacks_queued_from_many_threads_all_run_once()
    {
        var count = 0;
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            // The increment needs no lock because the callbacks run one after another inside
            // World.Step; only the queueing is concurrent. A lost or doubled entry would move the
            // total off 8 * 100 = 800.
            for (var i = 0; i < 100; i++) Loom.QueueOnMainThread(() => count++);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        World.Step(Frame);
        Assert.Equal(800, count);
    }

    [Fact]
    public void A_destroyed_dispatcher_is_made_again_and_keeps_the_queued_work()
    {
        Loom.Current!.Node.Destroy();
        // Queued after the node is gone and before Current is read, so the work has to survive the
        // making of a new dispatcher.
        Loom.QueueOnMainThread(() => _ran.Add("kept"));
        Assert.NotNull(Loom.Current);
        World.Step(Frame);
        Assert.Equal(["kept"], _ran);
    }

    [Fact]
    public void Worker_jobs_release_their_slot_even_when_they_fail()
    {
        using var log = new LogCapture();
        Loom.RunAsync(() => throw new InvalidOperationException("boom"));
        // The job ends on another thread, so the test polls. It waits for both the freed slot and
        // the logged error, which keeps it independent of their order.
        Assert.True(SpinWait.SpinUntil(() => Loom.NumThreads == 0 && log.Errors.Count == 1, TimeSpan.FromSeconds(5)));
    }
}
