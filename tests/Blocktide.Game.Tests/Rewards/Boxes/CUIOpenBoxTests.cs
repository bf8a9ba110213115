/*
 * Opens the reward box on top of a running game screen, with the host's reward rolls scripted in
 * advance, and follows it from the dealing of three cards to the collect button. The first
 * parameter selects the variant: false is the box after a win, which ends in the main menu, and
 * true is the level box, which stops the clock and sends its rewards to the board. Time has to be
 * run past the deal before the button is pressed. A further test fires ad events by hand to see
 * when a level box pays out without its ad.
 */
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Rewards;

public sealed class CUIOpenBoxTests : RewardScreenTest
{
    /// <summary>
    /// Time until the three cards lie open and the button has grown to full size: 1 + 0.25 + 3 ×
    /// 0.15 + 0.5 + 0.35 = 2.55 s.
    /// </summary>
    private const float ThroughDeal = 1f + 0.25f + 3 * 0.15f + 0.5f + 0.35f;

    private CUIOpenBox OpenBox(object?[][] rolls, params object[] param) => OpenBoxWith(rolls, adOffered: false, param);

    /// <summary>
    /// Attaches the host first, then opens the game screen, then the box over it, so the box finds
    /// both in place.
    /// </summary>
    private CUIOpenBox OpenBoxWith(object?[][] rolls, bool adOffered, params object[] param)
    {
        // Rolls are handed out in order, one per request; a request beyond the scripted ones
        // throws, so a box that rolls too often fails the test.
        var queue = new Queue<object?[]>(rolls);
        Attach(h =>
        {
            h.Block.SlotAnswer = () => queue.Dequeue();
            // Every gift offers its rewarded ad instead of a full-screen one.
            if (adOffered) h.SetAb("ab_ad_interval", """{"full_conversion_probability":100,"no_ad_level":-1}""");
        });
        CUIManager.Instance.OpenUI(EUITYPE.UIGame, [CLevelManager.Instance.GetLevelData(0)!]);
        return Open<CUIOpenBox>(EUITYPE.UIOpenBox, param);
    }

    [Fact]
    public void A_box_after_a_win_deals_three_cards_credits_all_but_money_and_takes_the_rest_home()
    {
        // Rolls coins, a gift card and a prop. The trailing 2 is expected again as the third menu
        // parameter.
        var box = OpenBox([Roll(2, 300), Roll(3, 1), Roll(10, 2)], false, 2);
        World.Run(ThroughDeal);
        var cards = Enumerable.Range(0, 3).Select(i => box.Node.Part("card" + i)).ToArray();
        Assert.Equal(["x300", "x1", "x2"], cards.Select(c => c.Part<Blocktide.Engine.Rendering.Label>("txtReward").Text));
        Assert.Equal(1, box.btnCollect.Node.LocalScale.X, 3);

        Press(box, "btnCollect");
        // Only the gift card, code 3, goes to the host. The prop is added to its stored count, and
        // the 300 coins are not credited here but travel in the list handed to the menu.
        Assert.Equal([(3, 1f)], Credited());
        Assert.Equal(StoredKeys.BoosterDefault + 2, StoredKeys.PlayBoom.Read());
        World.Run(1.1f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIOpenBox));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        Assert.Equal(2, MenuParams()[2]);
        Assert.Equal([SlotType.Coin, SlotType.Amazon, SlotType.Propscene1], Assert.Single(HandedBack).Select(r => r.slotType));
    }

    [Fact]
    public void A_level_box_opens_while_the_game_stands_still_and_sends_its_rewards_to_the_board()
    {
        var flying = new List<string>();
        PBroadcast.AddListener<string, Blocktide.Engine.Rendering.Sprite?, System.Numerics.Vector3>(Msg.GetProp, (name, _, _) => flying.Add(name));
        var box = OpenBox([Roll(5, 4), Roll(11, 1), Roll(16, 1)], true, new Node("boardBox"));
        Assert.Equal(0, World.Clock.TimeScale);
        // The wait is LevelBoxDelay plus 0.6 + 0.45 + 0.5 + 0.35 = 1.9 s, and it passes although
        // TimeScale is 0.
        World.Run(CUIOpenBox.LevelBoxDelay + 0.6f + 3 * 0.15f + 0.5f + 0.35f);
        Assert.Equal(3, box.getDatas.Count);
        Press(box, "btnCollect");
        World.Step(Frame);
        Assert.Equal(["PhoneChip", "PlayRocket", "Materias"], flying);
        Assert.Equal(1, World.Clock.TimeScale);
        // A level box leaves the player on the board, so nothing may be broadcast to the menu as
        // well.
        Assert.Empty(HandedBack);
    }

    // The host reports an ad it could not show with a failure alone, an ad closed early with show, failure, close.
    [Theory]
    [InlineData(new[] { "OnAdFail" }, true)]
    [InlineData(new[] { "OnAdShow", "OnAdFail", "OnAdClosed" }, false)]
    public void A_level_box_whose_ad_cannot_be_shown_hands_out_its_rewards_without_it(string[] adEvents, bool taken)
    {
        var flying = new List<string>();
        PBroadcast.AddListener<string, Blocktide.Engine.Rendering.Sprite?, System.Numerics.Vector3>(Msg.GetProp, (name, _, _) => flying.Add(name));
        var box = OpenBoxWith([Roll(5, 4), Roll(11, 1), Roll(16, 1)], adOffered: true, true, new Node("boardBox"));
        World.Run(CUIOpenBox.LevelBoxDelay + 0.6f + 3 * 0.15f + 0.5f + 0.35f);

        Press(box, "btnCollect");
        // The ad's position is taken from the recorded request, so the events fired next answer
        // exactly the ad the box asked for.
        var position = (int)Host.Sdk.Last("Load2ShowRewardAd").Args[0]!;
        foreach (var e in adEvents) Host.Sdk.FireAd(e, position);
        World.Step(Frame);
        World.Step(Frame);

        // When the rewards are not taken, the box stays open, nothing flies and the clock remains
        // stopped; otherwise three items fly and the clock runs.
        Assert.Equal(taken, GameLaunch.Visible(EUITYPE.UIOpenBox) == null);
        Assert.Equal(taken ? 3 : 0, flying.Count);
        Assert.Equal(taken ? 1 : 0, World.Clock.TimeScale);
    }
}
