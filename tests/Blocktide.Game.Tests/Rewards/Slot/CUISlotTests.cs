/*
 * Spins the slot screen on rolls scripted in advance and follows each outcome to the screen it
 * leads to. OpenSlot queues the rolls for the fake host and opens the slot over a running level;
 * the test then runs the clock for ThroughSpin, and Shown reads which symbols the reels stopped
 * on. An empty roll makes the screen fetch the next roll ahead for a retry, so the number of
 * GetSlotReward calls runs one ahead of the spins. Wins lead on to the menu or to the doubling
 * screen, whose parameters are checked.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Rewards;

public sealed class CUISlotTests : RewardScreenTest
{
    // Handle, the three reels and the half second after the last one stops.
    private static readonly float ThroughSpin = 0.75f + 0.4f + CUISlot.SpinSeconds + 0.6f;

    /// <summary>
    /// Needs at least one roll, since an empty queue throws on Peek.
    /// </summary>
    private CUISlot OpenSlot(params object?[][] rolls)
    {
        var queue = new Queue<object?[]>(rolls);
        // Rolls are handed out in order and the last one repeats without end, so a single Roll(-1)
        // also answers the rolls made ahead for retries.
        Attach(h => h.Block.SlotAnswer = () => queue.Count > 1 ? queue.Dequeue() : queue.Peek());
        // A level lies open beneath the slot, so that a test can see it closed when the player
        // leaves for home. The 2 passed to the slot is looked for again in the parameters of the
        // next screen.
        CUIManager.Instance.OpenUI(EUITYPE.UIGame, [CLevelManager.Instance.GetLevelData(1)!]);
        return Open<CUISlot>(EUITYPE.UISlot, 2, new List<Core_SlotInfoBean>());
    }

    /// <summary>
    /// A reel stops by its texture offset, not by a stored symbol: UvRect.Y gives the position on
    /// the strip, and the strip's order gives the name.
    /// </summary>
    private static string[] Shown(CUISlot slot)
    {
        var strip = SlotReelStopsTests.StripOrder();
        return slot.rawImageSlots.Select(r => strip[SlotReelStops.VisibleSymbol(r.UvRect.Y)]).ToArray();
    }

    [Fact]
    public void A_first_empty_spin_shows_no_line_and_offers_the_free_retry_once()
    {
        var slot = OpenSlot(Roll(-1));
        World.Run(ThroughSpin);
        var shown = Shown(slot);
        // Two differing reels are enough to rule out a line of three.
        Assert.NotEqual(shown[0], shown[1]);
        Assert.True(slot.objMore.ActiveSelf);
        Assert.True(slot.objTextMore.ActiveSelf);
        Assert.False(slot.objTextAdsMore.ActiveSelf);
        Assert.True(slot.isFirstInto);
        Assert.True(StoredKeys.OnceMoreSlot.IsPresent);
        // One roll was for the spin just shown, the other was made ahead to learn whether a retry
        // would need an ad.
        Assert.Equal(2, Host.Block.CountOf("GetSlotReward"));

        // The free retry spins the roll made for it, without another roll or an ad.
        Press(slot, "btnOnceMore");
        World.Run(ThroughSpin);
        // The retry used the second roll. It came up empty too, so a third was fetched for the
        // retry after it.
        Assert.Equal(3, Host.Block.CountOf("GetSlotReward"));
        Assert.Equal(0, Host.Sdk.CountOf("Load2ShowRewardAd"));
    }

    [Fact]
    public void A_later_empty_spin_whose_retry_needs_a_reward_offers_the_ad_and_the_way_out_after_3_s()
    {
        // Marks the free retry as already spent, so this empty spin counts as a later one. It must
        // be set before the slot opens.
        StoredKeys.OnceMoreSlot.Set();
        // The retry would have won coins, had it been spun.
        var slot = OpenSlot(Roll(-1, needReward: true), Roll(2, 500, needReward: true));
        World.Run(ThroughSpin);
        Assert.True(slot.objTextAdsMore.ActiveSelf);
        // The way out stays hidden at first and appears only after the full delay.
        Assert.False(slot.btnCancel.Node.ActiveSelf);
        World.Run(CUISlot.CancelDelaySeconds);
        Assert.True(slot.btnCancel.Node.ActiveSelf);

        // The retry waits for the ad; a failed ad lets the player tap again.
        Press(slot, "btnOnceMore");
        Assert.True(slot.isAds);
        // The failure passes on the first argument of the load request, and one frame later the
        // screen has stopped waiting.
        Host.Sdk.FireAd("OnAdFail", (int)Host.Sdk.Last("Load2ShowRewardAd").Args[0]!);
        World.Step(Frame);
        Assert.False(slot.isAds);

        // No leaves for home when no full-screen ad shows.
        Press(slot, "btnCancel");
        World.Run(0.3f + 1f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UISlot));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        Assert.Equal(2, MenuParams()[2]);
        Assert.Single(HandedBack);
        // The retry's roll was never spun: the menu is given no outcome to show.
        Assert.Equal(new Core_SlotInfoBean().slotType, Assert.IsType<Core_SlotInfoBean>(MenuParams()[0]).slotType);
    }

    [Fact]
    public void After_the_free_retry_an_empty_spin_asks_for_the_ad_before_it_spins_again()
    {
        // In order: the first spin, the free retry, and the roll made ahead whose needReward calls
        // for an ad.
        var slot = OpenSlot(Roll(-1), Roll(-1), Roll(-1, needReward: true));
        World.Run(ThroughSpin);
        Press(slot, "btnOnceMore");
        World.Run(ThroughSpin);
        Assert.True(slot.objTextAdsMore.ActiveSelf);

        Press(slot, "btnOnceMore");
        // No ad outcome is fired, so even after a full spin's time the reels must not have used
        // the third roll; a spin from it would have fetched a fourth.
        World.Run(ThroughSpin);

        Assert.Equal(1, Host.Sdk.CountOf("Load2ShowRewardAd"));
        Assert.Equal(3, Host.Block.CountOf("GetSlotReward"));
    }

    [Fact]
    public void A_prop_win_lines_up_adds_one_to_the_props_count_and_goes_home()
    {
        using var log = new LogCapture();
        var slot = OpenSlot(Roll(10));
        World.Run(ThroughSpin);
        Assert.Equal(["Bomb", "Bomb", "Bomb"], Shown(slot));
        World.Run(1f + CUISlot.WinShowSeconds + 0.3f + 1f);
        // Nothing was stored before, so the count starts from BoosterDefault and the win adds one.
        Assert.Equal(StoredKeys.BoosterDefault + 1, StoredKeys.PlayBoom.Read());
        var menu = MenuParams();
        Assert.Equal((SlotType.Propscene1, 0f, 2, true), (((Core_SlotInfoBean)menu[0]).slotType, menu[1], menu[2], menu[3]));
        Assert.Contains(Host.Sdk.Calls, c => c.Method == "Statics512" && (string)c.Args[0]! == "slot_reward");
        // The slot is closed once, as it leaves.
        Assert.DoesNotContain(log.Lines, line => line.Contains("not in VisibleList", StringComparison.Ordinal));
    }

    /// <summary>
    /// Code 8 is the odd row: its reels stop on mixed symbols as for an empty roll, yet it goes on
    /// to the doubling screen like the other two.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void Coins_and_dollars_go_on_to_the_doubling_screen(int code, bool spinsLikeEmpty)
    {
        // A recording screen takes the doubling screen's place, so its parameters can be read. It
        // has to be registered before the win opens it.
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UISlotReward);
        var slot = OpenSlot(Roll(code, 500));
        World.Run(ThroughSpin);
        var shown = Shown(slot);
        Assert.Equal(spinsLikeEmpty, shown.Distinct().Count() > 1);
        World.Run(CUISlot.WinShowSeconds + 0.3f);
        var reward = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UISlotReward));
        Assert.Equal(Core_SlotInfoBean.Int2SlotType(code), ((Core_SlotInfoBean)reward.Params![0]).slotType);
        Assert.Equal(2, reward.Params[1]);
        Assert.Null(GameLaunch.Visible(EUITYPE.UISlot));
    }

    [Fact]
    public void A_win_sets_its_fireworks_off_along_the_pay_line_in_soft_sparks()
    {
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UISlotReward);
        var slot = OpenSlot(Roll(1, 500));
        World.Run(ThroughSpin);

        var payLine = slot.Node.FindDeep("payLine")!;
        var fire = slot.Node.FindDeep("fireLayer")!.Children.Single(c => c.Name.StartsWith(nameof(CacheType.EftSlotFire), StringComparison.Ordinal));
        var shells = fire.Children.Select(c => c.GetComponent<ParticleEmitter>()!).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.NotEmpty(shells);
        // Size is in the line's own units and Position in the world's, so the width is scaled
        // before it is compared.
        var lineHalfWidth = payLine.Size.X * payLine.LossyScale.X / 2;
        Assert.All(shells, shell =>
        {
            Assert.NotNull(shell.Sprite);
            Assert.InRange(shell.Node.Position.Y, payLine.Position.Y - 30, payLine.Position.Y + 30);
            Assert.InRange(shell.Node.Position.X, payLine.Position.X - lineHalfWidth, payLine.Position.X + lineHalfWidth);
        });
    }
}
