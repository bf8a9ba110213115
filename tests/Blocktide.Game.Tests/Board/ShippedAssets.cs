/*
 * Finds the assets folder by climbing from the directory of the test binaries and resets the world
 * to read from it. Root is resolved once, in the static initialiser.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;

namespace Blocktide.Game.Tests.Board;

/// <summary>Points the world at the repository's own assets folder.</summary>
public static class ShippedAssets
{
    public static string Root { get; } = FindRoot();

    public static void Use() => World.Reset(new AssetStore(Root));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // Requiring the solution file beside the folder keeps the search from stopping at some
            // other assets folder on the way up.
            if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx")) && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);
    }
}
