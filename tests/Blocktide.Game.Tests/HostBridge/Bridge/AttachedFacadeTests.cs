/*
 * Checks what the bridge facade decides, and which SDK calls it makes, when a host is attached.
 * Each test starts an AttachedHost, sets remote values inside the start callback where it needs
 * them, and then calls the static facade. Results are read from the return values and from the
 * calls recorded in host.Sdk, where the second argument carries the key of the placement or
 * filter.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Bridge;

/// <summary>Facade decisions that depend on remote values and on what the host shows.</summary>
public sealed class AttachedFacadeTests : GameTest
{
    [Theory]
    [InlineData(100, true, "LoadRewardAd")]
    [InlineData(0, false, "LoadAd")]
    public void The_conversion_probability_decides_between_a_rewarded_offer_and_a_full_screen_ad(int percent, bool expected, string preload)
    {
        // The doubled braces insert the percentage while single braces stay JSON. At 100 and 0 a
        // random roll has only one possible outcome, so ten rounds must agree.
        var host = AttachedHost.Start(h => h.SetAb("ab_ad_interval", $$"""{"full_conversion_probability":{{percent}}}"""));
        for (var i = 0; i < 10; i++)
        {
            // Without clearing, the preload count would add up over the rounds instead of being
            // one per question.
            host.Sdk.Calls.Clear();
            Assert.Equal(expected, Core_GameBrigdeMgr.IsBlockNeedRewardAd(5, true));
            Assert.Equal(1, host.Sdk.CountOf(preload));
        }
    }

    [Fact]
    public void A_shown_gift_ad_marks_its_filter_and_later_chances_wait_the_interval()
    {
        var host = AttachedHost.Start();
        var shown = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            // Every round asks first and then collects, as a gift screen does. Round 1 shows an
            // ad, rounds 2 to 4 are refused, and round 5 shows again.
            Core_GameBrigdeMgr.IsBlockNeedRewardAd(5, false);
            shown.Add(Core_GameBrigdeMgr.OnBlockGet(5, () => { }, false));
        }
        Assert.Equal([true, false, false, false, true], shown);
        Assert.Equal("ext_key1,fl4#", host.Sdk.Last("Load2ShowAd").Args[1]);
    }

    [Fact]
    public void One_screen_opening_reports_one_click_while_plain_offers_report_every_tap()
    {
        var host = AttachedHost.Start();
        var bean = Core_GameCheckBean.Create();
        // Both taps pass the same bean, which stands for one screen opening, so only the first
        // reports ji1. The prop view passes no bean and reports ji13 twice.
        Core_GameBrigdeMgr.OnMoreStepAdClick(() => { }, bean);
        Core_GameBrigdeMgr.OnMoreStepAdClick(() => { }, bean);
        Core_GameBrigdeMgr.OnPropViewClick(() => { });
        Core_GameBrigdeMgr.OnPropViewClick(() => { });
        Assert.Equal(["ext_key1,ji1#", "ext_key1,ji13#", "ext_key1,ji13#"],
            host.Sdk.Calls.Where(c => c.Method == "AdPageClick").Select(c => c.Args[1]));
        // Click reports are limited per opening but ad requests are not: all four taps ask for a
        // rewarded ad.
        Assert.Equal(4, host.Sdk.CountOf("Load2ShowRewardAd"));
    }

    [Fact]
    public void The_materia_screen_preloads_only_its_chip_ad()
    {
        var host = AttachedHost.Start();
        Core_GameBrigdeMgr.OnMaterialViewShow();
        // Three placements are reported as shown, yet only one rewarded ad is loaded.
        Assert.Equal(["ext_key1,ji9#", "ext_key1,ji10#", "ext_key1,ji11#"],
            host.Sdk.Calls.Where(c => c.Method == "AdPageShow").Select(c => c.Args[1]));
        Assert.Equal(1, host.Sdk.CountOf("LoadRewardAd"));
    }

    [Theory]
    [InlineData("""{"slot_open_level":4}""", 3, false)]
    [InlineData("""{"slot_open_level":4}""", 4, true)]
    [InlineData("", 2, true)]
    [InlineData("", 1, false)]
    public void The_slot_machine_opens_from_its_remote_level(string content, int level, bool expected)
    {
        // With empty content the built-in level applies, which opens the slot at level 2 and not
        // at level 1.
        AttachedHost.Start(h => h.SetAb("ab_ad_interval", content));
        Assert.Equal(expected, Core_GameBrigdeMgr.IsNeedSlot(level));
    }

    [Theory]
    [InlineData("""{"lucky_gold_switch":1}""", true)]
    [InlineData("""{"lucky_gold_switch":"1"}""", true)]
    [InlineData("""{"lucky_gold_switch":2}""", false)]
    [InlineData("", false)]
    public void The_cash_presentation_follows_its_switch(string content, bool expected)
    {
        // The switch is on for 1 written as a number or as a string; another number or a missing
        // value leaves it off.
        AttachedHost.Start(h => h.SetAb("eid", content));
        Assert.Equal(expected, Core_GameBrigdeMgr.IsFunOpen());
    }
}
