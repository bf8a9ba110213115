/*
 * Checks which node gets a press, release or click, using overlapping images, buttons and
 * recording handlers. Events enter through _game.Tap or as separate PointerDown, PointerMove and
 * PointerUp calls followed by a frame step, and the tests then read the lists filled by Recorder
 * or by the click listeners. A press looks for the top-most drawable under it and bubbles up from
 * there to a handler; the tests with a pop-up check that the rest of the gesture stays tied to
 * that press.
 */
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Input;

public sealed class PointerRoutingTests : WorldTest
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Notes the calls in the order they come. The entry for a press names the drawable that was
    /// hit, which may be a child of the node this sits on.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEvent e) => Calls.Add($"down {e.Hit?.Name}");
        public void OnPointerUp(PointerEvent e) => Calls.Add("up");
        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
    }

    /// <summary>
    /// Each click adds the button's name to the returned list, so the list shows both how often and
    /// which button was clicked. A null parent puts the button under the world's root.
    /// </summary>
    private static (Button Button, List<string> Clicks) ClickableButton(string name, Node? parent, float x, float width)
    {
        var node = Image(name, parent, x, 0, width, 100).Node;
        var button = node.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    [Fact]
    public void A_press_goes_to_the_top_most_of_overlapping_siblings()
    {
        var (_, below) = ClickableButton("below", null, 0, 200);
        var (_, above) = ClickableButton("above", null, 50, 200);

        // "below" covers x from -100 to 100 and "above" from -50 to 150, so 60 lies in both and
        // -90 only in "below".
        _game.Tap(60, 0);
        _game.Tap(-90, 0);

        Assert.Equal(["above"], above);
        Assert.Equal(["below"], below);
    }

    [Fact]
    public void A_blocking_panel_swallows_presses_until_it_is_hidden()
    {
        var (_, clicks) = ClickableButton("button", null, 0, 200);
        var panel = Image("panel", null, 0, 0, 720, 1280, Color.Black.WithAlpha(0.5f));

        // The panel has no handler, but a press it catches bubbles to its ancestors and not to the
        // sibling beneath it.
        _game.Tap(0, 0);
        Assert.Empty(clicks);

        panel.Node.SetActive(false);
        _game.Tap(0, 0);
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Presses_bubble_to_the_nearest_ancestor_with_a_handler()
    {
        // Neither ancestor has a size or a drawable of its own, so the press can only come in
        // through the icon.
        var grandparent = Rect("grandparent", null, 0, 0, 0, 0);
        var far = grandparent.AddComponent<Recorder>();
        var parent = Rect("parent", grandparent, 0, 0, 0, 0);
        var near = parent.AddComponent<Recorder>();
        Image("icon", parent, 0, 0, 50, 50);

        _game.Tap(10, 10);

        Assert.Equal(["down icon", "up", "click"], near.Calls);
        Assert.Empty(far.Calls);
    }

    /// <summary>
    /// The button reaches 100 to each side and 50 up and down, so a release 300 away on either axis
    /// is off it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 300, false)]
    [InlineData(300, 0, false)]
    public void A_button_clicks_only_when_released_over_itself(float upX, float upY, bool clicked)
    {
        var (button, clicks) = ClickableButton("button", null, 0, 200);
        button.ScaleOnPress = true;

        World.Input.PointerDown(new(0, 0));
        _game.StepFrames(1);
        Assert.Equal(0.95f, button.Node.LocalScale.X, 3);

        World.Input.PointerMove(new(upX, upY));
        World.Input.PointerUp(new(upX, upY));
        _game.StepFrames(1);

        Assert.Equal(clicked ? 1 : 0, clicks.Count);
        // The scale goes back wherever the release lands, so a cancelled click does not leave the
        // button small.
        Assert.Equal(1f, button.Node.LocalScale.X, 3);
    }

    [Fact]
    public void A_press_that_starts_outside_does_not_click_when_released_inside()
    {
        var (_, clicks) = ClickableButton("button", null, 0, 200);
        World.Input.PointerDown(new(0, 500));
        World.Input.PointerUp(new(0, 0));
        _game.StepFrames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_canvas_group_can_let_presses_through_or_shut_its_controls()
    {
        var (_, clicks) = ClickableButton("button", null, 0, 200);
        var panel = Image("panel", null, 0, 0, 720, 1280);
        var panelGroup = panel.Node.AddComponent<CanvasGroup>();

        panelGroup.BlocksRaycasts = false;
        _game.Tap(0, 0);
        Assert.Equal(["button"], clicks);

        // With the panel out of the way, only the button's own group can stop the tap; the single
        // click left is the one from before.
        panel.Node.SetActive(false);
        var buttonGroup = World.Root.Find("button")!.AddComponent<CanvasGroup>();
        buttonGroup.Interactable = false;
        _game.Tap(0, 0);
        Assert.Single(clicks);
    }

    // A pop-up that closes as soon as it is pressed.
    private sealed class CloseOnPress : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent e) => Node.SetActive(false);
    }

    // A board that takes taps on its own node, with a button on it and a pop-up over both, all under one root:
    // whatever the pop-up lets through reaches the board's handler or the button.
    private (List<string> Clicks, Recorder Below, Recorder Board) PopUpOverTheBoard(bool closesOnPress)
    {
        var board = Rect("board", null, 0, 0, 720, 1280);
        var boardCalls = board.AddComponent<Recorder>();
        Image("cells", board, 0, 0, 720, 1280);
        var (button, clicks) = ClickableButton("below", board, 0, 200);
        var below = button.Node.AddComponent<Recorder>();
        // Being added last, the pop-up lies over the cells and the button. It reaches 200 to each
        // side and the button only 100, so x = 150 is over the pop-up but clear of the button.
        var popUp = Image("popUp", board, 0, 0, 400, 400);
        if (closesOnPress) popUp.Node.AddComponent<CloseOnPress>();
        return (clicks, below, boardCalls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_pop_up_that_closes_on_the_press_swallows_the_rest_of_the_gesture(int framesHeld)
    {
        var (clicks, below, board) = PopUpOverTheBoard(closesOnPress: true);

        World.Input.PointerDown(new(0, 0));
        // With 0 frames held, press and release are handled in the same step; otherwise the pop-up
        // has closed before the release is sent.
        if (framesHeld > 0) _game.StepFrames(framesHeld);
        // Once the pop-up is gone this point lies over the board's cells, so a release routed
        // afresh would show up in the board's calls.
        World.Input.PointerMove(new(150, 5));
        World.Input.PointerUp(new(150, 5));
        _game.StepFrames(1);

        Assert.False(World.Root.FindDeep("popUp")!.ActiveSelf);
        Assert.Empty(clicks);
        Assert.Empty(below.Calls);
        Assert.Empty(board.Calls);

        // Only the gesture that closed the pop-up is swallowed; a new tap reaches the button.
        _game.Tap(0, 0);
        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void A_pop_up_closed_while_held_takes_the_release_with_it()
    {
        var (clicks, below, board) = PopUpOverTheBoard(closesOnPress: false);

        World.Input.PointerDown(new(150, 0));
        _game.StepFrames(1);
        // The pop-up has no handler here, so the press bubbled to the board. The release point is
        // over the cells, which bubble to the board as well, yet no click may follow because the
        // node that was pressed is hidden.
        World.Root.FindDeep("popUp")!.SetActive(false);
        World.Input.PointerUp(new(150, 0));
        _game.StepFrames(1);

        Assert.Empty(clicks);
        Assert.Empty(below.Calls);
        Assert.Equal(["down popUp", "up"], board.Calls);
    }

    [Fact]
    public void A_release_without_its_press_reaches_nobody()
    {
        var (clicks, below, board) = PopUpOverTheBoard(closesOnPress: true);
        World.Input.PointerDown(new(0, 0));
        _game.StepFrames(1);
        // A second release, or one whose press came before the pop-up closed, finds the button beneath uncovered.
        World.Input.PointerUp(new(0, 0));
        World.Input.PointerUp(new(0, 0));
        _game.StepFrames(1);

        Assert.Empty(clicks);
        Assert.Empty(below.Calls);
        Assert.Empty(board.Calls);
    }

    [Fact]
    public void Two_clicks_within_one_frame_both_count()
    {
        var (_, clicks) = ClickableButton("button", null, 0, 200);
        // No frame passes between these four events, so each has to be handled in order; looking
        // only at the pointer's last state would lose both clicks.
        World.Input.PointerDown(new(0, 0));
        World.Input.PointerUp(new(0, 0));
        World.Input.PointerDown(new(0, 0));
        World.Input.PointerUp(new(0, 0));
        _game.StepFrames(1);
        Assert.Equal(["button", "button"], clicks);
    }

    [Fact]
    public void Disabled_drawables_and_non_interactable_buttons_take_no_clicks()
    {
        var (button, clicks) = ClickableButton("button", null, 0, 200);
        button.Interactable = false;
        _game.Tap(0, 0);

        button.Interactable = true;
        // The button is usable again, but its only drawable no longer catches presses, so the tap
        // finds nothing to start from.
        button.Node.GetComponent<Image>()!.RaycastTarget = false;
        _game.Tap(0, 0);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_failing_click_listener_is_logged_and_the_others_still_run()
    {
        var (button, clicks) = ClickableButton("button", null, 0, 200);
        // The throwing listener sits between two that record, so "after" appears only if the
        // exception is caught for each listener separately.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        Log.Written += sink;
        try
        {
            _game.Tap(0, 0);
        }
        finally
        {
            // Log.Written outlives the test, so the handler is taken off even when the tap throws.
            Log.Written -= sink;
        }
        Assert.Equal(["button", "after"], clicks);
        Assert.Contains(errors, m => m.Contains("boom"));
    }
}
