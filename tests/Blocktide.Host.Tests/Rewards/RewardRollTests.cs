/*
 * Checks what reward rolls hand to their callbacks: the method called, the argument types, the
 * units and the choice of table by level. Most tests write a small host.json whose ranges have
 * equal ends or whose lists have one entry, which makes a random roll predictable, then attach and
 * read the first recorded call. The collection tests go on to the luck board, piece sets and
 * balances, where earlier calls decide what a later roll or read returns.
 */
namespace Blocktide.Host.Tests.Rewards;

public sealed class RewardRollTests : HostTest
{
    /// <summary>
    /// A null among the arguments marks where the callback goes. This is a property body, evaluated
    /// when it is read; as a static initializer it would run before SlotArgs below was set and put
    /// null in the rows.
    /// </summary>
    public static TheoryData<string, object?[], string, Type[]> Rolls => new()
    {
        { "GetSlotReward", [false, 3, null, -1], "OnSlotCallback", SlotArgs },
        { "GetBlockGiftReward", [null], "OnSlotCallback", SlotArgs },
        { "GetBoxReward", [null], "OnSlotCallback", SlotArgs },
        { "GetChipReward", [0, -1, 0f, null], "OnSlotCallback", SlotArgs },
        { "GetLuckReward", [false, null], "OnLuckCallback", Repeat([typeof(int), typeof(double)], 6) },
        { "GetLuckRandomReward", [null], "OnLuckCallback", Repeat([typeof(int), typeof(double)], 6) },
        { "GetSpandReward", [null], "OnSpanCallback", [.. Repeat([typeof(int), typeof(double), typeof(bool)], 8), typeof(int)] },
        {
            "GetBlcokRatio", [4, null], "OnBlcockCallback",
            [typeof(double), typeof(int), typeof(double), typeof(int), typeof(double), typeof(int)]
        },
    };

    private static readonly Type[] SlotArgs = [typeof(int), typeof(double), typeof(double), typeof(bool), typeof(bool)];

    /// <summary>
    /// Flattens the repeated group: an int and a double taken 6 times give 12 types in alternating
    /// order.
    /// </summary>
    private static Type[] Repeat(Type[] group, int times) => Enumerable.Repeat(group, times).SelectMany(g => g).ToArray();

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_reports_once_through_its_callback_before_it_returns(string method, object?[] args, string callbackMethod, Type[] argTypes)
    {
        Attach();
        var callback = new RecordingCallback();
        // Puts the recording callback in place of the null, wherever the method expects it.
        var callArgs = args.Select(a => a ?? callback).ToArray();

        Rules.Call(method, callArgs);

        var call = Assert.Single(callback.Calls);
        Assert.Equal(callbackMethod, call.Method);
        // The same thread, and a call already recorded when the method returns, show that the
        // report is made synchronously.
        Assert.Equal(Environment.CurrentManagedThreadId, call.ThreadId);
        // Types are compared exactly, so a whole amount passed as int where a double is expected
        // fails.
        Assert.Equal(argTypes, call.Args.Select(a => a!.GetType()));
    }

    [Fact]
    public void Dollar_amounts_cross_in_ten_thousandths_and_rolls_pay_whole_cents()
    {
        WriteHostJson("""
            { "bands": [ { "fromLevel": 1,
                "slot": [ { "type": 1, "weight": 1, "min": 1.2345, "max": 1.2345 } ],
                "box": [ { "type": 2, "weight": 1, "min": 40, "max": 40 } ],
                "blockDollar": { "min": 0.0123, "max": 0.0123 } } ] }
            """);
        Attach();
        var slot = new RecordingCallback();
        var box = new RecordingCallback();

        Rules.Call("GetSlotReward", false, 2, slot, -1);
        Rules.Call("GetBoxReward", box);

        Assert.Equal(1, slot.Calls[0].Args[0]);
        // A range narrower than a cent pays the cent nearest its minimum.
        Assert.Equal(12300.0, slot.Calls[0].Args[1]);
        // Only dollars are scaled; 40 coins stay 40.
        Assert.Equal(40.0, box.Calls[0].Args[1]);
        // GetBlockReward returns plain dollars, so 0.0123 is paid as 0.01 and not as 100.
        Assert.Equal(0.01, Rules.Call<double>("GetBlockReward", 1), 6);
    }

    [Fact]
    public void A_slot_roll_for_a_named_kind_pays_that_kind()
    {
        Attach();
        foreach (var kind in new[] { 1, 2, 3, 7, 12, 20 })
        {
            var callback = new RecordingCallback();
            Rules.Call("GetSlotReward", true, 5, callback, kind);
            Assert.Equal(kind, callback.Calls[0].Args[0]);
        }
    }

    [Fact]
    public void Later_bands_take_the_tables_they_leave_out_from_the_band_before()
    {
        WriteHostJson("""
            { "bands": [
                { "fromLevel": 1, "slot": [ { "type": 2, "weight": 1, "min": 5, "max": 5 } ],
                  "blockRatio": { "dollorRatio": 0.5, "dollorMaxNum": 2, "coinRatio": 0.25, "coinMaxNum": 3, "giftRatio": 0.125, "giftMaxNum": 1 } },
                { "fromLevel": 10, "slot": [ { "type": 2, "weight": 1, "min": 9, "max": 9 } ] } ] }
            """);
        Attach();

        // The slot call names its level, so each amount shows which band was used: 5 for the
        // first, 9 for the second.
        double SlotAmount(int level)
        {
            var callback = new RecordingCallback();
            Rules.Call("GetSlotReward", false, level, callback, -1);
            return (double)callback.Calls[0].Args[1]!;
        }

        var ratio = new RecordingCallback();
        // Level 12 falls in the band from level 10, which has no blockRatio, so the first band's
        // values are expected.
        Rules.Call("GetBlcokRatio", 12, ratio);

        Assert.Equal(5.0, SlotAmount(9));
        // fromLevel is inclusive: level 9 still uses the first band and level 10 already the
        // second.
        Assert.Equal(9.0, SlotAmount(10));
        Assert.Equal(new object?[] { 0.5, 2, 0.25, 3, 0.125, 1 }, ratio.Calls[0].Args);
    }

    [Fact]
    public void The_luck_board_holds_six_kinds_and_its_draws_land_only_on_unclaimed_slots()
    {
        Attach();
        var board = new RecordingCallback();
        Rules.Call("GetLuckReward", false, board);
        // The board arrives as pairs of kind and amount, so the even positions are the kinds, in
        // slot order.
        var kinds = board.Calls[0].Args.Where((_, i) => i % 2 == 0).ToList();
        Assert.Equal(6, kinds.Distinct().Count());

        // Claims every slot but 3, which leaves the draws below a single possible answer.
        foreach (var slot in new[] { 0, 1, 2, 4, 5 })
            Rules.Call("OnluckGet", slot, (int)kinds[slot]!, 1f);

        for (var i = 0; i < 10; i++)
            Assert.Equal(3, Rules.Call<int>("GetLuckIndex"));
    }

    [Fact]
    public void Piece_kinds_are_collected_by_index_and_rolls_hand_out_missing_pieces()
    {
        WriteHostJson("""{ "bands": [ { "fromLevel": 1, "gift": [ { "type": 5, "weight": 1 } ] } ] }""");
        Attach();
        for (var piece = 0; piece < 30; piece++)
            if (piece != 17) Rules.Call("AddRewardCount", 5, (float)piece);
        // Piece 3 is already held, so adding it again must not raise the count: 29 is expected and
        // not 30.
        Rules.Call("AddRewardCount", 5, 3f);

        var gift = new RecordingCallback();
        Rules.Call("GetBlockGiftReward", gift);

        Assert.Equal(29f, Rules.Call<float>("GetRewardCollectCount", 5));
        Assert.True(Rules.Call<bool>("HadCollect", 5, 3));
        Assert.False(Rules.Call<bool>("HadCollect", 5, 17));
        // For a piece kind the amount of a roll is the piece index, and 17 is the only one still
        // missing.
        Assert.Equal(17.0, gift.Calls[0].Args[1]);
    }

    [Fact]
    public void Balances_follow_adds_spends_and_redeems_and_a_spend_above_the_balance_is_refused()
    {
        Attach();
        Rules.Call("AddRewardCount", 1, 1_250_000f);
        Rules.Call("AddRewardCount", 1, -50_000f);
        // The balance is 1,250,000 - 50,000 = 1,200,000 at this point, and the redeem takes
        // 1,000,000 of it.
        Rules.Call("ResetReward", 1);
        Rules.Call("AddRewardCount", 2, 30f);
        // Refused as a whole: the balance stays at 30 and is not cut to 0.
        Rules.Call("AddRewardCount", 2, -100f);
        Rules.Call("AddRewardCountIndex", 3);
        Rules.Call("AddRewardCount", 20, 4f);
        // Clears the 4 of type 20, while the balances of types 1, 2 and 3 stay as they were.
        Rules.Call("ResetMatiria");

        // The built-in dollar threshold is 100 dollars: what lies above it survives the redeem.
        Assert.Equal(200_000f, Rules.Call<float>("GetRewardCollectCount", 1));
        Assert.Equal(30f, Rules.Call<float>("GetRewardCollectCount", 2));
        Assert.Equal(1f, Rules.Call<float>("GetRewardCollectCount", 3));
        Assert.Equal(0f, Rules.Call<float>("GetRewardCollectCount", 20));
        // Pay info gives whole dollars, unlike the balance above, which is in ten-thousandths.
        Assert.Contains("\"type\":1,\"rewardCount\":100,\"needCount\":100", Rules.Call<string>("GetPayInfo"));
    }
}
