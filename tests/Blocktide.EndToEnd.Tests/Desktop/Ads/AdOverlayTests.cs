/*
 * Presents ads in the headless world and checks the countdown, the closing rules and the outcome
 * reported to the game. The constructor builds a fresh world with an audio double, a game button
 * under the ad and a time scale of 0.5; each test then shows an ad, advances the clock, and
 * presses or sends keys through World.Input. Click works only while an overlay is open, so Show
 * comes first. The world is process-wide, so Dispose resets it.
 */
using System.Numerics;
using Blocktide.Desktop.Ads;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;
using Blocktide.Host.Ads;

namespace Blocktide.EndToEnd.Tests.Desktop.Ads;

/// <summary>The window's ad presenter run headless on the virtual clock, driven by real presses and keys.</summary>
[Collection(InProcessWorldCollection.Name)]
public sealed class AdOverlayTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessAudio _audio = new();
    private readonly WindowAdPresenter _presenter = new();
    private readonly List<AdOutcome> _outcomes = [];
    /// <summary>
    /// Counts presses that reach the game's button: 0 is expected after an ad, 1 after the notice,
    /// which lets presses through.
    /// </summary>
    private int _gameButtonClicks;

    public AdOverlayTests()
    {
        World.Reset(new AssetStore(null) { Audio = _audio });
        new Node("Audio").AddComponent<CAudioManager>();
        // A button of the game beneath the ad, where the overlay's close button will be.
        UiKit.Button(World.Root, "gameButton", new Vector2(265, 590), new Vector2(170, 66), UiPalette.Go)
            .OnClick.AddListener(() => _gameButtonClicks++);
        // A scale that is neither 0 nor 1 shows that a closed ad puts back the value it found
        // rather than a fixed one.
        World.Clock.TimeScale = 0.5f;
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Steps one frame before looking the overlay up, so every countdown in these tests has already
    /// lost 1/60 s when Show returns.
    /// </summary>
    private AdOverlay Show(bool rewarded, double seconds)
    {
        _presenter.Present(new AdRequest(rewarded ? 1002 : 1003, "ext_key1,ji1#", rewarded, TimeSpan.FromSeconds(seconds)), _outcomes.Add);
        World.Step(Frame);
        return World.Root.Find(AdOverlay.NodeName)!.GetComponent<AdOverlay>()!;
    }

    /// <summary>
    /// Presses at the node's own position and releases one frame later, so the two events fall in
    /// separate frames.
    /// </summary>
    private static void Click(string path)
    {
        var position = World.Root.Find(AdOverlay.NodeName)!.FindDeep(path)!.Position;
        var at = new Vector2(position.X, position.Y);
        World.Input.PointerDown(at);
        World.Step(Frame);
        World.Input.PointerUp(at);
        World.Step(Frame);
    }

    /// <summary>
    /// Both key events are sent before a single step, so the press has to count although the key is
    /// up again when the frame runs.
    /// </summary>
    private static void Escape()
    {
        World.Input.Keyboard.SendKeyDown(Key.Escape);
        World.Input.Keyboard.SendKeyUp(Key.Escape);
        World.Step(Frame);
    }

    /// <summary>
    /// False covers three cases: no overlay, no such node, and a node that is inactive itself or
    /// through a parent.
    /// </summary>
    private static bool IsShown(string path) => World.Root.Find(AdOverlay.NodeName)?.FindDeep(path)?.ActiveInHierarchy == true;

    private bool OverlayGone => World.Root.Find(AdOverlay.NodeName) == null;

    [Fact]
    public void A_rewarded_ad_counts_down_on_real_time_with_the_game_paused_and_pays_once_it_has_run_out()
    {
        var overlay = Show(rewarded: true, seconds: 5);
        Assert.Equal((0f, true), (World.Clock.TimeScale, _audio.IsPaused));
        Assert.Equal(5, overlay.Session.SecondsLeft);

        // The countdown moves although the time scale is 0. About 0.48 s of the 5 remain
        // afterwards and read as 1, so the seconds left are rounded up.
        World.Run(4.5f);
        Assert.Equal(1, overlay.Session.SecondsLeft);
        Assert.False(IsShown("rewardEarned"));
        // This passes the 5 s mark: the reward notice appears, but the outcome is held back until
        // the notice has had its time.
        World.Run(0.6f);
        Assert.True(IsShown("rewardEarned"));
        Assert.Empty(_outcomes);

        World.Run(AdSession.RewardShownSeconds + 0.1f);
        Assert.Equal([AdOutcome.Watched], _outcomes);
        Assert.True(OverlayGone);
        Assert.Equal((0.5f, false), (World.Clock.TimeScale, _audio.IsPaused));
        Assert.Equal(0, _gameButtonClicks);
    }

    [Fact]
    public void Closing_a_rewarded_ad_early_asks_first_and_only_a_confirmed_close_ends_it_without_reward()
    {
        var overlay = Show(rewarded: true, seconds: 5);
        World.Run(1);

        Escape();
        Assert.True(overlay.Session.IsConfirming);
        Assert.True(IsShown("confirm"));
        // The question holds the countdown, and Escape backs out of it.
        World.Run(10);
        // About 1 s ran before the question opened. Without the hold, the 10 s wait would have
        // used up the ad.
        Assert.Equal(4, overlay.Session.SecondsLeft);
        Escape();
        Assert.False(IsShown("confirm"));

        Click("btnClose");
        Assert.True(IsShown("confirm"));
        Click("btnCloseAnyway");
        Assert.Equal([AdOutcome.Dismissed], _outcomes);
        Assert.True(OverlayGone);
        // The game's button lies where the close button is, so a press leaking through the overlay
        // would be counted here.
        Assert.Equal(0, _gameButtonClicks);
        Assert.Equal(0.5f, World.Clock.TimeScale);
    }

    [Fact]
    public void A_full_screen_ad_offers_its_close_only_after_its_countdown_which_waits_while_the_window_has_no_focus()
    {
        var overlay = Show(rewarded: false, seconds: 3);
        Assert.False(IsShown("btnClose"));
        // During the countdown Escape neither closes a full-screen ad nor opens the question a
        // rewarded one would ask.
        Escape();
        Assert.False(overlay.Session.IsConfirming);

        _presenter.WindowHasFocus = false;
        World.Run(10);
        Assert.Equal(3, overlay.Session.SecondsLeft);
        _presenter.WindowHasFocus = true;
        World.Run(3.1f);
        Assert.True(IsShown("btnClose"));
        // Left open, a full-screen ad waits for its close.
        World.Run(10);
        Assert.Empty(_outcomes);

        Escape();
        // Closing after the countdown reports Watched; Dismissed is what a confirmed early close
        // of a rewarded ad gives.
        Assert.Equal([AdOutcome.Watched], _outcomes);
        Assert.True(OverlayGone);
        // A capture left behind would keep later keys from the game.
        Assert.False(World.Input.Keyboard.IsCaptured);
    }

    [Fact]
    public void The_notice_takes_no_presses_and_goes_by_itself()
    {
        _presenter.ShowUnavailable(new AdRequest(1002, "", true, TimeSpan.Zero));
        World.Step(Frame);
        Assert.NotNull(World.Root.Find(AdNotice.NodeName));
        Assert.Equal(0.5f, World.Clock.TimeScale);

        World.Input.PointerDown(new Vector2(265, 590));
        World.Step(Frame);
        World.Input.PointerUp(new Vector2(265, 590));
        // Two frames have passed since the notice appeared, so running its full time from here
        // goes beyond its end.
        World.Run(AdNotice.ShownSeconds);
        Assert.Equal(1, _gameButtonClicks);
        Assert.Null(World.Root.Find(AdNotice.NodeName));
    }
}
