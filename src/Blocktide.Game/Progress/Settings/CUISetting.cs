/*
 * Drives the in-level settings column from entry to exit. OnEnter fills in the stored states,
 * slides the buttons in and attaches the handlers; Close plays the same movement backwards and
 * closes the screen when the mask has faded. Handlers other than Close pass through Accept, which
 * checks the inherited _handleAble lock. Replay and Quit hand over to CUIExit through Confirm,
 * which closes this pop-up at once, so their callbacks run later and work on the CUIExit they are
 * given and on global services. The level jumps write the stored level and then broadcast
 * Msg.Replay.
 */
using System.Globalization;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Progress;

/// <summary>
/// The in-level settings pop-up: its buttons slide out from the settings button (sound, music, vibration, replay,
/// quit). Replay and quit ask for confirmation first; quitting passes the loading curtain back to the main menu.
/// With development mode on it also offers level jumps.
/// </summary>
public sealed class CUISetting : CUIBase
{
    public const float SlideSeconds = 0.25f;
    public const float SlideStagger = 0.025f;
    /// <summary>Where the column waits off the left edge, from its place under the gear.</summary>
    public const float SlideOut = -300;
    public const float MaskAlpha = 0.75f;
    /// <summary>
    /// Matches the full slide-out: the last button starts after 4 x 0.025 = 0.1 seconds and moves
    /// for 0.25. Close removes the screen when this fade ends, so a longer slide or another button
    /// needs a longer fade.
    /// </summary>
    public const float MaskOutSeconds = 0.35f;

    public Button btnSetting = null!;
    public Button btnSfx = null!;
    public Button btnBgm = null!;
    public Button btnVibration = null!;
    public Button btnReplay = null!;
    public Button btnExit = null!;
    public Image imgMask = null!;
    public InputField inputField = null!;

    private Button _btnGo = null!;
    private Button _btnNext = null!;
    private Label _hint = null!;
    private Node _devPanel = null!;

    /// <summary>Sound, music, vibration, replay, quit: the order they slide in.</summary>
    private Button[] Column => [btnSfx, btnBgm, btnVibration, btnReplay, btnExit];

    /// <summary>
    /// The resting x of the column, read from the settings button, which itself never slides here.
    /// </summary>
    private float Home => btnSetting.Node.LocalPosition.X;

    /// <summary>
    /// Its click listener is Close, so this route gets the same lock and slide-out as a press on
    /// the button.
    /// </summary>
    public override Button? BackButton => btnSetting;

    protected override void Awake()
    {
        btnSetting = Node.Part<Button>("btnSetting");
        btnSfx = Node.Part<Button>("btnSfx");
        btnBgm = Node.Part<Button>("btnBgm");
        btnVibration = Node.Part<Button>("btnVibration");
        btnReplay = Node.Part<Button>("btnReplay");
        btnExit = Node.Part<Button>("btnExit");
        imgMask = Node.Part<Image>("imgMask");
        inputField = Node.Part<InputField>("inputField");
        _btnGo = Node.Part<Button>("btnGo");
        _btnNext = Node.Part<Button>("btnNext");
        _hint = Node.Part<Label>("hint");
        _devPanel = Node.Part("dev");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session.ChangeGameState(GameState.None);
        inputField.Text = Session.GetCurLevelId().ToString(CultureInfo.InvariantCulture);
        _hint.Text = "";
        _devPanel.SetActive(DevMode.Enabled);
        ShowToggle(btnSfx, StoredKeys.SFX.Read() == 1);
        ShowToggle(btnBgm, StoredKeys.BGM.Read() == 1);
        ShowToggle(btnVibration, StoredKeys.Vibration.Read() == 1);
        // A null caption key means there is no vibration setting to offer, and the button is
        // hidden. It stays in Column and keeps its slot in the stagger.
        var haptics = HapticsSetting.CaptionKey;
        btnVibration.Node.SetActive(haptics != null);
        if (haptics != null) btnVibration.Node.Part<CLocalizationText>("caption").Key = haptics;

        var column = Column;
        for (var i = 0; i < column.Length; i++)
        {
            var node = column[i].Node;
            // Only x changes, so each button keeps its own height. The start is 300 left of Home,
            // and the delays run 0, 0.025, 0.05, 0.075 and 0.1 seconds.
            node.LocalPosition = node.LocalPosition with { X = Home + SlideOut };
            node.LocalMoveXTo(Home, SlideSeconds).SetEase(Ease.OutBack).SetDelay(i * SlideStagger);
        }
        // Made transparent first so that the fade starts from 0, whatever alpha the mask had.
        imgMask.Color = imgMask.Color.WithAlpha(0);
        FadeMask(MaskAlpha, SlideSeconds);

        btnSetting.OnClick.AddListener(Close);
        btnSfx.OnClick.AddListener(ToggleSfx);
        btnBgm.OnClick.AddListener(ToggleBgm);
        btnVibration.OnClick.AddListener(ToggleVibration);
        btnReplay.OnClick.AddListener(Replay);
        btnExit.OnClick.AddListener(Quit);
        _btnGo.OnClick.AddListener(Go2Level);
        _btnNext.OnClick.AddListener(ToNextLevel);
    }

    public void Close()
    {
        if (!_handleAble) return;
        // Locked for good, since the screen closes at the end; a second press can't start another
        // slide or another CloseUI.
        _handleAble = false;
        PlayClipBtn();
        var column = Column;
        // The delays are reversed, so quit leaves first with 0 and sound last with 0.1 seconds.
        for (var i = 0; i < column.Length; i++)
            column[i].Node.LocalMoveXTo(Home + SlideOut, SlideSeconds).SetEase(Ease.InBack)
                .SetDelay((column.Length - 1 - i) * SlideStagger);
        FadeMask(0, MaskOutSeconds).OnComplete(() => CUIManager.Instance.CloseUI(this));
    }

    public void ToggleSfx()
    {
        if (!Accept()) return;
        // Only a stored 1 counts as on; any other value is turned on by the press. The next press
        // reads the key again, so the flip relies on SetSFXVolume to update it.
        var on = StoredKeys.SFX.Read() != 1;
        CAudioManager.Instance.SetSFXVolume(on ? 1 : 0);
        ShowToggle(btnSfx, on);
    }

    public void ToggleBgm()
    {
        if (!Accept()) return;
        var on = StoredKeys.BGM.Read() != 1;
        CAudioManager.Instance.SetBGMVolume(on ? 1 : 0);
        ShowToggle(btnBgm, on);
    }

    public void ToggleVibration()
    {
        if (!Accept()) return;
        var on = StoredKeys.Vibration.Read() != 1;
        // There is no volume to set, so the new state is written straight to storage.
        StoredKeys.Vibration.Write(on ? 1 : 0);
        ShowToggle(btnVibration, on);
    }

    /// <summary>Asks, then starts the level again for one life; with no life left the lives offer opens instead.</summary>
    public void Replay()
    {
        if (!Accept()) return;
        Confirm(TextKeys.ExitReplayText, exit =>
        {
            // Checked on confirmation, not when the question opens. With 1 life left the replay
            // goes ahead and leaves 0.
            if (StoredKeys.Hp.Read() <= 0)
            {
                CUIManager.Instance.OpenUI(EUITYPE.UIBuyHp);
                return;
            }
            StoredKeys.Hp.Add(-1);
            exit.ShrinkPanelThen(() =>
            {
                // Reports before the replay message, while the current level id is still that of
                // the level being given up.
                ReportFail();
                PBroadcast.SendEnevt(Msg.Replay);
                CUIManager.Instance.CloseUI(EUITYPE.UIExit);
            });
        });
    }

    /// <summary>Asks, then leaves the level for the main menu through the loading curtain; no life is spent.</summary>
    public void Quit()
    {
        if (!Accept()) return;
        Confirm(TextKeys.ExitText, exit => exit.ShrinkPanelThen(() =>
        {
            ReportFail();
            // The way to the menu is passed to the curtain as a callback, while the game screen
            // and the confirmation are closed from here.
            LoadingCurtain.Open(BackToMainMenu);
            CUIManager.Instance.CloseUI(EUITYPE.UIGame);
            CUIManager.Instance.CloseUI(EUITYPE.UIExit);
        }));
    }

    /// <summary>Development: the next level.</summary>
    public void ToNextLevel()
    {
        if (!DevMode.Enabled || !Accept()) return;
        // The stored level is one less than the id to play, as in Go2Level, so storing the current
        // id 7 selects level 8.
        StoredKeys.Level.Write(Session.GetCurLevelId());
        PBroadcast.SendEnevt(Msg.Replay);
        CUIManager.Instance.CloseUI(this);
    }

    /// <summary>Development: the level typed in the field; anything but a level number is refused with a hint.</summary>
    public void Go2Level()
    {
        if (!DevMode.Enabled || !Accept()) return;
        // A refused entry leaves the pop-up open and unlocked, so the player can correct the text
        // and try again.
        if (!LevelNumberInput.TryParse(inputField.Text, out var number, out var hint))
        {
            _hint.Text = hint;
            return;
        }
        // Typing 7 stores 6, and the lowest accepted number, 1, stores 0.
        StoredKeys.Level.Write(number - 1);
        PBroadcast.SendEnevt(Msg.Replay);
        CUIManager.Instance.CloseUI(this);
    }

    /// <summary>
    /// Leaves _handleAble set, so a toggle can be pressed again straight away; it only refuses
    /// presses once Close has begun or while the lock is otherwise off.
    /// </summary>
    private bool Accept()
    {
        if (!_handleAble) return false;
        PlayClipBtn();
        return true;
    }

    // The pop-up gives way to the confirmation at once.
    private void Confirm(string questionKey, Action<CUIExit> confirmed)
    {
        // The question and the action are filled in through the callback because CUIExit copies
        // message into its label in OnEnter; a later change would not show.
        CUIManager.Instance.OpenUI(EUITYPE.UIExit, ui =>
        {
            var exit = (CUIExit)ui;
            exit.message = CLocalization.GetValue(questionKey);
            exit.callback = () => confirmed(exit);
        });
        CUIManager.Instance.CloseUI(this);
    }

    private void ReportFail() =>
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_FAIL,
            Session.GetCurLevelId().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Static because this pop-up has already been closed by Confirm when the curtain calls it.
    /// </summary>
    private static void BackToMainMenu()
    {
        CUIManager.Instance.CloseUI(EUITYPE.UISetting);
        CUIManager.Instance.CloseUI(EUITYPE.UIGame);
        new MainMenuOpening(new Core_SlotInfoBean(), 0, 0, Review: false).Open(CUIManager.Instance);
    }

    private Tween FadeMask(float alpha, float seconds) =>
        imgMask.FadeTo(alpha, seconds).SetEase(Ease.Linear);

    /// <summary>
    /// Shows a state without storing it. The caption is looked up once per call, so it changes only
    /// when this runs again.
    /// </summary>
    private static void ShowToggle(Button button, bool on)
    {
        button.Node.GetComponent<Image>()!.Color = on ? UiPalette.Go : UiPalette.Disabled;
        button.Node.Part<Label>("state").Text = CLocalization.GetValue(on ? TextKeys.MenuOn : TextKeys.MenuOff);
    }
}
