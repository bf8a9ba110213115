/*
 * Checks that balances agree on both sides of the bridge: the game works through GameWallet and
 * Core_GameBrigdeMgr, while the host keeps a ledger in its own units. Tests start the bridge,
 * change a balance from one side and read it back through GetPayInfos or the host's ledger. They
 * cover unit conversion, spending, redeeming, piece collections and the records that say how much
 * a redeem needs. Most end by asserting that no bridge call logged an error, because a failed call
 * does not throw.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests.Facade;

public sealed class BalanceTests : FacadeTest
{
    [Fact]
    public void Dollars_cross_the_bridge_in_ten_thousandths_both_ways_and_both_tiers_read_one_balance()
    {
        Start(attached: true);

        GameWallet.Credit(SlotType.Dollor, 2.5, "test");
        AttachedHost.RewardRules.AddRewardCount(HostCodes.SecondDollar, 12_345f);
        GameWallet.Credit(SlotType.Coin, 300, "test");

        // The game's 2.5 dollars become 25,000 host units, and the 12,345 added on the host side
        // are already in those units: 37,345 in total, read back as 3.7345. The second dollar code
        // adds to the same balance as the first.
        Assert.Equal(37_345, AttachedHost.Ledger.Amount(HostCodes.Dollar));
        Assert.Equal(3.7345f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount, 4);
        Assert.Equal(3.7345f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor1).collectCount, 4);
        Assert.Equal(300f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin1).collectCount);
        // Coins cross one to one, unlike dollars, so 300 is the figure on both sides.
        Assert.Equal(300, AttachedHost.Ledger.Amount(HostCodes.Coin));
        Assert.Equal(300f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Spending_and_redeeming_are_seen_by_the_next_read()
    {
        Start(attached: true);

        GameWallet.Credit(SlotType.Coin, 300, "test");
        // A negative credit takes coins away, leaving 300 - 100 = 200.
        GameWallet.Credit(SlotType.Coin, -100, "test");
        GameWallet.Credit(SlotType.Dollor, 150, "test");
        Assert.Equal(RedeemOutcome.Requested, GameWallet.Redeem(SlotType.Dollor, "player@example.com"));

        Assert.Equal(200f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount);
        // Redeeming gives up the need (100 dollars) and keeps the rest.
        Assert.Equal(50f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Pieces_are_collected_by_index_and_start_over_when_redeemed()
    {
        Start(attached: true);

        GameWallet.AddPiece(SlotType.PhoneChip);
        // For a collectible kind the amount is the index of a piece, not a count: this gives piece
        // 7 and not seven pieces.
        GameWallet.Credit(SlotType.Watch, 7, "test");

        Assert.Equal(1f, Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip).collectCount);
        // AddPiece takes no index, so the test only requires that exactly one of the 30 positions
        // is now held.
        Assert.Single(Enumerable.Range(0, 30), index => Core_GameBrigdeMgr.HadCollect(SlotType.PhoneChip, index));
        Assert.True(Core_GameBrigdeMgr.HadCollect(SlotType.Watch, 7));
        Assert.False(Core_GameBrigdeMgr.HadCollect(SlotType.Watch, 6));

        // A part of the set is not redeemed; the whole set is, and the next set starts from nothing.
        Assert.Equal(RedeemOutcome.Refused, GameWallet.Redeem(SlotType.PhoneChip, "player@example.com"));
        Assert.Equal(1f, Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip).collectCount);
        // One of these 30 pieces is already held from AddPiece. The duplicate must not carry over
        // into the next set, which is why the count after redeeming has to be 0.
        for (var piece = 0; piece < 30; piece++) GameWallet.Credit(SlotType.PhoneChip, piece, "test");
        Assert.Equal(RedeemOutcome.Requested, GameWallet.Redeem(SlotType.PhoneChip, "player@example.com"));

        Assert.Equal(0f, Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip).collectCount);
        Assert.DoesNotContain(Enumerable.Range(0, 30), index => Core_GameBrigdeMgr.HadCollect(SlotType.PhoneChip, index));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Redeem_records_come_from_the_host_rules()
    {
        Start(attached: true);

        var coin = Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin);
        var watch = Core_GameBrigdeMgr.GetPayInfos(SlotType.Watch);

        Assert.Equal((50, 5_000_000), (coin.rewardCount, coin.needCount));
        Assert.Equal((50, 32), (watch.rewardCount, watch.needCount));
        AssertNoBridgeErrors();
    }

    /// <summary>
    /// With or without a host the game must show the same record for a kind that has no rule, so
    /// both modes expect the same numbers.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kind_the_host_lists_no_rule_for_reads_the_fallback_record(bool attached)
    {
        Start(attached);

        var prop = Core_GameBrigdeMgr.GetPayInfos(SlotType.Propscene1);

        Assert.Equal((1000, 1_000_000), (prop.rewardCount, prop.needCount));
        AssertNoBridgeErrors();
    }

    /// <summary>
    /// Turning big_amazon_switch on is not enough: the third case leaves fun_rate_switch at its
    /// configured value and stays at 10. Setting that switch to 2 is what counts as off and gives
    /// 10 x 10 = 100.
    /// </summary>
    [Theory]
    [InlineData("", 10)]
    [InlineData("""{ "ab": { "ab_ad_interval": { "big_amazon_switch": 1 }, "fun": { "fun_rate_switch": 2 } } }""", 100)]
    [InlineData("""{ "ab": { "ab_ad_interval": { "big_amazon_switch": 1 } } }""", 10)]
    public void The_gift_card_value_is_tenfold_only_with_big_cards_on_and_the_rate_switch_off(string overrides, int expected)
    {
        if (overrides.Length > 0) WriteOverrides(overrides);
        Start(attached: true);

        Assert.Equal(expected, Core_GameBrigdeMgr.GetPayInfos(SlotType.Amazon).rewardCount);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void The_test_console_credits_reach_the_host_in_its_units_and_the_event_end_clears_materia()
    {
        Start(attached: true);

        Core_GameBrigdeMgr.AddCash5();
        Core_GameBrigdeMgr.AddCoin100000();
        Core_GameBrigdeMgr.AddPiggyBank10();
        Core_GameBrigdeMgr.AddMatiera89();

        // Five dollars arrive as 5 x 10,000 = 50,000 units, while coins and the piggy bank keep
        // their numbers. The materia amounts are fractions, so they are compared to three
        // decimals.
        Assert.Equal(50_000, AttachedHost.Ledger.Amount(HostCodes.Dollar));
        Assert.Equal(100_000, AttachedHost.Ledger.Amount(HostCodes.Coin));
        Assert.Equal(10, AttachedHost.Ledger.Amount(HostCodes.PiggyBank));
        Assert.Equal(44.55, AttachedHost.Ledger.Amount(HostCodes.FirstMateria), 3);
        Assert.Equal(8.91, AttachedHost.Ledger.Amount(HostCodes.LastMateria), 3);

        GameWallet.ClearMateria();

        Assert.Equal(0f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Materia1).collectCount);
        Assert.Equal(0f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Materia10).collectCount);
        // The piggy bank keeps its 10, which shows that the clearing is limited to materia.
        Assert.Equal(10f, Core_GameBrigdeMgr.GetPayInfos(SlotType.PiggyBank).collectCount);
        AssertNoBridgeErrors();
    }
}
