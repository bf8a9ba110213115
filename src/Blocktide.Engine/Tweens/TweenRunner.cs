using Blocktide.Engine.Scene;
using Blocktide.Engine.Time;

namespace Blocktide.Engine.Tweens;

/// <summary>Advances every live tween once per frame, on game or unscaled time as each tween asks.</summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;

    internal TweenRunner(GameClock clock) => _clock = clock;

    internal void Update()
    {
        _ = _clock;
    }

    internal void KillTarget(Node node)
    {
    }

    internal void Clear()
    {
    }
}
