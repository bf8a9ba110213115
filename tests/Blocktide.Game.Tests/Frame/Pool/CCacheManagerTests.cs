using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CCacheManagerTests : GameTest
{
    private readonly CCacheManager _pool;
    private readonly Node _board = new("board") { LocalPosition = new Vector3(100, 0, 0) };

    public CCacheManagerTests()
    {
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
        Assert.Equal(CacheType.EftFruitBroken, CacheType.EftFruit + 1);
        Assert.Equal(CacheType.EftBoxBroken, CacheType.EftBox + 1);
        Assert.Equal(CacheType.EftMushroomBroken, CacheType.EftMushroom + 1);
        Assert.Equal(55, (int)CacheType.Frame);
        Assert.Equal(75, (int)CacheType.EftSnailBox);
        Assert.Equal(76, Enum.GetValues<CacheType>().Length);
    }

    [Fact]
    public void Objects_are_always_new_and_given_back_ones_stay_parked_until_cleared()
    {
        var first = _pool.LoadCache(CacheType.EftProp, _board);
        var second = _pool.LoadCache(CacheType.EftProp, _board);
        Assert.NotSame(first, second);
        Assert.Same(_board, first.Parent);
        Assert.Equal("EftProp(Clone)", first.Name);

        _pool.AddCache(CacheType.EftBoom, first);
        var third = _pool.LoadCache(CacheType.EftProp, _board);

        Assert.NotSame(first, third);
        Assert.Same(CCacheManager.instance.Node, first.Parent);
        Assert.False(first.ActiveSelf);

        _pool.Clear();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.False(third.IsDestroyed);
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
        Assert.Equal(new Vector3(130, 40, 0), obj.Position);
        Assert.True(obj.ActiveSelf);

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

        Assert.True(called);
        Assert.Empty(_pool.Node.Children);
    }

    [Fact]
    public void A_timed_take_back_waits_in_game_time()
    {
        var called = false;
        var obj = CUtil.LoadTempObj(CacheType.EftHummer, _board, Vector3.Zero, 3f, () => called = true);
        World.Clock.TimeScale = 0;

        World.Run(10f);
        Assert.False(called);
        Assert.Same(_board, obj.Parent);

        World.Clock.TimeScale = 1;
        World.Run(3.6f);
        Assert.True(called);
        Assert.Same(_pool.Node, obj.Parent);
    }
}
