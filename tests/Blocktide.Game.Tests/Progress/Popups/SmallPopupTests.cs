/*
 * Checks the small pop-ups for rating, buying a prop and help. Each test launches the game, opens
 * one pop-up over the main menu, lets it finish appearing and then presses its buttons. The
 * outcome is read from visible screens and stored keys, and from the calls recorded by the fake
 * host. A test that reads those calls has to attach a host in Launch, even with an empty callback,
 * because Host is null otherwise.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Menu;

namespace Blocktide.Game.Tests.Progress;

public sealed class SmallPopupTests : MenuTest
{
    /// <summary>
    /// The code under which the fake host keeps the coin balance and receives payments in coins.
    /// </summary>
    private const int CoinCode = 2;

    private int Jumps(string method) => Host!.Sdk.CountOf(method);

    [Fact]
    public void The_rating_request_cannot_be_dismissed_in_its_first_five_seconds()
    {
        Launch(host: _ => { });
        var review = Open<CUIReview>(EUITYPE.UIReview);
        // The game stands still while the request is open, yet its five seconds and its closing go
        // on, so they must not depend on the scaled time.
        Assert.Equal(0, World.Clock.TimeScale);

        World.Run(4.9f);
        // At 4.9 s this press is lost and not remembered: at 5.4 s the pop-up is still there, and
        // it takes a second press to close it.
        review.btnClose.OnClick.Invoke();
        World.Run(0.5f);
        Assert.Same(review, Visible(EUITYPE.UIReview));

        World.Run(0.2f);
        review.btnClose.OnClick.Invoke();
        World.Run(0.5f);
        Assert.Null(Visible(EUITYPE.UIReview));
        // Dismissing the request does not mark the rating as done; only sending one does, as the
        // next test shows.
        Assert.False(StoredKeys.InAppReview.IsPresent);
        Assert.Equal(1, World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(5, "Jump2GpMark")]
    [InlineData(3, "Jump2Email")]
    public void Rating_with_five_stars_opens_the_store_and_fewer_the_mail(int stars, string link)
    {
        Launch(host: _ => { });
        var review = Open<CUIReview>(EUITYPE.UIReview);
        World.Run(0.5f);

        review.PickStar(stars);
        World.Run(0.5f);
        // Five stars lead to the rate button and fewer to the feedback button. The full scale
        // checked below shows that the chosen one has grown into view.
        var button = stars == 5 ? review.btnRate : review.btnFeedback;
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        button.OnClick.Invoke();
        World.Run(0.5f);

        Assert.Equal(1, Jumps(link));
        Assert.True(StoredKeys.InAppReview.IsPresent);
        Assert.Null(Visible(EUITYPE.UIReview));
    }

    [Fact]
    public void Crossing_between_five_stars_and_fewer_swaps_the_buttons()
    {
        Launch();
        var review = Open<CUIReview>(EUITYPE.UIReview);
        World.Run(0.5f);

        review.PickStar(2);
        World.Run(0.5f);
        review.PickStar(5);
        // Input is blocked while one button shrinks and the other grows, so neither can be pressed
        // halfway.
        Assert.False(review._handleAble);
        World.Run(0.6f);

        Assert.True(review._handleAble);
        Assert.Equal(Vector3.Zero, review.btnFeedback.Node.LocalScale);
        Assert.Equal(Vector3.One, review.btnRate.Node.LocalScale);
        Assert.Equal(5, review.starCount);
    }

    /// <summary>
    /// A bomb costs 200000 coins, and a balance that equals the price is enough.
    /// </summary>
    [Theory]
    [InlineData(150000, false)]
    [InlineData(200000, true)]
    public void The_prop_shop_sells_a_bomb_only_for_its_price(float coins, bool enabled)
    {
        Launch(host: h => h.Block.Collected[CoinCode] = coins);
        var shop = Open<CUIBuyProp>(EUITYPE.UIBuyProp, 0, "PlayBoom");
        Assert.Equal(enabled, shop.btnBuy.Interactable);
    }

    [Fact]
    public void Buying_in_the_prop_shop_refills_to_three_pays_and_hands_the_prop_to_the_board()
    {
        // The prop is empty and the balance is exactly one price, so the refill and the payment
        // can be read without other amounts in them.
        Launch(before: () => StoredKeys.PlayBoom.Write(0), host: h => h.Block.Collected[CoinCode] = 200000);
        var flown = new List<string>();
        PBroadcast.AddListener<string, Sprite, Vector3>(Msg.GetProp, (item, _, _) => flown.Add(item));
        var shop = Open<CUIBuyProp>(EUITYPE.UIBuyProp, 0, "PlayBoom");
        World.Run(0.5f);

        shop.btnBuy.OnClick.Invoke();
        Assert.Equal(CUIBuyProp.BoughtCount, StoredKeys.PlayBoom.Read());
        // A payment is a credit with a negative amount.
        Assert.Contains(Host!.Block.Calls, c => c.Method == "AddRewardCount" && (int)c.Args[0]! == CoinCode && (float)c.Args[1]! == -200000);
        Assert.Contains((CAdjustEvent.COST_COIN, StatisticsStrings.EventParams("1", null, null)), Statistics());
        // The count, the payment and the report are done at once, but the board is told of the
        // prop only when the pop-up has closed.
        Assert.Empty(flown);

        World.Run(0.5f);
        Assert.Equal(["PlayBoom"], flown);
        Assert.Null(Visible(EUITYPE.UIBuyProp));
    }

    [Fact]
    public void In_the_restricted_mode_the_prop_is_refilled_as_the_ad_starts()
    {
        Launch(before: () => StoredKeys.GameHammer.Write(0), host: h => h.Block.Risk = true);
        var shop = Open<CUIBuyProp>(EUITYPE.UIBuyProp, 4, "GameHammer");
        World.Run(0.5f);
        Assert.True(shop.btnRiskAds.Node.ActiveSelf);
        Assert.False(shop.btnBuy.Node.ActiveSelf);

        shop.btnRiskAds.OnClick.Invoke();
        // The refill comes with the press, before the ad has reported a reward. The pop-up itself
        // waits for that report.
        Assert.Equal(CUIBuyProp.BoughtCount, StoredKeys.GameHammer.Read());
        Assert.Same(shop, Visible(EUITYPE.UIBuyProp));

        // The reward is fired for the position of this ad, which ties it to the request made by
        // the button.
        Host!.Sdk.FireAd("OnRewarded", Core_GameConst.AD_PROP_LESS_REWARD.position);
        World.Run(0.5f);
        Assert.Null(Visible(EUITYPE.UIBuyProp));
        Assert.DoesNotContain(Host.Block.Calls, c => c.Method == "AddRewardCount");
    }

    [Fact]
    public void The_help_popup_reports_its_opening()
    {
        Launch(host: _ => { });
        Open<CUIHelp>(EUITYPE.UIHelp);
        Assert.Contains(Statistics(), s => s.Name == CAdjustEvent.S_INSTRUCTIONS);
    }
}
