/*
 * Checks the rules behind single rolls: how amounts spread over a range, which piece is offered,
 * how a luck board is replaced and which level band applies. Roll and SlotRollAt return the
 * arguments of the first callback, and the tests read amounts and kinds by position in that array.
 * Calls that take no level depend on the level last given to GetSlotReward, so some tests make a
 * slot roll just to set it.
 */
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests.Rewards;

public sealed class RollRuleTests : HostTest
{
    /// <summary>
    /// Appends the callback as the last argument. GetSlotReward takes one more argument after its
    /// callback, so it needs SlotRollAt.
    /// </summary>
    private static object?[] Roll(string method, params object?[] leading)
    {
        var callback = new RecordingCallback();
        Rules.Call(method, [.. leading, callback]);
        return callback.Calls[0].Args;
    }

    private static object?[] SlotRollAt(int level)
    {
        var callback = new RecordingCallback();
        Rules.Call("GetSlotReward", false, level, callback, -1);
        return callback.Calls[0].Args;
    }

    [Fact]
    public void Amounts_spread_over_the_whole_range_from_its_minimum_to_its_maximum()
    {
        WriteHostJson("""
            { "bands": [ { "fromLevel": 1,
                "slot": [ { "type": 1, "weight": 1, "min": 0.01, "max": 0.03 } ],
                "box": [ { "type": 2, "weight": 1, "min": 1, "max": 3 } ] } ] }
            """);
        Attach();

        var dollars = Enumerable.Range(0, 200).Select(_ => (double)SlotRollAt(1)[1]!).ToHashSet();
        var coins = Enumerable.Range(0, 200).Select(_ => (double)Roll("GetBoxReward")[1]!).ToHashSet();

        // Dollars move in whole cents, so 0.01 to 0.03 gives 100, 200 and 300 ten-thousandths.
        // Equality on the set shows that both ends are reached and nothing lies between the steps.
        Assert.Equal([100.0, 200.0, 300.0], dollars.Order());
        Assert.Equal([1.0, 2.0, 3.0], coins.Order());
    }

    [Fact]
    public void Two_wheel_segments_of_one_piece_kind_show_two_different_missing_pieces()
    {
        var phone = """[ { "type": 5, "weight": 1 } ]""";
        var coin = """[ { "type": 2, "weight": 1, "min": 1, "max": 1 } ]""";
        // With two dollar signs only double braces are filled in, so the single braces stay part
        // of the JSON.
        WriteHostJson($$"""
            { "bands": [ { "fromLevel": 1, "spin": { "indexWeights": [1,1,1,1,1,1,1,1],
                "segments": [ {{phone}}, {{phone}}, {{coin}}, {{coin}}, {{coin}}, {{coin}}, {{coin}}, {{coin}} ] } } ] }
            """);
        Attach();
        // Holds pieces 0 to 27, so 28 and 29 are the only ones missing.
        for (var piece = 0; piece < 28; piece++) Rules.Call("AddRewardCount", HostCodes.PhoneChip, (float)piece);

        for (var spin = 0; spin < 20; spin++)
        {
            var segments = Roll("GetSpandReward");
            // A segment is three values, so positions 1 and 4 are the amounts of the first two
            // segments. They are sorted because either piece may come first; a repeat such as 28,
            // 28 would fail.
            Assert.Equal([28.0, 29.0], new[] { (double)segments[1]!, (double)segments[4]! }.Order());
        }
    }

    [Fact]
    public void A_complete_set_still_hands_out_a_piece_of_the_set()
    {
        WriteHostJson("""{ "bands": [ { "fromLevel": 1, "gift": [ { "type": 5, "weight": 1 } ] } ] }""");
        Attach();
        // With all 30 pieces held, the roll has no missing piece to choose.
        for (var piece = 0; piece < 30; piece++) Rules.Call("AddRewardCount", HostCodes.PhoneChip, (float)piece);

        var pieces = Enumerable.Range(0, 100).Select(_ => (double)Roll("GetBlockGiftReward")[1]!).ToList();

        Assert.All(pieces, p => Assert.InRange(p, 0, 29));
    }

    [Fact]
    public void A_second_luck_board_replaces_the_first()
    {
        var host = Attach();

        Roll("GetLuckReward", false);
        // Claims a slot on the first board, so a claim carried over to the second would be noticed
        // below.
        Rules.Call("OnluckGet", 2, 16, 1f);
        var second = Roll("GetLuckReward", true);

        Assert.Equal(6, host.Ledger.Luck().Count);
        Assert.DoesNotContain(host.Ledger.Luck(), e => e.Claimed);
        // The stored kinds must match the second board slot by slot, so entries that were merged
        // or left over from the first would show.
        Assert.Equal(second.Where((_, i) => i % 2 == 0), host.Ledger.Luck().Select(e => (object?)e.Type));
    }

    [Fact]
    public void Rolls_without_a_level_use_the_band_of_the_level_last_named_even_after_a_restart()
    {
        WriteHostJson("""
            { "bands": [ { "fromLevel": 1, "blockCoin": { "min": 3, "max": 3 } },
                         { "fromLevel": 20, "blockCoin": { "min": 8, "max": 8 } } ] }
            """);
        var first = Attach();
        // No level has been named yet, so the lowest band applies.
        Assert.Equal(3.0, Rules.Call<double>("GetBlockReward", HostCodes.Coin));

        // The roll's result is not used; the call is made to name level 25, which selects the band
        // from level 20.
        SlotRollAt(25);
        Assert.Equal(8.0, Rules.Call<double>("GetBlockReward", HostCodes.Coin));
        first.Dispose();

        Attach();
        // No slot roll follows the restart, so the level must have come from the stored ledger.
        Assert.Equal(8.0, Rules.Call<double>("GetBlockReward", HostCodes.Coin));
    }

    [Fact]
    public void A_later_band_pays_from_its_own_coin_chip_luck_and_spin_tables()
    {
        WriteHostJson("""
            { "bands": [ { "fromLevel": 1 },
                { "fromLevel": 10, "blockCoin": { "min": 7, "max": 7 },
                  "chip": [ { "type": 18, "weight": 1 } ],
                  "luck": [ { "type": 19, "weight": 1 }, { "type": 20, "weight": 1 }, { "type": 21, "weight": 1 },
                            { "type": 22, "weight": 1 }, { "type": 23, "weight": 1 }, { "type": 24, "weight": 1 } ],
                  "spin": { "indexWeights": [1,1,1,1,1,1,1,1], "segments": [
                    [ { "type": 2, "min": 4, "max": 4 } ], [ { "type": 2, "min": 4, "max": 4 } ], [ { "type": 2, "min": 4, "max": 4 } ],
                    [ { "type": 2, "min": 4, "max": 4 } ], [ { "type": 2, "min": 4, "max": 4 } ], [ { "type": 2, "min": 4, "max": 4 } ],
                    [ { "type": 2, "min": 4, "max": 4 } ], [ { "type": 2, "min": 4, "max": 4 } ] ] } } ] }
            """);
        Attach();
        // Names level 12, so the calls below, which take no level, use the second band.
        SlotRollAt(12);

        var luckKinds = Roll("GetLuckReward", false).Where((_, i) => i % 2 == 0);
        var spin = Roll("GetSpandReward");

        Assert.Equal(7.0, Rules.Call<double>("GetBlockReward", HostCodes.Coin));
        Assert.Equal(18, Roll("GetChipReward", 0, -1, 0f)[0]);
        // Six kinds fill six slots, so each must appear once; the order is random and is sorted
        // away.
        Assert.Equal(new object?[] { 19, 20, 21, 22, 23, 24 }, luckKinds.Order());
        // Segment s has its kind at 3 * s and its amount at 3 * s + 1, so segment 7 is read from
        // positions 21 and 22.
        Assert.All(Enumerable.Range(0, 8), s => Assert.Equal((2, 4.0), ((int)spin[3 * s]!, (double)spin[3 * s + 1]!)));
    }
}
