using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Game.Startup;

namespace Blocktide.Desktop.Replays;

/// <summary>What kind of input one recorded event is.</summary>
public enum RecordedInputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    Text,
    FocusLost,
    FocusGained,
    Paused,
    Resumed,
    PadDown,
    PadUp,
    /// <summary>The window took a size (its position is the size in pixels): the world is laid out for it.</summary>
    View,
}

/// <summary>
/// One input as the world's input router received it, or a change of the app's lifecycle (focus, background), with
/// the frame it arrived after: a replay hands it over after the same frame.
/// </summary>
public readonly record struct RecordedInput(
    long Frame, RecordedInputKind Kind, Vector2 Position = default, Key Key = default, char Character = '\0', PadButton Pad = default)
{
    /// <summary>A pointer event of the window, in design units.</summary>
    public static RecordedInput OfPointer(PointerPhase phase, Vector2 position) => new(0, phase switch
    {
        PointerPhase.Down => RecordedInputKind.PointerDown,
        PointerPhase.Up => RecordedInputKind.PointerUp,
        _ => RecordedInputKind.PointerMove,
    }, position);

    /// <summary>A window of that size: the layout the world took for it.</summary>
    public static RecordedInput OfView(int width, int height) => new(0, RecordedInputKind.View, new Vector2(width, height));

    private static int Pixels(float size) => (int)Math.Clamp(size, 1, 1 << 15);

    /// <summary>Hands the input to the world's router, or the lifecycle change to the game, as the window did when it was recorded.</summary>
    public void Send(InputRouter router)
    {
        switch (Kind)
        {
            case RecordedInputKind.PointerDown: router.PointerDown(Position); break;
            case RecordedInputKind.PointerMove: router.PointerMove(Position); break;
            case RecordedInputKind.PointerUp: router.PointerUp(Position); break;
            case RecordedInputKind.KeyDown: router.Keyboard.SendKeyDown(Key); break;
            case RecordedInputKind.KeyUp: router.Keyboard.SendKeyUp(Key); break;
            case RecordedInputKind.Text: router.Keyboard.SendText(Character); break;
            case RecordedInputKind.PadDown: router.GamePad.SendButtonDown(Pad); break;
            case RecordedInputKind.PadUp: router.GamePad.SendButtonUp(Pad); break;
            case RecordedInputKind.FocusLost: GameBootstrap.OnFocusChanged(false); break;
            case RecordedInputKind.FocusGained: GameBootstrap.OnFocusChanged(true); break;
            case RecordedInputKind.Paused: GameBootstrap.OnPauseChanged(true); break;
            case RecordedInputKind.Resumed: GameBootstrap.OnPauseChanged(false); break;
            case RecordedInputKind.View: World.SetView(ViewLayout.For(Pixels(Position.X), Pixels(Position.Y))); break;
        }
    }
}
