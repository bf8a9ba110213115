using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. The tweens placed in it are driven by it
/// alone. Build it in the frame it is created: once it has started playing it cannot change.
/// Its time runs linearly (its own ease is not applied); incremental loops play like restarting ones.
/// Every callback fires exactly once per pass through the timeline, in time order, however big the frame step;
/// a yoyo pass backwards fires them too, in reverse order.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _end;          // length of the timeline so far
    private double _lastStart;    // where the last placed tween starts, for Join
    private int _pass;            // the pass (loop) being played
    private double _cursor;       // timeline position reached in that pass
    private bool _cursorPending = true;  // whether items exactly at the cursor are still to play (true when a pass begins)

    internal Sequence() => Ease = Ease.Linear;

    internal override double LoopDuration => _end;

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween);

    /// <summary>Places <paramref name="tween"/> to start with the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0, atTime), tween);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        _end += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_end, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(0, atTime), callback);

    private Sequence Place(double start, Tween tween)
    {
        EnsureEditable();
        if (tween == this || tween.Parent != null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a new, unstarted tween that belongs to no sequence can be placed in one.");
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that loops forever cannot be placed in a sequence.", nameof(tween));
        tween.Parent = this;
        Add(new Entry(start, start + tween.Delay + tween.TotalPlayTime, tween, null));
        _lastStart = start;
        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        EnsureEditable();
        Add(new Entry(at, at, null, callback));
        return this;
    }

    // Entries stay sorted by start time, ties in the order they were placed, which is the order they play in.
    private void Add(Entry entry)
    {
        var index = _entries.FindLastIndex(e => e.Start <= entry.Start) + 1;
        _entries.Insert(index, entry);
        _end = Math.Max(_end, entry.End);
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    // Nothing to capture: each placed tween captures its own start values when the timeline reaches it.
    private protected override void OnStartPlaying()
    {
    }

    private protected override void Render(double play, bool atEnd)
    {
        var (loop, local) = Locate(play, atEnd);
        while (_pass < loop && !IsKilled)
        {
            PlayTo(PassEnd(_pass));
            _pass++;
            _cursor = PassStart(_pass);
            _cursorPending = true;
            // A restarting pass first puts every tween back to its start, latest first, so the earliest start value wins.
            if (LoopType != LoopType.Yoyo) RewindTweens();
        }
        if (_pass > loop)
        {
            // Played backwards into an earlier pass (this sequence sits in a yoyo sequence): arrive at that pass's end.
            _pass = loop;
            _cursor = PassEnd(loop);
            _cursorPending = true;
        }
        if (!IsKilled) PlayTo(IsBackward(_pass) ? _end - local : local);
    }

    private bool IsBackward(int pass) => LoopType == LoopType.Yoyo && pass % 2 == 1;

    private double PassStart(int pass) => IsBackward(pass) ? _end : 0;

    private double PassEnd(int pass) => IsBackward(pass) ? 0 : _end;

    internal override void Rewind()
    {
        RewindTweens();
        _pass = 0;
        _cursor = 0;
        _cursorPending = true;
        ResetPosition();
    }

    private void RewindTweens()
    {
        for (var i = _entries.Count - 1; i >= 0 && !IsKilled; i--)
            if (_entries[i].Tween is { HasStarted: true, IsKilled: false } tween)
                tween.Rewind();
    }

    // Moves the cursor to a timeline position, playing every item on the way in the direction of travel.
    // A long way is cut at every start and end of an item in between, so items play in time order
    // (a callback at 0.25 s fires before a tween ending at 0.5 s completes) however big the frame step.
    private void PlayTo(double target)
    {
        var forward = target > _cursor || (target == _cursor && !IsBackward(_pass));
        while (!IsKilled)
        {
            var stop = forward ? NextBreakAfter(_cursor, target) : NextBreakBefore(_cursor, target);
            if (forward) SweepForwardTo(stop);
            else SweepBackwardTo(stop);
            if (IsKilled) return;
            _cursor = stop;
            _cursorPending = false;
            if (stop == target) return;
        }
    }

    private double NextBreakAfter(double from, double limit)
    {
        var next = limit;
        foreach (var entry in _entries)
        {
            if (entry.Start > from && entry.Start < next) next = entry.Start;
            if (entry.End > from && entry.End < next) next = entry.End;
        }
        return next;
    }

    private double NextBreakBefore(double from, double limit)
    {
        var next = limit;
        foreach (var entry in _entries)
        {
            if (entry.Start < from && entry.Start > next) next = entry.Start;
            if (entry.End < from && entry.End > next) next = entry.End;
        }
        return next;
    }

    private void SweepForwardTo(double target)
    {
        for (var i = 0; i < _entries.Count && !IsKilled; i++)
        {
            var entry = _entries[i];
            if (entry.Start > target) break;
            var alreadyPlayed = _cursorPending ? entry.End < _cursor : entry.End <= _cursor;
            if (alreadyPlayed) continue;
            if (entry.Callback != null) entry.Callback();
            else if (!entry.Tween!.IsKilled) entry.Tween.GoTo(Math.Min(target, entry.End) - entry.Start);
        }
    }

    private void SweepBackwardTo(double target)
    {
        for (var i = _entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var entry = _entries[i];
            if (entry.End < target) continue;
            var notReached = _cursorPending ? entry.Start > _cursor : entry.Start >= _cursor;
            if (notReached) continue;
            if (entry.Callback != null) entry.Callback();
            else if (!entry.Tween!.IsKilled) entry.Tween.GoTo(Math.Max(target, entry.Start) - entry.Start);
        }
    }

    internal override void KillTarget(Node node, bool complete)
    {
        base.KillTarget(node, complete);
        foreach (var entry in _entries)
            entry.Tween?.KillTarget(node, complete);
    }

    internal override void Drop()
    {
        base.Drop();
        foreach (var entry in _entries)
            entry.Tween?.Drop();
    }

    private protected override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var entry in _entries)
            entry.Tween?.Kill();
    }

    // A tween's span is fixed when it is placed: settle its delay and loops before placing it.
    private readonly record struct Entry(double Start, double End, Tween? Tween, Action? Callback);
}
