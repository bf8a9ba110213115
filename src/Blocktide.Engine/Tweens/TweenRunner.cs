using Blocktide.Engine.Scene;
using Blocktide.Engine.Time;

namespace Blocktide.Engine.Tweens;

/// <summary>
/// Advances every live tween once per frame, on game or unscaled time as each tween asks, and creates tweens
/// (see the other part of this class). Reached through <see cref="World.Tweens"/>.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<Tween> _tweens = new();
    private bool _updating;

    internal TweenRunner(GameClock clock) => _clock = clock;

    /// <summary>Live free-standing tweens and sequences (tweens inside a sequence count as part of it).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
                if (tween.IsActive && tween.Parent == null) count++;
            return count;
        }
    }

    /// <summary>
    /// Free-standing tweens and sequences that moved in the last frame and will end (not looping forever); those
    /// on game time while the game's time stands still do not count.
    /// </summary>
    public int EndingCount { get; private set; }

    /// <summary>Kills every live tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public void KillAll(bool complete = false) => ForEachLive(complete, static (t, complete) => t.Kill(complete));

    /// <summary>Kills every live tween whose id equals <paramref name="id"/>.</summary>
    public void KillById(object id, bool complete = false) => ForEachLive((id, complete), static (t, kill) =>
    {
        if (Equals(t.Id, kill.id)) t.Kill(kill.complete);
    });

    // Runs for every node a pool puts back and every node destroyed, so it makes no closure.
    internal void KillTarget(Node node, bool complete = false) =>
        ForEachLive((node, complete), static (t, kill) => t.KillTarget(kill.node, kill.complete));

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    // Tweens started from callbacks during the frame begin counting on the next frame.
    internal void Update()
    {
        _updating = true;
        try
        {
            var count = _tweens.Count;
            var ending = 0;
            for (var i = 0; i < count && i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsPlaying || tween.Parent != null) continue;
                var seconds = tween.IsUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
                if (tween.Loops < 0) seconds *= _clock.RestScale;
                else if (seconds > 0) ending++;
                Advance(tween, seconds);
            }
            EndingCount = ending;
        }
        finally
        {
            _updating = false;
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
    }

    internal void Clear()
    {
        foreach (var tween in _tweens)
            tween.Drop();
        if (!_updating) _tweens.Clear();
    }

    // A failing callback is logged and its tween dropped; the other tweens of the frame still run.
    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception e)
        {
            Log.Error($"Tween{(tween.Id is { } id ? $" '{id}'" : "")} on '{tween.Target?.Name}' failed and was dropped: {e}");
            tween.Drop();
        }
    }

    // Callbacks may start new tweens while this runs; those are appended and left alone.
    private void ForEachLive<TState>(TState state, Action<Tween, TState> action)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
            if (_tweens[i] is { IsActive: true, Parent: null } tween)
                action(tween, state);
    }
}
