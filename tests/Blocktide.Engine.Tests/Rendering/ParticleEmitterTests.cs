/*
 * Steps particle emitters in a headless game and checks when they emit, freeze and run out, and
 * where and how their particles are drawn. NewEmitter gives the common start, a burst of 5 and
 * then 20 particles a second for 1 s, each living 0.5 s, and the tests override what they need.
 * Counts and times in the checks follow from those numbers, so changing the helper changes what
 * the tests expect.
 */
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_rest_a_looping_effect_stands_still_and_a_one_shot_one_runs_out(bool loop)
    {
        var emitter = NewEmitter(loop);
        _game.StepFrames(1);
        var started = emitter.ParticleCount;
        // RestScale holds back looping effects only. The 120 frames last 2 s, past the 1.5 s a
        // one-shot needs for its emission and its last particle, so it ends while the loop keeps
        // its count.
        World.Clock.RestScale = 0;

        _game.StepFrames(120);

        Assert.Equal(loop ? started : 0, emitter.ParticleCount);
        Assert.Equal(loop, emitter.IsPlaying);
    }

    [Fact]
    public void A_paused_game_freezes_the_effect_but_simulate_advances_it_on_real_time()
    {
        var emitter = NewEmitter(loop: true);
        // With no scaled time passing, the burst still appears but nothing is emitted by rate,
        // which is why the count below is exactly 5.
        World.Clock.TimeScale = 0;

        _game.StepFrames(30);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(5, emitter.ParticleCount); // the burst, frozen in place

        for (var i = 0; i < 30; i++)
        {
            // Thirty steps of real time add up to 0.5 s, the burst's whole life, and 0.5 * 20
            // gives 10 newer particles, give or take one at the edges.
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

        // At 1.2 s emission has been over for 0.2 s, but particles born just before 1 s live until
        // nearly 1.5 s. The next 0.4 s takes the effect past that.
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

    [Fact]
    public void Particles_start_within_the_spawn_radius_turn_to_the_end_colour_and_spinning_ones_draw_turned()
    {
        var emitter = NewEmitter(loop: false);
        // Without rate emission all 40 particles have the same age, so one colour range fits them
        // all; without speed they stay where they spawned, so the radius can be checked later.
        emitter.Rate = 0;
        emitter.BurstCount = 40;
        emitter.StartSpeed = 0;
        emitter.StartSize = 10;
        emitter.SpawnRadius = 20;
        emitter.FadeOut = false;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.Black;
        emitter.MaxSpin = 360;
        _game.StepFrames(1);
        _game.Renderer.Clear();
        _game.RunFor(0.25f); // half the particles' life

        var quads = _game.Renderer.Quads;
        Assert.Equal(40, quads.Count);
        foreach (var quad in quads)
        {
            var corners = quad.Corners;
            // The midpoint of two opposite corners is the centre however the square is turned.
            var centre = (corners[0] + corners[2]) / 2;
            Assert.True(centre.Length() <= 20.01f, $"centre {centre}");
            // A turned square of side 10: its diagonal stays 10 * sqrt 2 whichever way it points.
            Assert.Equal(10 * MathF.Sqrt(2), (corners[2] - corners[0]).Length(), 2);
            Assert.InRange(quad.Color.R, 0.3f, 0.7f);
        }
        Assert.Contains(quads, q => MathF.Abs(q.Corners[1].Y - q.Corners[0].Y) > 0.5f);
    }

    [Fact]
    public void World_space_particles_stay_where_they_were_emitted_while_the_node_moves_on()
    {
        var emitter = NewEmitter(loop: false);
        emitter.Rate = 0;
        emitter.BurstCount = 1;
        emitter.StartSpeed = 0;
        emitter.Lifetime = 2;
        emitter.WorldSpace = true;
        emitter.Node.LocalPosition = new System.Numerics.Vector3(100, 50, 0);
        // This frame emits the particle at (100, 50), so it must come before the node moves.
        _game.StepFrames(1);

        emitter.Node.LocalPosition = new System.Numerics.Vector3(-200, 0, 0);
        _game.Renderer.Clear();
        _game.StepFrames(1);

        var quad = Assert.Single(_game.Renderer.Quads);
        var centre = (quad.Corners[0] + quad.Corners[2]) / 2;
        Assert.Equal(100, centre.X, 2);
        Assert.Equal(50, centre.Y, 2);
    }

    [Fact]
    public void Particles_take_nothing_from_the_games_random_stream_so_a_seed_replays_the_same_game_whatever_they_throw()
    {
        RandomSource.Seed(42);
        // Seeding again puts the stream back to its start, so the draw at the end equals this one
        // only if the emitter took nothing in between.
        var expected = RandomSource.Next(0, 1_000_000);

        RandomSource.Seed(42);
        var emitter = NewEmitter(loop: true);
        emitter.BurstCount = 50;
        emitter.SpeedVariation = emitter.SizeVariation = 0.5f;
        emitter.SpawnRadius = 10;
        emitter.MaxSpin = 90;
        _game.RunFor(0.5f);

        // Without live particles the comparison below would pass without proving anything.
        Assert.True(emitter.ParticleCount > 0);
        Assert.Equal(expected, RandomSource.Next(0, 1_000_000));
    }
}
