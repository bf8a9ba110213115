using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Bot;

/// <summary>
/// The game without a window, on a virtual clock with coarse frames, built as the desktop game builds it, with the
/// shipped assets loaded from the repository's assets folder.
/// </summary>
public sealed class BotWorld
{
    public const float FrameSeconds = 1f / 30;

    public BotWorld(string assetsRoot)
    {
        // The game's statics first; the headless game then starts the engine world with its own backends.
        GameWorld.Reset();
        Headless = new HeadlessGame(new AssetStore(assetsRoot), frameSeconds: FrameSeconds) { RenderFrames = false };
        // The whole game, every screen and manager, with no first screen: the bot opens the levels itself.
        GameBootstrap.Build(World.Root, firstScreen: () => { });
        Headless.StepFrames(2);
        Headless.RunUntil(() => Shown(EUITYPE.UILoading) == null, 10, "the start-up curtain to lift");
    }

    public HeadlessGame Headless { get; }

    /// <summary>The folder named assets beside the solution file, looked for from the working folder and the bot's own.</summary>
    public static string FindAssets()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(dir.FullName, "Blocktide.slnx")) && Directory.Exists(candidate)) return candidate;
            }
        throw new DirectoryNotFoundException("no assets folder beside Blocktide.slnx above the working folder");
    }

    /// <summary>The open screen of a kind, on whatever layer it shows, or null.</summary>
    public static CUIBase? Shown(EUITYPE type) =>
        Enum.GetValues<EUILEVELTYPE>().SelectMany(CUIManager.Instance.VisibleScreens).FirstOrDefault(s => s.UIType == type);
}
