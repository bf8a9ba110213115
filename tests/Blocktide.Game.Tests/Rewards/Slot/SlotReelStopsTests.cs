/*
 * Checks how a slot outcome becomes three reel stops and a statistics code. SlotReelStops.For
 * picks the stops, EndOffset turns a stop into a texture offset, and VisibleSymbol turns that
 * offset into an index, which the tests look up in the strip order shipped with the picture.
 * Reading the names from that asset ties the stop tables to the artwork, so reordering the strip
 * without adjusting the code fails here.
 */
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Rewards;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Rewards;

public sealed class SlotReelStopsTests
{
    // The symbol every winning outcome must show on all three reels, as the strip's picture names it.
    [Theory]
    [InlineData(SlotType.Dollor, false, "Dollar", "2")]
    [InlineData(SlotType.Dollor, true, "BigDollar", "3")]
    [InlineData(SlotType.Coin, false, "Coin", "4")]
    [InlineData(SlotType.Coin, true, "BigCoin", "5")]
    [InlineData(SlotType.Amazon, false, "GiftCard", "6")]
    [InlineData(SlotType.PiggyBank, false, "PiggyBank", "7")]
    [InlineData(SlotType.PhoneChip, false, "Phone", "7")]
    [InlineData(SlotType.Jewlry, false, "Jewellery", "7")]
    [InlineData(SlotType.Watch, false, "Watch", "7")]
    [InlineData(SlotType.Propscene1, false, "Bomb", "8")]
    [InlineData(SlotType.Propscene2, false, "Rocket", "8")]
    [InlineData(SlotType.Propscene3, false, "Shuffle", "8")]
    [InlineData(SlotType.Propscene4, false, "ColorBall", "8")]
    [InlineData(SlotType.Propscene5, false, "MagicWand", "8")]
    [InlineData(SlotType.Propscene6, false, "Hammer", "8")]
    [InlineData(SlotType.Materia1, false, "Materia", "7")]
    [InlineData(SlotType.Materia10, false, "Materia", "7")]
    public void A_win_stops_every_reel_on_its_own_symbol_of_the_strip(SlotType kind, bool big, string symbol, string statistic)
    {
        var outcome = new Core_SlotInfoBean { slotType = kind, isBigReward = big };
        var strip = StripOrder();
        // Wins must have fixed stops, so a random source that throws fails the test if it is ever
        // drawn from.
        var stops = SlotReelStops.For(outcome, (_, _) => throw new InvalidOperationException("a win is not random"));
        for (var reel = 0; reel < SlotReelStops.Reels; reel++)
            Assert.Equal(symbol, strip[SlotReelStops.VisibleSymbol(SlotReelStops.EndOffset(reel, stops[reel]))]);
        Assert.Equal(statistic, SlotReelStops.RewardStatistic(outcome));
    }

    [Theory]
    [InlineData(SlotType.Empty)]
    [InlineData(SlotType.Dollor1)]
    [InlineData(SlotType.Coin1)]
    public void Outcomes_without_a_symbol_never_line_reels_0_and_1_up(SlotType kind)
    {
        var outcome = new Core_SlotInfoBean { slotType = kind };
        // The fixed seed makes the 500 spins repeatable.
        var random = new Random(5);
        var strip = StripOrder();
        for (var spin = 0; spin < 500; spin++)
        {
            // The range asked for includes its maximum but Random.Next excludes it, hence the plus
            // one: 12 to 16 becomes Next(12, 17).
            var stops = SlotReelStops.For(outcome, (min, max) => random.Next(min, max + 1));
            // The ranges of reels 0 and 1 do not overlap, while reel 2 may stop anywhere from 1 to
            // 16.
            Assert.InRange(stops[0], 12, 16);
            Assert.InRange(stops[1], 1, 5);
            Assert.InRange(stops[2], 1, 16);
            var shown = stops.Select((stop, reel) => strip[SlotReelStops.VisibleSymbol(SlotReelStops.EndOffset(reel, stop))]).ToArray();
            Assert.NotEqual(shown[0], shown[1]);
        }
        Assert.Null(SlotReelStops.RewardStatistic(outcome));
    }

    [Fact]
    public void A_reel_reset_to_the_strip_start_shows_the_symbol_of_offset_0() =>
        Assert.Equal(SlotReelStops.VisibleSymbol(0), SlotReelStops.VisibleSymbol(SlotReelStops.EndOffset(0, 0)));

    /// <summary>The strip's symbols from the top of its picture, as the art tool wrote them beside it.</summary>
    internal static string[] StripOrder()
    {
        var file = Path.Combine(ShippedAssets.Root, "Textures", "Slot", "Strip.order.json");
        // A file without the list gives an empty array, which then fails the count check below.
        var order = JsonRecords.FromJson<SymbolOrder>(File.ReadAllText(file)).symbols ?? [];
        // VisibleSymbol results index this array, so its length must match the symbol count.
        Assert.Equal(SlotReelStops.Symbols, order.Count);
        return [.. order];
    }

    private sealed class SymbolOrder
    {
        public List<string>? symbols { get; init; }
    }
}
