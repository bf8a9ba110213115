namespace Blocktide.Engine.Tweens;

/// <summary>A tween through a plan that runs when it starts playing, reads what it needs and returns how to apply a progress.</summary>
internal sealed class PlannedTween(Func<bool, Action<float>> plan, float duration) : ValueTween(duration)
{
    private Action<float>? _apply;

    private protected override void OnStartPlaying() => _apply = plan(IsRelative);

    private protected override void Apply(float progress) => _apply!(progress);
}
