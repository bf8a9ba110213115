using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Animation;

/// <summary>
/// Plays clips of <see cref="Data"/> on numbered tracks, posing the node's children. Each track plays one clip at a
/// time, once or looping, and can queue more; <see cref="Complete"/> is raised at every end of a pass.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    // Bounds the passes reported in one frame when a very short looping clip meets a very long frame.
    private const int MaxPassesPerFrame = 100;

    private readonly SortedList<int, TrackState> _tracks = new();
    private readonly List<int> _trackOrder = new();
    private TrackTargets? _targets;

    private TrackTargets Targets => _targets ??= new TrackTargets(Node);

    public SkeletonData? Data { get; set; }

    /// <summary>Playback speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether it plays on real time rather than game time (keeps moving while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised with the track and the clip's name each time a clip reaches its end (every pass of a loop).</summary>
    public event Action<int, string>? Complete;

    /// <summary>Plays a clip on a track at once, dropping what played or waited there. A missing clip is logged and ignored.</summary>
    public TrackEntry? SetAnimation(int track, string clipName, bool loop)
    {
        if (!TryFind(clipName, out var clip)) return null;
        var state = State(track);
        state.Queue.Clear();
        var entry = new TrackEntry(track, clip, loop, 0);
        state.Current = entry;
        clip.Apply(Targets, 0);
        return entry;
    }

    /// <summary>
    /// Queues a clip on a track: it starts <paramref name="delay"/> seconds after the last queued or current clip's
    /// first pass ends, or after the delay when the track is empty. A missing clip is logged and ignored.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string clipName, bool loop, float delay)
    {
        if (!TryFind(clipName, out var clip)) return null;
        var state = State(track);
        var entry = new TrackEntry(track, clip, loop, Math.Max(0, delay));
        if (state.Current == null && state.Queue.Count == 0)
        {
            entry.WaitLeft = entry.Delay;
            if (entry.WaitLeft <= 0)
            {
                state.Current = entry;
                clip.Apply(Targets, 0);
                return entry;
            }
        }
        state.Queue.Enqueue(entry);
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => _tracks.TryGetValue(track, out var state) ? state.Current : null;

    /// <summary>Stops every track where it is; the pose stays as it was.</summary>
    public void ClearTracks() => _tracks.Clear();

    public void ClearTrack(int track) => _tracks.Remove(track);

    protected internal override void Update()
    {
        // Skeletons are characters idling and pieces wobbling: they rest with the other endless looks.
        var dt = (UnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime) * TimeScale * World.Clock.RestScale;
        if (dt <= 0) return;
        // Completion callbacks may start or clear tracks, so the frame walks a copy of the track numbers.
        _trackOrder.AddRange(_tracks.Keys);
        foreach (var track in _trackOrder)
            if (_tracks.TryGetValue(track, out var state)) Advance(track, state, dt);
        _trackOrder.Clear();
    }

    private void Advance(int track, TrackState state, float dt)
    {
        var entry = state.Current;
        if (entry == null)
        {
            if (!state.Queue.TryPeek(out var waiting)) return;
            waiting.WaitLeft -= dt;
            if (waiting.WaitLeft > 0) return;
            state.Queue.Dequeue();
            state.Current = entry = waiting;
            dt = -waiting.WaitLeft;
        }

        entry.Time += dt;
        ReportCompletions(track, state, entry);
        if (state.Current != entry) return;

        if (state.Queue.TryPeek(out var next))
        {
            var startAt = entry.Clip.Duration + next.Delay;
            if (entry.Time >= startAt)
            {
                state.Queue.Dequeue();
                state.Current = next;
                next.Time = entry.Time - startAt;
                next.Clip.Apply(Targets, next.ClipTime);
                ReportCompletions(track, state, next);
                return;
            }
        }
        entry.Clip.Apply(Targets, entry.ClipTime);
    }

    private void ReportCompletions(int track, TrackState state, TrackEntry entry)
    {
        for (var i = 0; i < MaxPassesPerFrame && state.Current == entry && entry.Time >= entry.NextCompletion; i++)
        {
            if (!entry.Loop && entry.CompletionsFired > 0) return;
            entry.CompletionsFired++;
            entry.NextCompletion += Math.Max(entry.Clip.Duration, 1e-3f);
            if (!entry.Loop) entry.Clip.Apply(Targets, entry.Clip.Duration);
            RaiseComplete(track, entry.Name);
        }
    }

    private void RaiseComplete(int track, string clipName)
    {
        try
        {
            Complete?.Invoke(track, clipName);
        }
        catch (Exception e)
        {
            Log.Error($"SkeletonAnimation.Complete on '{Node.Name}' ({clipName}): {e}");
        }
    }

    private bool TryFind(string clipName, out SkeletonClip clip)
    {
        clip = null!;
        if (Data != null && Data.TryGetClip(clipName, out clip)) return true;
        Log.Error($"SkeletonAnimation on '{Node.Name}': no clip named '{clipName}'.");
        return false;
    }

    private TrackState State(int track)
    {
        if (!_tracks.TryGetValue(track, out var state))
            _tracks[track] = state = new TrackState();
        return state;
    }

    private sealed class TrackState
    {
        public TrackEntry? Current;
        public readonly Queue<TrackEntry> Queue = new();
    }
}
