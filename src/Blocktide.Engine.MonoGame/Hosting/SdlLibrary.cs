using System.Runtime.InteropServices;

namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>Finds entry points of the SDL library MonoGame DesktopGL ships and runs on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    /// <summary>The entry point as a delegate, or null where the library or the entry point is missing.</summary>
    public static T? Export<T>(string entryPoint) where T : Delegate
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, entryPoint, out var export)) return Marshal.GetDelegateForFunctionPointer<T>(export);
        }
        return null;
    }
}
