/*
 * Drives sliders, toggles, buttons, text fields and the keyboard with simulated input and checks
 * their values, looks and events. Each test builds its controls from scene nodes centred on known
 * positions, then sends taps, pointer moves, text or keys through HeadlessGame or World.Input.
 * Input sent directly to World.Input is followed by a stepped frame before its effect is checked.
 * Listeners collect events in lists, so the assertions cover their order and the absence of extra
 * ones.
 */
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Input;

public sealed class ControlTests : WorldTest
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The toggle is a 100-unit square centred on x, so a tap at (x, 0) hits it. A null group
    /// leaves it independent.
    /// </summary>
    private static Toggle NewToggle(string name, float x, ToggleGroup? group)
    {
        var toggle = Image(name, null, x, 0, 100, 100).Node.AddComponent<Toggle>();
        toggle.Graphic = Image("check", toggle.Node, 0, 0, 50, 50);
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_slider_takes_the_value_under_a_press_or_drag_and_steps_by_notches_within_its_range()
    {
        // A 200-unit track at the origin, 0 to 100: a unit of track is half a point.
        var slider = Image("slider", null, 0, 0, 200, 40).Node.AddComponent<Slider>();
        slider.Fill = Image("fill", slider.Node, 0, 0, 0, 40).Node;
        slider.Handle = Image("handle", slider.Node, 0, 0, 30, 30).Node;
        var changes = new List<int>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The track runs from -100 to 100, so the value is (x + 100) / 2: 0 gives 50, 60 gives 80
        // and -60 gives 20.
        _game.Tap(0, 0);
        _game.Tap(60, 0);
        _game.Tap(60, 0); // the same value again is no change
        World.Input.PointerDown(new System.Numerics.Vector2(-60, 0));
        // The position is clamped to the track's end, giving 0. Press and move arrive before the
        // same frame, yet both values are reported.
        World.Input.PointerMove(new System.Numerics.Vector2(-300, 0)); // dragged past the left end
        World.Input.PointerUp(new System.Numerics.Vector2(-300, 0));
        _game.StepFrames(1);
        // Already at 0, a step down changes nothing and raises no event. Three notches up then
        // give 15, so a notch is worth 5.
        slider.Step(-1);
        slider.Step(3);
        // Values set from code are clamped as well, so listeners hear 100.
        slider.Value = 140;

        Assert.Equal([50, 80, 20, 0, 15, 100], changes);
        Assert.Equal(100, slider.Value);
        // At full value the fill is placed at the track's left end and spans all 200 units, while
        // the handle sits at the right end.
        Assert.Equal((-100f, 200f), (slider.Fill!.LocalPosition.X, slider.Fill.Size.X));
        Assert.Equal(100f, slider.Handle!.LocalPosition.X);
        // Taps and steps are both ignored from here on; the tap at the left end would otherwise
        // have set 0.
        slider.Interactable = false;
        _game.Tap(-100, 0);
        slider.Step(-1);
        Assert.Equal(100, slider.Value);
    }

    [Fact]
    public void Toggles_in_a_group_switch_each_other_off_and_show_their_graphic_only_when_on()
    {
        var group = new Node("group").AddComponent<ToggleGroup>();
        var a = NewToggle("a", -200, group);
        var b = NewToggle("b", 200, group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add($"a {on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"b {on}"));

        _game.Tap(-200, 0);
        // One tap raises two events, and the toggle being switched off reports before the one
        // switched on.
        _game.Tap(200, 0);
        _game.Tap(200, 0); // an on toggle in a group without switch-off stays on

        Assert.Equal(["a True", "a False", "b True"], changes);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);
    }

    [Fact]
    public void A_button_shows_its_pressed_face_while_held_and_its_disabled_tint_while_not_interactable()
    {
        var face = Image("button", null, 0, 0, 100, 100);
        var rest = new Sprite("Button", new HeadlessTexture(128, 128, "Button"));
        var pressed = new Sprite("ButtonPressed", new HeadlessTexture(128, 128, "ButtonPressed"));
        face.Sprite = rest;
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedSprite = pressed;

        World.Input.PointerDown(System.Numerics.Vector2.Zero);
        _game.StepFrames(1);
        Assert.Same(pressed, face.Sprite);
        World.Input.PointerUp(System.Numerics.Vector2.Zero);
        _game.StepFrames(1);
        Assert.Same(rest, face.Sprite);

        button.Interactable = false;
        // The tint follows the property at once, with no frame stepped in between.
        Assert.Equal(button.DisabledTint, face.MaterialTint);
        World.Input.PointerDown(System.Numerics.Vector2.Zero);
        _game.StepFrames(1);
        Assert.Same(rest, face.Sprite);
        // The pointer is released before the button is enabled again, so no press is left over.
        World.Input.PointerUp(System.Numerics.Vector2.Zero);
        _game.StepFrames(1);
        button.Interactable = true;
        Assert.Equal(Color.White, face.MaterialTint);
    }

    /// <summary>
    /// A maxLength of 0 means no limit. The field is 400 by 60 around the origin, so a tap at (0,
    /// 0) focuses it.
    /// </summary>
    private InputField NewField(InputContentType type = InputContentType.Standard, int maxLength = 0)
    {
        var field = Image("field", null, 0, 0, 400, 60).Node.AddComponent<InputField>();
        field.ContentType = type;
        field.MaxLength = maxLength;
        var text = Rect("text", field.Node, 0, 0, 400, 60).AddComponent<Label>();
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = Rect("hint", field.Node, 0, 0, 400, 60).AddComponent<Label>();
        return field;
    }

    [Fact]
    public void An_input_field_takes_typing_only_while_focused_and_reports_the_end_of_the_edit()
    {
        var field = NewField();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has focus yet, so the text is dropped and not kept for later.
        _game.TypeText("ignored");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        _game.Tap(0, 0);
        // The backspace removes the k, leaving "leve"; "l 7" completes the text and the carriage
        // return ends the edit.
        _game.TypeText("levek\b");
        _game.TypeText("l 7\r");

        Assert.Equal("level 7", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal("level 7", field.TextComponent!.Text);
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal(["level 7"], ended);

        _game.Tap(0, 0);
        // The field reaches only 30 units up from the origin. The end is reported although this
        // second edit changed nothing.
        _game.Tap(0, 500); // a press elsewhere ends the edit too
        Assert.False(field.IsFocused);
        Assert.Equal(2, ended.Count);
    }

    /// <summary>
    /// Standard text keeps spaces and doubled dots. An integer takes a minus only at the start, so
    /// the second one in "-12a-3" is lost. An email address loses the space, the second @ and the
    /// repeated dot.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "a b@c..d", "a b@c..d")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a-3", "-123")]
    [InlineData(InputContentType.EmailAddress, 0, "me @x@y..com", "me@xy.com")]
    [InlineData(InputContentType.EmailAddress, 0, "a+b_c@mail.org", "a+b_c@mail.org")]
    public void Typed_characters_are_filtered_by_content_type_and_length(InputContentType type, int maxLength, string typed, string expected)
    {
        var field = NewField(type, maxLength);
        _game.Tap(0, 0);
        _game.TypeText(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_and_typing_and_deleting_happen_at_it()
    {
        var field = NewField();
        _game.Tap(0, 0);
        _game.TypeText("mail.com");
        _game.PressKey(Key.Home);
        _game.TypeText("me@");
        Assert.Equal("me@mail.com", field.Text);
        Assert.Equal(3, field.CaretPosition);

        // The caret goes from 3 to 4, behind the m. Delete removes the a after it and backspace
        // the m before it, leaving the caret at 3.
        _game.PressKey(Key.Right);
        _game.PressKey(Key.Delete);
        _game.TypeText("\b");
        Assert.Equal("me@il.com", field.Text);
        // Four moves from 3 stop at 0, where the backspace has nothing to remove.
        _game.PressKey(Key.Left);
        _game.PressKey(Key.Left);
        _game.PressKey(Key.Left);
        _game.PressKey(Key.Left);
        _game.TypeText("\b");
        Assert.Equal("me@il.com", field.Text);
        _game.PressKey(Key.End);
        Assert.Equal(9, field.CaretPosition);
    }

    [Fact]
    public void Control_V_pastes_the_clipboard_as_one_line_at_the_caret_within_the_length_limit()
    {
        var field = NewField(maxLength: 12);
        World.Input.Keyboard.Clipboard = new FixedClipboard("jo@x.com\r\nsecond line");
        _game.Tap(0, 0);
        _game.TypeText("<>");
        // The caret now stands between the brackets, so the paste has to be inserted there and not
        // appended.
        _game.PressKey(Key.Left);

        World.Input.Keyboard.SendKeyDown(Key.LeftControl);
        _game.PressKey(Key.V);
        World.Input.Keyboard.SendKeyUp(Key.LeftControl);

        Assert.Equal("<jo@x.comse>", field.Text);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void Control_A_selects_the_whole_text_which_Control_C_copies_and_Backspace_or_typing_replaces()
    {
        var field = NewField();
        var clipboard = new FixedClipboard("");
        World.Input.Keyboard.Clipboard = clipboard;
        _game.Tap(0, 0);
        _game.TypeText("first.last@mail.de");

        // Control stays down across both presses, so A and C act as commands and are not typed.
        World.Input.Keyboard.SendKeyDown(Key.LeftControl);
        _game.PressKey(Key.A);
        _game.PressKey(Key.C);
        World.Input.Keyboard.SendKeyUp(Key.LeftControl);
        Assert.Equal("first.last@mail.de", clipboard.GetText());
        Assert.True(field.IsAllSelected);

        // With everything selected, one backspace removes the whole text and not just its last
        // character.
        _game.TypeText("\b");
        Assert.Equal("", field.Text);

        _game.TypeText("ab");
        World.Input.Keyboard.SendKeyDown(Key.LeftControl);
        _game.PressKey(Key.A);
        World.Input.Keyboard.SendKeyUp(Key.LeftControl);
        // The typed letter replaces the selected "ab" and ends the selection.
        _game.TypeText("z");
        Assert.Equal("z", field.Text);
        Assert.False(field.IsAllSelected);
    }

    /// <summary>
    /// A clipboard held in memory, so the tests neither read nor change the machine's own. GetText
    /// returns the starting text until a copy replaces it.
    /// </summary>
    private sealed class FixedClipboard(string text) : Blocktide.Engine.Platform.IClipboard
    {
        private string _text = text;

        public string? GetText() => _text;

        public void SetText(string copied) => _text = copied;
    }

    [Fact]
    public void Keys_count_as_pressed_for_one_frame_and_held_until_released()
    {
        var keyboard = World.Input.Keyboard;
        keyboard.SendKeyDown(Key.F1);
        _game.StepFrames(1);
        Assert.True(keyboard.WasPressed(Key.F1));
        Assert.True(keyboard.IsHeld(Key.F1));

        // The press lasts for the one frame that first saw it; holding goes on until the key is
        // released.
        _game.StepFrames(1);
        Assert.False(keyboard.WasPressed(Key.F1));
        Assert.True(keyboard.IsHeld(Key.F1));

        keyboard.SendKeyUp(Key.F1);
        _game.StepFrames(1);
        Assert.True(keyboard.WasReleased(Key.F1));
        Assert.False(keyboard.IsHeld(Key.F1));

        _game.PressKey(Key.Escape); // down and up between two frames still counts as a press
        Assert.True(keyboard.WasPressed(Key.Escape));
        Assert.False(keyboard.IsHeld(Key.Escape));
    }

    /// <summary>
    /// Captures stack: the latest one gets the key, and neither the earlier capture nor WasPressed
    /// sees it.
    /// </summary>
    [Fact]
    public void A_capture_takes_every_press_from_everyone_else_until_it_is_released()
    {
        var keyboard = World.Input.Keyboard;
        var outer = new List<Key>();
        var inner = new List<Key>();
        using var first = keyboard.Capture(outer.Add);
        var second = keyboard.Capture(inner.Add);

        _game.PressKey(Key.Escape);
        Assert.Equal([Key.Escape], inner);
        Assert.Empty(outer);
        Assert.False(keyboard.WasPressed(Key.Escape));
        Assert.True(keyboard.IsCaptured);

        second.Dispose();
        // The using declaration disposes this capture again when the test ends, so releasing one
        // twice has to be harmless.
        first.Dispose();
        _game.PressKey(Key.Escape);
        Assert.True(keyboard.WasPressed(Key.Escape));
        Assert.False(keyboard.IsCaptured);
        // Still just the first Escape: the second went to ordinary key reading, not to a released
        // capture.
        Assert.Single(inner);
    }
}
