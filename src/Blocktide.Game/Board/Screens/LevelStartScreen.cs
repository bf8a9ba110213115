using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// A card that starts a level: it grows in with the pre-level boosters deselected, the three booster buttons toggle
/// their selection, and the play button spends a life (or opens the lives offer without one) before the screen's
/// own way into the level uses the selected boosters up.
/// </summary>
public abstract class LevelStartScreen : PopupScreen
{
    /// <summary>The card, which grows in and shrinks away.</summary>
    public Node transBg => panel;
    public Label txtLevel = null!;
    public Button btnClose = null!;
    public Button btnPlay = null!;
    /// <summary>What the loading curtain runs once it covers the screen.</summary>
    public Action? callback;

    private BoosterSlot[] _boosters = [];

    public BoosterSlot Boom => _boosters[0];
    public BoosterSlot Rocket => _boosters[1];
    public BoosterSlot ColorBall => _boosters[2];

    protected IReadOnlyList<BoosterSlot> Boosters => _boosters;

    /// <summary>Whether the booster buttons answer while the screen is busy.</summary>
    protected virtual bool BoostersAnswerWhileBusy => false;

    protected override string PanelName => nameof(transBg);

    protected override void Awake()
    {
        base.Awake();
        txtLevel = transBg.Part<Label>(nameof(txtLevel));
        btnClose = transBg.Part<Button>(nameof(btnClose));
        btnPlay = transBg.Part<Button>(nameof(btnPlay));
        _boosters = BoosterSlot.Bind(transBg);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        foreach (var booster in _boosters) booster.Deselect();
        callback += LoadingCallback;
        btnClose.OnClick.AddListener(Close);
        btnPlay.OnClick.AddListener(Play);
        Boom.Button.OnClick.AddListener(UseBoom);
        Rocket.Button.OnClick.AddListener(UseRocket);
        ColorBall.Button.OnClick.AddListener(UseColorBall);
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

    /// <summary>Spends a life and goes into the level; without a life the lives offer opens instead.</summary>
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
        EnterLevel();
    }

    /// <summary>Behind the curtain: the screens that led here go and the next one comes up.</summary>
    public abstract void LoadingCallback();

    /// <summary>After the life is spent: the way into the level, which ends in <see cref="SpendSelectedBoosters"/>.</summary>
    protected abstract void EnterLevel();

    protected void SpendSelectedBoosters()
    {
        foreach (var booster in _boosters) booster.SpendIfSelected();
    }

    private void PressBooster(BoosterSlot booster)
    {
        if (!_handleAble && !BoostersAnswerWhileBusy) return;
        PlayClipBtn();
        booster.Press();
    }
}
