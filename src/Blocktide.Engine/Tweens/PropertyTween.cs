namespace Blocktide.Engine.Tweens;

/// <summary>
/// A tween of a value read by a getter and written by a setter, from where it stands when the tween starts playing
/// to the end value (an offset from the start when relative). It keeps both ends itself, so starting costs nothing.
/// </summary>
internal sealed class PropertyTween<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
    Func<T, T, float, T> lerp, Func<T, T, T> add) : ValueTween(duration)
{
    private T _start = default!;
    private T _end = default!;

    private protected override void OnStartPlaying()
    {
        _start = getter();
        _end = IsRelative ? add(_start, endValue) : endValue;
    }

    private protected override void Apply(float progress) => setter(lerp(_start, _end, progress));
}
