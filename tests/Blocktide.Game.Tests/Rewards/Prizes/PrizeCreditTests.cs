/*
 * Calls the crediting of a wheel prize directly, without the wheel's screen, and reads back what
 * reached the host or the stored prop count. A helper builds eight segments with known prizes, so
 * a wrong segment or a wrongly added bonus shows up as a different code or amount. A host has to
 * be attached before crediting.
 */
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Rewards;

public sealed class PrizeCreditTests : RewardScreenTest
{
    /// <summary>
    /// The host's codes for the reward kinds, as Create takes them and Credited returns them.
    /// </summary>
    private const int Amazon = 3, Piggy = 4, Phone = 5, Watch = 7, Bomb = 10, Materia3 = 18, Coin = 2;

    // Eight segments: the won segment's kind and amount, a watch piece on the bonus segment, coins elsewhere.
    private static List<Core_SlotInfoBean> Wheel(int won, int code, float num)
    {
        var prizes = Enumerable.Range(0, 8).Select(_ => Core_SlotInfoBean.Create(Coin, 50, 1, false, false)).ToList();
        // The won segment is written after the bonus, so it would prevail if both were the same
        // index.
        prizes[PrizeLabels.BonusPrize] = Core_SlotInfoBean.Create(Watch, 9, 1, false, false);
        prizes[won] = Core_SlotInfoBean.Create(code, num, 1, false, false);
        return prizes;
    }

    /// <summary>
    /// On the double prize a card's 1 becomes 2 and a piggy's 3 becomes 6, while a phone piece
    /// stays at 12 and brings the bonus watch's 9. Elsewhere the plain amount is credited, and
    /// coins credit nothing.
    /// </summary>
    public static TheoryData<int, int, float, (int Code, float Amount)[]> Wins => new()
    {
        { PrizeLabels.DoublePrize, Amazon, 1, [(Amazon, 2)] },
        { 5, Amazon, 1, [(Amazon, 1)] },
        { PrizeLabels.DoublePrize, Piggy, 3, [(Piggy, 6)] },
        { 0, Piggy, 3, [(Piggy, 3)] },
        { PrizeLabels.DoublePrize, Phone, 12, [(Phone, 12), (Watch, 9)] },
        { 1, Phone, 12, [(Phone, 12)] },
        { 3, Materia3, 1, [(Materia3, 1)] },
        { 4, Coin, 50, [] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void The_wheel_credits_its_winning_segment_doubling_and_adding_the_bonus_only_on_prize_2(int won, int code, float num,
        (int Code, float Amount)[] credited)
    {
        Attach();

        PrizeCredit.CreditWheelPrize(Wheel(won, code, num), won);

        Assert.Equal(credited, Credited());
    }

    [Fact]
    public void A_prop_prize_goes_to_its_stored_count_and_not_to_the_host()
    {
        Attach();
        StoredKeys.PlayBoom.Write(3);

        PrizeCredit.CreditWheelPrize(Wheel(1, Bomb, 1), 1);

        Assert.Equal(4, StoredKeys.PlayBoom.Read());
        Assert.Empty(Credited());
    }

    [Fact]
    public void A_prize_credited_twice_goes_to_the_host_under_one_operation()
    {
        Attach();
        // Both calls get the same list and the same prize object; the operation id must stay the
        // same between them for the host to see one credit.
        var wheel = Wheel(3, Materia3, 1);

        PrizeCredit.CreditWheelPrize(wheel, 3);
        PrizeCredit.CreditWheelPrize(wheel, 3);

        Assert.Single(Host.Block.OperationIds.Distinct());
    }
}
