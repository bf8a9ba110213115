using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

/// <summary>
/// The home screen: the level to play next, lives and their countdown, coins, dollars and stars in the top bar,
/// and three panels the tabs switch between (the prop shop, home with the play button, settings). It also takes
/// the rewards other screens hand back. Each concern lives in its own partial file; this one holds the screen's
/// parts and its steps.
/// </summary>
public sealed partial class CUIMainMenu : CUIBase, IEscapeScreen, ISettingsScreen
{
    // ---- texts ----
    public Label txtLevel { get; private set; } = null!;

    // ---- buttons ----
    public Button btnPlay { get; private set; } = null!;
    public Button btnOpenTestApi { get; private set; } = null!;

    // ---- panels and background ----
    public Node transPanel { get; private set; } = null!;
    public Image imgBg { get; private set; } = null!;

    /// <summary>Whether the cash features show; <see cref="isOpenAB"/> reads it.</summary>
    private readonly CashFeatures _cash = new();
    public bool isOpenAB => _cash.IsOn;

    private Node _flyLayer = null!;

    // What the menu was opened with: a reward handed back, its amount, stars won.
    private MainMenuOpening _opening = MainMenuOpening.Plain;

    protected override void Awake()
    {
        BindTopBar();
        BindHome();
        BindTabs();
        BindShop();
        BindSettings();
        BindBoxProgress();
        BindStars();
        transPanel = Node.Part("transPanel");
        imgBg = Node.Part<Image>("imgBg");
        btnOpenTestApi = Node.Part<Button>("OpenTestApi");
        _flyLayer = Node.Part("flyLayer");
    }

    /// <summary>A <see cref="MainMenuOpening"/>'s parameters; any of them may be left out.</summary>
    public override void Init(object[] param)
    {
        _opening = MainMenuOpening.From(param);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _topBar.StartLives(this, Session);
        Session.ChangeGameState(GameState.Home);
        // Back on the menu nothing of a level is needed any more: what the pool parked goes.
        CCacheManager.instance?.Clear();
        CUIManager.Instance.CloseUI(EUITYPE.UISetting);
        CUIManager.Instance.CloseUI(EUITYPE.UISlot);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_INDEX);

        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, UpdateLevel);
        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, ShowShopPrices);
        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, ShowBalances);
        ShowShopPrices();
        InitNetEarn();
        InitLanguage();

        var level = StoredKeys.Level.Read();
        PlayMusic(level);
        ShowBackground(DateTime.Now.Hour);
        ChooseBoardBackground(level);

        var risk = Core_GameBrigdeMgr.NeedRisk();
        _features.ShowRisk(risk);
        RefreshTopUI();
        UpdateLevel();

        WireButtons();
        ShowSoundSettings();
        ShowShopButtons(risk);
        btnOpenTestApi.Node.SetActive(DevMode.Enabled);
        DrawBoxProgress();

        PBroadcast.AddListener(Msg.RefreshTopUI, RefreshTopUI);
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.GetLuckySpin, MSG_GetLuckySpin);
        ReceiveOpeningRewards();
    }

    /// <summary>Escape on the menu asks whether to leave the game; yes ends it as closing the window does.</summary>
    public void OnEscape()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UIExit, ui =>
        {
            var exit = (CUIExit)ui;
            exit.message = CLocalization.GetValue(TextKeys.ExitQuitGameText);
            exit.callback = () => exit.ShrinkPanelThen(() =>
            {
                CUIManager.Instance.CloseUI(exit);
                AppExit.Request?.Invoke();
            });
        });
    }

    public override void OnResume()
    {
        base.OnResume();
        InitNetEarn();
    }

    public override void OnExit()
    {
        base.OnExit();
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, UpdateLevel);
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, ShowShopPrices);
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, ShowBalances);
        PBroadcast.RemoveListener(Msg.RefreshTopUI, RefreshTopUI);
        PBroadcast.RemoveListener<List<Core_SlotInfoBean>>(Msg.GetLuckySpin, MSG_GetLuckySpin);
        UnwireButtons();
        StoredKeys.DateTime.WriteNow();
        StoredKeys.HpTime.Write(Session.HpTime);
        _topBar.Lives.Stop();
    }

    protected override void Update()
    {
        if (DevMode.Enabled) CheckDevKeys();
    }

    /// <summary>Plays the button sound when the screen accepts input and no star sequence is heading for the spin.</summary>
    private bool AcceptFree()
    {
        if (!_handleAble || is2Spin) return false;
        PlayClipBtn();
        return true;
    }

    private void WireButtons()
    {
        WireTopBar();
        WireHome();
        WireTabs();
        WireShop();
        WireSettings();
        btnOpenTestApi.OnClick.AddListener(OpenTestApi);
    }

    private void UnwireButtons()
    {
        foreach (var button in Node.GetComponentsInChildren<Button>(includeInactive: true)) button.OnClick.RemoveAllListeners();
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true)) toggle.OnValueChanged.RemoveAllListeners();
    }
}
