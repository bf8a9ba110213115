/*
 * Checks the object pool CCacheManager and the timed objects that CUtil.LoadTempObj takes from it.
 * LoadCache hands out an object under a parent, AddCache parks it inactive under the pool's node,
 * and only Recycle makes it available again. The tests tell reuse from new creation by comparing
 * references. The timed tests step the game clock around the moments when the callback fires and
 * the object is parked.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CCacheManagerTests : GameTest
{
    private readonly CCacheManager _pool;
    /// <summary>
    /// Placed away from the origin so that world and local positions of its children differ.
    /// </summary>
    private readonly Node _board = new("board") { LocalPosition = new Vector3(100, 0, 0) };

    public CCacheManagerTests()
    {
        // The templates come first, since the pool creates its objects from them.
        PooledObjectTemplates.RegisterAll();
        _pool = new Node("CacheManager").AddComponent<CCacheManager>();
    }

    [Fact]
    public void Every_kind_has_a_template_named_for_it()
    {
        foreach (var kind in Enum.GetValues<CacheType>())
        {
            var obj = _pool.LoadCache(kind, _board);
            Assert.Equal(kind + "(Clone)", obj.Name);
            Assert.Equal(PooledObjectTemplates.CellSize, obj.Size);
        }
    }

    [Fact]
    public void Kinds_reached_by_offset_keep_their_values()
    {
        // Some kinds are reached by adding 1 to another, so the broken variant must stay directly
        // after its base kind.
        Assert.Equal(CacheType.EftFruitBroken, CacheType.EftFruit + 1);
        Assert.Equal(CacheType.EftBoxBroken, CacheType.EftBox + 1);
        Assert.Equal(CacheType.EftMushroomBroken, CacheType.EftMushroom + 1);
        Assert.Equal(55, (int)CacheType.Frame);
        Assert.Equal(75, (int)CacheType.EftSnailBox);
        // Pinning the count makes any added or removed kind fail here, as a reminder to check the
        // values above.
        Assert.Equal(76, Enum.GetValues<CacheType>().Length);
    }

    [Fact]
    public void A_given_back_object_waits_for_a_recycle_then_is_handed_out_again_for_its_own_kind_and_clear_destroys_the_parked()
    {
        var first = _pool.LoadCache(CacheType.EftProp, _board);
        var second = _pool.LoadCache(CacheType.EftProp, _board);
        Assert.NotSame(first, second);
        Assert.Same(_board, first.Parent);
        Assert.Equal("EftProp(Clone)", first.Name);

        // Given back under the wrong kind on purpose. The object must return to EftProp, the kind
        // it was created for, which the loads below confirm.
        _pool.AddCache(CacheType.EftBoom, first);
        Assert.Same(CCacheManager.instance.Node, first.Parent);
        Assert.False(first.ActiveSelf);
        // Before Recycle the parked object is not handed out, so a new one is created.
        Assert.NotSame(first, _pool.LoadCache(CacheType.EftProp, _board));
        _pool.Recycle();

        var other = _pool.LoadCache(CacheType.EftBoom, _board);
        Assert.NotSame(first, other);
        var again = _pool.LoadCache(CacheType.EftProp, _board);
        Assert.Same(first, again);
        Assert.Same(_board, again.Parent);
        Assert.True(again.ActiveSelf);

        // Given back but not yet recycled, so Clear has to destroy objects that are still waiting,
        // too. Those in use on the board stay alive.
        _pool.AddCache(CacheType.EftProp, second);
        _pool.Clear();

        Assert.True(second.IsDestroyed);
        Assert.False(again.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.NotSame(second, _pool.LoadCache(CacheType.EftProp, _board));
    }

    [Fact]
    public void A_reused_object_comes_back_as_new_and_the_objects_it_carried_go_back_to_their_own_kinds()
    {
        var cell = _pool.LoadCache(CacheType.Block, _board);
        var fresh = (cell.LocalPosition, cell.LocalScale);
        // The cell carries one pooled object and one plain node. When it is given back, the pooled
        // fire returns to its own kind and the plain node is destroyed.
        var fire = _pool.LoadCache(CacheType.EftFire, cell);
        var stray = new Node("stray", cell);
        cell.LocalPosition = new Vector3(5, 6, 0);
        cell.LocalScale = new Vector3(0.2f);
        // Left running on purpose: if giving the cell back did not stop this tween, the run after
        // the reuse would move it away from its fresh position.
        cell.LocalMoveYTo(300, 1f);

        _pool.AddCache(CacheType.Block, cell);
        _pool.Recycle();
        Assert.Same(_pool.Node, fire.Parent);
        var reused = _pool.LoadCache(CacheType.Block, _board);
        World.Run(1f);

        Assert.Same(cell, reused);
        Assert.Equal(fresh, (reused.LocalPosition, reused.LocalScale));
        Assert.True(stray.IsDestroyed);
        Assert.Empty(reused.Children);
        Assert.Same(fire, _pool.LoadCache(CacheType.EftFire, _board));
    }

    [Fact]
    public void Giving_the_same_object_back_twice_parks_it_once()
    {
        var obj = _pool.LoadCache(CacheType.EftRed, _board);
        _pool.AddCache(CacheType.EftRed, obj);
        _pool.AddCache(CacheType.EftRed, obj);
        _pool.Recycle();

        Assert.Same(obj, _pool.LoadCache(CacheType.EftRed, _board));
        // If the object had been parked twice, this second load would return it again while it is
        // already in use.
        Assert.NotSame(obj, _pool.LoadCache(CacheType.EftRed, _board));
    }

    [Fact]
    public void A_timed_take_back_leaves_alone_an_object_given_back_early_and_handed_out_again()
    {
        // The take-back is due at 2.5, the duration plus half a second. The object is given back
        // and handed out again at 0.5, and the run to 3.5 passes the old due time, which must not
        // touch its new use.
        var obj = CUtil.LoadTempObj(CacheType.EftBoom, _board, Vector3.Zero, 2f, null);
        World.Run(0.5f);
        _pool.AddCache(CacheType.EftBoom, obj);
        _pool.Recycle();
        var reused = _pool.LoadCache(CacheType.EftBoom, _board);

        World.Run(3f);

        Assert.Same(obj, reused);
        Assert.Same(_board, reused.Parent);
        Assert.True(reused.ActiveSelf);
    }

    [Fact]
    public void Giving_back_nothing_or_a_destroyed_object_is_ignored()
    {
        var gone = _pool.LoadCache(CacheType.EftRed, _board);
        gone.Destroy();

        _pool.AddCache(CacheType.EftRed, null);
        _pool.AddCache(CacheType.EftRed, gone);

        Assert.Empty(_pool.Node.Children);
    }

    /// <summary>
    /// Steps whole frames, so the clock stops at gameTime or up to one frame past it.
    /// </summary>
    private static void StepUntil(double gameTime)
    {
        while (World.Clock.Time < gameTime) World.Step(Frame);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(5f)]
    public void A_temporary_object_fires_its_callback_at_one_second_and_is_parked_half_a_second_after_its_duration(
        float duration)
    {
        var callbacks = 0;
        var obj = CUtil.LoadTempObj(CacheType.EftBoom, _board, new Vector3(130, 40, 0), duration, () => callbacks++);
        // The position given is a world position: under a board at x 100, the object's local x
        // becomes 30.
        Assert.Equal(new Vector3(130, 40, 0), obj.Position);
        Assert.True(obj.ActiveSelf);

        // The callback comes at one second for both durations; only the parking moves, to 2.5 or
        // 5.5. Each moment is checked 0.02 before and shortly after.
        StepUntil(0.98);
        Assert.Equal(0, callbacks);
        StepUntil(1.01);
        Assert.Equal(1, callbacks);

        StepUntil(duration + 0.48);
        Assert.Same(_board, obj.Parent);
        StepUntil(duration + 0.52);
        Assert.Same(_pool.Node, obj.Parent);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_duration_under_half_a_second_parks_the_object_the_frame_after_the_callback()
    {
        var called = false;
        var obj = CUtil.LoadTempObj(CacheType.EftCombie, _board, Vector3.Zero, 0.25f, () => called = true);

        while (!called) World.Step(Frame);
        // Parking would be due at 0.25 + 0.5 = 0.75, but it waits for the callback at one second.
        // It is overdue by then and follows on the next frame.
        Assert.Same(_board, obj.Parent);
        World.Step(Frame);

        Assert.Same(_pool.Node, obj.Parent);
    }

    [Fact]
    public void A_timed_take_back_skips_an_object_destroyed_meanwhile()
    {
        var called = false;
        var obj = CUtil.LoadTempObj(CacheType.EftDuck, _board, Vector3.Zero, 2f, () => called = true);
        World.Run(0.5f);
        obj.Destroy();

        World.Run(3f);

        // The callback does not depend on the object: it still fires although the object was
        // destroyed at 0.5.
        Assert.True(called);
        Assert.Empty(_pool.Node.Children);
    }

    [Fact]
    public void A_timed_take_back_waits_in_game_time()
    {
        var called = false;
        var obj = CUtil.LoadTempObj(CacheType.EftHummer, _board, Vector3.Zero, 3f, () => called = true);
        World.Clock.TimeScale = 0;

        // With the time scale at 0, a long run must bring neither the callback nor the parking.
        World.Run(10f);
        Assert.False(called);
        Assert.Same(_board, obj.Parent);

        World.Clock.TimeScale = 1;
        // Just past 3.5, when parking is due for a duration of 3.
        World.Run(3.6f);
        Assert.True(called);
        Assert.Same(_pool.Node, obj.Parent);
    }
}
