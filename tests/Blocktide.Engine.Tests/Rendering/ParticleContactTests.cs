/*
 * Sends a jet of particles past box colliders in a headless game and counts the contacts reported
 * to a component beside each box. A contact needs an emitter marked as colliding and a trigger box
 * on the path. The 3 s runs are long enough for many particles to reach the targets, so a count of
 * exactly one also shows that a destroyed box is hit no more.
 */
using System.Numerics;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class ParticleContactTests : WorldTest
{
    // Counts contacts and, like a cell that can be hit once, drops its box on the first.
    private sealed class HitOnce : Component, IParticleContact
    {
        public int Hits { get; private set; }

        public void OnParticleCollision()
        {
            Hits++;
            Node.GetComponent<Collider2D>()?.Destroy();
        }
    }

    private static HitOnce Target(float x, float y, bool trigger = true)
    {
        var node = new Node("target") { LocalPosition = new Vector3(x, y, 0) };
        var box = node.AddComponent<Collider2D>();
        box.Size = new Vector2(40, 40);
        box.IsTrigger = trigger;
        return node.AddComponent<HitOnce>();
    }

    // A narrow jet to the right: 100 units per second, a particle every 0.1 s, each living 2 s.
    private static ParticleEmitter Jet(bool collides)
    {
        var emitter = new Node("jet").AddComponent<ParticleEmitter>();
        emitter.Direction = 0;
        emitter.Spread = 0;
        emitter.StartSpeed = 100;
        emitter.Rate = 10;
        emitter.Loop = true;
        emitter.Lifetime = 2;
        emitter.Collides = collides;
        return emitter;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particles_of_a_colliding_emitter_touch_the_trigger_boxes_on_their_path_looks_or_not(bool runsLooks)
    {
        var game = new HeadlessGame(runsLooks: runsLooks);
        Jet(collides: true);
        var onPath = Target(100, 0);
        var offPath = Target(100, 80);
        // This box spans x 40 to 80, in front of the target at 80 to 120, so the target's hit also
        // shows that a solid box does not stop the jet.
        var solid = Target(60, 0, trigger: false);

        game.RunFor(3);

        Assert.Equal(1, onPath.Hits);
        Assert.Null(onPath.Node.GetComponent<Collider2D>());
        Assert.Equal(0, offPath.Hits);
        Assert.Equal(0, solid.Hits);
    }

    [Fact]
    public void An_emitter_not_marked_as_colliding_touches_nothing()
    {
        var game = new HeadlessGame();
        Jet(collides: false);
        var onPath = Target(100, 0);

        game.RunFor(3);

        Assert.Equal(0, onPath.Hits);
    }

    [Fact]
    public void A_box_moved_under_a_parent_is_tested_where_it_is_drawn()
    {
        var game = new HeadlessGame(runsLooks: false);
        var parent = new Node("board") { LocalPosition = new Vector3(0, 200, 0) };
        // The jet keeps its local zero and so runs at world y 200, where the target is. Tested at
        // their local y of 0, its particles would miss the box, which spans y 180 to 220.
        Jet(collides: true).Node.SetParent(parent, worldPositionStays: false);
        var target = Target(150, 200);

        game.RunFor(3);

        Assert.Equal(1, target.Hits);
    }
}
