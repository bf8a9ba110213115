/*
 * Runs the pop-up as a small state machine over the last star picked, the close button's readiness
 * and the inherited _handleAble lock. OnEnter hides both action buttons at zero scale; PickStar
 * brings in the one that fits the rating and swaps them when the rating crosses the five-star
 * line. The ways out go through Leave, which locks input, shrinks the panel and only then closes
 * and jumps. Tweens started here must be unscaled, because OnEnter sets the time scale to 0.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Progress;

/// <summary>
/// The rating request. The game's clock stops while it is up, so everything here runs on real time. Five stars
/// lead to the store page, fewer to the e-mail contact; the close button only appears, and only works, after a
/// few seconds.
/// </summary>
public sealed class CUIReview : PopupScreen
{
    /// <summary>
    /// The fade follows this delay, so the button becomes usable 5 + 0.5 = 5.5 seconds after entry.
    /// </summary>
    public const float CloseDelaySeconds = 5f;
    public const float CloseFadeSeconds = 0.5f;
    public const int StarTotal = 5;

    public Button btnClose = null!;
    public Button btnRate = null!;
    public Button btnFeedback = null!;
    public Button[] btnStars = [];

    public int starCount = StarTotal;
    /// <summary>
    /// The star picked last, 1 to 5, or 0 while none has been picked and neither action button is
    /// showing.
    /// </summary>
    public int lastIndex;

    private CanvasGroup _closeGroup = null!;
    private bool _closeReady;

    protected override float PanelScale => 1.3f;
    protected override bool Unscaled => true;

    /// <summary>Whether the close button has faded in and can be used.</summary>
    public bool CanClose => _closeReady;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("btnClose");
        btnRate = Node.Part<Button>("btnRate");
        btnFeedback = Node.Part<Button>("btnFeedback");
        btnStars = [.. Enumerable.Range(1, StarTotal).Select(i => Node.Part<Button>("star" + i))];
        _closeGroup = btnClose.Node.AddComponent<CanvasGroup>();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        World.Clock.TimeScale = 0;
        btnRate.Node.LocalScale = Vector3.Zero;
        btnFeedback.Node.LocalScale = Vector3.Zero;
        _closeGroup.Alpha = 0;
        // The ready flag is set on completion, not at the start of the fade, so a half-visible
        // button still does nothing.
        World.Tweens.To(() => _closeGroup.Alpha, a => _closeGroup.Alpha = a, 1f, CloseFadeSeconds)
            .SetDelay(CloseDelaySeconds).SetEase(Ease.Linear).SetUnscaled().SetTarget(btnClose.Node)
            .OnComplete(() => _closeReady = true);
        btnClose.OnClick.AddListener(() =>
        {
            if (_closeReady) Leave(rated: false);
        });
        btnRate.OnClick.AddListener(() => Leave(rated: true));
        btnFeedback.OnClick.AddListener(() => Leave(rated: true));
        for (var i = 0; i < btnStars.Length; i++)
        {
            // A fresh copy for each pass; the lambdas would otherwise share i and see its final
            // value, 5. It also turns the 0-based slot into the 1-based star number.
            var index = i + 1;
            btnStars[i].OnClick.AddListener(() => PickStar(index));
        }
        ShowStars(0);
    }

    public override void OnExit()
    {
        base.OnExit();
        World.Clock.TimeScale = 1;
    }

    /// <summary>Star button <paramref name="index"/> (1 to 5) was picked.</summary>
    public void PickStar(int index)
    {
        if (!_handleAble) return;
        starCount = index;
        ShowStars(index);
        var wanted = index == StarTotal ? btnRate : btnFeedback;
        // The first pick only grows a button. Later picks swap only when they cross the five-star
        // line: 3 then 5 swaps, 3 then 4 leaves the feedback button and just updates the stars.
        if (lastIndex == 0)
        {
            Grow(wanted.Node, 0);
        }
        else if (lastIndex == StarTotal != (index == StarTotal))
        {
            // Picks and exits are ignored until the new button has grown, so the swap can't be
            // interrupted halfway.
            _handleAble = false;
            var shown = wanted == btnRate ? btnFeedback : btnRate;
            shown.Node.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).SetUnscaled();
            // Both buttons share one place, so the new one waits PanelSeconds for the old one to
            // shrink.
            Grow(wanted.Node, PanelSeconds).OnComplete(() => _handleAble = true);
        }
        lastIndex = index;
    }

    private static Tween Grow(Node button, float delay) =>
        button.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaled();

    private void ShowStars(int lit)
    {
        var on = UiLook.Piece("Star");
        var off = UiLook.Piece("StarOff");
        for (var i = 0; i < btnStars.Length; i++)
        {
            var face = btnStars[i].Node.GetComponent<Image>()!;
            // A missing piece of art keeps the sprite already there. The next line then shows the
            // state by colour instead; with art it uses white, which leaves the art untinted.
            face.Sprite = (i < lit ? on : off) ?? face.Sprite;
            face.Color = on != null ? Color.White : i < lit ? UiPalette.Star : UiPalette.StarOff;
        }
    }

    private void Leave(bool rated)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        _handleAble = false;
        var stars = starCount;
        ShrinkPanel(() =>
        {
            CUIManager.Instance.CloseUI(this);
            if (!rated) return;
            if (stars == StarTotal) Core_GameBrigdeMgr.Jump2GpMark();
            else Core_GameBrigdeMgr.Jump2Email();
            // Set after either jump, but not when the player just closes the pop-up.
            StoredKeys.InAppReview.Set();
        });
    }
}
