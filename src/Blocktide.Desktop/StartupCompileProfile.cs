using System.Runtime;
using Blocktide.Engine.Storage;

namespace Blocktide.Desktop;

/// <summary>
/// The methods a windowed start compiled on the spot (mostly the framework's generic collections over the game's own
/// types, which the ahead-of-time images cannot hold), listed by the runtime in the per-user cache folder. The next
/// start compiles them on a worker thread from the list while the window opens, so the drawing thread finds them
/// ready. One game at a time keeps the list: a second game running meanwhile starts without it.
/// </summary>
public static class StartupCompileProfile
{
    public const string FileName = "window-start.jitprofile";

    // Held until the process ends: the runtime writes the list as it shuts down.
    private static DataFolderLock? _hold;

    /// <summary>Whether this process reads and writes the list.</summary>
    public static bool IsKept => _hold is { IsHeld: true };

    public static void Start(string cacheFolder)
    {
        if (_hold != null) return;
        try
        {
            Directory.CreateDirectory(cacheFolder);
            _hold = DataFolderLock.TryTake(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (!IsKept) return;
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
