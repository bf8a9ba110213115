using System.Numerics;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Progress;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Startup;

/// <summary>
/// Builds the game's scene: the screen root with the screen manager, the object pool, the audio manager, then
/// the start-up component and the game manager, which opens the first screen on the first frame, and keyboard play.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The design screen every layout is made for.</summary>
    public static readonly Vector2 DesignSize = new(720, 1280);

    /// <summary>
    /// Registers every template and builds the scene under <paramref name="parent"/>; returns its root.
    /// <paramref name="firstScreen"/> replaces the usual first screen (main menu, or level 1 on the first launch);
    /// <paramref name="screenServices"/> replaces the game manager's services of the game screen.
    /// </summary>
    public static Node Build(Node parent, ICrashReporter? crashReporter = null, string crashAppId = CClient.DefaultCrashAppId,
        Action? firstScreen = null, IGameScreenServices? screenServices = null)
    {
        // The board's pictures are read on a worker thread while the rest is built and the loading curtain shows;
        // the first board waits for them if need be.
        CTextureLib.StartLoading();
        var manager = new CGameManager { FirstScreen = firstScreen };
        RegisterTemplates(screenServices ?? new GameManagerScreenServices(manager));
        var game = new Node("Game", parent) { Size = DesignSize, FillParent = true };
        var screens = CUIRoot.Build(game).Node.AddComponent<CUIManager>();
        new Node("CacheRoot", game).AddComponent<CCacheManager>();
        new Node("AudioManager", game).AddComponent<CAudioManager>();
        new Node("Lib", game).AddComponent<CLib>();
        new Node("Client", game).AttachComponent(new CClient
        {
            CrashReporter = crashReporter ?? NullCrashReporter.Instance,
            CrashAppId = crashAppId,
            BoardPicturesLoading = true,
        });
        screens.Session = manager;
        new Node("GameManager", game).AttachComponent(manager);
        new Node("KeyboardPlay", game).AddComponent<KeyboardPlay>();
        return game;
    }

    /// <summary>The pooled objects and every screen the game has.</summary>
    public static void RegisterTemplates(IGameScreenServices screenServices)
    {
        PooledObjectTemplates.RegisterAll();
        CUILoadingTemplate.Register();
        BoardTemplates.Register(screenServices);
        CUIBuyHpTemplate.Register();
        CUIRewardTemplate.Register();
        MainMenuTemplate.Register();
        ProgressScreens.Register();
        CUIPlayTemplate.Register();
        CUITargetTemplate.Register();
        CUIWinTemplate.Register();
        CUIBuyMoveTemplate.Register();
        CUIFailTemplate.Register();
        MateriaScreens.Register();
        RedeemScreens.Register();
        CUIRisk.Register();
        CUITestApi.Register();
        RewardScreens.Register();
    }

    /// <summary>The window gained or lost focus.</summary>
    public static void OnFocusChanged(bool hasFocus) => CGameManager.instance?.OnApplicationFocus(hasFocus);

    /// <summary>The app went to the background (minimised, closing) or came back.</summary>
    public static void OnPauseChanged(bool paused) => CGameManager.instance?.OnApplicationPause(paused);

    /// <summary>The app is quitting (its window closed, or a signal asked it to end).</summary>
    public static void OnQuit() => CGameManager.instance?.OnApplicationQuit();
}
