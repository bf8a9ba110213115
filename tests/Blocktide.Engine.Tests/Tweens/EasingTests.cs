/*
 * Checks the easing curves as pure functions of a time from 0 to 1. One test runs over the whole
 * Ease enum, so a newly added member is covered without an edit here. The others compare
 * hand-computed points and sample the Back curves, whose optional third argument sets the
 * overshoot.
 */
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, 0.85f));
        var mid = Easing.Evaluate(ease, 0.5f);
        Assert.InRange(mid, -0.5f, 1.5f);
    }

    /// <summary>
    /// InOutQuad shows the two halves: 2 * 0.25² = 0.125 on the way in, and 1 - 2 * 0.25² = 0.875
    /// on the way out.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_by_the_given_amount()
    {
        // Sampling at 0.01 to 0.99 leaves out the ends, which are fixed at 0 and 1.
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        var softPeak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f, 0.85f));
        Assert.InRange(softPeak, 1.01f, peak - 0.03f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0);
        Assert.True(Enumerable.Range(1, 99).All(i => Easing.Evaluate(Ease.OutBack, i / 100f, 0f) <= 1f));
    }
}
