using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Blocktide.Engine.MonoGame.Input;

namespace Blocktide.Engine.MonoGame.Sdl;

/// <summary>
/// Every left-button press and release of one window, and where the pointer moved, in the order SDL saw them,
/// taken from SDL's event stream as the events arrive (MonoGame only offers the button's state once per frame, which
/// loses a click that starts and ends between two frames). Touches arrive here too: SDL turns the first finger into
/// left-button events. Moves between two button events are merged into the last one; nothing is allocated per event.
/// </summary>
internal sealed unsafe class SdlPointerEvents : IDisposable
{
    private const uint SDL_MOUSEMOTION = 0x400;
    private const uint SDL_MOUSEBUTTONDOWN = 0x401;
    private const uint SDL_MOUSEBUTTONUP = 0x402;
    private const byte SDL_BUTTON_LEFT = 1;

    private readonly PointerTransition[] _queue = new PointerTransition[Capacity];
    private readonly object _gate = new();
    private readonly uint _windowId;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _delEventWatch;
    private GCHandle _self;
    private int _count;

    private SdlPointerEvents(IntPtr window, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> delEventWatch)
    {
        var getWindowId = (delegate* unmanaged[Cdecl]<IntPtr, uint>)SdlLibrary.Export("SDL_GetWindowID");
        _windowId = getWindowId != null ? getWindowId(window) : 0;
        _delEventWatch = delEventWatch;
        _self = GCHandle.Alloc(this);
    }

    /// <summary>Starts listening to the window's pointer events, or null when SDL's event watch cannot be reached.</summary>
    public static SdlPointerEvents? Listen(IntPtr window)
    {
        var add = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)SdlLibrary.Export("SDL_AddEventWatch");
        var del = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)SdlLibrary.Export("SDL_DelEventWatch");
        if (add == null || del == null || window == IntPtr.Zero) return null;
        var events = new SdlPointerEvents(window, del);
        add((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent, GCHandle.ToIntPtr(events._self));
        return events;
    }

    public const int Capacity = 256;

    /// <summary>Moves every transition seen since the last call into <paramref name="into"/>, oldest first; returns how many.</summary>
    public int Drain(PointerTransition[] into)
    {
        lock (_gate)
        {
            var count = Math.Min(_count, into.Length);
            Array.Copy(_queue, into, count);
            _count = 0;
            return count;
        }
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        _delEventWatch((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            if (GCHandle.FromIntPtr(userData).Target is SdlPointerEvents events) events.Take((byte*)sdlEvent);
        }
        catch (Exception e)
        {
            // Nothing may unwind into SDL.
            Log.Error($"Reading a pointer event failed: {e.Message}");
        }
        return 1;
    }

    // Offsets of SDL_MouseButtonEvent and SDL_MouseMotionEvent: type 0, windowID 8, button 16, x 20, y 24.
    private void Take(byte* e)
    {
        var type = *(uint*)e;
        if (type is not (SDL_MOUSEMOTION or SDL_MOUSEBUTTONDOWN or SDL_MOUSEBUTTONUP)) return;
        if (_windowId != 0 && *(uint*)(e + 8) != _windowId) return;
        if (type != SDL_MOUSEMOTION && e[16] != SDL_BUTTON_LEFT) return;
        var phase = type switch
        {
            SDL_MOUSEBUTTONDOWN => PointerPhase.Down,
            SDL_MOUSEBUTTONUP => PointerPhase.Up,
            _ => PointerPhase.Move,
        };
        Add(new PointerTransition(phase, *(int*)(e + 20), *(int*)(e + 24)));
    }

    private void Add(PointerTransition transition)
    {
        lock (_gate)
        {
            var last = _count - 1;
            if (transition.Phase == PointerPhase.Move && last >= 0 && _queue[last].Phase == PointerPhase.Move)
                _queue[last] = transition;
            else if (_count < Capacity)
                _queue[_count++] = transition;
            else if (transition.Phase != PointerPhase.Move)
                _queue[last] = transition; // a frame this long loses moves before it loses a button
        }
    }
}

/// <summary>A pointer event in window pixels (y down from the window's top-left).</summary>
internal readonly record struct PointerTransition(PointerPhase Phase, int X, int Y);
