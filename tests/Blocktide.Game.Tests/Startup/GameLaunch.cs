using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Tests.Board;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Startup;

/// <summary>
/// One launch of the game over the shipped assets and a settings store that outlives it, with recording
/// stand-ins for the screens the start-up opens.
/// </summary>
internal static class GameLaunch
{
    /// <summary>Enough frames for the curtain, the first screen and the host's enter step.</summary>
    public const float StartSeconds = 3f;

    public static readonly EUITYPE[] FirstScreens = [EUITYPE.UIGame, EUITYPE.UIMainMenu];

    public static void Start(ISettingsStore settings)
    {
        GameWorld.Reset(new AssetStore(ShippedAssets.Root), settings, GameTest.Seed);
        GameBootstrap.Build(World.Root);
        foreach (var type in FirstScreens) ScreenTemplates.Register<RecordingScreen>(type);
    }

    /// <summary>The open screen of a kind, or null.</summary>
    public static CUIBase? Visible(EUITYPE type) =>
        CUIManager.Instance.VisibleScreens(ScreenTemplates.PlacementOf(type).Layer).FirstOrDefault(ui => ui.UIType == type);
}
