/*
 * Checks the win screen: its score text, the progress bar towards a box, the earnings count and
 * the way out. Leaving moves the saved level on and gives back a life, then leads to the slot
 * machine or to the main menu behind the curtain. A box that opens holds up leaving until Back2Win
 * arrives. The box period comes from the host's settings, so tests of the box call BoxHost before
 * opening the screen.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public sealed class CUIWinTests : LevelScreenTest
{
    /// <summary>
    /// The slash needs at least three digits: 123 has nothing before it and gives "/123", while 45
    /// is left as it is.
    /// </summary>
    [Theory]
    [InlineData(12345, "12/345")]
    [InlineData(1000000, "1000/000")]
    [InlineData(5000, "5/000")]
    [InlineData(123, "/123")]
    [InlineData(45, "45")]
    [InlineData(0, "0")]
    public void The_score_reads_with_a_slash_before_its_last_three_digits(int score, string text) =>
        Assert.Equal(text, CUIWin.ScoreText(score));

    /// <summary>
    /// The bar ends at the level's place in its cycle: level 7 with a period of 4 is third, so it
    /// goes from 2/4 to 3/4. Level 10 with a period of 5 completes the cycle and fills it.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 0.8f, 1.0f, true)]
    [InlineData(11, 5, 0f, 0.2f, false)]
    [InlineData(4, 4, 0.75f, 1.0f, true)]
    [InlineData(7, 4, 0.5f, 0.75f, false)]
    public void The_box_bar_fills_to_the_won_levels_place_in_the_cycle(int levelId, int boxAb, float from, float to, bool opens)
    {
        BoxHost(boxAb);
        // The saved level counts from zero, so level 10 is stored as 9.
        StoredKeys.Level.Write(levelId - 1);
        var win = OpenWin(stars: [true, true, false]);
        Assert.True(win.objBox.ActiveSelf);
        Assert.Equal(from, win.imgProgress.FillAmount, 3);
        // Ticks stand between the steps, so a period of 5 needs 4 of them.
        Assert.Equal(boxAb - 1, win.objBox.FindDeep("ticks")!.ChildCount);

        // The bar takes about a second to fill, and the box screen opens some time after that.
        World.Run(1.05f);
        Assert.Equal(to, win.imgProgress.FillAmount, 3);
        World.Run(1.1f);
        var box = Recording(EUITYPE.UIOpenBox);
        Assert.Equal(opens, box != null);
        if (opens) Assert.Equal([false, 2], box!.Params!);
    }

    [Fact]
    public void A_win_that_fills_a_box_waits_for_the_box_screen_before_it_leaves()
    {
        BoxHost(5);
        StoredKeys.Level.Write(9);
        var win = OpenWin(stars: [true, false, false]);
        World.Run(2.2f);
        // The box screen is closed without sending Back2Win, so the win screen is still waiting
        // and the press below does not close it.
        CUIManager.Instance.CloseUI(EUITYPE.UIOpenBox);
        win.Back2Home();
        World.Run(0.5f);
        Assert.Same(win, GameLaunch.Visible(EUITYPE.UIWin));

        var rewards = new List<Core_SlotInfoBean> { new() { slotType = SlotType.Coin, num = 20 } };
        // This event ends the wait, and the win screen then leaves without another press.
        PBroadcast.SendEnevt(Msg.Back2Win, rewards);
        World.Run(0.3f);
        // Level 10 leads to the slot machine, which takes the box's rewards on.
        Assert.Equal([1, rewards], Recording(EUITYPE.UISlot)!.Params!);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIWin));
    }

    [Fact]
    public void Without_a_box_period_the_box_area_is_hidden_and_no_box_opens()
    {
        // This is level 10 again, which filled a box in the tests with a period of 5, but no host
        // supplies a period here.
        StoredKeys.Level.Write(9);
        var win = OpenWin(stars: [true, true, true]);
        World.Run(3f);
        Assert.False(win.objBox.ActiveSelf);
        Assert.Null(Recording(EUITYPE.UIOpenBox));
        Assert.Equal(3, win.starCount);
    }

    /// <summary>
    /// Five is the ceiling: 4 becomes 5, and 5 stays at 5.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    public void Leaving_gives_a_life_back_up_to_five_and_moves_the_saved_level_on(int hp, int after)
    {
        StoredKeys.Hp.Write(hp);
        StoredKeys.Level.Write(0);
        Open<RecordingScreen>(EUITYPE.UIGame, Level1);
        var win = OpenWin(stars: [true, true, false]);
        World.Run(0.3f);
        win.Back2Home();
        // The life is back as soon as the button is pressed, before the world runs on.
        Assert.Equal(after, StoredKeys.Hp.Read());

        // Level 1 does not lead to the slot machine: home behind the curtain with the stars won.
        World.Run(0.3f);
        RunPastCurtain();
        Assert.Equal(1, StoredKeys.Level.Read());
        Assert.True(CGameManager.instance.passLevel);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIWin));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        var menu = Recording(EUITYPE.UIMainMenu)!.Params!;
        Assert.Equal((SlotType.Empty, 0f, 2, true), (((Core_SlotInfoBean)menu[0]).slotType, menu[1], menu[2], menu[3]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_on_the_win_screen_keeps_the_win_and_its_life_once(bool pressedContinue)
    {
        StoredKeys.Hp.Write(3);
        StoredKeys.Level.Write(4);
        Open<RecordingScreen>(EUITYPE.UIGame, Level1);
        var win = OpenWin(stars: [true, true, false]);
        World.Run(0.3f);
        // Pressing first starts the normal way out, and quitting then must not add a second life
        // or level.
        if (pressedContinue) win.Back2Home();

        GameBootstrap.OnQuit();
        // The repeated quit must change nothing: level 4 becomes 5 and 3 lives become 4, once.
        GameBootstrap.OnQuit();
        Assert.Equal((5, 4), (StoredKeys.Level.Read(), StoredKeys.Hp.Read()));

        // Should the screen still close before the game ends, nothing moves on twice.
        CUIManager.Instance.CloseUI(win);
        Assert.Equal((5, 4), (StoredKeys.Level.Read(), StoredKeys.Hp.Read()));
    }

    private static void BoxHost(int boxAb) => AttachedHost.Start(h =>
    {
        h.SetAb("eid", """{"lucky_gold_switch":1}""");
        // With two dollar signs, only doubled braces insert a value and single ones stay as JSON.
        // The slot machine's level of 10 is what sends level 10 there and level 1 home.
        h.SetAb("ab_ad_interval", $$"""{"progress_bar_logic":{{boxAb}},"slot_open_level":10}""");
    });

    [Fact]
    public void What_the_level_earned_counts_up_once_the_stars_have_landed()
    {
        var earned = new LevelEarnings();
        earned.Add(SlotType.Coin, 120);
        earned.Add(SlotType.Dollor, 0.05f);
        earned.Add(SlotType.Dollor, 0.0125f);
        var win = OpenWin(stars: [true, false, false], earned);
        // Before the delay has passed, both counters still stand at zero.
        Assert.Equal(["+0", "+$0"], EarnedTexts(win));
        World.Run(CUIWin.EarnedCountDelay + 1f);
        // The two dollar amounts are summed to 0.0625 and shown with three decimals as 0.063.
        Assert.Equal(["+120", "+$0.063"], EarnedTexts(win));
    }

    private static string[] EarnedTexts(CUIWin win) =>
        [win.transBg.Part<Label>("txtEarnedCoins").Text, win.transBg.Part<Label>("txtEarnedDollars").Text];

    /// <summary>
    /// Tests that do not care about earnings get an empty set, and the score is fixed at 12345.
    /// </summary>
    private static CUIWin OpenWin(bool[] stars, LevelEarnings? earned = null)
    {
        var goals = new Dictionary<Sprite, Label> { [CTextureLib.GetPreview(BlockType.Red)!] = new Node("count").AddComponent<Label>() };
        return Open<CUIWin>(EUITYPE.UIWin, goals, stars, 12345, false, earned ?? new LevelEarnings());
    }
}
