using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// Plays the game without a mouse, on the screen that holds input: Tab and Shift+Tab move the focus between its
/// buttons and Enter or Space presses the focused one; on the game screen the arrows move a cursor over the board
/// and Enter or Space taps the cell under it; Left and Right move a focused slider; Escape backs out of a pop-up as its close button does, and
/// on a full screen with an answer of its own (the main menu) gives that. Moving the
/// mouse hides the cursor and the focus again. A gamepad plays the same way: the d-pad or the stick moves the board's
/// cursor, or else the focus (down and right to the next control, up and left to the one before; left and right move
/// a focused slider), A taps or presses as Enter does, B backs out as Escape does, Start opens the settings. On the
/// game screen X goes from the board to the screen's buttons (the props) and back, as Tab leaves the board.
/// </summary>
public sealed class KeyboardPlay : Component
{
    private FocusRing _ring = null!;
    private CUIBase? _screen;
    private Selectable? _focused;
    private int _pointerMoves;

    /// <summary>The button or toggle that has the keyboard's focus, or null.</summary>
    public Selectable? Focused => _focused;

    protected override void Awake() => _ring = FocusRing.Create(World.Root, "KeyboardFocus");

    protected override void OnDestroy()
    {
        if (!_ring.Node.IsDestroyed) _ring.Node.Destroy();
    }

    /// <summary>The close button Escape presses on the screen that holds input, or null when there is no pop-up to back out of.</summary>
    public static Button? BackButton()
    {
        var screen = CUIManager.Instance?.CurrentUI;
        return screen is { UILevelType: > EUILEVELTYPE.Main } ? screen.BackButton : null;
    }

    protected override void Update()
    {
        var screen = CUIManager.Instance?.CurrentUI;
        if (screen != _screen)
        {
            (_screen as IKeyboardCursorScreen)?.HideCursor();
            _screen = screen;
            _focused = null;
        }
        if (World.Input.PointerMoves != _pointerMoves)
        {
            _pointerMoves = World.Input.PointerMoves;
            _focused = null;
            (screen as IKeyboardCursorScreen)?.HideCursor();
        }
        if (screen != null)
        {
            HandleKeys(screen, World.Input.Keyboard);
            HandlePad(screen, World.Input.GamePad);
        }
        if (_focused != null && World.Input.IsReachable(_focused)) _ring.Show(_focused.Node);
        else _ring.Hide();
    }

    private void HandleKeys(CUIBase screen, Keyboard keys)
    {
        var board = screen as IKeyboardCursorScreen;
        if (keys.WasPressed(Key.Tab))
        {
            _focused = ControlFocus.Next(screen.Node, _focused, backwards: keys.IsShiftHeld, except: board?.CursorArea);
            board?.HideCursor();
        }
        if (keys.WasPressed(Key.Escape)) BackOut(screen);
        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space)) Press(board);
        var (dx, dy) = Arrows(keys);
        if (_focused is Slider slider && World.Input.IsReachable(slider))
        {
            slider.Step(dx);
            return;
        }
        if (board == null) return;
        if (dx == 0 && dy == 0) return;
        _focused = null;
        board.MoveCursor(dx, dy);
    }

    private void HandlePad(CUIBase screen, GamePad pad)
    {
        if (pad.WasPressed(PadButton.Start)) (screen as ISettingsScreen)?.OpenSettings();
        if (pad.WasPressed(PadButton.B)) BackOut(screen);
        var board = screen as IKeyboardCursorScreen;
        if (board != null && pad.WasPressed(PadButton.X))
        {
            _focused = _focused == null ? ControlFocus.Next(screen.Node, null, backwards: false, except: board.CursorArea) : null;
            if (_focused != null) board.HideCursor();
            else board.MoveCursor(0, 0);
        }
        if (pad.WasPressed(PadButton.A))
        {
            // With nothing to press yet, the first A shows where the pad is.
            if (_focused == null && board == null) _focused = ControlFocus.Next(screen.Node, null, backwards: false);
            else Press(board);
        }
        var dx = (pad.WasPressed(PadButton.Right) ? 1 : 0) - (pad.WasPressed(PadButton.Left) ? 1 : 0);
        var dy = (pad.WasPressed(PadButton.Up) ? 1 : 0) - (pad.WasPressed(PadButton.Down) ? 1 : 0);
        if (dx == 0 && dy == 0) return;
        if (_focused is Slider slider && World.Input.IsReachable(slider) && dx != 0)
        {
            slider.Step(dx);
            return;
        }
        if (board != null && _focused == null)
        {
            board.MoveCursor(dx, dy);
            return;
        }
        _focused = ControlFocus.Next(screen.Node, _focused, backwards: dy > 0 || dx < 0, except: board?.CursorArea);
    }

    private static void BackOut(CUIBase screen)
    {
        if (BackButton() is { } back) back.Press();
        else (screen as IEscapeScreen)?.OnEscape();
    }

    private void Press(IKeyboardCursorScreen? board)
    {
        if (_focused is IPressable pressable && World.Input.IsReachable(_focused)) pressable.Press();
        else board?.TapCursor();
    }

    private static (int Dx, int Dy) Arrows(Keyboard keys) => (
        (keys.WasPressed(Key.Right) ? 1 : 0) - (keys.WasPressed(Key.Left) ? 1 : 0),
        (keys.WasPressed(Key.Up) ? 1 : 0) - (keys.WasPressed(Key.Down) ? 1 : 0));
}
