/*
 * Checks what the main menu does with rewards handed to it when it opens or by an event: stars,
 * coins, dollars and the rating request. LaunchOpen starts the game with chosen host settings and
 * closes the menu that came up, so that a test can open it again with its own reward, value and
 * star count. The world then runs past the animations, and the results are read from stored keys,
 * visible screens and the calls the fake host recorded.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Menu;

public sealed class MenuRewardsTests : MenuTest
{
    /// <summary>
    /// Time after which three stars have landed and the wheel has had its chance to open. The
    /// spacing is taken three times because the tests hand over three stars, and the last 0.1 s is
    /// a margin.
    /// </summary>
    private const float StarsSettle = CUIMainMenu.StarsStartDelay + 3 * CUIMainMenu.StarSpacingSeconds + 1f + CUIMainMenu.SpinOpenDelay + 0.1f;

    private void LaunchOpen(int spandAB, Action? before = null, string fun = "0")
    {
        Launch(before, h =>
        {
            // The host settings go into the launch callback because they must be in place before
            // the game is built.
            h.Sdk.Shows = false;
            h.SetAb("eid", """{"lucky_gold_switch":1}""");
            h.SetAb("ab_ad_interval", $$"""{"star_wheel_logic":{{spandAB}}}""");
            h.SetAb("fun", $$"""{"fun_rate_switch":{{fun}}}""");
        });
        foreach (var type in new[] { EUITYPE.UILuckySpin, EUITYPE.UIReview }) ScreenTemplates.Register<RecordingScreen>(type);
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
    }

    private static CUIMainMenu OpenMenu(Core_SlotInfoBean reward, float value, int stars) =>
        Open<CUIMainMenu>(EUITYPE.UIMainMenu, reward, value, stars, true);

    private static Core_SlotInfoBean Empty => Core_SlotInfoBean.Create(0, 0, 0, false, false);

    /// <summary>
    /// Lists the credits in the order the host received them, so comparing the whole list also
    /// catches a reward paid twice.
    /// </summary>
    private IEnumerable<(int, float)> Credited() =>
        Host!.Block.Calls.Where(c => c.Method == "AddRewardCount").Select(c => ((int)c.Args[0]!, (float)c.Args[1]!));

    [Fact]
    public void Stars_that_fill_the_counter_open_the_wheel_by_themselves_and_the_rest_stay()
    {
        // Three stored stars and three new ones make 6. The wheel costs 5, so it opens once and 1
        // star stays.
        LaunchOpen(5, () => StoredKeys.StarCount.Write(3));
        var menu = OpenMenu(Empty, 0, 3);
        Assert.True(menu.is2Spin);
        World.Run(StarsSettle);
        Assert.NotNull(Visible(EUITYPE.UILuckySpin));
        Assert.Equal(1, StoredKeys.StarCount.Read());
        Assert.Equal("1/5", menu.txtSpin.Text);
        Assert.False(menu.is2Spin);
    }

    [Fact]
    public void Without_a_wheel_price_no_star_flies_and_the_spin_button_is_hidden()
    {
        // With a wheel price of 0 the three stars handed over are not added, so the stored count
        // stays at 3.
        LaunchOpen(0, () => StoredKeys.StarCount.Write(3));
        var menu = OpenMenu(Empty, 0, 3);
        World.Run(StarsSettle);
        Assert.Equal(3, StoredKeys.StarCount.Read());
        Assert.False(menu.btnSpin.Node.ActiveSelf);
        Assert.Null(Visible(EUITYPE.UILuckySpin));
    }

    [Fact]
    public void Dollars_handed_to_the_menu_are_credited_once_and_counted_up()
    {
        LaunchOpen(5);
        // The amount credited is the raw 1250, while the value handed over for display is 1250 /
        // 10000 = 0.125 dollars.
        var menu = OpenMenu(Core_SlotInfoBean.Create(1, 1250, 2.5, false, false), 0.125f, 0);
        World.Run(2f + CUIMainMenu.CounterStartSeconds + CUIMainMenu.ArrivalCounterSeconds + 0.1f);
        Assert.Equal([(1, 1250f)], Credited());
        Assert.True(menu._handleAble);
        Assert.Null(Visible(EUITYPE.UIReview));
    }

    /// <summary>
    /// Stored 3 is level 4. The other rows change one condition each, the level or the host's
    /// switch, and either is enough to keep the request away.
    /// </summary>
    [Theory]
    [InlineData(3, "1", true)]
    [InlineData(4, "1", false)]
    [InlineData(3, "0", false)]
    public void A_reward_on_returning_at_level_4_asks_for_a_rating_when_the_host_allows(int storedLevel, string fun, bool asks)
    {
        LaunchOpen(5, () => StoredKeys.Level.Write(storedLevel), fun);
        OpenMenu(Core_SlotInfoBean.Create(2, 300, 2, false, false), 300, 0);
        World.Run(2.1f);
        Assert.Equal(asks, Visible(EUITYPE.UIReview) != null);
    }

    [Fact]
    public void Rewards_handed_over_by_event_credit_only_coins_and_dollars()
    {
        LaunchOpen(5);
        OpenMenu(Empty, 0, 0);
        // Only codes 1 and 2 stand for money. Of these three rewards just the first has such a
        // code, so 3 and -1 must leave no call at the host.
        PBroadcast.SendEnevt(Msg.GetLuckySpin, new List<Core_SlotInfoBean>
        {
            Core_SlotInfoBean.Create(2, 300, 0, false, false),
            Core_SlotInfoBean.Create(3, 1, 0, false, false),
            Core_SlotInfoBean.Create(-1, 0, 0, false, false),
        });
        World.Run(3f);
        Assert.Equal([(2, 300f)], Credited());
    }
}
