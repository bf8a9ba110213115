/*
 * Exercises CUIManager and CUIRoot: opening, closing, stacking and reopening screens, and which
 * screen gets the input. The constructor builds a root with its layers and puts the manager on the
 * same node. A test registers a template for a screen kind, opens it through the manager, and
 * compares the lifecycle steps that the RecordingScreen instances add to one shared list. Tests
 * that care about a single action clear that list after their setup.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CUIManagerTests : GameTest
{
    /// <summary>
    /// Shared by the screens of a test, so it shows the order of steps across screens and not just
    /// within one.
    /// </summary>
    private readonly List<string> _steps = new();
    private readonly CUIRoot _root;
    private readonly CUIManager _manager;

    public CUIManagerTests()
    {
        _root = CUIRoot.Build(World.Root);
        _manager = _root.Node.AddComponent<CUIManager>();
    }

    /// <summary>
    /// Registers a builder that makes a new node and screen on each call, which lets a test tell a
    /// rebuilt screen from a reused one. The screen is attached with its type, layer, way out and
    /// sibling index already set. The template must be registered before the screen is opened.
    /// </summary>
    private void Template(EUITYPE type, EUILEVELTYPE layer, EUIOUTTYPE outType = EUIOUTTYPE.Destroy, int siblingIndex = 1) =>
        World.Assets.RegisterBuilder(ScreenTemplates.PathOf(type), () =>
        {
            var node = new Node("content");
            node.AttachComponent(new RecordingScreen
            {
                Steps = _steps,
                UIType = type,
                UILevelType = layer,
                UIOutType = outType,
                SiblingIndex = siblingIndex,
            });
            return node;
        });

    private RecordingScreen Open(EUITYPE type, params object[] param) =>
        Assert.IsType<RecordingScreen>(_manager.OpenUI(type, param));

    private Node LayerRoot(EUILEVELTYPE layer) => _root._rootGroup[layer];

    [Fact]
    public void The_manager_finds_its_root_camera_and_layer_roots()
    {
        Assert.Same(CUIManager.Instance, _manager);
        Assert.Same(_root, _manager.UIRoot);
        Assert.NotNull(_manager.UICamera());
        // Enum.GetValues goes by ascending value, so this also pins the order of the layers, from
        // Hide at the bottom to Tip at the top.
        Assert.Equal(["HideRoot", "MainRoot", "MiddleRoot", "PopRoot", "TipRoot"],
            Enum.GetValues<EUILEVELTYPE>().Select(l => LayerRoot(l).Name));
    }

    [Fact]
    public void A_first_opening_inits_enters_and_takes_input_from_the_screen_below()
    {
        Template(EUITYPE.UIGame, EUILEVELTYPE.Main);
        Template(EUITYPE.UIPlay, EUILEVELTYPE.Pop);
        var game = Open(EUITYPE.UIGame);
        _steps.Clear();

        var play = Open(EUITYPE.UIPlay, "level", 3);

        // The old screen is paused only after the new one has been initialised and entered, and
        // the new one resumes last, so the two do not hold the input together.
        Assert.Equal(["UIPlay.Init", "UIPlay.OnEnter", "UIGame.OnPause", "UIPlay.OnResume"], _steps);
        Assert.Equal(["level", 3], play.Params!);
        Assert.Same(play, _manager.CurrentUI);
        Assert.True(play._handleAble);
        Assert.False(game._handleAble);
        Assert.Equal("UIPlay", play.Node.Name);
        Assert.Same(LayerRoot(EUILEVELTYPE.Pop), play.Node.Parent);
        Assert.True(play.Node.FillParent);
    }

    [Fact]
    public void Opening_an_open_screen_again_delivers_nothing_and_creates_nothing()
    {
        Template(EUITYPE.UIPlay, EUILEVELTYPE.Pop);
        var first = Open(EUITYPE.UIPlay, "first");
        _steps.Clear();
        var prepared = false;

        var second = _manager.OpenUI(EUITYPE.UIPlay, ["second"]);
        // The callback form must leave an open screen alone as well: the callback is not run, just
        // as the parameters of the call before are not delivered.
        _manager.OpenUI(EUITYPE.UIPlay, _ => prepared = true);

        Assert.Same(first, second);
        Assert.Empty(_steps);
        Assert.False(prepared);
        Assert.Equal(["first"], first.Params!);
        Assert.Single(LayerRoot(EUILEVELTYPE.Pop).Children);
    }

    [Fact]
    public void The_callback_form_prepares_a_new_instance_before_it_enters()
    {
        Template(EUITYPE.UIExit, EUILEVELTYPE.Pop);

        var screen = _manager.OpenUI(EUITYPE.UIExit, ui => _steps.Add("prepare " + ui.UIType));

        // No Init step appears, since in this form the callback takes its place. It runs before
        // OnEnter, so what it sets is there when the screen enters.
        Assert.Equal(["prepare UIExit", "UIExit.OnEnter", "UIExit.OnResume"], _steps);
        Assert.Null(((RecordingScreen)screen!).Params);
    }

    [Fact]
    public void A_hide_screen_is_parked_on_close_and_reopened_with_only_a_resume()
    {
        Template(EUITYPE.UISetting, EUILEVELTYPE.Pop, EUIOUTTYPE.Hide);
        var setting = Open(EUITYPE.UISetting, "old");

        _manager.CloseUI(EUITYPE.UISetting);
        // Closing a Hide screen moves its node under the inactive Hide layer instead of destroying
        // it, and the manager no longer counts it as the current screen.
        Assert.Same(LayerRoot(EUILEVELTYPE.Hide), setting.Node.Parent);
        Assert.False(setting.Node.ActiveInHierarchy);
        Assert.Null(_manager.CurrentUI);

        var reopened = Open(EUITYPE.UISetting, "new");

        Assert.Same(setting, reopened);
        // Reopening skips Init and OnEnter, so the new parameters are dropped and the screen keeps
        // "old". Code that relies on fresh parameters cannot use them with a parked screen.
        Assert.Equal(["old"], reopened.Params!);
        Assert.Same(LayerRoot(EUILEVELTYPE.Pop), reopened.Node.Parent);
        Assert.Equal(
            ["UISetting.Init", "UISetting.OnEnter", "UISetting.OnResume", "UISetting.OnPause", "UISetting.OnExit", "UISetting.OnResume"],
            _steps);
    }

    [Fact]
    public void A_destroy_screen_exits_before_its_node_goes_and_is_built_anew_on_reopening()
    {
        Template(EUITYPE.UIWin, EUILEVELTYPE.Pop);
        var win = Open(EUITYPE.UIWin, "old");

        _manager.CloseUI(win);
        var reopened = Open(EUITYPE.UIWin, "new");

        // The screen noted this during its OnExit, so exit code can still use the node; it is
        // destroyed only afterwards.
        Assert.True(win.NodeAliveOnExit);
        Assert.True(win.Node.IsDestroyed);
        Assert.NotSame(win, reopened);
        Assert.Equal(["new"], reopened.Params!);
        Assert.Equal(
            ["UIWin.Init", "UIWin.OnEnter", "UIWin.OnResume", "UIWin.OnPause", "UIWin.OnExit",
             "UIWin.Init", "UIWin.OnEnter", "UIWin.OnResume"],
            _steps);
    }

    [Fact]
    public void Closing_the_front_pop_up_hands_input_back_to_the_one_below_before_it_exits()
    {
        Template(EUITYPE.UIFail, EUILEVELTYPE.Pop, siblingIndex: 1);
        Template(EUITYPE.UIBuyProp, EUILEVELTYPE.Pop, siblingIndex: 2);
        var fail = Open(EUITYPE.UIFail);
        var shop = Open(EUITYPE.UIBuyProp);
        // The later child is drawn in front, so the shop with index 2 stands after the fail screen
        // with index 1.
        Assert.Equal([fail.Node, shop.Node], LayerRoot(EUILEVELTYPE.Pop).Children);
        _steps.Clear();

        _manager.CloseUI(EUITYPE.UIBuyProp);

        // The screen below gets its input back between the pause and the exit of the closing one,
        // so OnExit already runs with the other screen in charge.
        Assert.Equal(["UIBuyProp.OnPause", "UIFail.OnResume", "UIBuyProp.OnExit"], _steps);
        Assert.Same(fail, _manager.CurrentUI);
        Assert.True(fail._handleAble);
    }

    [Fact]
    public void A_screen_goes_before_the_first_visible_screen_with_an_equal_or_higher_sibling_index()
    {
        Template(EUITYPE.UIRedeem, EUILEVELTYPE.Pop, siblingIndex: 5);
        Template(EUITYPE.UIHistory, EUILEVELTYPE.Pop, siblingIndex: 3);
        Template(EUITYPE.UIHelp, EUILEVELTYPE.Pop, siblingIndex: 7);
        var five = Open(EUITYPE.UIRedeem);
        var three = Open(EUITYPE.UIHistory);

        // VisibleScreens lists the front screen first. Index 3 is opened after 5, finds 5 as the
        // first index that is not lower, and is put before it.
        Assert.Equal([three, five], _manager.VisibleScreens(EUILEVELTYPE.Pop));
        Assert.Same(three, _manager.CurrentUI);

        var seven = Open(EUITYPE.UIHelp);

        // No visible index reaches 7, so the screen goes to the head of the list. The result 7, 3,
        // 5 is therefore not sorted; it depends on the order of opening as well.
        Assert.Equal([seven, three, five], _manager.VisibleScreens(EUILEVELTYPE.Pop));
        Assert.Same(seven, _manager.CurrentUI);
    }

    [Fact]
    public void Input_goes_to_the_highest_layer_showing_a_screen()
    {
        Template(EUITYPE.UILoading, EUILEVELTYPE.Tip);
        Template(EUITYPE.UIPlay, EUILEVELTYPE.Pop);
        Template(EUITYPE.UIMainMenu, EUILEVELTYPE.Main);
        var loading = Open(EUITYPE.UILoading);

        var play = Open(EUITYPE.UIPlay);
        Open(EUITYPE.UIMainMenu);
        // The Tip screen was opened first and still keeps the input, because the layer counts
        // before the order of opening.
        Assert.Same(loading, _manager.CurrentUI);

        _manager.CloseUI(loading);
        // The pop-up takes over although the main menu was opened after it, since Pop lies above
        // Main.
        Assert.Same(play, _manager.CurrentUI);
    }

    [Fact]
    public void Closing_a_screen_that_is_not_visible_warns_and_does_not_exit_it_twice()
    {
        Template(EUITYPE.UISetting, EUILEVELTYPE.Pop, EUIOUTTYPE.Hide);
        Open(EUITYPE.UISetting);
        _manager.CloseUI(EUITYPE.UISetting);
        _steps.Clear();
        using var log = new LogCapture();

        _manager.CloseUI(EUITYPE.UISetting);
        _manager.CloseUI(EUITYPE.UIWin);

        // Just one warning is expected from the two calls: the parked setting screen exists but is
        // not visible, while UIWin was never opened and is passed over silently.
        Assert.Equal(["RemoveVisibleUIObj UISetting not in VisibleList"], log.At(LogLevel.Warning));
        Assert.Empty(_steps);
    }

    [Fact]
    public void A_screen_without_a_template_is_reported_and_not_opened()
    {
        using var log = new LogCapture();

        var screen = _manager.OpenUI(EUITYPE.UIMoreSlot);

        Assert.Null(screen);
        Assert.Null(_manager.CurrentUI);
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("UIMoreSlot", error);
        // The error has to name the path that was looked up as well as the kind, so a missing
        // template can be traced.
        Assert.Contains("UIPrefabs/UIMoreSlot", error);
    }

    [Fact]
    public void Showing_a_destroyed_screen_is_reported_and_ignored()
    {
        Template(EUITYPE.UIPlay, EUILEVELTYPE.Pop);
        var play = Open(EUITYPE.UIPlay);
        play.Node.Destroy();
        using var log = new LogCapture();

        // Calls the root directly, past the manager, with a screen whose node is already gone. The
        // logged message names the layer of the screen, not its kind.
        _root.ShowUI(play, 4);

        Assert.Equal(["不存在的UI类型:Pop"], log.At(LogLevel.Error));
    }

    [Fact]
    public void Without_a_camera_no_layer_root_is_used_and_screens_go_under_the_root_itself()
    {
        // The root from the constructor comes with a camera, so this test resets the world and
        // puts together a root without one.
        World.Reset();
        var bare = new Node("UIRoot");
        // A layer root is present by name, which shows that it is the missing camera that sends
        // the screen to the root itself.
        new Node("PopRoot", bare);
        bare.AddComponent<CUIRoot>();
        // Capturing starts before the manager is added, so that an error logged while it sets
        // itself up is caught too.
        using var log = new LogCapture();
        var manager = bare.AddComponent<CUIManager>();
        Template(EUITYPE.UIPlay, EUILEVELTYPE.Pop);

        var play = manager.OpenUI(EUITYPE.UIPlay, [])!;

        Assert.Contains("找不到UI相机", log.At(LogLevel.Error));
        Assert.Null(manager.UICamera());
        Assert.Same(bare, play.Node.Parent);
    }
}
