using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.Desktop;

/// <summary>
/// Opens the level editor as the game's first screen (--editor): on the source tree's level files unless
/// --level-folder names others, judged by the source tree's level lab.
/// </summary>
public static class EditorLaunch
{
    public static void Open(DesktopOptions options, string? assetsFolder)
    {
        var tree = GameFolders.SourceTree(AppContext.BaseDirectory, Environment.CurrentDirectory);
        var assets = tree != null ? Path.Combine(tree, "assets") : assetsFolder ?? "assets";
        var folder = options.LevelFolder ?? Path.Combine(assets, "Level");
        var judge = new LabJudge(LabJudge.FindLab(tree), assets);
        Log.Info($"Level editor on {folder}");
        LevelEditor.Open(World.Root, new EditorSetup(Path.GetFullPath(folder), options.EditorLevel, judge));
    }
}
