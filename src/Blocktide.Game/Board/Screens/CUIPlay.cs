using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Board;

/// <summary>
/// The level start screen, opened from the main menu with the next level: its goals, the choice of pre-level
/// boosters, and the play button that spends a life and loads the game screen behind the curtain.
/// </summary>
public sealed class CUIPlay : CUIBase
{
    public const float PanelSeconds = 0.25f;
    public const float LifeFlightSeconds = 1f;
    public static readonly Vector3 LifeTarget = new(56.5f, -195, 0);

    public Node transBg = null!;
    public Label txtLevel = null!;
    public Node transHp = null!;
    public Button btnClose = null!;
    public Button btnPlay = null!;
    /// <summary>The row the goal items are laid out in.</summary>
    public Node objTarget = null!;
    public LevelData? levelData;
    /// <summary>What the loading curtain runs once it covers the screen.</summary>
    public Action? callback;
    public IAudioClip? playClip;

    private BoosterSlot[] _boosters = [];

    public BoosterSlot Boom => _boosters[0];
    public BoosterSlot Rocket => _boosters[1];
    public BoosterSlot ColorBall => _boosters[2];

    protected override void Awake()
    {
        transBg = Node.Find("transBg")!;
        txtLevel = transBg.FindDeep(nameof(txtLevel))!.GetComponent<Label>()!;
        transHp = transBg.FindDeep(nameof(transHp))!;
        btnClose = transBg.FindDeep(nameof(btnClose))!.GetComponent<Button>()!;
        btnPlay = transBg.FindDeep(nameof(btnPlay))!.GetComponent<Button>()!;
        objTarget = transBg.FindDeep(nameof(objTarget))!;
        _boosters = BoosterSlot.Bind(transBg);
        playClip = BoardAudio.Load(SoundNames.LifeArrive);
    }

    /// <summary>Takes the level to play (param[0]).</summary>
    public override void Init(object[] param)
    {
        levelData = param.Length > 0 ? param[0] as LevelData : null;
        if (levelData == null)
        {
            Log.Error("The level start screen needs a level record to open");
            return;
        }
        txtLevel.Text = LevelScreenText.Level(CGameManager.instance.GetCurLevelId());
        GoalRow.Fill(objTarget, levelData, GoalItemTemplate.Size.X + 24);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CGameManager.instance.state = GameState.None;
        transBg.LocalScale = Vector3.Zero;
        transBg.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        foreach (var booster in _boosters) booster.Deselect();
        callback += LoadingCallback;
        btnClose.OnClick.AddListener(Close);
        btnPlay.OnClick.AddListener(Play);
        Boom.Button.OnClick.AddListener(UseBoom);
        Rocket.Button.OnClick.AddListener(UseRocket);
        ColorBall.Button.OnClick.AddListener(UseColorBall);
    }

    /// <summary>Every return to the top (from the prop shop, say) shows the counts again.</summary>
    public override void OnResume()
    {
        base.OnResume();
        foreach (var booster in _boosters) booster.ShowCountOrAdd();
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

    /// <summary>
    /// Spends a life and starts the level: the life flies onto the play button, the selected boosters are used
    /// up and the curtain comes down. Without a life the lives offer opens instead.
    /// </summary>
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
        transHp.SetActive(true);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        transHp.LocalMoveTo(LifeTarget, LifeFlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            UiSound.Play(playClip);
            foreach (var booster in _boosters) booster.SpendIfSelected();
            LoadingCurtain.Open(callback!);
        });
    }

    /// <summary>Behind the curtain: the menu and this screen go, the level comes up.</summary>
    public void LoadingCallback()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIMainMenu);
        ui.CloseUI(this);
        if (levelData != null) ui.OpenUI(EUITYPE.UIGame, [levelData]);
    }

    public void Close()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        transBg.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() => CUIManager.Instance.CloseUI(this));
    }

    private void PressBooster(BoosterSlot booster)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        booster.Press();
    }
}
