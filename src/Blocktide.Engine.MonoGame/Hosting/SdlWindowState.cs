using System.Reflection;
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

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private readonly GetWindowFlags? _getWindowFlags = Load();

    public bool IsMinimized(IntPtr window) =>
        _getWindowFlags != null && window != IntPtr.Zero && (_getWindowFlags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;

    private static GetWindowFlags? Load()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var export))
                return Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(export);
        }
        Log.Warning("SDL's window flags cannot be read; minimising the window is not reported.");
        return null;
    }
}
