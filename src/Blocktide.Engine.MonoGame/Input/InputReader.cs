using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.MonoGame.Sdl;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>
/// Passes the window's input on as it happened: every mouse press, release and move in order (two clicks within one
/// frame included) and every key transition, as the window reports them. Touches arrive as the mouse: SDL turns the
/// first finger into left-button events. Where SDL's event stream cannot be reached, the mouse is sampled once per
/// frame instead, and a click shorter than a frame is lost.
/// </summary>
internal sealed class InputReader : IDisposable
{
    private readonly PointerTransition[] _drained = new PointerTransition[SdlPointerEvents.Capacity];
    private SdlPointerEvents? _events;
    private bool _sampledDown;
    private (int X, int Y) _sampledPosition;

    /// <summary>Starts listening to the window; key transitions go to the sink as the window raises them.</summary>
    public void Attach(GameWindow window, Func<IInputSink> sink)
    {
        _events = SdlPointerEvents.Listen(window.Handle);
        if (_events == null) Log.Warning("SDL's event stream cannot be read; the mouse is sampled once per frame.");
        window.KeyDown += (_, e) => sink().OnKey(e.Key.ToString(), true);
        window.KeyUp += (_, e) => sink().OnKey(e.Key.ToString(), false);
        window.TextInput += (_, e) => sink().OnText(e.Character);
    }

    /// <summary>Passes the pointer events since the last frame to the sink, in design units of the current screen.</summary>
    public void Poll(DesignScreen screen, IInputSink sink)
    {
        if (_events == null)
        {
            Sample(screen, sink);
            return;
        }
        var count = _events.Drain(_drained);
        for (var i = 0; i < count; i++)
        {
            var t = _drained[i];
            sink.OnPointer(t.Phase, screen.WindowToDesign(t.X, t.Y));
        }
    }

    public void Dispose() => _events?.Dispose();

    private void Sample(DesignScreen screen, IInputSink sink)
    {
        var mouse = Mouse.GetState();
        var position = (mouse.X, mouse.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        var point = screen.WindowToDesign(mouse.X, mouse.Y);
        if (down != _sampledDown) sink.OnPointer(down ? PointerPhase.Down : PointerPhase.Up, point);
        else if (position != _sampledPosition) sink.OnPointer(PointerPhase.Move, point);
        _sampledDown = down;
        _sampledPosition = position;
    }
}
