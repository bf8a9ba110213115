/*
 * Checks how reward records (amount per reward, amount needed, amount collected) are built from
 * the host's JSON list. The list is cached by type, and a type that is not in it gets a fallback
 * of 1000 and 1000000, while the collected amount is asked from the host on each read. Some tests
 * read through Core_BlockMgr, which gives host units, and others through the facade, which
 * converts dollars. The host is attached in the constructor, and each test sets its own PayInfo
 * before reading.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Bridge;

public sealed class PayInfoTests : GameTest
{
    /// <summary>
    /// Type 1 is left out on purpose, so that reading it shows the fallback.
    /// </summary>
    private const string TwoKinds = """[{"type":3,"rewardCount":10,"needCount":20},{"type":2,"rewardCount":5,"needCount":500}]""";

    private readonly AttachedHost _host;

    public PayInfoTests() => _host = AttachedHost.Start(h =>
    {
        h.Block.Collected[3] = 7;
        h.Block.Collected[1] = 25000;
    });

    /// <summary>
    /// Goes past the facade, so type 1 reads as the raw 25000 and not as 2.5 dollars.
    /// </summary>
    private static (int Reward, int Need, float Collect) Read(int type)
    {
        var record = Core_BlockMgr.Instance.GetPayInfos(type);
        return (record.rewardCount, record.needCount, record.collectCount);
    }

    [Fact]
    public void Host_records_are_cached_by_type_and_missing_types_get_the_fallback()
    {
        _host.Block.PayInfo = TwoKinds;
        Assert.Equal((10, 20, 7f), Read(3));
        Assert.Equal((1000, 1000000, 25000f), Read(1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"type":3}""")]
    [InlineData("[{broken")]
    public void An_empty_or_unreadable_answer_keeps_the_cache(string answer)
    {
        _host.Block.PayInfo = TwoKinds;
        // This read fills the cache; without it the bad answer below would lead to the fallback
        // instead of 10 and 20.
        Read(3);
        _host.Block.PayInfo = answer;
        // Changing the collected amount shows that it is not cached: the limits stay at 10 and 20
        // while the collected amount follows to 8.
        _host.Block.Collected[3] = 8;
        Assert.Equal((10, 20, 8f), Read(3));
    }

    [Fact]
    public void A_new_list_replaces_the_cache()
    {
        _host.Block.PayInfo = TwoKinds;
        Read(3);
        _host.Block.PayInfo = """[{"type":2,"rewardCount":1,"needCount":2}]""";
        // The new list is not merged with the old one. Type 3 is gone from it, so its limits fall
        // back, though its collected 7 still comes from the host.
        Assert.Equal((1000, 1000000, 7f), Read(3));
    }

    [Fact]
    public void With_an_empty_cache_every_kind_reads_as_the_fallback()
    {
        Assert.Equal((1000, 1000000, 7f), Read(3));
    }

    [Fact]
    public void The_lookup_is_always_logged()
    {
        _host.Block.PayInfo = TwoKinds;
        _host.Sdk.LogSwitch = false;
        using var log = new LogCapture();
        Read(3);
        Assert.Contains("SDK>>>>type:3****payInfoCount:2", log.Lines);
    }

    [Fact]
    public void A_malformed_answer_is_logged_as_an_error()
    {
        _host.Block.PayInfo = "[{broken";
        using var log = new LogCapture();
        Read(3);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_facade_gives_dollars_and_takes_dollars()
    {
        // The host holds 25000 units at 10,000 to the dollar, which reads as 2.5. The other way, 5
        // dollars are sent as 50000, while coins go out unscaled.
        Assert.Equal(2.5f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount, 5);
        Core_GameBrigdeMgr.AddCash5();
        Core_GameBrigdeMgr.AddCoin100000();
        var added = _host.Block.Calls.Where(c => c.Method == "AddRewardCount").Select(c => ((int)c.Args[0]!, (float)c.Args[1]!));
        Assert.Equal([(1, 50000f), (2, 100000f)], added);
    }

    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(1, 1, 10)]
    [InlineData(0, 0, 10)]
    public void The_gift_card_pays_tenfold_only_with_the_big_switch_on_and_the_rate_switch_off(int big, int rate, int expected)
    {
        _host.Block.PayInfo = """[{"type":3,"rewardCount":1,"needCount":10}]""";
        _host.SetAb("ab_ad_interval", $$"""{"big_amazon_switch":{{big}}}""");
        _host.SetAb("fun", $$"""{"fun_rate_switch":{{rate}}}""");
        // The host's rewardCount of 1 reads as 10 in the plain case and as 100 with the big switch
        // on and the rate switch off.
        Assert.Equal(expected, Core_GameBrigdeMgr.GetPayInfos(SlotType.Amazon).rewardCount);
        // The second read guards the cached record: if the factor were written back into it, the
        // amount would grow with each read.
        Assert.Equal(expected, Core_GameBrigdeMgr.GetPayInfos(SlotType.Amazon).rewardCount);
    }

    [Fact]
    public void Materia_test_operation_fills_each_piece_to_the_ratio_of_its_need()
    {
        _host.Block.PayInfo = """[{"type":16,"rewardCount":1,"needCount":1000}]""";
        Core_GameBrigdeMgr.AddMatiera99();
        var added = _host.Block.Calls.Where(c => c.Method == "AddRewardCount").Select(c => ((int)c.Args[0]!, (float)c.Args[1]!)).ToList();
        Assert.Equal(Enumerable.Range(16, 10), added.Select(a => a.Item1));
        // Piece 16 needs 1000 and gets 991, a ratio of 0.991. Piece 17 is not in the list, so the
        // same ratio applies to the fallback need of 1000000 and gives 991000.
        Assert.Equal(991f, added[0].Item2, 2);
        Assert.Equal(991000f, added[1].Item2, 0);
    }
}
