/*
 * Checks the shop tab of the main menu, where props are bought for coins, for dollars or, in the
 * restricted mode, for watching an ad. LaunchWith sets the balances at the fake host before the
 * game is built, since the buttons are enabled by what the balance covers. A purchase is then
 * followed through the stored prop count, the payment sent to the host and the reported event.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Menu;

namespace Blocktide.Game.Tests.Progress;

public sealed class MainMenuShopTests : MenuTest
{
    private const int CoinCode = 2;
    private const int DollarCode = 1;

    private void LaunchWith(float coins, float dollars, bool risk = false) => Launch(host: h =>
    {
        h.Block.Collected[CoinCode] = coins;
        // The host keeps dollars in ten-thousandths, so 2.5 dollars become 25000.
        h.Block.Collected[DollarCode] = dollars * 10000;
        h.Block.Risk = risk;
    });

    /// <summary>
    /// The order has to match the expected arrays below: bomb, rocket, shuffle, colour ball, magic
    /// wand, hammer.
    /// </summary>
    private static bool[] Enabled(CUIMainMenu menu) =>
    [
        menu.btnBuyBoom.Interactable, menu.btnBuyRocket.Interactable, menu.btnBuyShuffle.Interactable,
        menu.btnBuyColorBall.Interactable, menu.btnBuyMagic.Interactable, menu.btnBuyHammer.Interactable,
    ];

    /// <summary>
    /// A balance equal to the price is enough, as 150000 coins for the rocket and 3 dollars for the
    /// wand show, while 99999 coins are one short of the shuffle. Coins and dollars are judged
    /// apart.
    /// </summary>
    [Theory]
    // bomb 200000, rocket 150000, shuffle 100000 coins; colour ball $5, magic wand $3, hammer $2
    [InlineData(99999, 2.5f, new[] { false, false, false, false, false, true })]
    [InlineData(150000, 3f, new[] { false, true, true, false, true, true })]
    [InlineData(200000, 5f, new[] { true, true, true, true, true, true })]
    [InlineData(0, 0f, new[] { false, false, false, false, false, false })]
    public void A_shop_button_works_only_while_the_balance_covers_its_price(float coins, float dollars, bool[] expected)
    {
        LaunchWith(coins, dollars);
        Assert.Equal(expected, Enabled(Menu));
    }

    [Fact]
    public void Buying_a_bomb_spends_its_price_adds_three_and_reports_it()
    {
        LaunchWith(250000, 0);
        var menu = Menu;

        menu.btnBuyBoom.OnClick.Invoke();

        Assert.Contains(Host!.Block.Calls, c => c.Method == "AddRewardCount" && (int)c.Args[0]! == CoinCode && (float)c.Args[1]! == -200000);
        // Nothing was stored for the bomb before, so the count starts from the default and the
        // purchase is added to it.
        Assert.Equal(StoredKeys.BoosterDefault + CUIMainMenu.BoughtAmount, StoredKeys.PlayBoom.Read());
        Assert.Contains((CAdjustEvent.COST_COIN, StatisticsStrings.EventParams("1", null, null)), Statistics());
        // the icon pops up beside the button and flies into the home tab, then goes
        Assert.Single(menu.Node.Part("flyLayer").Children);
        World.Run(2.5f);
        Assert.Empty(menu.Node.Part("flyLayer").Children);
    }

    [Fact]
    public void In_the_restricted_mode_an_ad_pays_and_no_money_is_spent()
    {
        LaunchWith(0, 0, risk: true);
        var menu = Menu;
        Assert.True(menu.btnRiskBuyHammer.Node.ActiveSelf);
        Assert.False(menu.btnBuyHammer.Node.ActiveSelf);

        menu.btnRiskBuyHammer.OnClick.Invoke();
        // The press only starts the ad. The hammers are added when the reward for this position
        // comes in, unlike in the prop pop-up, where the press itself refills.
        Assert.Equal(StoredKeys.BoosterDefault, StoredKeys.GameHammer.Read());

        Host!.Sdk.FireAd("OnRewarded", Core_GameConst.AD_PROP_SHOP_LESS_REWARD.position);
        World.Step(Frame);
        Assert.Equal(StoredKeys.BoosterDefault + CUIMainMenu.BoughtAmount, StoredKeys.GameHammer.Read());
        Assert.DoesNotContain(Host.Block.Calls, c => c.Method == "AddRewardCount");
        // The purchase is reported under the dollar event although no payment reached the host.
        Assert.Contains((CAdjustEvent.COST_DOLLAR, StatisticsStrings.EventParams("3", null, null)), Statistics());
    }
}
