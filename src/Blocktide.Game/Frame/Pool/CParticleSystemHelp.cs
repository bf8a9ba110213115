using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>Keeps the particle effect on its node playing on real time while the game is paused (time scale 0).</summary>
[LookOnly]
public sealed class CParticleSystemHelp : Component
{
    private ParticleEmitter? _particle;
    private double _lastRealTime;
    private float _deltaTime;

    protected override void Awake() => _particle = Node.GetComponent<ParticleEmitter>();

    protected override void OnEnable() => _lastRealTime = World.Clock.RealTime;

    protected override void Update()
    {
        if (_particle == null) return;
        var now = World.Clock.RealTime;
        _deltaTime = (float)(now - _lastRealTime);
        _lastRealTime = now;
        if (Math.Abs(World.Clock.TimeScale) < 1e-6f)
            _particle.Simulate(_deltaTime);
    }
}
