/*
 * Checks that the wheel's arithmetic agrees with the shipped picture strip, so that the multiplier
 * paid is the one seen in the window.
 */
using System.Globalization;
using Blocktide.Engine.Json;
using Blocktide.Game.Rewards;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Rewards;

public sealed class MultiplierWheelTests
{
    /// <summary>
    /// The offset is three full turns plus position / 11. Units are matched closely: 2.0000001
    /// falls back to position 1, as 6 does.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.5, 3)]
    [InlineData(2.5, 5)]
    [InlineData(10, 10)]
    [InlineData(6, 1)]
    [InlineData(2.0000001, 1)]
    public void The_wheel_stops_on_the_units_position_and_on_position_1_for_any_other_unit(double unit, int position)
    {
        Assert.Equal(position, MultiplierWheel.PositionOf(unit));
        Assert.Equal(3 + position / 11f, MultiplierWheel.StopOffset(unit), 5);
    }

    [Fact]
    public void Every_multiplier_shows_through_the_window_where_the_wheel_stops()
    {
        var file = Path.Combine(ShippedAssets.Root, "Textures", "Slot", "Multipliers.order.json");
        // A file without the list gives an empty strip, which the count check below refuses before
        // anything is indexed.
        var strip = JsonRecords.FromJson<Order>(File.ReadAllText(file)).symbols ?? [];
        Assert.Equal(MultiplierWheel.Positions, strip.Count);
        foreach (var unit in MultiplierWheel.Multipliers)
        {
            var shown = strip[MultiplierWheel.VisiblePosition(MultiplierWheel.StopOffset(unit))];
            // The invariant culture keeps the point in "x1.5" on machines that write decimals with
            // a comma.
            Assert.Equal("x" + unit.ToString(CultureInfo.InvariantCulture), shown);
        }
    }

    private sealed class Order
    {
        public List<string>? symbols { get; init; }
    }
}
