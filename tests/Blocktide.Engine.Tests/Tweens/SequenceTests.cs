/*
 * Checks sequences, which place tweens, delays and callbacks on one timeline and play them as a
 * single tween. X and Y build linear tweens on two fields, and Note builds callbacks that log a
 * text with the world time. Tests build the timeline first, because a started sequence refuses new
 * steps, then step the world and compare the fields and the log. The log shows both the order of
 * callbacks and the frame in which each one ran.
 */
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Tests.Tweens;

public sealed class SequenceTests : WorldTest
{
    private readonly List<string> _log = new();
    private float _x;
    private float _y;

    private Tween X(float end, float duration) =>
        World.Tweens.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);

    private Tween Y(float end, float duration) =>
        World.Tweens.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The time is read when the callback runs, so it is the time of the frame and not the
    /// callback's place on the timeline.
    /// </summary>
    private Action Note(string text) => () => _log.Add($"{text}@{World.Clock.Time:0.##}");

    [Fact]
    public void Append_join_insert_interval_and_callbacks_play_in_timeline_order()
    {
        // X runs from 0 to 1 s with Y beside it until 0.5, the interval ends at 1.5, and X returns
        // by 2.5. The late callback at 2.75 lies past the last tween and so sets the duration.
        var seq = World.Tweens.Sequence()
            .AppendCallback(Note("begin"))
            .Append(X(10f, 1f).OnComplete(Note("x")))
            .Join(Y(5f, 0.5f).OnComplete(Note("y")))
            .AppendInterval(0.5f)
            .AppendCallback(Note("after-interval"))
            .Append(X(0f, 1f))
            .Insert(0.25f, World.Tweens.Delay(0f, Note("inserted")))
            .InsertCallback(2.75f, Note("late"))
            .OnComplete(Note("done"));
        Assert.Equal(2.75f, seq.Duration, 4);
        // Placed tweens are run by their sequence, so the world counts just one.
        Assert.Equal(1, World.Tweens.Count);

        World.Step(0.5f);
        Assert.Equal(5f, _x, 4);
        Assert.Equal(5f, _y);
        World.Step(1f);
        Assert.Equal(10f, _x);
        World.Step(0.5f);
        Assert.Equal(5f, _x, 4);
        World.Step(0.75f);
        Assert.Equal(0f, _x);
        Assert.Equal(["begin@0.5", "inserted@0.5", "y@0.5", "x@1.5", "after-interval@1.5", "late@2.75", "done@2.75"], _log);
        Assert.False(seq.IsActive);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void One_huge_frame_plays_every_step_once_and_chained_tweens_start_from_the_previous_end()
    {
        var seq = World.Tweens.Sequence()
            .Append(X(10f, 0.3f))
            .AppendCallback(Note("mid"))
            .Append(X(4f, 0.3f).OnComplete(Note("second")))
            .OnComplete(Note("done"));
        var updates = 0;
        seq.OnUpdate(() => updates++);
        World.Step(5f);
        World.Step(5f);
        Assert.Equal(4f, _x);
        Assert.Equal(["mid@5", "second@5", "done@5"], _log);
        // The 5 s frame plays the whole 0.6 s timeline as one update, and the second step finds
        // the sequence finished.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Nested_sequences_and_delays_of_placed_tweens_take_their_place_on_the_timeline()
    {
        var inner = World.Tweens.Sequence()
            .Append(Y(10f, 1f).SetDelay(0.5f))
            .AppendCallback(Note("inner"));
        var outer = World.Tweens.Sequence()
            .Append(X(10f, 1f))
            .Append(inner)
            .AppendCallback(Note("outer"))
            .SetLoops(2);
        // X takes 1 s and the inner sequence 1.5 s, since the delay of its tween counts towards
        // its length; loops are not included.
        Assert.Equal(2.5f, outer.Duration, 4);
        World.Step(2f);
        // At 2 s the inner sequence is 1 s in; less its 0.5 s delay, Y is halfway.
        Assert.Equal((10f, 5f), (_x, _y));
        World.Step(1f);
        Assert.Equal(["inner@3", "outer@3"], _log);
        // At 3 s the second pass is 0.5 s in: X is halfway again, and Y is back at its first start
        // although its turn has not come.
        Assert.Equal((5f, 0f), (_x, _y));
        World.Step(2f);
        Assert.Equal((10f, 10f), (_x, _y));
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void Restarting_loops_rewind_to_the_first_start_and_fire_callbacks_once_per_pass()
    {
        World.Tweens.Sequence()
            .Append(X(10f, 1f))
            .Append(Y(10f, 1f))
            .AppendCallback(Note("end"))
            .SetLoops(3);
        World.Step(2.5f);
        Assert.Equal(5f, _x, 4);
        Assert.Equal(0f, _y);
        // This frame finishes both the second and the third pass, so the callback runs twice with
        // the same time.
        World.Step(10f);
        Assert.Equal(10f, _x);
        Assert.Equal(10f, _y);
        Assert.Equal(["end@2.5", "end@12.5", "end@12.5"], _log);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards_on_odd_passes()
    {
        World.Tweens.Sequence()
            .Append(X(10f, 1f))
            .AppendCallback(Note("turn"))
            .Append(Y(10f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        // One pass lasts 2 s. At 2.5 s the sequence has come back to 1.5 on the timeline, and at
        // 3.5 s to 0.5, having passed the callback a second time at 3 s.
        World.Step(1.5f);
        Assert.Equal((10f, 5f), (_x, _y));
        World.Step(1f);
        Assert.Equal(10f, _x);
        Assert.Equal(5f, _y, 4);
        World.Step(1f);
        Assert.Equal(5f, _x, 4);
        Assert.Equal(0f, _y);
        World.Step(1f);
        Assert.Equal((0f, 0f), (_x, _y));
        Assert.Equal(["turn@1.5", "turn@3.5"], _log);
    }

    [Fact]
    public void Delay_and_unscaled_apply_to_the_whole_sequence()
    {
        // Neither setting is made on X itself, so it moves at time scale zero only because the
        // sequence hands its own time down.
        World.Tweens.Sequence().Append(X(10f, 1f)).SetDelay(0.5f).SetUnscaled();
        World.Clock.TimeScale = 0f;
        World.Step(0.5f);
        Assert.Equal(0f, _x);
        World.Step(0.5f);
        Assert.Equal(5f, _x, 4);
    }

    [Fact]
    public void Killing_with_complete_plays_the_rest_including_callbacks()
    {
        var seq = World.Tweens.Sequence()
            .Append(X(10f, 1f))
            .AppendCallback(Note("cb"))
            .Append(Y(10f, 1f))
            .OnComplete(Note("done"));
        World.Step(0.5f);
        // No frame runs here, so the skipped callback and the completion are logged at the
        // unchanged time of 0.5.
        seq.Kill(complete: true);
        Assert.Equal((10f, 10f), (_x, _y));
        Assert.Equal(["cb@0.5", "done@0.5"], _log);
    }

    [Fact]
    public void A_callback_may_kill_its_own_sequence()
    {
        // Declared before the chain because the callback captures the variable; it runs only
        // during the step, when the variable is set.
        Sequence? seq = null;
        seq = World.Tweens.Sequence()
            .Append(X(10f, 1f))
            .AppendCallback(() => seq!.Kill())
            .Append(Y(10f, 1f))
            .OnComplete(Note("done"));
        // The frame is long enough for the whole timeline, so Y staying at 0 shows that the kill
        // stops playback in the middle of a frame.
        World.Step(5f);
        Assert.Equal((10f, 0f), (_x, _y));
        Assert.Empty(_log);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_started_sequence_or_a_placed_tween_cannot_be_placed_again()
    {
        var tween = X(1f, 1f);
        var seq = World.Tweens.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => World.Tweens.Sequence().Append(tween));
        // An endless tween has no end after which a next step could be placed.
        Assert.Throws<ArgumentException>(() => World.Tweens.Sequence().Append(Y(1f, 1f).SetLoops(-1)));
        // A single frame counts as started, even with most of the timeline still to play.
        World.Step(Frame);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
