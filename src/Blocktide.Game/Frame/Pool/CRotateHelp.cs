using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Frame;

/// <summary>Spins its node endlessly about the axis out of the screen, <see cref="speed"/> degrees a second.</summary>
public sealed class CRotateHelp : Component
{
    public float speed = 180f;

    private Tween? _spin;

    protected override void OnEnable()
    {
        _spin?.Kill();
        _spin = Node.RotateBy(speed, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDisable()
    {
        _spin?.Kill();
        _spin = null;
    }
}
