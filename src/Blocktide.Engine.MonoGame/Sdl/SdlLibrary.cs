using System.Runtime.InteropServices;

namespace Blocktide.Engine.MonoGame.Sdl;

/// <summary>
/// Entry points of the SDL library that MonoGame DesktopGL runs on, for what MonoGame does not pass on. Where the
/// library or an entry point cannot be found, <see cref="Export"/> answers zero and callers do without.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];
    private static readonly IntPtr Library = Load();

    /// <summary>The address of an SDL function, or zero.</summary>
    public static IntPtr Export(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var export) ? export : IntPtr.Zero;

    private static IntPtr Load()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, assembly, null, out var library)) return library;
        return IntPtr.Zero;
    }
}
