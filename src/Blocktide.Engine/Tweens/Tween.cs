using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tweens;

/// <summary>
/// An animation over time, advanced only by <see cref="World.Step"/> (through <see cref="TweenRunner"/>) or by the
/// <see cref="Sequence"/> it belongs to. Settings are made with the fluent methods of <see cref="TweenSettings"/>
/// right after creation; the tween starts playing on the next frame, after its delay, and captures its start value then,
/// so tweens chained on one property each start from where the previous one left it.
/// Tweens keep running while their target node is inactive (as the UI expects of fades on hidden panels),
/// and die with it when it is destroyed.
/// </summary>
public abstract class Tween
{
    private double _position;   // seconds since the tween began counting, delay included
    private bool _started;
    private bool _busy;
    private bool _finishRequested;
    private bool _paused;

    private protected Tween()
    {
    }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => (float)LoopDuration;
    public float Delay { get; internal set; }
    /// <summary>Number of loops; -1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>The curve of every loop. Quadratic ease-out unless set, like common tween libraries.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public float Overshoot { get; internal set; } = Easing.DefaultOvershoot;
    /// <summary>Whether the tween runs on real time, ignoring <see cref="Time.GameClock.TimeScale"/>.</summary>
    public bool IsUnscaled { get; internal set; }
    /// <summary>Whether the end value is taken as an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }
    public object? Id { get; internal set; }
    /// <summary>The node the tween animates; destroying it kills the tween.</summary>
    public Node? Target { get; internal set; }

    /// <summary>Alive: neither killed nor finished.</summary>
    public bool IsActive => !IsKilled && !(IsComplete && Parent == null);
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !_paused;
    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)Math.Clamp(_position - Delay, 0, TotalPlayTime);

    internal bool IsKilled { get; private set; }
    internal Sequence? Parent { get; set; }
    internal bool HasStarted => _started;
    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    internal abstract double LoopDuration { get; }

    /// <summary>Seconds from the end of the delay to the end of the last loop; infinite for endless loops.</summary>
    internal double TotalPlayTime => Loops < 0 ? double.PositiveInfinity : LoopDuration * Loops;

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value (the end of the
    /// current loop when it loops forever) and fires its completion. Safe to call from the tween's own callbacks.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (_busy)
            {
                _finishRequested = true;
                return;
            }
            Run(_position, toEnd: true);
            if (IsKilled) return;
        }
        MarkKilled();
    }

    /// <summary>Advances a free-standing tween by <paramref name="seconds"/>; a finished tween dies.</summary>
    internal void Advance(double seconds)
    {
        Run(_position + seconds, toEnd: false);
        if (IsComplete && !IsKilled) MarkKilled();
    }

    /// <summary>Puts the tween at <paramref name="position"/> seconds after it began counting (its delay included).</summary>
    internal void GoTo(double position) => Run(position, toEnd: false);

    /// <summary>Puts a started tween back to its start without firing anything but its update callback.</summary>
    internal virtual void Rewind()
    {
        if (_started) GoTo(0);
    }

    private protected void ResetPosition()
    {
        _position = 0;
        IsComplete = false;
    }

    /// <summary>Kills this tween, or the tweens inside it, when they animate <paramref name="node"/>.</summary>
    internal virtual void KillTarget(Node node, bool complete)
    {
        if (Target == node) Kill(complete);
    }

    /// <summary>Silently forgets the tween (the world is being torn down).</summary>
    internal virtual void Drop() => IsKilled = true;

    /// <summary>Called once, when the delay is over: capture start values here.</summary>
    private protected abstract void OnStartPlaying();

    /// <summary>Shows the state at <paramref name="play"/> seconds after the delay; <paramref name="atEnd"/> marks a loop's end.</summary>
    private protected abstract void Render(double play, bool atEnd);

    /// <summary>Splits a play time into the loop it falls in and the seconds into that loop.</summary>
    private protected (int Loop, double Local) Locate(double play, bool atEnd)
    {
        var d = LoopDuration;
        if (d <= 0) return (atEnd ? Math.Max(Loops, 1) - 1 : 0, 0);
        if (atEnd) return (Math.Max(0, (int)Math.Round(play / d) - 1), d);
        var loop = (int)Math.Floor(play / d);
        return (loop, Math.Clamp(play - loop * d, 0, d));
    }

    private void Run(double position, bool toEnd)
    {
        if (_busy || IsKilled) return;
        _busy = true;
        try
        {
            Seek(position, toEnd);
            if (_finishRequested && !IsKilled)
            {
                _finishRequested = false;
                if (!IsComplete) Seek(_position, toEnd: true);
                if (!IsKilled) MarkKilled();
            }
        }
        finally
        {
            _busy = false;
        }
    }

    private void Seek(double position, bool toEnd)
    {
        if (toEnd) position = Delay + EndOfPlay(position - Delay);
        _position = position;
        var play = position - Delay;
        if (!_started)
        {
            if (play < 0) return;
            _started = true;
            OnStartPlaying();
            if (IsKilled) return;
        }
        play = Math.Max(play, 0);
        var reached = toEnd || play >= TotalPlayTime;
        if (reached && !toEnd) play = TotalPlayTime;
        Render(play, reached);
        if (IsKilled) return;
        UpdateCallback?.Invoke();
        if (IsKilled) return;
        if (!reached)
            IsComplete = false;
        else if (!IsComplete)
        {
            IsComplete = true;
            CompleteCallback?.Invoke();
        }
    }

    private double EndOfPlay(double play)
    {
        if (Loops >= 0 || LoopDuration <= 0) return Loops >= 0 ? TotalPlayTime : 0;
        return (Math.Floor(Math.Max(play, 0) / LoopDuration) + 1) * LoopDuration;
    }

    private protected virtual void MarkKilled()
    {
        IsKilled = true;
        KillCallback?.Invoke();
    }
}
