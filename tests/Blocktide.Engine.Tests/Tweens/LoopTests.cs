/*
 * Checks where looping tweens stand at loop boundaries, inside a loop, when killed and under the
 * clock's scales. Each test starts tweens on the shared world, steps it by exact times and reads
 * the value the tween's setter wrote. The base class resets the world around each test, so counts
 * of running tweens start from nothing.
 */
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Tests.Tweens;

public sealed class LoopTests : WorldTest
{
    private float _value;

    /// <summary>
    /// With linear ease over one second the value gains 10 per second within a loop, so expected
    /// values can be read straight from the time. A count of -1 loops without end.
    /// </summary>
    private Tween Loop(int loops, LoopType type) =>
        World.Tweens.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

    // Values after each of four one-second frames of a 1 s tween from 0 to 10 with three loops.
    [Theory]
    [InlineData(LoopType.Restart, 0f, 0f, 10f, 10f)]
    [InlineData(LoopType.Yoyo, 10f, 0f, 10f, 10f)]
    [InlineData(LoopType.Incremental, 10f, 20f, 30f, 30f)]
    public void Loop_boundaries_land_on_the_right_values(LoopType type, float at1, float at2, float at3, float after)
    {
        var completed = 0;
        Loop(3, type).OnComplete(() => completed++);
        World.Step(1f);
        Assert.Equal(at1, _value);
        World.Step(1f);
        Assert.Equal(at2, _value);
        World.Step(1f);
        Assert.Equal(at3, _value);
        World.Step(1f);
        Assert.Equal(after, _value);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    [InlineData(LoopType.Incremental, 32.5f)]
    public void A_frame_spanning_several_loops_lands_inside_the_right_loop(LoopType type, float expected)
    {
        Loop(-1, type);
        // Three whole loops and a quarter pass in one frame. Restart gives 2.5, Yoyo is on its way
        // back at 10 - 2.5 = 7.5, and Incremental adds 2.5 to the 30 already gained.
        World.Step(3.25f);
        Assert.Equal(expected, _value, 3);
        Assert.Equal(1, World.Tweens.Count);
    }

    [Fact]
    public void Yoyo_loops_play_the_curve_backwards()
    {
        World.Tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        World.Step(0.5f);
        Assert.Equal(0.25f, _value, 4);
        // At 1.5 s the way back is half done. The reversed curve gives 0.5 squared, 0.25, again;
        // easing afresh from 1 down to 0 would give 0.75.
        World.Step(1f);
        Assert.Equal(0.25f, _value, 4);
    }

    [Fact]
    public void Endless_loops_completed_by_kill_stop_at_the_end_of_the_current_loop()
    {
        var completed = 0;
        // Killed without completing, so this callback must not run; the single completion counted
        // below belongs to the second tween.
        Loop(-1, LoopType.Incremental).OnComplete(() => completed++).Kill();
        Loop(-1, LoopType.Incremental).OnComplete(() => completed++);
        World.Step(1.5f);
        // At 1.5 s the value is 15, in the second loop, so completing takes it to that loop's end
        // at 20.
        World.Tweens.KillAll(complete: true);
        Assert.Equal(20f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_loops_run_at_the_rest_speed_and_tweens_that_end_do_not()
    {
        var ending = 0f;
        Loop(-1, LoopType.Restart);
        World.Tweens.To(() => ending, v => ending = v, 10f, 10f).SetEase(Ease.Linear);
        // A step of no length adds no time, so the figures below come from the one-second steps
        // alone.
        World.Step(0);
        World.Clock.RestScale = 0.5f;
        World.Step(1f);
        // The endless loop got half a second, giving 5, while the ten-second tween got the full
        // second, giving 1.
        Assert.Equal((5f, 1f), (_value, ending));
        World.Clock.RestScale = 0;
        World.Step(1f);
        Assert.Equal((5f, 2f), (_value, ending));
    }

    [Fact]
    public void Tweens_frozen_with_the_game_time_do_not_count_as_running_but_unscaled_ones_do()
    {
        World.Tweens.To(() => _value, v => _value = v, 10f, 5f);
        World.Step(Frame);
        Assert.Equal(1, World.Tweens.EndingCount);
        World.Clock.TimeScale = 0;
        World.Step(Frame);
        Assert.Equal(0, World.Tweens.EndingCount);
        World.Tweens.To(() => _value, v => _value = v, 10f, 5f).SetUnscaled();
        World.Step(Frame);
        World.Step(Frame);
        // The scaled tween is still frozen, so the one counted is the unscaled tween.
        Assert.Equal(1, World.Tweens.EndingCount);
    }
}
