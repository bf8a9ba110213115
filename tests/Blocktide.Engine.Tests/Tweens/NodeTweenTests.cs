/*
 * Checks the tweens that move, scale, rotate, shake and punch a scene node, and how they are tied
 * to that node's life. The constructor makes a fresh node at (10, 20, 0), and most expected values
 * are worked out from that start. Tests create tweens through the node's methods, step the world,
 * then read the node's transform. Destroying the node or calling KillTweens must also reach tweens
 * that are delayed, placed in a sequence or linked only by SetTarget.
 */
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Tests.Tweens;

public sealed class NodeTweenTests : WorldTest
{
    private readonly Node _node;

    // Made here, not in a field initialiser, which would run before the base class resets the world.
    public NodeTweenTests() => _node = new Node("Cell") { LocalPosition = new Vector3(10, 20, 0) };

    [Fact]
    public void World_and_local_moves_reach_their_targets_under_a_moved_parent()
    {
        var parent = new Node("Board") { LocalPosition = new Vector3(100, 0, 0), LocalScale = new Vector3(2) };
        // Keeps the local position (10, 20, 0), so under the doubled and shifted parent the world
        // start is (120, 40, 0).
        _node.SetParent(parent, worldPositionStays: false);
        _node.MoveTo(new Vector3(300, 40, 0), 0.5f);
        World.Step(1f);
        Assert.Equal(new Vector3(300, 40, 0), _node.Position);
        _node.LocalMoveXTo(-5f, 0.5f);
        // The delay starts this move after the X move has ended; the later check on X shows that a
        // world move in Y leaves the other axis alone.
        _node.MoveYTo(0f, 0.5f).SetDelay(1f);
        World.Step(1f);
        Assert.Equal(-5f, _node.LocalPosition.X);
        World.Step(1f);
        Assert.Equal(0f, _node.Position.Y, 4);
        Assert.Equal(-5f, _node.LocalPosition.X, 4);
    }

    [Fact]
    public void Scale_and_rotation_tweens_land_exactly()
    {
        _node.ScaleTo(0f, 0.15f).SetEase(Ease.InBack);
        _node.RotateTo(-15f, 0.1f);
        World.Step(0.2f);
        Assert.Equal(Vector3.Zero, _node.LocalScale);
        Assert.Equal(-15f, _node.LocalRotation);
    }

    [Fact]
    public void Rotate_by_with_incremental_loops_spins_on()
    {
        _node.LocalRotation = 30f;
        _node.RotateBy(360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        World.Step(2.25f);
        // 2.25 turns of 360 make 810, so the angle keeps growing and is not wrapped into one turn.
        Assert.Equal(30f + 810f, _node.LocalRotation, 3);
    }

    [Fact]
    public void Destroying_the_node_kills_its_tweens_also_inside_sequences()
    {
        var killed = 0;
        _node.LocalMoveTo(Vector3.Zero, 1f).OnKill(() => killed++);
        var calls = 0;
        var other = new Node("Other");
        World.Tweens.Sequence()
            .Append(_node.ScaleTo(2f, 1f))
            .Append(other.ScaleTo(3f, 1f))
            .AppendCallback(() => calls++);
        World.Step(0.5f);
        // Half a second in, the first step of the sequence is still scaling the node when it is
        // destroyed.
        var scaleWhenDestroyed = _node.LocalScale;
        _node.Destroy();
        // The sequence outlives its dead step: the second node still reaches its scale and the
        // callback runs once.
        World.Step(3f);
        Assert.Equal(1, killed);
        Assert.Equal(scaleWhenDestroyed, _node.LocalScale);
        Assert.Equal(new Vector3(3f), other.LocalScale);
        Assert.Equal(1, calls);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillTweens_stops_or_completes_every_tween_of_the_node(bool complete)
    {
        _node.LocalMoveTo(Vector3.Zero, 1f).SetEase(Ease.Linear);
        // Still waiting out its delay at the kill, so completing must jump it to 2 while a plain
        // kill leaves the scale at 1.
        _node.ScaleTo(2f, 1f).SetDelay(3f);
        // Its getter and setter do not mention the node, so only SetTarget lets KillTweens find
        // it.
        World.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(_node);
        World.Step(0.5f);
        _node.KillTweens(complete);
        Assert.Equal(0, World.Tweens.Count);
        Assert.Equal(complete ? Vector3.Zero : new Vector3(5, 10, 0), _node.LocalPosition);
        Assert.Equal(new Vector3(complete ? 2f : 1f), _node.LocalScale);
    }

    [Fact]
    public void Tweens_keep_running_while_their_node_is_inactive()
    {
        _node.SetActive(false);
        _node.LocalMoveTo(Vector3.Zero, 0.5f);
        World.Step(1f);
        Assert.Equal(Vector3.Zero, _node.LocalPosition);
    }

    [Fact]
    public void Shakes_and_punches_move_away_and_return_exactly_to_the_start()
    {
        // A fixed seed repeats the same shake on each run.
        RandomSource.Seed(7);
        var start = _node.LocalPosition;
        _node.LocalRotation = 5f;
        _node.ShakePosition(0.5f, 8f);
        _node.ShakeRotation(0.5f, 15f);
        var other = new Node("Other") { LocalScale = new Vector3(1.5f) };
        other.PunchScale(new Vector3(0.3f), 0.5f, vibrato: 4, elasticity: 0.5f);
        var moved = false;
        // Twenty frames of 0.02 s cover 0.4 s, so all three 0.5 s effects are still running when
        // the loop ends.
        for (var i = 0; i < 20; i++)
        {
            World.Step(0.02f);
            moved |= _node.LocalPosition != start && _node.LocalRotation != 5f && other.LocalScale != new Vector3(1.5f);
            Assert.InRange(Vector3.Distance(_node.LocalPosition, start), 0f, 8f * 1.5f);
        }
        World.Step(1f);
        Assert.True(moved);
        Assert.Equal(start, _node.LocalPosition);
        Assert.Equal(5f, _node.LocalRotation);
        Assert.Equal(new Vector3(1.5f), other.LocalScale);
    }

    [Fact]
    public void Punch_swings_towards_the_punch_first()
    {
        _node.PunchPosition(new Vector3(0, 10, 0), 1f, vibrato: 2, elasticity: 0f).SetEase(Ease.Linear);
        World.Step(0.25f);
        Assert.True(_node.LocalPosition.Y > 25f);
        // At 0.75 s the tween is still running, so the 20 comes from the curve and not from the
        // landing.
        World.Step(0.5f);
        Assert.Equal(20f, _node.LocalPosition.Y, 4);
    }

    [Fact]
    public void Jump_rises_by_its_power_and_lands_on_its_end_even_unscaled_at_time_scale_zero()
    {
        World.Clock.TimeScale = 0f;
        _node.Jump(new Vector3(0, -300, 0), 250f, 1, 1f, local: true).SetEase(Ease.Linear).SetUnscaled();
        World.Step(0.5f);
        // Halfway, the straight line from (10, 20) to (0, -300) is at (5, -140), and the single
        // jump adds its full 250 there.
        Assert.Equal(new Vector3(5, -140 + 250, 0), _node.LocalPosition);
        World.Step(0.75f);
        Assert.Equal(new Vector3(0, -300, 0), _node.LocalPosition);
    }
}
