using System.Runtime.InteropServices;

namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>
/// Whether the window is minimised, read from SDL, which MonoGame DesktopGL runs on but does not report this
/// through. Where SDL's library or its entry point cannot be found, the window never counts as minimised.
/// </summary>
internal sealed class SdlWindowState
{
    private const uint SDL_WINDOW_HIDDEN = 0x08;
    private const uint SDL_WINDOW_MINIMIZED = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private readonly GetWindowFlags? _getWindowFlags = Load();

    public bool IsMinimized(IntPtr window) =>
        _getWindowFlags != null && window != IntPtr.Zero && (_getWindowFlags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;

    private static GetWindowFlags? Load()
    {
        var export = SdlLibrary.Export<GetWindowFlags>("SDL_GetWindowFlags");
        if (export == null) Log.Warning("SDL's window flags cannot be read; minimising the window is not reported.");
        return export;
    }
}
