using System.Globalization;
using Blocktide.Engine.Audio;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// The fail screen: another try for a life, with boosters chosen afresh, or home without one.
/// </summary>
public sealed class CUIFail : LevelStartScreen
{
    public IAudioClip? clip;

    // The booster buttons answer even while the screen is busy.
    protected override bool BoostersAnswerWhileBusy => true;

    protected override void Awake()
    {
        base.Awake();
        clip = BoardAudio.Load(SoundNames.LevelFail);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        UiSound.Play(clip);
        var levelId = Session.GetCurLevelId();
        txtLevel.Text = LevelScreenText.Level(levelId);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_FAIL, levelId.ToString(CultureInfo.InvariantCulture));
        CAdjustEvent.SendLevelEvent();
        StoredKeys.IsFail(StoredKeys.Level.Read()).Write(1);
    }

    /// <summary>Every return to the top (from the prop shop or the lives offer) shows the counts again.</summary>
    public override void OnResume()
    {
        base.OnResume();
        foreach (var booster in Boosters) booster.ShowCount();
    }

    /// <summary>Another try: the selected boosters are used up and the game screen restarts the level.</summary>
    protected override void EnterLevel() =>
        ShrinkPanel(() =>
        {
            SpendSelectedBoosters();
            CUIManager.Instance.CloseUI(this);
            PBroadcast.SendEnevt(Msg.Replay);
        });

    /// <summary>Home without another try.</summary>
    public override void Close()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        ShrinkPanel(() => LoadingCurtain.Open(callback!));
    }

    /// <summary>Behind the curtain: the fail and game screens go, the main menu comes up.</summary>
    public override void LoadingCallback()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(this);
        ui.CloseUI(EUITYPE.UIGame);
        MainMenuOpening.Home(0, review: false).Open(ui);
    }
}
