namespace Blocktide.Engine.MonoGame.Sdl;

/// <summary>
/// Whether the window is minimised, read from SDL, which MonoGame DesktopGL runs on but does not report this
/// through. Where SDL's entry point cannot be found, the window never counts as minimised.
/// </summary>
internal sealed unsafe class SdlWindowState
{
    private const uint SDL_WINDOW_HIDDEN = 0x08;
    private const uint SDL_WINDOW_MINIMIZED = 0x40;

    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint> _getWindowFlags;

    public SdlWindowState()
    {
        _getWindowFlags = (delegate* unmanaged[Cdecl]<IntPtr, uint>)SdlLibrary.Export("SDL_GetWindowFlags");
        if (_getWindowFlags == null) Log.Warning("SDL's window flags cannot be read; minimising the window is not reported.");
    }

    public bool IsMinimized(IntPtr window) =>
        _getWindowFlags != null && window != IntPtr.Zero && (_getWindowFlags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;
}
