using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Startup;

/// <summary>
/// The loading curtain every change of scene passes through. Opened with (false, callback): it covers the screen,
/// runs the callback once 0.5 s after opening, while it is fully shown, and lifts itself 2.5 s after opening. The
/// callback closes the old screens and opens the next; the curtain knows nothing about them. Its timing counts game
/// time, like every screen animation that is not marked unscaled.
/// </summary>
public sealed class CUILoading : CUIBase
{
    public const string LogoClip = "logo02";
    public const string LoadingClip = "loading";

    private const float FadeInSeconds = 0.5f;
    private const float ShownUntil = 2f;
    private const float CoverFadeOutSeconds = 0.5f;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>Every opener passes false.</summary>
    public bool isPay;

    /// <summary>The opener's continuation, run once while the curtain fully covers the screen.</summary>
    public Action? callback;

    public SkeletonAnimation logo = null!;
    public SkeletonAnimation loading = null!;
    public Image imgLoading = null!;

    private CanvasGroup _logoGroup = null!;
    private CanvasGroup _loadingGroup = null!;
    private CanvasGroup _coverGroup = null!;

    protected override void Awake()
    {
        imgLoading = Node.Find(CUILoadingTemplate.CoverName)!.GetComponent<Image>()!;
        logo = Node.Find(CUILoadingTemplate.LogoName)!.GetComponent<SkeletonAnimation>()!;
        loading = Node.Find(CUILoadingTemplate.LoadingName)!.GetComponent<SkeletonAnimation>()!;
        _coverGroup = imgLoading.Node.GetComponent<CanvasGroup>()!;
        _logoGroup = logo.Node.GetComponent<CanvasGroup>()!;
        _loadingGroup = loading.Node.GetComponent<CanvasGroup>()!;
    }

    /// <summary>Takes (isPay, callback).</summary>
    public override void Init(object[] param)
    {
        isPay = param.Length > 0 && param[0] is true;
        callback = param.Length > 1 ? param[1] as Action : null;
        if (callback == null)
            Log.Error("The loading curtain was opened without a loading callback; it only covers the screen");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session?.ChangeGameState(GameState.Loading);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_LOAD);

        _coverGroup.Alpha = _logoGroup.Alpha = _loadingGroup.Alpha = 0;
        loading.SetAnimation(0, LoadingClip, loop: true);
        Fade(_logoGroup, 1, FadeInSeconds).OnComplete(() => logo.SetAnimation(0, LogoClip, loop: false));
        Fade(_loadingGroup, 1, FadeInSeconds);
        Fade(_coverGroup, 1, FadeInSeconds).OnComplete(RunCallback);

        Fade(_coverGroup, 0, CoverFadeOutSeconds).SetDelay(ShownUntil).OnComplete(() => CUIManager.Instance.CloseUI(this));
        Fade(_loadingGroup, 0, FadeOutSeconds).SetDelay(ShownUntil);
        Fade(_logoGroup, 0, FadeOutSeconds).SetDelay(ShownUntil);
    }

    private void RunCallback()
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    // On real time: a pop-up that stops the game's clock (the rating request) must not leave the curtain standing.
    private Tween Fade(CanvasGroup group, float alpha, float seconds) =>
        World.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds)
            .SetEase(Ease.Linear)
            .SetUnscaled()
            .SetTarget(Node);
}
