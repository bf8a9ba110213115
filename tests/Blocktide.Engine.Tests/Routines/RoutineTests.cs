/*
 * Checks the routines that components start from enumerators: when they resume, what they can wait
 * for, and what ends them. Most tests start Record on a host, advance the world by frames or
 * seconds, and read from the log how far the routine came. A routine belongs to the component that
 * started it, so stopping goes through that host, or through its node being destroyed or
 * deactivated.
 */
using System.Collections;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    private sealed class Host : Component;

    private static Host NewHost() => new Node("host").AddComponent<Host>();

    /// <summary>
    /// Logs one entry on starting and one after each wait, so a log of length one means the routine
    /// is still in its first wait or was stopped there.
    /// </summary>
    private static IEnumerator Record(List<string> log, object?[] waits)
    {
        log.Add("start");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"after {w?.GetType().Name ?? "null"}");
        }
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_and_resumes_on_the_next_frame()
    {
        var log = new List<string>();
        NewHost().StartRoutine(Record(log, [null]));
        Assert.Equal(["start"], log);
        World.Step(Frame);
        Assert.Equal(["start", "after null"], log);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_run()
    {
        var game = new List<string>();
        var real = new List<string>();
        var host = NewHost();
        host.StartRoutine(Record(game, [new WaitForSeconds(1)]));
        host.StartRoutine(Record(real, [new WaitForSecondsRealtime(1)]));
        World.Clock.TimeScale = 0;
        // Two seconds pass in real time but none in game time, so only the real-time wait can end.
        World.Run(2);
        Assert.Single(game);
        Assert.Equal(2, real.Count);
        World.Clock.TimeScale = 1;
        // The extra 0.05 seconds gives the one-second wait a frame past its end.
        World.Run(1.05f);
        Assert.Equal(2, game.Count);
    }

    [Fact]
    public void Wait_for_seconds_resumes_on_the_first_frame_past_the_delay()
    {
        var log = new List<string>();
        NewHost().StartRoutine(Record(log, [new WaitForSeconds(0.5f)]));
        // The two runs end at 0.45 and 0.55 seconds, one on each side of the 0.5 second delay.
        World.Run(0.45f);
        Assert.Single(log);
        World.Run(0.1f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Waits_for_conditions_and_other_routines()
    {
        var flag = false;
        var host = NewHost();
        var inner = host.StartRoutine(Record(new List<string>(), [new WaitUntil(() => flag)]));
        var outer = new List<string>();
        host.StartRoutine(Record(outer, [inner]));
        World.Run(0.5f);
        Assert.Single(outer);
        flag = true;
        // Two frames leave room for the inner routine to see the flag and finish, and for the
        // outer one to notice that it is done.
        World.Step(Frame);
        World.Step(Frame);
        Assert.True(inner.IsDone);
        Assert.Equal(2, outer.Count);
    }

    [Fact]
    public void Nested_enumerators_run_inline()
    {
        var log = new List<string>();
        IEnumerator Outer()
        {
            yield return Record(log, [null]);
            log.Add("outer done");
        }
        NewHost().StartRoutine(Outer());
        // One frame is enough: when the inner enumerator ends, the outer one goes on in the same
        // frame instead of waiting for another.
        World.Step(Frame);
        Assert.Equal(["start", "after null", "outer done"], log);
    }

    [Fact]
    public void Stops_by_handle_by_name_and_all()
    {
        var host = NewHost();
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        var handle = host.StartRoutine(Record(a, [null]));
        host.StartRoutine("named", Record(b, [null]));
        host.StartRoutine("other", Record(c, [null]));
        host.StopRoutine(handle);
        host.StopRoutine("named");
        World.Step(Frame);
        Assert.Single(a);
        Assert.Single(b);
        // The routine named "other" was not stopped, so it finished with two entries.
        Assert.Equal(2, c.Count);
        host.StartRoutine(Record(c, [null]));
        host.StopAllRoutines();
        World.Step(Frame);
        // The new routine added only its "start" before it was stopped, which makes three.
        Assert.Equal(3, c.Count);
    }

    [Fact]
    public void Routines_end_when_their_node_is_destroyed_or_deactivated_even_from_inside_themselves()
    {
        var host = NewHost();
        var log = new List<string>();
        IEnumerator SelfDestruct()
        {
            yield return null;
            // Destroying the host does not cut the running code short: it goes on to its next
            // yield and is not resumed after that.
            host.Node.Destroy();
            log.Add("after destroy");
            yield return null;
            log.Add("never");
        }
        host.StartRoutine(SelfDestruct());
        World.Run(0.2f);
        Assert.Equal(["after destroy"], log);

        var other = NewHost();
        var log2 = new List<string>();
        other.StartRoutine(Record(log2, [null, null]));
        other.Node.SetActive(false);
        World.Run(0.2f);
        Assert.Single(log2);
        // Ended routines must also leave the world's list, not merely stop running.
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped()
    {
        var errors = new List<string>();
        Log.Written += (level, msg) => { if (level == LogLevel.Error) errors.Add(msg); };
        IEnumerator Boom()
        {
            yield return null;
            throw new InvalidOperationException("bad");
        }
        NewHost().StartRoutine("boom", Boom());
        World.Step(Frame);
        // The error has to carry both the routine's name and the exception's message, so that the
        // log shows which routine failed and why.
        Assert.Contains(errors, e => e.Contains("boom") && e.Contains("bad"));
        Assert.Equal(0, World.Routines.Count);
    }
}
