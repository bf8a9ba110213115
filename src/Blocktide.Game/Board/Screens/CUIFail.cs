using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

/// <summary>
/// The fail screen: another try for a life, with boosters chosen afresh, or home without one.
/// </summary>
public sealed class CUIFail : CUIBase
{
    public const float PanelSeconds = 0.25f;

    public Node transBg = null!;
    public Label txtLevel = null!;
    public Button btnClose = null!;
    public Button btnPlay = null!;
    /// <summary>What the loading curtain runs once it covers the screen.</summary>
    public Action? callback;
    public IAudioClip? clip;

    private BoosterSlot[] _boosters = [];

    public BoosterSlot Boom => _boosters[0];
    public BoosterSlot Rocket => _boosters[1];
    public BoosterSlot ColorBall => _boosters[2];

    protected override void Awake()
    {
        transBg = Node.Find(nameof(transBg))!;
        txtLevel = transBg.FindDeep(nameof(txtLevel))!.GetComponent<Label>()!;
        btnClose = transBg.FindDeep(nameof(btnClose))!.GetComponent<Button>()!;
        btnPlay = transBg.FindDeep(nameof(btnPlay))!.GetComponent<Button>()!;
        _boosters = BoosterSlot.Bind(transBg);
        clip = BoardAudio.Load(SoundNames.LevelFail);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var manager = CGameManager.instance;
        manager.state = GameState.None;
        UiSound.Play(clip);
        transBg.LocalScale = Vector3.Zero;
        transBg.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        foreach (var booster in _boosters) booster.Deselect();
        callback += LoadingCallback;
        var levelId = manager.GetCurLevelId();
        txtLevel.Text = LevelScreenText.Level(levelId);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_FAIL, levelId.ToString(CultureInfo.InvariantCulture));
        CAdjustEvent.SendLevelEvent();
        StoredKeys.IsFail(StoredKeys.Level.Read()).Write(1);
        btnClose.OnClick.AddListener(Close);
        btnPlay.OnClick.AddListener(Play);
        Boom.Button.OnClick.AddListener(UseBoom);
        Rocket.Button.OnClick.AddListener(UseRocket);
        ColorBall.Button.OnClick.AddListener(UseColorBall);
    }

    /// <summary>Every return to the top (from the prop shop or the lives offer) shows the counts again.</summary>
    public override void OnResume()
    {
        base.OnResume();
        foreach (var booster in _boosters) booster.ShowCount();
    }

    public override void OnExit()
    {
        base.OnExit();
        callback -= LoadingCallback;
        btnClose.OnClick.RemoveListener(Close);
        btnPlay.OnClick.RemoveListener(Play);
        Boom.Button.OnClick.RemoveListener(UseBoom);
        Rocket.Button.OnClick.RemoveListener(UseRocket);
        ColorBall.Button.OnClick.RemoveListener(UseColorBall);
    }

    public void UseBoom() => PressBooster(Boom);

    public void UseRocket() => PressBooster(Rocket);

    public void UseColorBall() => PressBooster(ColorBall);

    /// <summary>Another try for a life: the selected boosters are used up and the game screen restarts the level.</summary>
    public void Play()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        if (StoredKeys.Hp.Read() <= 0)
        {
            CUIManager.Instance.OpenUI(EUITYPE.UIBuyHp);
            return;
        }
        StoredKeys.DateTime.WriteNow();
        StoredKeys.Hp.Add(-1);
        transBg.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            foreach (var booster in _boosters) booster.SpendIfSelected();
            CUIManager.Instance.CloseUI(this);
            PBroadcast.SendEnevt(Msg.Replay);
        });
    }

    /// <summary>Home without another try.</summary>
    public void Close()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        transBg.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() => LoadingCurtain.Open(callback!));
    }

    /// <summary>Behind the curtain: the fail and game screens go, the main menu comes up.</summary>
    public void LoadingCallback()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(this);
        ui.CloseUI(EUITYPE.UIGame);
        ui.OpenUI(EUITYPE.UIMainMenu, [Core_SlotInfoBean.Create(0, 0, 0, false, false), 0f, 0, false]);
    }

    // The booster buttons answer even while the screen is busy.
    private void PressBooster(BoosterSlot booster)
    {
        PlayClipBtn();
        booster.Press();
    }
}
