/*
 * Checks the life of a single tween: delay, start, easing, pausing, completion and kill, with the
 * callbacks each stage fires. The Linear helper tweens the shared _value from wherever it stands,
 * so expected values are plain proportions of the time stepped. World.Step runs one frame of the
 * given length, while World.Run covers a span in several frames, which matters where a test
 * depends on what happens between updates. Many tests also check World.Tweens.Count, because a
 * finished or killed tween must leave the manager.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Tests.Tweens;

public sealed class TweenTests : WorldTest
{
    private float _value;

    private Tween Linear(float end, float duration) =>
        World.Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Value_follows_the_ease_over_time_and_stops_at_the_end()
    {
        var completed = 0;
        var tween = Linear(10f, 1f).OnComplete(() => completed++);
        World.Step(0.25f);
        Assert.Equal(2.5f, _value, 4);
        Assert.Equal(0.25f, tween.Elapsed, 4);
        World.Step(0.75f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_only_when_playing_begins()
    {
        Linear(10f, 1f);
        // Its start must be read after the delay, when the first tween has brought the value to
        // 10. Read at creation it would be 0, and the tween would run from 0 to 0 instead of
        // passing 5.
        Linear(0f, 1f).SetDelay(1f);
        World.Step(0.5f);
        Assert.Equal(5f, _value, 4);
        World.Step(0.5f);
        Assert.Equal(10f, _value);
        World.Step(0.5f);
        Assert.Equal(5f, _value, 4);
        World.Step(0.5f);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void One_big_frame_ends_a_short_tween_on_its_end_value_with_one_completion()
    {
        var completed = 0;
        // Delay and duration end at 0.5 s, inside the first frame. OutBack rises above 1 on its
        // way, so the exact check shows that the end value is written last.
        World.Tweens.To(() => _value, v => _value = v, 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.2f)
            .OnComplete(() => completed++);
        World.Step(1f);
        World.Step(1f);
        Assert.Equal(1f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_unscaled_ones()
    {
        var real = 0f;
        Linear(10f, 1f);
        World.Tweens.To(() => real, v => real = v, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        World.Clock.TimeScale = 0f;
        World.Step(0.5f);
        Assert.Equal(0f, _value);
        Assert.Equal(5f, real, 4);
        World.Clock.TimeScale = 2f;
        // The scaled tween gains 0.25 * 2 = 0.5 s and reaches 5; the unscaled one gains 0.25 s on
        // top of its earlier 0.5 and reaches 7.5.
        World.Step(0.25f);
        Assert.Equal(5f, _value, 4);
        Assert.Equal(7.5f, real, 4);
    }

    /// <summary>
    /// OnKill fires once in both cases, while OnComplete fires only when the kill completes the
    /// tween.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expected, int completions)
    {
        var completed = 0;
        var killed = 0;
        var tween = Linear(10f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        World.Step(0.5f);
        tween.Kill(complete);
        // A further second would move the value or repeat a callback if the killed tween were
        // still being run.
        World.Step(1f);
        Assert.Equal(expected, _value, 4);
        Assert.Equal(completions, completed);
        Assert.Equal(1, killed);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Kill_with_complete_before_the_delay_ends_still_lands_on_the_end()
    {
        _value = 3f;
        var tween = Linear(10f, 1f).SetDelay(5f).SetRelative();
        // No frame has run, so the kill itself must read the start of 3 and add the relative 10.
        tween.Kill(complete: true);
        Assert.Equal(13f, _value);
    }

    [Fact]
    public void Killing_from_own_callbacks_and_starting_tweens_from_them_is_safe()
    {
        var killed = 0;
        var other = 0f;
        Tween? self = null;
        self = Linear(10f, 1f).OnKill(() => killed++).OnUpdate(() =>
        {
            // Stops at the first update at or past 5, so the value ends above 5 by less than one
            // frame's movement.
            if (_value >= 5f) self!.Kill();
        });
        Tween? chain = null;
        chain = World.Tweens.Delay(0.1f, () =>
        {
            // Added while the manager is updating its tweens; it must still be picked up and run
            // to its end.
            World.Tweens.To(() => other, v => other = v, 1f, 0.1f);
            // Completes the tween from inside its own completion callback, which must not run that
            // callback or OnKill a second time.
            chain!.Kill(complete: true);
        }).OnKill(() => killed++);
        World.Run(2f);
        Assert.Equal(2, killed);
        Assert.InRange(_value, 5f, 6f);
        Assert.Equal(1f, other);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Kill_with_complete_from_its_own_update_finishes_once()
    {
        var completed = 0;
        Tween? self = null;
        self = Linear(10f, 1f).OnUpdate(() => self!.Kill(complete: true)).OnComplete(() => completed++);
        // The frame alone would bring the value to 1; the kill during its update takes it to 10,
        // and the frame must not complete it again.
        World.Step(0.1f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.False(self.IsActive);
    }

    [Fact]
    public void Paused_tweens_hold_and_resume()
    {
        var tween = Linear(10f, 1f);
        World.Step(0.5f);
        tween.Pause();
        World.Step(0.5f);
        Assert.Equal(5f, _value, 4);
        Assert.Equal(1, World.Tweens.Count);
        tween.Play();
        // Half of the duration is left, so reaching 10 here shows that the paused frame used up
        // none of it.
        World.Step(0.5f);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void Int_and_colour_tweens_round_and_land_exactly()
    {
        var score = 0;
        var color = Color.White;
        World.Tweens.To(() => score, v => score = v, 7, 1f).SetEase(Ease.Linear);
        World.Tweens.To(() => color, c => color = c, Color.Clear, 1f).SetEase(Ease.Linear);
        World.Step(0.5f);
        // Halfway from 0 to 7 is 3.5, which rounds to 4; cutting off the fraction would give 3.
        Assert.Equal(4, score);
        Assert.Equal(0.5f, color.A, 4);
        World.Step(0.5f);
        Assert.Equal(7, score);
        Assert.Equal(Color.Clear, color);
    }

    [Fact]
    public void Delay_calls_back_after_game_time_and_ids_kill_selectively()
    {
        var calls = new List<string>();
        World.Tweens.Delay(0.5f, () => calls.Add("a"));
        World.Tweens.Delay(0.5f, () => calls.Add("b")).SetId("popup");
        World.Tweens.KillById("popup");
        // Stops short of the 0.5 s delay; the next run crosses it, and only the tween without the
        // killed id calls back.
        World.Run(0.45f);
        Assert.Empty(calls);
        World.Run(0.1f);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_does_not_stop_other_tweens()
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // The event is static, so the handler is removed in the finally block to keep it from
        // outliving a failed test.
        Log.Written += Capture;
        try
        {
            // Throws whenever its setter is called, yet two frames must log one error, so the
            // tween is not run again after failing.
            World.Tweens.Virtual(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
            Linear(10f, 1f);
            World.Step(0.5f);
            World.Step(0.5f);
        }
        finally
        {
            Log.Written -= Capture;
        }
        Assert.Single(errors);
        Assert.Equal(10f, _value);
    }
}
