using System.Collections;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' updates.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly Time.GameClock _clock;

    internal RoutineScheduler(Time.GameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine '{name ?? body.GetType().Name}' not started: '{owner.Node?.Name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsDone = true;
        _running.Remove(routine);
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var r in _running.Where(r => r.Owner == owner && r.Name == name).ToArray())
            Stop(r);
    }

    internal void StopAll(Component owner)
    {
        if (_running.Count == 0) return;
        foreach (var r in _running.Where(r => r.Owner == owner).ToArray())
            Stop(r);
    }

    internal void Clear()
    {
        foreach (var r in _running) r.IsDone = true;
        _running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this step wait for the next.</summary>
    internal void Step()
    {
        foreach (var routine in _running.ToArray())
        {
            if (routine.IsDone || routine.LastAdvancedFrame == _clock.FrameCount || !IsWaitOver(routine)) continue;
            Advance(routine);
        }
    }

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
                Log.Error($"Routine '{routine.Name ?? top.GetType().Name}' on '{routine.Owner.Node?.Name}' failed: {e}");
                Stop(routine);
                return;
            }
            if (routine.IsDone) return;
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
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
