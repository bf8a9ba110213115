namespace Blocktide.Engine.Tweens;

/// <summary>
/// A tween of one value along a curve: it reads the start value when it starts playing, then applies a progress
/// each frame (0 = start, 1 = end; beyond 1 for incremental loops).
/// </summary>
internal abstract class ValueTween : Tween
{
    private readonly double _duration;

    private protected ValueTween(float duration) => _duration = Math.Max(0, duration);

    internal override double LoopDuration => _duration;

    private protected abstract void Apply(float progress);

    private protected override void Render(double play, bool atEnd)
    {
        var (loop, local) = Locate(play, atEnd);
        var t = _duration > 0 ? (float)(local / _duration) : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        var eased = Easing.Evaluate(Ease, t, Overshoot);
        Apply(LoopType == LoopType.Incremental ? loop + eased : eased);
    }
}
