/*
 * Checks the two text formats sent to the host, ad placements and event parameters. Both are runs
 * of "key,value#" entries without a separator between them, so the order of the entries is part of
 * the expected result.
 */
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

public sealed class StatisticsStringsTests
{
    /// <summary>
    /// NATIVE_PREX puts an "A" before the first value, turning ji4 into Aji4. The FULL_PREX row
    /// sets only the second value, which comes out unchanged. A null record gives an empty string.
    /// </summary>
    public static TheoryData<Core_SdkStaticsBean?, string> Placements => new()
    {
        { null, "" },
        { new Core_SdkStaticsBean.Builder().SetEbk1("ji4").Build(), "ext_key1,ji4#" },
        { new Core_SdkStaticsBean.Builder(Core_SdkStaticsBean.NATIVE_PREX).SetEbk1("ji4").Build(), "ext_key1,Aji4#" },
        { new Core_SdkStaticsBean.Builder(Core_SdkStaticsBean.FULL_PREX).SetEbk2("x").Build(), "ext_key2,x#" },
        {
            new Core_SdkStaticsBean.Builder().SetEbk1("a").SetEbk2("b").putParam("z", "1").putParam("k", "2").Build(),
            "ext_key1,a#ext_key2,b#z,1#k,2#"
        },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_string_lists_present_values_then_parameters_in_insertion_order(Core_SdkStaticsBean? bean, string expected) =>
        Assert.Equal(expected, StatisticsStrings.Placement(bean));

    /// <summary>
    /// An empty string counts as absent, just like null. Leaving out the first value does not
    /// renumber the second: "3" is still sent as eb_key2.
    /// </summary>
    [Theory]
    [InlineData("1", "3", "eb_key1,1#eb_key2,3#")]
    [InlineData("1", null, "eb_key1,1#")]
    [InlineData("", "3", "eb_key2,3#")]
    [InlineData(null, null, "")]
    public void Event_params_leave_out_absent_values(string? ebk1, string? ebk2, string expected) =>
        Assert.Equal(expected, StatisticsStrings.EventParams(ebk1, ebk2, null));

    [Fact]
    public void Event_params_append_expands_in_order()
    {
        // An ordered dictionary, because the entries are written in insertion order and a plain
        // Dictionary does not guarantee one.
        var expands = new OrderedDictionary<string, string> { ["g_level"] = "5", ["g_coin"] = "7" };
        Assert.Equal("eb_key1,1#g_level,5#g_coin,7#", StatisticsStrings.EventParams("1", null, expands));
    }
}
