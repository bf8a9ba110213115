/*
 * Checks the screen that offers to double a single prize, from the press on the button to the
 * amount the main menu receives. A prize is opened over the game screen with its multiplier
 * already fixed by the host; the wheel only turns onto that unit, the label counts up to the
 * product, and the screen then leaves for the menu. The stored FirstClaim flag decides whether
 * doubling is free or asks for an ad, and the host's Risk flag switches to a panel without a
 * wheel. The tests advance the clock in stages, so their waits must add up to the screen's own
 * timings.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Rewards;

public sealed class CUISlotRewardTests : RewardScreenTest
{
    /// <summary>
    /// From the press until the menu is up: the wheel, the showing of the win, then 0.3 s and 1.1 s
    /// for leaving. Tests that skip the wheel wait only for those last two.
    /// </summary>
    private const float ThroughWheel = CUISlotReward.WheelSeconds + CUISlotReward.WinShowSeconds + 0.3f + 1.1f;

    /// <summary>
    /// Risk is set while the host is attached, before the screen opens. The 3 is expected back as
    /// the menu's third parameter; the empty list stands for no other rewards.
    /// </summary>
    private CUISlotReward OpenReward(int code, float num, double unit, bool needReward = false, bool risk = false)
    {
        Attach(h => h.Block.Risk = risk);
        CUIManager.Instance.OpenUI(EUITYPE.UIGame, [CLevelManager.Instance.GetLevelData(1)!]);
        var prize = Core_SlotInfoBean.Create(code, num, unit, false, needReward);
        return Open<CUISlotReward>(EUITYPE.UISlotReward, prize, 3, new List<Core_SlotInfoBean>());
    }

    /// <summary>
    /// Dollars come in host units of 10,000 to the dollar: 500 is $0.05, and times 2.5 that makes
    /// $0.125, times 6 it makes $0.3.
    /// </summary>
    [Theory]
    [InlineData(500, 2.5, 5, "x2.5", "+$0.125", 0.125f)]
    [InlineData(500, 6, 1, "x6", "+$0.3", 0.3f)]
    public void The_free_doubling_turns_the_wheel_onto_the_unit_and_counts_up_to_the_product_it_hands_the_menu(float hostNum,
        double unit, int position, string multiplier, string counted, float handed)
    {
        using var log = new LogCapture();
        var screen = OpenReward(1, hostNum, unit);
        Assert.Equal("+$0.05", Text(screen, "txtCur"));
        Assert.True(screen.isFirstClaim);
        Assert.True(StoredKeys.FirstClaim.IsPresent);

        Press(screen, "btnClaimMore");
        World.Run(CUISlotReward.WheelSeconds + 0.05f);
        // The picture moves three whole turns and stops at the unit's place out of 11: place 5
        // gives 3 + 5/11 ≈ 3.4545.
        Assert.Equal(3 + position / 11f, screen.riRweard.UvRect.X, 4);
        Assert.Equal(multiplier, Text(screen, "txtReward"));
        // Just after the wheel stops the label must not yet show the product; it gets there within
        // CountSeconds.
        Assert.NotEqual(counted, Text(screen, "txtCur"));
        World.Run(CUISlotReward.CountSeconds);
        Assert.Equal(counted, Text(screen, "txtCur"));
        World.Run(ThroughWheel - CUISlotReward.WheelSeconds - CUISlotReward.CountSeconds);
        var menu = MenuParams();
        Assert.Equal(handed, (float)menu[1], 5);
        Assert.Equal((SlotType.Dollor, 3, true), (((Core_SlotInfoBean)menu[0]).slotType, menu[2], menu[3]));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        Assert.Empty(Credited());
        // The screen is closed once, as it leaves.
        Assert.DoesNotContain(log.Lines, line => line.Contains("not in VisibleList", StringComparison.Ordinal));
    }

    /// <summary>
    /// The product is rounded, not its factors: 1211 units are $0.1211, times 2.5 is 0.30275, shown
    /// as 0.303; 333 coins times 1.5 is 499.5, shown as 500. The menu's number is compared without
    /// tolerance, so it has to be the rounded one.
    /// </summary>
    [Theory]
    [InlineData(1, 1211, 2.5, "+$0.303", 0.303f)]
    [InlineData(1, 1235, 1.1, "+$0.136", 0.136f)]
    [InlineData(2, 333, 1.5, "+500", 500f)]
    public void A_doubled_prize_is_rounded_once_and_the_menu_gets_the_number_shown(int code, float hostNum, double unit, string shown,
        float handed)
    {
        var screen = OpenReward(code, hostNum, unit);

        Press(screen, "btnClaimMore");
        World.Run(CUISlotReward.WheelSeconds + CUISlotReward.CountSeconds + 0.05f);
        Assert.Equal(shown, Text(screen, "txtCur"));
        World.Run(ThroughWheel - CUISlotReward.WheelSeconds - CUISlotReward.CountSeconds);

        Assert.Equal(handed, (float)MenuParams()[1]);
    }

    [Fact]
    public void The_restricted_mode_doubles_by_exactly_2_without_wheel_or_ad()
    {
        // The prize carries a unit of 5, which this mode ignores: 300 becomes 600, not 1500. The
        // wheel's offset stays at 0 and no ad is requested.
        var screen = OpenReward(2, 300, 5, risk: true);
        Assert.True(screen.objRiskPanel.ActiveSelf);
        Assert.False(screen.objNormalPanel.ActiveSelf);
        Press(screen, "btnClaimMore");
        Assert.Equal("<color=yellow>+600</color>", Text(screen, "txtRiskDollar"));
        World.Run(0.3f + 1.1f);
        Assert.Equal(0, screen.riRweard.UvRect.X);
        Assert.Equal(600f, (float)MenuParams()[1]);
        Assert.Equal(0, Host.Sdk.CountOf("Load2ShowRewardAd"));
    }

    [Fact]
    public void After_the_free_doubling_a_prize_that_needs_a_reward_asks_for_an_ad_and_shows_take_after_3_s()
    {
        // Must be set before the screen opens, or the prize would get the free doubling and no ad
        // would be asked for.
        StoredKeys.FirstClaim.Set();
        var screen = OpenReward(2, 300, 2, needReward: true);
        Assert.True(screen.objTextAdsMore.ActiveSelf);
        Assert.False(screen.btnClaim.Node.ActiveSelf);
        // The button for taking the plain prize is hidden at first and appears only after
        // ClaimDelaySeconds.
        World.Run(CUISlotReward.ClaimDelaySeconds + 0.1f);
        Assert.True(screen.btnClaim.Node.ActiveSelf);

        Press(screen, "btnClaimMore");
        var position = (int)Host.Sdk.Last("Load2ShowRewardAd").Args[0]!;
        // A failed ad has to clear isAds and leave the screen usable, which the press on btnClaim
        // then shows: 300 arrives undoubled.
        Host.Sdk.FireAd("OnAdFail", position);
        World.Step(Frame);
        Assert.False(screen.isAds);

        // Taking the prize as it is goes home with the amount unchanged.
        Press(screen, "btnClaim");
        World.Run(0.3f + 1.1f);
        Assert.Equal(300f, (float)MenuParams()[1]);
    }
}
