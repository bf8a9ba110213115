/*
 * Checks how the host's callback arguments become reward records, and how the box and the gift
 * screen gather three rewards from single rolls. Each test sets the fake host's answer, calls the
 * facade, and reads the result at once, because the callback runs inside the call. Single rolls
 * are converted as they come, while the three-reward methods keep rolling past unwanted results up
 * to a limit of 50 requests. Missing or malformed answers lead to empty results instead of
 * exceptions.
 */
using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Bridge;

/// <summary>Reward rolls through the attached host: it answers through the callback inside the call.</summary>
public sealed class RewardRollTests : GameTest
{
    private readonly AttachedHost _host;

    public RewardRollTests() => _host = AttachedHost.Start();

    [Fact]
    public void A_slot_roll_becomes_a_record_in_game_units_and_is_logged()
    {
        // The SDK's log switch is off, yet the callback line checked at the end must still be
        // written.
        _host.Sdk.LogSwitch = false;
        _host.Block.SlotAnswer = () => [1, 12345.0, 2.0, true, true];
        using var log = new LogCapture();
        var record = Core_GameBrigdeMgr.GetSlotReward(true, 4, SlotType.Coin);

        // Code 1 is a dollar kind, so its 12345 host units become 1.2345; the multiplier and the
        // two flags pass through unchanged.
        Assert.Equal((SlotType.Dollor, 1.2345f, 2.0, true, true), (record.slotType, record.num, record.doubleUnit, record.isBigReward, record.needReward));
        var call = _host.Block.Calls.Single(c => c.Method == "GetSlotReward");
        // The host receives the again flag, the level, the callback and the kind's code, 2 for
        // Coin. The callback is taken out here and checked by its type below.
        Assert.Equal([true, 4, 2], call.Args.Where(a => a is not JavaProxy));
        Assert.IsAssignableFrom<JavaProxy>(call.Args[2]);
        Assert.Contains("SdkManager_Game--OnSlotCallback:1rewardNum:12345--later-rewardNum:12345", log.Lines);
    }

    [Fact]
    public void A_luck_roll_gives_six_records_in_argument_order()
    {
        // The twelve values are six pairs of code and amount. The last pair, code 1 with 60000, is
        // in dollars and becomes 6; the pieces are not scaled.
        _host.Block.LuckAnswer = [16, 1.0, 17, 2.0, 18, 3.0, 19, 4.0, 20, 5.0, 1, 60000.0];
        var list = Core_GameBrigdeMgr.GetLuckReward(true);
        Assert.Equal([SlotType.Materia1, SlotType.Materia2, SlotType.Materia3, SlotType.Materia4, SlotType.Materia5, SlotType.Dollor],
            list.Select(r => r.slotType));
        Assert.Equal(6f, list[5].num, 5);
        Assert.All(list, r => Assert.Equal((0.0, false, false), (r.doubleUnit, r.isBigReward, r.needReward)));
        // The random draw is answered with the same twelve values, and its reward is the record of
        // the first pair.
        Assert.Equal(SlotType.Materia1, Core_GameBrigdeMgr.GetLuckRandomReward().slotType);
    }

    [Fact]
    public void A_spin_gives_eight_segments_and_the_winning_index()
    {
        var answer = new List<object?>();
        // Each segment takes three values, the code, the amount and the big flag, so the winning
        // index is the 25th. Segment 3 has code -1 and must read as Empty.
        for (var i = 0; i < 8; i++) answer.AddRange([i == 3 ? -1 : 2, 100.0 * i, i % 2 == 0]);
        answer.Add(5);
        _host.Block.SpanAnswer = answer.ToArray();
        var span = Core_GameBrigdeMgr.GetSpandReward();
        Assert.Equal(5, span.index);
        Assert.Equal(8, span.GetSlotInfos().Count);
        Assert.Equal(SlotType.Empty, span.GetSlotInfos()[3].slotType);
        // Segment 7 has 100 * 7 = 700 and an odd index, hence no big flag. The answer carries no
        // multiplier, so the record gets 1.
        Assert.Equal((700f, false, 1.0), (span.GetSlotInfos()[7].num, span.GetSlotInfos()[7].isBigReward, span.GetSlotInfos()[7].doubleUnit));
    }

    [Fact]
    public void Block_chances_come_through_their_callback()
    {
        // The values alternate between a chance and a maximum count, for dollars, coins and gifts
        // in that order.
        _host.Block.BlockAnswer = [0.25, 3, 0.5, 4, 0.75, 1];
        var chances = Core_GameBrigdeMgr.GetBlcokRatio(9);
        Assert.Equal((0.25, 3, 0.5, 4, 0.75, 1),
            (chances.dollorRatio, chances.dollorMaxNum, chances.coinRatio, chances.coinMaxNum, chances.giftRatio, chances.giftMaxNum));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_that_does_not_answer_properly_rewards_nothing_and_is_logged(bool answersBadly)
    {
        // Null means that the host never calls back; the other case calls back with too few
        // arguments and a text in place of the code.
        _host.Block.SlotAnswer = () => answersBadly ? ["one", 1.0] : null;
        using var log = new LogCapture();
        Assert.Equal(SlotType.Empty, Core_GameBrigdeMgr.GetBlockGiftReward().slotType);
        Assert.NotEmpty(log.Errors);
        // No luck or spin answer is set in this test. The luck list is then empty, but the spin
        // still has eight segments, so code that indexes them keeps working.
        Assert.Empty(Core_GameBrigdeMgr.GetLuckReward(false));
        Assert.Equal(8, Core_GameBrigdeMgr.GetSpandReward().GetSlotInfos().Count);
    }

    [Fact]
    public void Box_rewards_are_three_separate_rolls()
    {
        // Each code can be taken only once, so the three results must come from three different
        // rolls.
        var codes = new Queue<int>([2, 3, 4]);
        _host.Block.SlotAnswer = () => [codes.Dequeue(), 1.0, 1.0, false, false];
        Assert.Equal([SlotType.Coin, SlotType.Amazon, SlotType.PiggyBank], Core_GameBrigdeMgr.GetBoxReward().Select(r => r.slotType));
    }

    // A piece already on a card of the box pays nothing twice: that roll is passed over (phone pieces are code 5).
    [Theory]
    [InlineData(new[] { 5, 5, 2, 5 }, new[] { 2, 2, 1, 3 }, new[] { 2f, 1f, 3f }, 4)]
    [InlineData(new[] { 5, 5, 5 }, new[] { 2, 4, 6 }, new[] { 2f, 4f, 6f }, 3)]
    [InlineData(new[] { 2, 2, 2 }, new[] { 7, 7, 7 }, new[] { 7f, 7f, 7f }, 3)]
    // A host that hands out one piece only is asked a bounded number of times; its copies fill the box.
    [InlineData(new[] { 5 }, new[] { 2 }, new[] { 2f, 2f, 2f }, 50)]
    public void A_box_deals_each_piece_once(int[] codes, int[] nums, float[] dealt, int rollCount)
    {
        var next = 0;
        // Once the rows run out, the last roll is repeated. For code 5 the amount is the piece's
        // index: in the first row piece 2 is dealt, its copy is passed over, then the coin and
        // piece 3 follow, four rolls in all. Equal coins are not copies in this sense and are all
        // dealt.
        _host.Block.SlotAnswer = () => { var i = Math.Min(next++, codes.Length - 1); return [codes[i], (double)nums[i], 1.0, false, false]; };
        Assert.Equal(dealt, Core_GameBrigdeMgr.GetBoxReward().Select(r => r.num));
        Assert.Equal(rollCount, _host.Block.CountOf("GetBoxReward"));
    }

    /// <summary>
    /// Each entry holds the host's rolls, the three kinds expected and the number of requests. In
    /// the first entry the second 3 is passed over because the first already filled the card, so
    /// rewards dealt in the same call count towards the need.
    /// </summary>
    public static TheoryData<int[], SlotType[], int> GiftRolls => new()
    {
        // Gift card 9 of 10 takes one more; the piggy bank is full.
        { [3, 3, 4, 2, 5], [SlotType.Amazon, SlotType.Coin, SlotType.PhoneChip], 5 },
        { [2, 2, 2], [SlotType.Coin, SlotType.Coin, SlotType.Coin], 3 },
        // A host that only rolls full collections is asked a bounded number of times.
        { [4], [SlotType.Empty, SlotType.Empty, SlotType.Empty], 50 },
        { [3, 4], [SlotType.Amazon, SlotType.Empty, SlotType.Empty], 50 },
    };

    [Theory]
    [MemberData(nameof(GiftRolls))]
    public void Three_gift_rolls_skip_collections_that_are_full(int[] rolls, SlotType[] expected, int rollCount)
    {
        _host.Block.PayInfo = """[{"type":3,"rewardCount":1,"needCount":10},{"type":4,"rewardCount":1,"needCount":5}]""";
        _host.Block.Collected[3] = 9;
        _host.Block.Collected[4] = 5;
        var next = 0;
        // The last roll repeats without end, which forces the limit: with [3, 4] one card is
        // dealt, the other 49 rolls are refused, and the open places come back as Empty.
        _host.Block.SlotAnswer = () => [rolls[Math.Min(next++, rolls.Length - 1)], 1.0, 1.0, false, false];
        Assert.Equal(expected, Core_GameBrigdeMgr.GetBlockGiftRewardThree().Select(r => r.slotType));
        Assert.Equal(rollCount, _host.Block.CountOf("GetBlockGiftReward"));
    }
}
