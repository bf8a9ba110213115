using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tweens;

// Creating tweens. Every tween made here is live at once and first advances in the runner's next update: later in
// this frame when made from a component's Update or a routine, in the next frame when made from a tween callback.
// To fill or tint a drawable, tween its value and bind it to its node so it dies with it (fades: GraphicTweens.FadeTo):
// To(() => img.FillAmount, f => img.FillAmount = f, 1f, 0.3f).SetTarget(img.Node)
public sealed partial class TweenRunner
{
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenMath.Lerp, (a, b) => a + b);

    /// <summary>Tweens an integer; every step is rounded to the nearest whole number.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenMath.Lerp, (a, b) => a + b);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenMath.Lerp, (a, b) => a + b);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenMath.Lerp, (a, b) => a + b);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenMath.Lerp, TweenMath.Add);

    /// <summary>A tween of a value held by nobody: <paramref name="onValue"/> receives it every frame.</summary>
    public Tween Virtual(float from, float to, float duration, Action<float> onValue) =>
        Create(_ => p => onValue(TweenMath.Lerp(from, to, p)), duration);

    /// <summary>Calls <paramref name="callback"/> (as the tween's completion) after <paramref name="seconds"/>.</summary>
    public Tween Delay(float seconds, Action callback) =>
        Create(_ => _ => { }, seconds).SetEase(Ease.Linear).OnComplete(callback);

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween through a plan that reads the start value when the tween starts playing.</summary>
    internal Tween Create(Func<bool, Action<float>> plan, float duration, Node? target = null) =>
        Add(new PlannedTween(plan, duration) { Target = target });

    internal Tween To<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add, Node? target = null) =>
        Add(new PropertyTween<T>(getter, setter, endValue, duration, lerp, add) { Target = target });
}
