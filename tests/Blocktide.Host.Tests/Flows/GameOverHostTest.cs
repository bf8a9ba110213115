using System.Diagnostics;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Host.Ads;

namespace Blocktide.Host.Tests.Flows;

/// <summary>
/// The whole game, headless, over the local host on the shipped host.json (plus the test's overrides): screens
/// are driven by pressing their buttons and the world is stepped with short real pauses, so the host's worker
/// thread can deliver its callbacks.
/// </summary>
public abstract class GameOverHostTest : HostTest
{
    private const float Frame = 1f / 60f;

    protected GameOverHostTest() => GameWorld.Reset();

    /// <summary>Starts the game past its first launch, on level number <paramref name="level"/>.</summary>
    protected void Launch(int level, string overrides)
    {
        WriteHostJson(File.ReadAllText(Path.Combine(RepositoryAssets(), "host.json")));
        WriteOverrides(overrides);
        GameWorld.Reset(new AssetStore(RepositoryAssets()), new MemorySettingsStore(), seed: 11);
        Attach(new HeadlessAdPresenter(TimeSpan.Zero), seed: 5);
        Core_HostSwitch.IsHostAttached = true;
        StoredKeys.FirstInitGame.Set();
        StoredKeys.Level.Write(level - 1);
        GameBootstrap.Build(World.Root);
        Run(3f);
        Assert.NotNull(Visible(EUITYPE.UIMainMenu));
    }

    /// <summary>Wins the stored level with three stars: the game screen and its win screen, then continue.</summary>
    protected void WinWithThreeStars()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIMainMenu);
        var level = CLevelManager.Instance.GetLevelData(StoredKeys.Level.Read())!;
        ui.OpenUI(EUITYPE.UIGame, [level]);
        ui.CloseUI(EUITYPE.UITarget);
        var goals = new Dictionary<Sprite, Label> { [CTextureLib.GetPreview(BlockType.Red)!] = new Node("count").AddComponent<Label>() };
        var win = ui.OpenUI(EUITYPE.UIWin, [goals, new[] { true, true, true }, 12345, false])!;
        Run(1.5f);
        Press(win, "btnContinue");
    }

    protected static CUIBase? Visible(EUITYPE type) =>
        CUIManager.Instance.VisibleScreens(ScreenTemplates.PlacementOf(type).Layer).FirstOrDefault(ui => ui.UIType == type);

    protected static T Screen<T>(EUITYPE type) where T : CUIBase => Assert.IsType<T>(Visible(type));

    protected static void Press(CUIBase screen, string button) => screen.Node.Part<Button>(button).OnClick.Invoke();

    /// <summary>The host's dollar balance, in dollars, read through the game's bridge.</summary>
    protected static double HostDollars() => Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;

    /// <summary>Steps game time; every frame gives the host's thread a moment.</summary>
    protected static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    protected static void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !condition(); t += Frame) Step();
        Assert.True(condition(), "timed out waiting for " + what);
    }

    private static void Step()
    {
        World.Step(Frame);
        Thread.Yield();
    }

    public override void Dispose()
    {
        base.Dispose();
        GameWorld.Reset();
    }
}
