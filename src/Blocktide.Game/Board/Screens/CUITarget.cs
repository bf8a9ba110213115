using System.Collections;
using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The goal intro the game screen opens over a new board: after a delay the goals slide in, stay three seconds
/// and slide out by themselves, unless the player starts at once or watches an ad for five more moves. Closing it
/// lets the game screen place the boosters ("MSG_UseProp").
/// </summary>
public sealed class CUITarget : CUIBase
{
    public const string ShowRoutine = nameof(WaitShowTarget);
    public const float SlideDistance = 700;
    public const float MaskAlpha = 0.5f;
    public const float MaskInSeconds = 0.25f;
    public const float SlideSeconds = 0.5f;
    public const float ShownSeconds = 3f;
    public const float MovesDelay = 0.4f;
    public const int AdMoves = 5;

    public Image imgMask = null!;
    public Node transBg = null!;
    /// <summary>The row the goal items are laid out in.</summary>
    public Node objItem = null!;
    public LevelData? levelData;
    public IAudioClip? enterClip, exitClip;
    public Button btnClose = null!;
    public Button btnAddMoves = null!;
    /// <summary>The intro is leaving; further presses are ignored.</summary>
    public bool _isExit;
    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();

    // The ad is on screen: the intro waits, still, for its answer and takes no other press.
    private bool _waitingForAd;
    private Label _txtMoves = null!;

    protected override void Awake()
    {
        imgMask = Node.Find(nameof(imgMask))!.GetComponent<Image>()!;
        transBg = Node.Find(nameof(transBg))!;
        objItem = transBg.Part(nameof(objItem));
        btnClose = transBg.Part<Button>(nameof(btnClose));
        btnAddMoves = transBg.Part<Button>(nameof(btnAddMoves));
        _txtMoves = transBg.Part<Label>("txtMoves");
        enterClip = BoardAudio.Load(SoundNames.TargetIn);
        exitClip = BoardAudio.Load(SoundNames.TargetOut);
    }

    /// <summary>Takes the level (param[0]) and the seconds to wait before sliding in (param[1]).</summary>
    public override void Init(object[] param)
    {
        levelData = param.Length > 0 ? param[0] as LevelData : null;
        var delay = param.Length > 1 && param[1] is float seconds ? seconds : 0f;
        if (levelData != null)
        {
            GoalRow.Fill(objItem, levelData, GoalItemTemplate.Size.X + 30);
            _txtMoves.Text = levelData.moveTimes.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Log.Error("The goal intro needs a level record to open");
        }
        StartRoutine(ShowRoutine, WaitShowTarget(delay));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        btnClose.OnClick.AddListener(OnBtnCloseClick);
        btnAddMoves.OnClick.AddListener(OnBtnAddMovesClick);
        Core_GameBrigdeMgr.OnFiveStepViewShow();
        checkBean = Core_GameCheckBean.Create();
    }

    public override void OnExit()
    {
        base.OnExit();
        btnClose.OnClick.RemoveListener(OnBtnCloseClick);
        btnAddMoves.OnClick.RemoveListener(OnBtnAddMovesClick);
        PBroadcast.SendEnevt(Msg.UseProp);
    }

    /// <summary>The intro's own timeline: in after the delay, three seconds on show, then out.</summary>
    public IEnumerator WaitShowTarget(float delay)
    {
        yield return new WaitForSeconds(delay);
        UiSound.Play(enterClip);
        FadeMask(MaskAlpha, MaskInSeconds);
        transBg.LocalMoveXTo(0, SlideSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(ShownSeconds);
        _isExit = true;
        UiSound.Play(exitClip);
        SlideOut();
        FadeMask(0, SlideSeconds);
        yield return new WaitForSeconds(SlideSeconds);
        PBroadcast.SendEnevt(Msg.BearYahoo);
        CUIManager.Instance.CloseUI(this);
    }

    /// <summary>Play starts at once: the intro leaves wherever it is.</summary>
    public void OnBtnCloseClick()
    {
        if (_isExit || _waitingForAd) return;
        // Leaving already: a second press must not close twice or ask for the ad on the way out.
        _isExit = true;
        StopRoutine(ShowRoutine);
        UiSound.Play(exitClip);
        SlideOut();
        FadeMask(0, SlideSeconds).OnComplete(() =>
        {
            PBroadcast.SendEnevt(Msg.BearYahoo);
            CUIManager.Instance.CloseUI(this);
        });
    }

    /// <summary>Five more moves for a rewarded ad; the intro holds still until the ad answers.</summary>
    public void OnBtnAddMovesClick()
    {
        if (_isExit || _waitingForAd) return;
        _waitingForAd = true;
        UiSound.Play(exitClip);
        StopRoutine(ShowRoutine);
        transBg.KillTweens();
        imgMask.Node.KillTweens();
        Core_GameBrigdeMgr.OnFiveStepAdClick(OnAdRewarded, checkBean, OnAdFailed);
    }

    /// <summary>Sends the five moves, and the mascot cheers.</summary>
    public IEnumerator AddMoves()
    {
        yield return new WaitForSeconds(MovesDelay);
        PBroadcast.SendEnevt(Msg.AddMoves, AdMoves);
        PBroadcast.SendEnevt(Msg.BearYahoo);
    }

    private void OnAdRewarded()
    {
        if (IsDestroyed) return;
        Log.Info("SDK>>>>增加5步");
        _isExit = true;
        checkBean = Core_GameCheckBean.Create();
        SlideOut();
        StartRoutine(AddMoves());
        FadeMask(0, SlideSeconds).OnComplete(() => CUIManager.Instance.CloseUI(this));
    }

    private void OnAdFailed()
    {
        if (IsDestroyed) return;
        _isExit = true;
        checkBean = Core_GameCheckBean.Create();
        SlideOut();
        FadeMask(0, SlideSeconds).OnComplete(() => CUIManager.Instance.CloseUI(this));
        Log.Info("SDK>>>>增加步数广告播放失败");
    }

    private void SlideOut() => transBg.LocalMoveXTo(SlideDistance, SlideSeconds).SetEase(Ease.InBack);

    private Tween FadeMask(float alpha, float seconds) =>
        imgMask.FadeTo(alpha, seconds).SetEase(Ease.Linear);
}
