using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Startup;

/// <summary>
/// The game manager: opens the first screens behind the loading curtain, records which kind of screen is in
/// front, mirrors the wallet, holds the lives timer, loads the redeem history, refreshes the materia event and
/// reports leaving and pausing to the host. Each concern has its own partial file.
/// </summary>
public sealed partial class CGameManager : Component, IGameSession
{
    private const float FirstScreenDelay = 1f;
    private const float EnterDelay = 0.5f;

    /// <summary>The game manager; set as soon as it exists, so screens built with it can reach it.</summary>
    public static CGameManager instance { get; private set; } = null!;

    /// <summary>Seconds left until the next life; the lives countdown runs it down.</summary>
    public int HpTime { get; set; }

    /// <summary>The board background of the coming level, chosen by the main menu.</summary>
    public Sprite? spBg { get; set; }

    /// <summary>Cleared when a level starts, set when it is won.</summary>
    public bool passLevel { get; set; }

    /// <summary>What the loading curtain runs once it covers the screen.</summary>
    public Action? _LoadingCallback;

    private GameState _state = GameState.None;

    /// <summary>The kind of screen in front; screens set it as they open.</summary>
    public GameState state
    {
        get => _state;
        set => _state = value;
    }

    public void ChangeGameState(GameState gameState) => _state = gameState;

    /// <summary>Opens a chosen screen instead of the usual first one (the desktop's --level flag); null for the usual.</summary>
    public Action? FirstScreen { get; init; }

    /// <summary>Redeem requests, newest first (kept by <see cref="RedeemHistory"/>).</summary>
    public List<HistroyData> histroyDatas => RedeemHistory.histroyDatas;

    /// <summary>Records a redeem request at the front of the history and stores the whole list.</summary>
    public void Redeem(SlotType type, int reward, string account) => RedeemHistory.Redeem(type, reward, account);

    /// <summary>The 1-based number of the level the player is on.</summary>
    public int GetCurLevelId() => StoredKeys.Level.Read() + 1;

    /// <summary>The loading curtain's callback: the first screen comes up behind it.</summary>
    public void InitGame()
    {
        _LoadingCallback -= InitGame;
        StartRoutine(Wait2InitGame());
    }

    // The lives timer is read as the manager is made: the window can report a pause before the first frame, and
    // saving an unread timer then would hand out every missing life at the next start.
    protected override void Awake()
    {
        instance = this;
        HpTime = StoredKeys.HpTime.Read();
    }

    protected override void Start()
    {
        CAdjustEvent.Wallet = this;
        _LoadingCallback += InitGame;
        LoadingCurtain.Open(_LoadingCallback);
        RedeemHistory.Load();
        Core_GameBrigdeMgr.OnPause();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    private IEnumerator Wait2InitGame()
    {
        yield return new WaitForSeconds(FirstScreenDelay);
        if (Core_HostSwitch.IsHostAttached) RefreshMoney();
        (FirstScreen ?? OpenFirstScreen)();
        yield return new WaitForSeconds(EnterDelay);
        Core_GameBrigdeMgr.OnGameEnter();
        InitDateTime();
        CAdjustEvent.SendLevelEvent();
    }

    // The very first launch skips the menu and the level start screen: straight into level 1, one life spent.
    private static void OpenFirstScreen()
    {
        var ui = CUIManager.Instance;
        if (StoredKeys.FirstInitGame.IsPresent)
        {
            MainMenuOpening.Plain.Open(ui);
            return;
        }
        if (!CLevelManager.Instance.TryGetLevel(0, out var firstLevel, out var error))
        {
            LevelOpening.BackToMenu(error);
            return;
        }
        StoredKeys.Hp.Write(StoredKeys.Hp.Read() - 1);
        ui.OpenUI(EUITYPE.UIGame, [firstLevel]);
        StoredKeys.FirstInitGame.Set();
    }
}
