/*
 * Checks the random rewards the game asks for through its facade: level pieces, slot, gifts,
 * boxes, lucky wheel, materia bubbles and luck board. Many tests run twice, once over an attached
 * host and once on the default answers, because the game must get usable rewards from either.
 * Results are random, so the tests check ranges and kinds, often over repeated rolls, instead of
 * exact prizes. Amounts are expected in game units, after the host's codes and units have been
 * converted.
 */
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Storage;

namespace Blocktide.Host.Tests.Facade;

public sealed class FacadeRewardRollTests : FacadeTest
{
    /// <summary>
    /// Gifts are collectibles only; a dollar or coin prize from a gift roll would fail the tests
    /// that use this list.
    /// </summary>
    private static readonly SlotType[] GiftKinds =
        [SlotType.Amazon, SlotType.PiggyBank, SlotType.PhoneChip, SlotType.Jewlry, SlotType.Watch];

    // The kinds of the shipped slot table; the default roll is a dollar prize.
    // The shipped slot table reaches every kind, so the slot machine can show each of its cases.
    private static readonly SlotType[] SlotTableKinds = Enum.GetValues<SlotType>();

    // Bubbles hold the first nine materia pieces; the tenth only comes from the luck board.
    private static bool IsBubblePiece(Core_SlotInfoBean reward) => reward.slotType is >= SlotType.Materia1 and <= SlotType.Materia9;

    /// <summary>
    /// The two rows hold different numbers for host and default answers, so a bridge that quietly
    /// fell back to the defaults would fail the attached row.
    /// </summary>
    [Theory]
    [InlineData(true, 0.06, 3, 0.06, 3, 0.04, 1)]
    [InlineData(false, 0.5, 2, 0.5, 2, 0.5, 1)]
    public void The_reward_piece_chances_of_a_level_arrive_whole(bool attached, double dollorRatio, int dollorMaxNum,
        double coinRatio, int coinMaxNum, double giftRatio, int giftMaxNum)
    {
        Start(attached);

        var ratio = Core_GameBrigdeMgr.GetBlcokRatio(5);

        Assert.Equal((dollorRatio, dollorMaxNum, coinRatio, coinMaxNum, giftRatio, giftMaxNum),
            (ratio.dollorRatio, ratio.dollorMaxNum, ratio.coinRatio, ratio.coinMaxNum, ratio.giftRatio, ratio.giftMaxNum));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_reward_piece_pays_dollars_and_coins_in_game_units()
    {
        Start(attached: true);

        for (var i = 0; i < 20; i++)
        {
            // In host units this range would be 100 to 500, so a missed division by 10,000 falls
            // far outside it.
            Assert.InRange(Core_GameBrigdeMgr.GetBlockReward(SlotType.Dollor), 0.01, 0.05);
            Assert.InRange(Core_GameBrigdeMgr.GetBlockReward(SlotType.Coin), 20, 80);
        }
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(SlotType.Dollor)]
    [InlineData(SlotType.Coin)]
    [InlineData(SlotType.Amazon)]
    [InlineData(SlotType.PiggyBank)]
    [InlineData(SlotType.PhoneChip)]
    [InlineData(SlotType.Jewlry)]
    [InlineData(SlotType.Watch)]
    public void A_slot_roll_for_a_kind_pays_that_kind(SlotType kind)
    {
        Start(attached: true);

        // The last argument asks for a particular kind; the random test below passes Empty there
        // to leave the choice to the roll.
        var reward = Core_GameBrigdeMgr.GetSlotReward(true, 3, kind);

        Assert.Equal(kind, reward.slotType);
        Assert.Contains(reward.doubleUnit, new[] { 1.5, 2, 2.5, 3, 5, 10 });
        if (kind == SlotType.Dollor) Assert.InRange(reward.num, 0.05f, 0.3f);
        // In index mode num names a piece of the set, so 0 is a valid prize and 29 is the last of
        // 30 pieces.
        if (reward.IsIndexMode()) Assert.InRange(reward.num, 0, 29);
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_random_slot_roll_is_a_kind_of_the_slot_table(bool attached)
    {
        Start(attached);

        for (var i = 0; i < 30; i++)
        {
            var reward = Core_GameBrigdeMgr.GetSlotReward(false, 3, SlotType.Empty);
            // The list holds each SlotType member, Empty included, so this catches a host code
            // that was converted to an undefined value.
            Assert.Contains(reward.slotType, SlotTableKinds);
            Assert.True(reward.doubleUnit > 0);
            // The lower bound of 0.0001 is one host unit, the smallest dollar amount above zero
            // that the ledger's scale can express.
            if (reward.slotType == SlotType.Dollor) Assert.InRange(reward.num, 0.0001f, 0.3f);
        }
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gift_rolls_pay_collectible_kinds(bool attached)
    {
        Start(attached);

        var single = Core_GameBrigdeMgr.GetBlockGiftReward();
        var three = Core_GameBrigdeMgr.GetBlockGiftRewardThree();

        Assert.Contains(single.slotType, GiftKinds);
        Assert.Equal(3, three.Count);
        Assert.All(three, reward => Assert.Contains(reward.slotType, GiftKinds));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void Three_gift_rolls_never_overfill_the_gift_card()
    {
        // One card short of the ten needed: at most one of the three may be a card.
        Start(attached: true);
        GameWallet.Credit(SlotType.Amazon, 9, "test");

        // A single batch could hold few cards by luck, so ten are rolled. With nine cards held, a
        // second card in one batch would make eleven.
        for (var i = 0; i < 10; i++)
            Assert.True(Core_GameBrigdeMgr.GetBlockGiftRewardThree().Count(r => r.slotType == SlotType.Amazon) <= 1);
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_opens_three_rewards(bool attached)
    {
        Start(attached);

        var rewards = Core_GameBrigdeMgr.GetBoxReward();

        Assert.Equal(3, rewards.Count);
        Assert.All(rewards, reward => Assert.NotEqual(SlotType.Empty, reward.slotType));
        // A box without a dollar prize passes here, since the filtered list is then empty.
        Assert.All(rewards.Where(r => r.slotType == SlotType.Dollor), reward => Assert.InRange(reward.num, 0.05f, 0.5f));
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lucky_wheel_has_eight_segments_and_a_winner(bool attached)
    {
        Start(attached);

        var spin = Core_GameBrigdeMgr.GetSpandReward();

        var segments = spin.GetSlotInfos();
        Assert.Equal(8, segments.Count);
        // The index points into the eight segments, so 7 is the highest value the wheel can stop
        // on.
        Assert.InRange(spin.index, 0, 7);
        Assert.Equal(SlotType.Empty, segments[3].slotType);
        Assert.All(segments, segment => Assert.Equal(1, segment.doubleUnit));
        AssertNoBridgeErrors();
    }

    [Fact]
    public void The_hosts_wheel_pays_its_configured_segments_in_game_units()
    {
        Start(attached: true);

        var segments = Core_GameBrigdeMgr.GetSpandReward().GetSlotInfos();

        // Only the first seven kinds are compared exactly. The eighth is a materia piece, and any
        // such piece is accepted for it below.
        Assert.Equal([SlotType.Coin, SlotType.Dollor, SlotType.Amazon, SlotType.Empty, SlotType.Dollor, SlotType.Coin, SlotType.Amazon],
            segments.Take(7).Select(s => s.slotType));
        // The two dollar segments have separate ranges, 0.1 to 0.5 and 0.5 to 1, so swapped
        // segments or unconverted amounts would show up.
        Assert.InRange(segments[1].num, 0.1f, 0.5f);
        Assert.InRange(segments[4].num, 0.5f, 1f);
        Assert.True(segments[2].isBigReward);
        Assert.True(segments[7].IsMateriaReward());
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_materia_bubble_is_a_piece_or_nothing(bool attached)
    {
        Start(attached);

        for (var i = 0; i < 20; i++)
        {
            // The first argument cycles through 0 to 5 so that the rule is tried for several
            // values and not just one.
            var chip = Core_GameBrigdeMgr.GetChipReward(i % 6, 16, 1);
            Assert.True(chip.slotType == SlotType.Empty || IsBubblePiece(chip), $"{chip.slotType}");
        }
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_luck_board_holds_six_different_pieces_and_stops_on_unclaimed_ones(bool attached)
    {
        Start(attached);

        var board = Core_GameBrigdeMgr.GetLuckReward(false);
        Assert.Equal(6, board.Count);
        Assert.All(board, entry => Assert.True(entry.IsMateriaReward()));
        // Six distinct kinds among six entries means that no piece appears twice on a board.
        Assert.Equal(6, board.Select(e => e.slotType).Distinct().Count());

        // The materia screen claims five slots and stores its board; only the sixth may come up now.
        for (var index = 0; index < 5; index++)
        {
            // The claim is made in both places: as a flag on the entry, which goes into the stored
            // board, and as a report through the facade.
            board[index].isClaim = true;
            Core_GameBrigdeMgr.OnluckGet(index, board[index].rewardType, board[index].num);
        }
        // Storing has to come after the loop, because the JSON captures the isClaim flags as they
        // are at this moment.
        StoredKeys.MateriaLucky.Write(JsonRecords.ToJson(new StoredSlotInfoList { target = board }));

        // One draw could land on slot 5 by chance, so ten are made. They also show that drawing an
        // index does not claim it, or the later draws could not return 5 again.
        for (var i = 0; i < 10; i++) Assert.Equal(5, Core_GameBrigdeMgr.GetLuckIndex());
        Assert.True(Core_GameBrigdeMgr.GetLuckRandomReward().IsMateriaReward());
        AssertNoBridgeErrors();
    }
}
