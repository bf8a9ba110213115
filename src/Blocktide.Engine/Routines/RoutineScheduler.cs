/*
 * Runs coroutine-style enumerators for components. Start registers a routine and runs it at once
 * to its first yield; each later Step resumes those whose wait has ended. Both go through Advance,
 * which drives the routine's stack of nested enumerators and records what it yielded. Stopping
 * sets IsDone as well as removing the routine from the running list, so a step already walking its
 * copy skips it.
 */
using System.Collections;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' updates.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    // The frame walks a copy, as routines start and stop others while it runs; the copy is kept from frame to frame.
    private readonly List<Routine> _stepping = new();
    /// <summary>
    /// Above zero while a step is in progress; a Step called from inside a routine then takes its
    /// own list, because adding to the one being enumerated would throw.
    /// </summary>
    private int _stepDepth;
    private readonly Time.GameClock _clock;

    internal RoutineScheduler(Time.GameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        // An inactive owner gets a routine that is already done, so the body never runs and a
        // routine yielding it does not hang.
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine '{name ?? body.GetType().Name}' not started: '{owner.Node?.Name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        // Registered before the first advance, so a body that ends without yielding is removed and
        // uncounted by Stop.
        _running.Add(routine);
        owner.RunningRoutines++;
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        // Only a successful removal lowers the owner's count, so stopping twice is harmless.
        routine.IsDone = true;
        if (_running.Remove(routine)) routine.Owner.RunningRoutines--;
    }

    internal void StopByName(Component owner, string name) => StopWhere(owner, name);

    internal void StopAll(Component owner) => StopWhere(owner, null);

    private void StopWhere(Component owner, string? name)
    {
        // Walks backwards because Stop removes entries, and ends early once the owner has none
        // left.
        for (var i = _running.Count - 1; i >= 0 && owner.RunningRoutines > 0; i--)
        {
            if (i >= _running.Count) continue;
            var r = _running[i];
            if (r.Owner == owner && (name == null || r.Name == name)) Stop(r);
        }
    }

    internal void Clear()
    {
        foreach (var r in _running)
        {
            r.IsDone = true;
            r.Owner.RunningRoutines = 0;
        }
        _running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this step wait for the next.</summary>
    internal void Step()
    {
        var batch = _stepDepth++ == 0 ? _stepping : new List<Routine>();
        batch.AddRange(_running);
        try
        {
            foreach (var routine in batch)
            {
                // A routine started during this frame's updates has already advanced, so it waits
                // for the next frame.
                if (routine.IsDone || routine.LastAdvancedFrame == _clock.FrameCount || !IsWaitOver(routine)) continue;
                Advance(routine);
            }
        }
        finally
        {
            batch.Clear();
            _stepDepth--;
        }
    }

    /// <summary>
    /// A null or unrecognised yield waits just until the next frame.
    /// </summary>
    private bool IsWaitOver(Routine r) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => _clock.Time >= r.WaitUntilTime,
        WaitForSecondsRealtime => _clock.RealTime >= r.WaitUntilTime,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        Routine other => other.IsDone,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        routine.Waiting = null;
        routine.LastAdvancedFrame = _clock.FrameCount;
        while (!routine.IsDone)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A failure in a nested enumerator ends the whole routine; the enumerators below
                // it are not resumed.
                Log.Error($"Routine '{routine.Name ?? top.GetType().Name}' on '{routine.Owner.Node?.Name}' failed: {e}");
                Stop(routine);
                return;
            }
            // The body may have stopped its own routine while running, so its yield is dropped.
            if (routine.IsDone) return;
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }
                // The enumerator below resumes in the same frame.
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // Yielding 0.5 seconds at time 10 resumes on the first step at 10.5 or later.
                    routine.WaitUntilTime = _clock.Time + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    routine.WaitUntilTime = _clock.RealTime + w.Seconds;
                    break;
                case WaitUntil w when w.Condition():
                case WaitWhile ww when !ww.Condition():
                case Routine { IsDone: true }:
                    // Already satisfied: still give up the rest of this frame.
                    break;
            }
            routine.Waiting = yielded;
            return;
        }
    }
}
