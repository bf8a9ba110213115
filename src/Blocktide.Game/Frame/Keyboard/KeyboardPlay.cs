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
/// mouse hides the cursor and the focus again.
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
        if (screen != null) HandleKeys(screen, World.Input.Keyboard);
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
        if (keys.WasPressed(Key.Escape))
        {
            if (BackButton() is { } back) back.Press();
            else (screen as IEscapeScreen)?.OnEscape();
        }
        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space))
        {
            if (_focused is IPressable pressable && World.Input.IsReachable(_focused)) pressable.Press();
            else board?.TapCursor();
        }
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

    private static (int Dx, int Dy) Arrows(Keyboard keys) => (
        (keys.WasPressed(Key.Right) ? 1 : 0) - (keys.WasPressed(Key.Left) ? 1 : 0),
        (keys.WasPressed(Key.Up) ? 1 : 0) - (keys.WasPressed(Key.Down) ? 1 : 0));
}
