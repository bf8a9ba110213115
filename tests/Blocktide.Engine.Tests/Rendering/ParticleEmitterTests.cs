using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : WorldTest
{
    private readonly HeadlessGame _game = new();

    private static ParticleEmitter NewEmitter(bool loop)
    {
        var emitter = new Node("effect").AddComponent<ParticleEmitter>();
        emitter.Loop = loop;
        emitter.Rate = 20;
        emitter.BurstCount = 5;
        emitter.Duration = 1;
        emitter.Lifetime = 0.5f;
        return emitter;
    }

    [Fact]
    public void A_paused_game_freezes_the_effect_but_simulate_advances_it_on_real_time()
    {
        var emitter = NewEmitter(loop: true);
        World.Clock.TimeScale = 0;

        _game.StepFrames(30);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(5, emitter.ParticleCount); // the burst, frozen in place

        for (var i = 0; i < 30; i++)
        {
            emitter.Simulate(World.Clock.UnscaledDeltaTime);
            _game.StepFrames(1);
        }

        // The burst has died; half a second of rate-emission (20/s) lives on, each particle drawn as a quad.
        Assert.InRange(emitter.ParticleCount, 9, 11);
        Assert.Equal(emitter.ParticleCount, _game.Renderer.QuadCount);
    }

    [Fact]
    public void A_one_shot_effect_stops_playing_once_its_last_particle_dies_and_a_loop_keeps_going()
    {
        var once = NewEmitter(loop: false);
        var looping = NewEmitter(loop: true);

        _game.RunFor(1.2f);
        Assert.True(once.IsPlaying);
        Assert.False(once.IsEmitting);

        _game.RunFor(0.4f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0, once.ParticleCount);
        Assert.True(looping.IsPlaying);
        Assert.True(looping.ParticleCount > 0);

        looping.Stop(clear: true);
        Assert.False(looping.IsPlaying);
        Assert.Equal(0, looping.ParticleCount);
    }
}
