/*
 * Checks the wheel's angles both ways: from a prize to its turn, and from that turn back to the
 * prize.
 */
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Tests.Rewards;

public sealed class LuckyWheelTests
{
    /// <summary>
    /// Prize 7 lies 7 x 45 = 315 degrees past prize 0, so it turns that much less: 3,038.5 against
    /// 3,353.5.
    /// </summary>
    [Theory]
    [InlineData(0, 3600 - 246.5f)]
    [InlineData(7, 3600 - 315 - 246.5f)]
    public void A_spin_turns_by_ten_turns_less_the_winners_angle(int index, float turn) =>
        Assert.Equal(turn, LuckyWheel.Turn(index), 3);

    [Fact]
    public void Every_winning_turn_leaves_its_own_prize_under_the_sign()
    {
        for (var i = 0; i < LuckyWheel.Prizes; i++) Assert.Equal(i, LuckyWheel.PrizeUnderSign(LuckyWheel.Turn(i)));
    }

    [Fact]
    public void The_prizes_are_a_segment_apart()
    {
        // Adding 360 before the remainder keeps a step across the full circle positive: -315
        // becomes 45.
        for (var i = 1; i < LuckyWheel.Prizes; i++)
            Assert.Equal(LuckyWheel.SegmentDegrees, (LuckyWheel.PrizeDegrees(i) - LuckyWheel.PrizeDegrees(i - 1) + 360) % 360, 3);
    }
}
