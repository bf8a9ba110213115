/*
 * Checks the conversions between reward kinds, host codes and amounts in Core_SlotInfoBean, and
 * the queries that sort kinds into groups. Only static methods and fresh records are used, so the
 * class does not derive from GameTest and no world is reset around its tests.
 */
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Tests.Bridge;

public sealed class SlotTypeTests
{
    /// <summary>
    /// Known codes run from 1 to 25, and each row is checked in both directions, so changing only
    /// one of the two mappings fails here.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Dollor, 1)]
    [InlineData(SlotType.Coin, 2)]
    [InlineData(SlotType.Amazon, 3)]
    [InlineData(SlotType.Watch, 7)]
    [InlineData(SlotType.Dollor1, 8)]
    [InlineData(SlotType.Coin1, 9)]
    [InlineData(SlotType.Propscene1, 10)]
    [InlineData(SlotType.Propscene6, 15)]
    [InlineData(SlotType.Materia1, 16)]
    [InlineData(SlotType.Materia10, 25)]
    public void Kinds_and_host_codes_convert_both_ways(SlotType kind, int code)
    {
        Assert.Equal(code, Core_SlotInfoBean.SlotType2Int(kind));
        Assert.Equal(kind, Core_SlotInfoBean.Int2SlotType(code));
    }

    /// <summary>
    /// The casts make values that the enum does not define. They give -1, which lies outside the
    /// known codes and converts back to Empty.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Empty)]
    [InlineData((SlotType)26)]
    [InlineData((SlotType)(-3))]
    public void Empty_and_unknown_kinds_have_no_code(SlotType kind) => Assert.Equal(-1, Core_SlotInfoBean.SlotType2Int(kind));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(26)]
    public void Codes_outside_the_table_are_empty(int code) => Assert.Equal(SlotType.Empty, Core_SlotInfoBean.Int2SlotType(code));

    [Theory]
    [InlineData(1, SlotType.Dollor, 1.2345f)]
    [InlineData(8, SlotType.Dollor1, 1.2345f)]
    [InlineData(9, SlotType.Coin1, 12345f)]
    [InlineData(2, SlotType.Coin, 12345f)]
    [InlineData(30, SlotType.Empty, 12345f)]
    public void Records_hold_dollars_not_host_units(int code, SlotType kind, float num)
    {
        // Both dollar kinds, codes 1 and 8, divide 12345 by 10,000; coins keep the amount. The
        // unknown code 30 becomes Empty, but its amount stays unscaled.
        var record = Core_SlotInfoBean.Create(code, 12345, 2, true, false);
        Assert.Equal(kind, record.slotType);
        Assert.Equal(num, record.num, 5);
        // The raw code is kept even when the kind is Empty, so 30 can still be read from the
        // record.
        Assert.Equal(code, record.rewardType);
        Assert.False(record.isClaim);
    }

    /// <summary>
    /// Up means dollars to host units, 5 * 10,000 = 50000, and down is the reverse, 5 / 10,000 =
    /// 0.0005. Other kinds return the 5 as it is, whichever way is asked.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Dollor, true, 50000f)]
    [InlineData(SlotType.Dollor1, false, 0.0005f)]
    [InlineData(SlotType.Coin, true, 5f)]
    [InlineData(SlotType.Materia3, false, 5f)]
    public void Only_dollar_amounts_are_scaled(SlotType kind, bool isUp, float expected) =>
        Assert.Equal(expected, Core_SlotInfoBean.AdjustDollor(kind, 5, isUp), 6);

    /// <summary>
    /// The flags are collect, materia and index mode. Phone chips and watches are collected by
    /// piece index, gift cards and piggy banks by amount, and materia pieces form a group of their
    /// own; dollars and props belong to none.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Amazon, true, false, false)]
    [InlineData(SlotType.PiggyBank, true, false, false)]
    [InlineData(SlotType.PhoneChip, true, false, true)]
    [InlineData(SlotType.Watch, true, false, true)]
    [InlineData(SlotType.Materia1, false, true, false)]
    [InlineData(SlotType.Materia10, false, true, false)]
    [InlineData(SlotType.Dollor, false, false, false)]
    [InlineData(SlotType.Propscene3, false, false, false)]
    public void Kind_queries(SlotType kind, bool collect, bool materia, bool indexMode)
    {
        // The record is built from the kind's code, so a wrong code mapping would also show up
        // here.
        var record = Core_SlotInfoBean.Create(Core_SlotInfoBean.SlotType2Int(kind), 1, 0, false, false);
        Assert.Equal((collect, materia, indexMode), (record.IsCollectReward(), record.IsMateriaReward(), record.IsIndexMode()));
    }
}
