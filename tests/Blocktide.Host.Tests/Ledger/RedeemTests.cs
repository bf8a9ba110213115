/*
 * Covers redeeming as two steps: ResetReward takes the threshold out of the balance and holds it,
 * and Apply attaches an address and turns the hold into a request. Reserve and Apply wrap those
 * calls, and the tests compare their answers with the balance, the stored requests and the logged
 * messages. A hold that never gets an address is released to the balance when a host next opens
 * the ledger.
 */
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests.Ledger;

public sealed class RedeemTests : HostTest
{
    private static bool Reserve(int type) => Rules.Call<bool>("ResetReward", type);

    private static bool Apply(string address) => Rules.Call<bool>("Apply", address);

    private static float Balance(int type) => Rules.Call<float>("GetRewardCollectCount", type);

    private static void FillPhone()
    {
        // Each amount is a piece index, so indexes 0 to 29 complete the set of 30.
        for (var piece = 0; piece < 30; piece++) Rules.Call("AddRewardCount", HostCodes.PhoneChip, (float)piece);
    }

    [Theory]
    [InlineData(99.99, false, 99.99)]
    [InlineData(100, true, 0)]
    [InlineData(150, true, 50)]
    public void A_redeem_takes_the_threshold_only_when_the_balance_holds_it(double dollars, bool taken, double left)
    {
        var host = Attach();
        // Dollars are held in ten-thousandths: 99.99 becomes 999,900, just under the threshold of
        // 1,000,000.
        Rules.Call("AddRewardCount", HostCodes.Dollar, (float)(dollars * 10_000));

        Assert.Equal(taken, Reserve(HostCodes.Dollar));
        // When the reserve was refused nothing is held, so Apply must fail as well.
        Assert.Equal(taken, Apply("player@mail.com"));

        // Precision 0 compares whole units, which absorbs the rounding error of the multiplication
        // and of float.
        Assert.Equal(left * 10_000, Balance(HostCodes.Dollar), 0);
        Assert.Equal(taken ? 1 : 0, host.Redeems.RequestCount());
        if (!taken) Assert.Contains(Messages, m => m.Contains("ResetReward(1) refused"));
    }

    [Theory]
    [InlineData(HostCodes.SecondDollar, HostCodes.Dollar, 2_500_000f, 500_000f, 200.0)]
    [InlineData(HostCodes.SecondCoin, HostCodes.Coin, 12_000_000f, 2_000_000f, 100.0)]
    public void A_second_tier_redeems_its_own_need_from_the_first_tiers_balance_once(
        int tier, int first, float collected, float left, double value)
    {
        var host = Attach();
        Rules.Call("AddRewardCount", first, collected);
        // The second tier has no balance of its own; reading it gives the first tier's.
        Assert.Equal(collected, Balance(tier));

        var redeemed = (Reserve(tier), Apply("first@mail.com"));
        var again = (Reserve(tier), Apply("second@mail.com"));

        // For dollars 2,500,000 - 2,000,000 leaves 500,000, and for coins 12,000,000 - 10,000,000
        // leaves 2,000,000. Neither covers the tier's need again, so the second round fails at
        // both steps.
        Assert.Equal(((true, true), (false, false)), (redeemed, again));
        Assert.Equal((left, left), (Balance(first), Balance(tier)));
        var request = Assert.Single(host.Redeems.Requests(10));
        Assert.Equal(("first@mail.com", tier, value), (request.PayId, request.Kind, request.Value));
    }

    [Fact]
    public void A_phone_set_is_redeemed_once_and_a_second_address_finds_nothing_to_pay()
    {
        var host = Attach();
        FillPhone();

        var first = (Reserve(HostCodes.PhoneChip), Apply("first@mail.com"));
        var second = (Reserve(HostCodes.PhoneChip), Apply("second@mail.com"));

        Assert.Equal((true, true), first);
        // The first redeem used up the whole set, so the second reserve is refused and its Apply
        // finds no hold.
        Assert.Equal((false, false), second);
        var request = Assert.Single(host.Redeems.Requests(10));
        Assert.Equal(("first@mail.com", HostCodes.PhoneChip, 1000.0), (request.PayId, request.Kind, request.Value));
        Assert.Equal(0f, Balance(HostCodes.PhoneChip));
    }

    [Fact]
    public void An_address_without_a_held_redeem_records_no_request()
    {
        var host = Attach();

        Assert.False(Apply("player@mail.com"));

        Assert.Equal(0, host.Redeems.RequestCount());
        Assert.Contains(Errors, e => e.Contains("Apply without a held redeem"));
    }

    [Fact]
    public void Asking_twice_before_the_address_holds_the_threshold_once()
    {
        var host = Attach();
        Rules.Call("AddRewardCount", HostCodes.Dollar, 2_500_000f);

        Assert.True(Reserve(HostCodes.Dollar));
        // The balance could pay for a second hold, so this answers true for the hold already there
        // and takes nothing more.
        Assert.True(Reserve(HostCodes.Dollar));
        Assert.True(Apply("player@mail.com"));

        // One threshold is gone, 2,500,000 - 1,000,000; a second hold would have left 500,000.
        Assert.Equal(1_500_000f, Balance(HostCodes.Dollar));
        Assert.Equal(1, host.Redeems.RequestCount());
    }

    [Theory]
    [InlineData(HostCodes.Dollar, 1_000_000f)]
    [InlineData(HostCodes.SecondDollar, 2_000_000f)]
    public void A_redeem_held_when_the_run_ended_goes_back_to_the_balance_on_the_next_start(int tier, float dollars)
    {
        // The first host is never disposed and never applies: the files as they lie now are what a run killed
        // between the two steps leaves behind.
        Attach();
        Rules.Call("AddRewardCount", HostCodes.Dollar, dollars);
        // The full phone set is never reserved, so the 30 pieces checked later show that the
        // release touches only what was held.
        FillPhone();
        Assert.True(Reserve(tier));
        Assert.Equal(0f, Balance(HostCodes.Dollar));
        var next = LocalHost.Attach(LedgerAsLeftByAKill(), AssetsFolder, randomSeed: 1);
        try
        {
            Assert.Equal(dollars, Balance(HostCodes.Dollar));
            Assert.Equal(30f, Balance(HostCodes.PhoneChip));
            Assert.Empty(next.Redeems.Held());
            Assert.Equal(0, next.Redeems.RequestCount());
            // The released hold can no longer be turned into a request, so the reward cannot be
            // both returned and paid.
            Assert.False(Apply("late@mail.com"));
            Assert.Contains(Messages, m => m.Contains("never became a request"));
            // Skip(1) passes over the add that supplied the dollars. Reserve and release are both
            // booked under the first tier's type, even when the second tier was redeemed.
            Assert.Equal(["reserve", "release"], next.Ledger.Operations(0, 100).Where(o => o.Type == HostCodes.Dollar).Skip(1).Select(o => o.Kind));
        }
        finally
        {
            next.Dispose();
        }
    }
}
