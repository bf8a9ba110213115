/*
 * Checks the star arithmetic that opens the wheel and the rule for when a rating is requested,
 * both as pure functions.
 */
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Tests.Rewards;

public sealed class StarRulesTests
{
    /// <summary>
    /// 3 + 3 = 6 reaches price 5 and leaves 1; 1 + 2 = 3 does not, and Pay returns -2 unclamped. A
    /// price of 0 never opens the wheel, even with 12 stars.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5, 6, true, 1)]
    [InlineData(1, 2, 5, 3, false, -2)]
    [InlineData(4, 1, 5, 5, true, 0)]
    [InlineData(9, 3, 0, 12, false, 12)]
    public void Stars_open_the_wheel_once_they_reach_its_price(int count, int won, int price, int after, bool opens, int left)
    {
        Assert.Equal((after, opens), StarSpin.Add(count, won, price));
        Assert.Equal(left, StarSpin.Pay(after, price));
    }

    [Theory]
    [InlineData(false, true, 4, true)]
    [InlineData(false, true, 13, true)]
    [InlineData(false, true, 5, false)]
    [InlineData(true, true, 7, false)]
    [InlineData(false, false, 10, false)]
    public void A_rating_is_asked_once_at_levels_4_7_10_and_13_when_the_host_allows(bool asked, bool rateOpen, int level, bool ask) =>
        Assert.Equal(ask, ReviewRequest.ShouldAsk(asked, rateOpen, level));
}
