using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Menu;

/// <summary>
/// Launches the game past its first launch so that the real main menu comes up, with recording stand-ins for
/// the screens it opens that live elsewhere (level start, game).
/// </summary>
public abstract class MenuTest : GameTest
{
    protected static readonly EUITYPE[] StandIns = [EUITYPE.UIPlay, EUITYPE.UIGame];

    internal AttachedHost? Host { get; private set; }

    /// <summary>
    /// Starts the game; <paramref name="before"/> prepares stored keys, <paramref name="host"/> attaches a fake host,
    /// <paramref name="dev"/> turns the development shortcuts on.
    /// </summary>
    internal void Launch(Action? before = null, Action<AttachedHost>? host = null, string? assets = null, bool dev = false)
    {
        GameWorld.Reset(new AssetStore(assets ?? ShippedAssets.Root), new MemorySettingsStore(), Seed);
        DevMode.Enabled = dev;
        StoredKeys.FirstInitGame.Set();
        before?.Invoke();
        if (host != null) Host = AttachedHost.Start(host);
        GameBootstrap.Build(World.Root);
        foreach (var type in StandIns) ScreenTemplates.Register<RecordingScreen>(type);
        World.Run(GameLaunch.StartSeconds);
    }

    protected static CUIMainMenu Menu => Assert.IsType<CUIMainMenu>(GameLaunch.Visible(EUITYPE.UIMainMenu));

    protected static T Open<T>(EUITYPE type, params object[] param) where T : CUIBase =>
        Assert.IsType<T>(CUIManager.Instance.OpenUI(type, param));

    protected static CUIBase? Visible(EUITYPE type) => GameLaunch.Visible(type);

    /// <summary>The statistics events the fake host received, as (name, parameter string).</summary>
    internal IEnumerable<(string Name, string Parameters)> Statistics() =>
        Host!.Sdk.Calls.Where(c => c.Method == "Statics512").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!));
}
