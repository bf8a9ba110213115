using Blocktide.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework.Input;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>
/// Turns the window's mouse and keyboard state into pointer and key events once per frame. Touches arrive as
/// the mouse: SDL turns the first finger into left-button events. A press and release within one frame is
/// not seen, which is why injected clicks need a short pause between the two.
/// </summary>
internal sealed class InputReader
{
    private bool _pointerDown;
    private (int X, int Y) _lastPosition;
    private HashSet<Keys> _keysDown = new();

    public void Poll(DesignScreen screen, IInputSink sink, bool windowActive)
    {
        PollPointer(screen, sink);
        PollKeys(sink, windowActive);
    }

    // The pointer is read whether or not the window has keyboard focus: without a window manager (Xvfb)
    // the window may never be told it is active, yet clicks on it are real.
    private void PollPointer(DesignScreen screen, IInputSink sink)
    {
        var mouse = Mouse.GetState();
        var position = (mouse.X, mouse.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        var point = screen.WindowToDesign(mouse.X, mouse.Y);
        if (down && !_pointerDown) sink.OnPointer(PointerPhase.Down, point);
        else if (down && position != _lastPosition) sink.OnPointer(PointerPhase.Move, point);
        else if (!down && _pointerDown) sink.OnPointer(PointerPhase.Up, point);
        _pointerDown = down;
        _lastPosition = position;
    }

    private void PollKeys(IInputSink sink, bool windowActive)
    {
        var now = windowActive ? new HashSet<Keys>(Keyboard.GetState().GetPressedKeys()) : new HashSet<Keys>();
        foreach (var key in now)
            if (!_keysDown.Contains(key)) sink.OnKey(key.ToString(), true);
        foreach (var key in _keysDown)
            if (!now.Contains(key)) sink.OnKey(key.ToString(), false);
        _keysDown = now;
    }
}
