/*
 * Drives the offer of extra moves through its ways out: paying a dollar, watching an ad or giving
 * up. The offer opens over a made-up set of goal labels, and the results are read from the
 * recorded AddMoves events, the calls the host received and the screens still visible. Tests that
 * involve money or ads attach a host first, so that they can set the balance or decide how the ad
 * ends.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public sealed class CUIBuyMoveTests : LevelScreenTest
{
    private const int DollarCode = 1;
    /// <summary>
    /// The host counts dollars in ten-thousandths, so 0.99 dollars is 9900 and falls just short of
    /// the price of 10000.
    /// </summary>
    private const float HostDollar = 10000;

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(25f, true)]
    public void Five_moves_can_be_bought_only_with_a_dollar_or_more(float dollars, bool usable)
    {
        var host = AttachedHost.Start();
        // The balance is in place before the offer opens, because the button's state is checked
        // straight after opening.
        host.Block.Collected[DollarCode] = dollars * HostDollar;
        var offer = OpenOffer("7", "0");
        Assert.Equal(usable, offer.btnBuy.IsInteractable);
    }

    [Fact]
    public void Buying_spends_a_dollar_and_adds_five_moves()
    {
        var host = AttachedHost.Start();
        host.Block.Collected[DollarCode] = 3 * HostDollar;
        var offer = OpenOffer("4");
        Press(offer, "btnBuy");
        // The offer needs a moment to close before the checks below.
        World.Run(0.3f);
        Assert.Equal([5], MovesAdded);
        Assert.Equal([DollarCode, -HostDollar], host.Block.Calls.Single(c => c.Method == "AddRewardCount").Args);
        Assert.Equal(["cost_dollar", "eb_key1,4#"], host.Sdk.Last("Statics512").Args);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyMove));
    }

    [Fact]
    public void A_watched_ad_adds_three_moves_and_a_failed_one_leaves_the_offer_open()
    {
        var host = AttachedHost.Start();
        var offer = OpenOffer("4");
        offer.LookAds();
        // With a host attached the ad stays pending until the test fires its outcome.
        host.Sdk.FireAd("OnAdFail", Core_GameConst.AD_MOST_STEP_REWARD.position);
        World.Run(0.3f);
        Assert.Empty(MovesAdded);
        // The failure must clear this flag, and the second LookAds below shows that another ad can
        // then be watched.
        Assert.False(offer._isAds);
        Assert.Same(offer, GameLaunch.Visible(EUITYPE.UIBuyMove));

        offer.LookAds();
        host.Sdk.FireAd("OnRewarded", Core_GameConst.AD_MOST_STEP_REWARD.position);
        World.Run(0.3f);
        Assert.Equal([3], MovesAdded);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyMove));
    }

    [Fact]
    public void Giving_up_opens_the_fail_screen_before_the_offer_has_closed()
    {
        // The probe has to be registered before Close, which is what brings up the fail screen.
        ScreenTemplates.Register<FailProbe>(EUITYPE.UIFail);
        var offer = OpenOffer("4");
        offer.Close();
        World.Run(0.3f);
        var fail = Assert.IsType<FailProbe>(GameLaunch.Visible(EUITYPE.UIFail));
        Assert.True(fail.OfferWasOpen);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyMove));
        Assert.Empty(MovesAdded);
    }

    [Fact]
    public void Goals_already_met_show_a_tick_instead_of_their_count()
    {
        var offer = OpenOffer("6", "0", "-2");
        var items = offer.objItem.Children.Where(c => c.ActiveSelf).ToArray();
        // Child 0 holds the count and child 1 the tick. Both "0" and "-2" are met goals, so a
        // count below zero is treated like zero.
        Assert.Equal([true, false, false], items.Select(i => i.GetChild(0).ActiveSelf));
        Assert.Equal([false, true, true], items.Select(i => i.GetChild(1).ActiveSelf));
        Assert.Equal("6", items[0].GetChild(0).GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Goals take their kinds from here by position, so a test can pass at most three counts.
    /// </summary>
    private static readonly BlockType[] Kinds = [BlockType.Red, BlockType.Yellow, BlockType.Blue];

    // The game screen's goal icons with their count labels as they read now.
    private static CUIBuyMove OpenOffer(params string[] counts)
    {
        var goals = new Dictionary<Sprite, Label>();
        for (var i = 0; i < counts.Length; i++)
        {
            var label = new Node("count").AddComponent<Label>();
            label.Text = counts[i];
            // The sprite is the key, so two kinds sharing a preview would overwrite each other's
            // label.
            goals[CTextureLib.GetPreview(Kinds[i])!] = label;
        }
        return Open<CUIBuyMove>(EUITYPE.UIBuyMove, goals);
    }

    /// <summary>Notes whether the moves offer was still open when it came up.</summary>
    private sealed class FailProbe : CUIBase
    {
        public bool OfferWasOpen { get; private set; }

        /// <summary>
        /// Init runs while the fail screen is opening, which makes it the moment to sample whether
        /// the offer is still there.
        /// </summary>
        public override void Init(object[] param) => OfferWasOpen = GameLaunch.Visible(EUITYPE.UIBuyMove) != null;
    }
}
