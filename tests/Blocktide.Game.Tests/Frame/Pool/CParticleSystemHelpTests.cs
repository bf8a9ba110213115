/*
 * Checks that CParticleSystemHelp keeps an emitter running while the time scale is 0, by comparing
 * it with an emitter that lacks the component.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CParticleSystemHelpTests : GameTest
{
    private static ParticleEmitter NewEmitter(bool keepAliveWhenPaused)
    {
        var node = new Node("effect");
        var emitter = node.AddComponent<ParticleEmitter>();
        // No steady stream, only one burst of 5, so the counts below are exact.
        emitter.Rate = 0;
        emitter.BurstCount = 5;
        emitter.Lifetime = 0.5f;
        if (keepAliveWhenPaused) node.AddComponent<CParticleSystemHelp>();
        return emitter;
    }

    [Fact]
    public void Plays_on_real_time_while_the_game_is_paused()
    {
        World.Clock.TimeScale = 0;
        var helped = NewEmitter(keepAliveWhenPaused: true);
        var plain = NewEmitter(keepAliveWhenPaused: false);
        World.Run(0.2f);
        Assert.True(helped.ParticleCount > 0 && plain.ParticleCount > 0);
        // At 1.2 in total the lifetime of 0.5 is well over: the helped burst has died, while the
        // plain one is frozen with all 5 alive.
        World.Run(1f);
        Assert.Equal(0, helped.ParticleCount);
        Assert.Equal(5, plain.ParticleCount);
    }
}
