namespace Blocktide.Engine.Tweens;

/// <summary>
/// A tween of one value along a curve. The plan runs when the tween starts playing: it reads the start value and
/// returns the function that applies a progress (0 = start, 1 = end; beyond 1 for incremental loops).
/// </summary>
internal sealed class ValueTween : Tween
{
    private readonly Func<bool, Action<float>> _plan;
    private readonly double _duration;
    private Action<float>? _apply;

    internal ValueTween(Func<bool, Action<float>> plan, float duration)
    {
        _plan = plan;
        _duration = Math.Max(0, duration);
    }

    internal override double LoopDuration => _duration;

    private protected override void OnStartPlaying() => _apply = _plan(IsRelative);

    private protected override void Render(double play, bool atEnd)
    {
        var (loop, local) = Locate(play, atEnd);
        var t = _duration > 0 ? (float)(local / _duration) : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        var eased = Easing.Evaluate(Ease, t, Overshoot);
        _apply!(LoopType == LoopType.Incremental ? loop + eased : eased);
    }
}
