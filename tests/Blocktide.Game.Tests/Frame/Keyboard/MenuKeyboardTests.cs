/*
 * Checks that the main menu can be worked by keyboard and gamepad, and that the reward box opens
 * only when its level is reached. Each test launches the menu, sends input through Press or
 * PressPad, and reads the outcome from KeyboardPlay's Focused, the menu's controls, the stored
 * keys or the label texts. Switching a tab slides the panel, so the tests run the world a little
 * past TabSlideSeconds before they rely on what is on screen.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Menu;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Menu;

namespace Blocktide.Game.Tests.Frame.Keyboard;

public sealed class MenuKeyboardTests : MenuTest
{
    private static KeyboardPlay Keys => World.Root.FindDeep("KeyboardPlay")!.GetComponent<KeyboardPlay>()!;

    /// <summary>
    /// The key is down for one step and up for the next, so a second press of the same key starts
    /// from a released state.
    /// </summary>
    private static void Press(Key key)
    {
        World.Input.Keyboard.SendKeyDown(key);
        World.Step(1 / 60f);
        World.Input.Keyboard.SendKeyUp(key);
        World.Step(1 / 60f);
    }

    /// <summary>
    /// Judges by the centre alone: a control whose centre lies outside the screen counts as off it,
    /// even if an edge still shows.
    /// </summary>
    private static bool OnScreen(Selectable control) =>
        World.Input.ScreenArea.Contains(Vector2.Transform(control.Node.LocalRect.Center, control.Node.WorldMatrix));

    [Fact]
    public void Tab_on_the_menu_walks_only_what_is_on_screen_the_tabs_included_and_Enter_switches_a_tab()
    {
        Launch();
        var menu = Menu;
        var seen = new List<Selectable>();
        for (var i = 0; i < 40; i++)
        {
            Press(Key.Tab);
            var focused = Assert.IsAssignableFrom<Selectable>(Keys.Focused);
            Assert.True(OnScreen(focused), $"Tab stopped on {focused.Node.Name}, off the screen");
            seen.Add(focused);
        }
        Assert.Contains(menu.tlgShop, seen);
        Assert.Contains(menu.tlgSetting, seen);
        // No tab has been switched yet, so the walk must pass these by; the slider test opens the
        // settings tab before it looks for sldSfx.
        Assert.DoesNotContain(seen, c => c.Node.Name is "sldSfx" or "sldBgm" or "btnBuyBoom");

        while (Keys.Focused != menu.tlgShop) Press(Key.Tab);
        Press(Key.Enter);
        // The panel's position is compared to one decimal place, so the slide has to be over
        // first.
        World.Run(CUIMainMenu.TabSlideSeconds + 0.1f);
        Assert.True(menu.tlgShop.IsOn);
        Assert.Equal(CUIMainMenu.ShopPanelX, menu.transPanel.LocalPosition.X, 1);
    }

    [Fact]
    public void The_volume_sliders_follow_a_press_and_the_arrow_keys_and_the_sound_follows_at_once()
    {
        Launch();
        var menu = Menu;
        menu.tlgSetting.IsOn = true;
        World.Run(CUIMainMenu.TabSlideSeconds + 0.1f);
        var music = menu.sldBgm;
        // The track reaches half its width to either side of the centre, so a quarter of the width
        // to the left is a quarter of the way along. With a width of 400 that is 100 out of 400,
        // or 25 percent.
        var centre = music.Node.Position;

        World.Input.PointerDown(new Vector2(centre.X - CUIMainMenu.VolumeTrackWidth / 4, centre.Y)); // a quarter along
        World.Step(1 / 60f);
        World.Input.PointerUp(new Vector2(centre.X - CUIMainMenu.VolumeTrackWidth / 4, centre.Y));
        World.Step(1 / 60f);
        while (Keys.Focused != menu.sldSfx) Press(Key.Tab);
        // Two notches down and one up leave the effects one notch below 100, so both arrow
        // directions have to work.
        Press(Key.Left);
        Press(Key.Left);
        Press(Key.Right);

        // The level in use and the stored one must both follow the press, with no separate step to
        // save it.
        Assert.Equal((25, 25), (CAudioManager.Instance.MusicPercent, StoredKeys.BGMLevel.Read()));
        Assert.Equal("25", music.Node.Part<Engine.Rendering.Label>("value").Text);
        Assert.Equal(100 - menu.sldSfx.Notch, CAudioManager.Instance.EffectsPercent);
    }

    [Fact]
    public void On_the_menu_the_gamepad_shows_the_focus_walks_with_the_d_pad_and_Start_opens_the_settings()
    {
        Launch();
        var menu = Menu;

        // Start switches to the settings tab without giving any control the focus, which is why A
        // is needed next.
        PressPad(PadButton.Start);
        World.Run(CUIMainMenu.TabSlideSeconds + 0.1f);
        Assert.True(menu.tlgSetting.IsOn);
        Assert.Null(Keys.Focused);
        PressPad(PadButton.A); // the first A shows where the pad is
        Assert.NotNull(Keys.Focused);
        Assert.True(World.Root.FindDeep("KeyboardFocus")!.ActiveSelf);
        for (var i = 0; i < 40 && Keys.Focused != menu.sldSfx; i++) PressPad(PadButton.Down);
        Assert.Same(menu.sldSfx, Keys.Focused);
        // On a slider, Left changes the value and leaves the focus alone, while Up below moves on
        // to another control.
        PressPad(PadButton.Left);
        Assert.Equal(100 - menu.sldSfx.Notch, CAudioManager.Instance.EffectsPercent);
        PressPad(PadButton.Up);
        Assert.NotSame(menu.sldSfx, Keys.Focused);
    }

    private static void PressPad(PadButton button)
    {
        World.Input.GamePad.SendButtonDown(button);
        World.Step(1 / 60f);
        World.Input.GamePad.SendButtonUp(button);
        World.Step(1 / 60f);
    }

    [Fact]
    public void Escape_on_the_menu_asks_to_leave_and_yes_ends_the_game_as_a_window_close_does()
    {
        Launch();
        var quits = 0;
        // The request is static, so it is cleared in the finally block even when an assertion
        // fails; otherwise a later test could call this counter.
        AppExit.Request = () => quits++;
        try
        {
            Press(Key.Escape);
            World.Run(0.5f);
            Assert.IsType<CUIExit>(CUIManager.Instance.CurrentUI);
            // A second Escape closes the question and must not count as a yes, so quits is still
            // 0.
            Press(Key.Escape);
            World.Run(0.5f);
            Assert.Null(Visible(EUITYPE.UIExit));
            Assert.Equal(0, quits);

            Press(Key.Escape);
            World.Run(0.5f);
            Assert.IsType<CUIExit>(CUIManager.Instance.CurrentUI).btnYes.Press();
            World.Run(0.5f);
            Assert.Equal(1, quits);
        }
        finally
        {
            AppExit.Request = null;
        }
    }

    // The box is reached on the menu only from Tab and Enter, as a player without a mouse reaches it.
    private static void PressBoxWithTheKeyboard(CUIMainMenu menu)
    {
        // Gives up after 40 presses, so an unreachable box fails the assertion below instead of
        // looping for ever.
        for (var i = 0; i < 40 && Keys.Focused != menu.btnBox; i++) Press(Key.Tab);
        Assert.Same(menu.btnBox, Keys.Focused);
        Press(Key.Enter);
    }

    private static string Text(CUIMainMenu menu, string part) => menu.Node.Part<Label>(part).Text;

    /// <summary>
    /// Null when no notice node exists, so a missing notice shows up as a failed comparison with
    /// the expected text.
    /// </summary>
    private static string? Notice() => World.Root.FindDeep(ScreenNotice.NodeName)?.Part<Label>("Text").Text;

    [Fact]
    public void A_reached_box_says_so_and_opens_once_when_pressed()
    {
        Launch(before: () => StoredKeys.Level.Write(3)); // level 4, where the first box is
        var menu = Menu;
        Assert.Equal(("", "Tap to open!"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));

        PressBoxWithTheKeyboard(menu);
        World.Run(1.5f);

        Assert.NotNull(Visible(EUITYPE.UIOpenBox));
        // The stored level 3 means level 4 is being played. With the next box at 8, 8 - 4 = 4
        // levels are left, the number the label then shows.
        Assert.Equal((3, 4, 8), (StoredKeys.LastTarget.Read(), StoredKeys.CurTarget.Read(), StoredKeys.BoxTarget.Read()));
        Assert.Equal(("4", "Reward Box"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));
        CUIManager.Instance.CloseUI(EUITYPE.UIOpenBox);

        // The target has moved on to 8, so a second press gives the notice instead of another
        // reward.
        menu.btnBox.Press();
        World.Run(1.5f);
        Assert.Null(Visible(EUITYPE.UIOpenBox));
        Assert.Equal("Levels left to the next box: 4", Notice());
    }

    [Fact]
    public void A_box_still_ahead_tells_the_levels_left_and_stays_shut()
    {
        Launch(before: () => StoredKeys.Level.Write(1));
        var menu = Menu;
        // A stored level of 1 means level 2, and the box is at 4, so 4 - 2 = 2 levels are left.
        Assert.Equal(("2", "Reward Box"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));

        PressBoxWithTheKeyboard(menu);
        World.Run(1.5f);

        Assert.Null(Visible(EUITYPE.UIOpenBox));
        Assert.Equal("Levels left to the next box: 2", Notice());
        Assert.Equal(4, StoredKeys.BoxTarget.Read());
    }
}
