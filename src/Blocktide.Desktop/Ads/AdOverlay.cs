/*
 * Puts an ad over the game and runs it to its end. Show builds the node tree, ties the buttons and
 * Escape to an AdSession, then pauses the game and lowers the draw rate. The session holds the
 * rules: input only changes its state, and Update advances it each frame and either copies that
 * state into the nodes through Refresh or, once there is an outcome, calls End. End undoes what
 * Show changed globally before it tells the caller.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;
using Blocktide.Host.Ads;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// One ad on screen: a full-window layer above every screen that takes every press and key, with a house card,
/// the countdown, a close control and, for an early close of a rewarded ad, a question first. The game's time,
/// music and effects stand still while it shows. It reports how it ended once, after removing itself.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string NodeName = "AdOverlay";

    private static readonly Color Backdrop = Color.FromRgb(8, 12, 28);

    // The card's slow turn and pulse look smooth enough at this rate, and a full-window ad is costly to draw.
    private const double CardFrameRate = 10;

    /// <summary>
    /// The null! fields are filled by Show after it adds the component, so an overlay has to be
    /// created through Show.
    /// </summary>
    private AdSession _session = null!;
    private AdRequest _request = null!;
    private Func<bool> _hasFocus = () => true;
    private Action<AdOutcome> _completed = _ => { };
    private GamePause _pause = null!;
    private IDisposable _keys = null!;
    /// <summary>
    /// Set at the start of End, so that OnDestroy can tell a normal end from a teardown that nobody
    /// has reported yet.
    /// </summary>
    private bool _ended;
    private double _drawRateBefore;

    private Label _secondsLeft = null!;
    private Node _countdown = null!;
    private Node _close = null!;
    private Node _rewardEarned = null!;
    private Image _progress = null!;
    private Node _confirm = null!;

    public AdSession Session => _session;

    public static AdOverlay Show(AdRequest request, HouseAdCard.Card card, Func<bool> hasFocus, Action<AdOutcome> completed)
    {
        var root = UiKit.Group(World.Root, NodeName, Vector2.Zero, new Vector2(720, 1280));
        UiKit.Blocker(root, "bg", Backdrop);
        HouseAdCard.Build(root, card);

        var tag = UiKit.Image(root, "tag", new Vector2(-285, 590), new Vector2(120, 52), UiPalette.Gold);
        tag.RaycastTarget = false;
        Fit(CLocalizationText.Label(tag.Node, "text", AdTextKeys.Tag, 30, Vector2.Zero, new Vector2(110, 48), UiPalette.CardFace));

        var countdown = UiKit.Group(root, "countdown", new Vector2(-10, 590), new Vector2(300, 80));
        Fit(CLocalizationText.Label(countdown, "caption", request.IsRewarded ? AdTextKeys.RewardIn : AdTextKeys.CloseIn, 30,
            new Vector2(-75, 0), new Vector2(260, 60), UiPalette.CardText, TextAlignment.MiddleRight));
        var disc = UiKit.Image(countdown, "disc", new Vector2(100, 0), new Vector2(76, 76), UiPalette.AdOffer, PlaceholderShapes.Disc());
        disc.RaycastTarget = false;
        var seconds = UiKit.Label(disc.Node, "seconds", "", 40, Vector2.Zero, disc.Node.Size, Color.White);

        var close = CLocalizationText.Button(root, "btnClose", new Vector2(265, 590), new Vector2(170, 66), UiPalette.TabOff, AdTextKeys.Close, 30);
        FitCaption(close.Node);

        var earned = UiKit.Image(root, "rewardEarned", new Vector2(0, -440), new Vector2(500, 84), UiPalette.Go);
        earned.RaycastTarget = false;
        Fit(CLocalizationText.Label(earned.Node, "text", AdTextKeys.RewardEarned, 40, Vector2.Zero, new Vector2(480, 76), Color.White));

        var track = UiKit.Image(root, "track", new Vector2(0, -560), new Vector2(600, 18), UiPalette.CardWell);
        track.RaycastTarget = false;
        var progress = UiKit.Image(track.Node, "fill", Vector2.Zero, track.Node.Size, UiPalette.Gold);
        progress.RaycastTarget = false;
        // The fill grows from the left with the session's Progress, which runs from 0 to 1 and is
        // 1 at once for a countdown of zero.
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillOrigin = FillOrigin.Left;

        // Built after the card and the close control so that the question and its dimmer lie above
        // them.
        var (confirm, keepWatching, closeAnyway) = BuildConfirm(root);

        // A wide window shows the card whole, scaled to the window's height, the backdrop out to its edges.
        root.AddComponent<ScreenFit>().Fit();
        var overlay = root.AddComponent<AdOverlay>();
        overlay._session = new AdSession(request.IsRewarded, request.Countdown);
        overlay._request = request;
        overlay._hasFocus = hasFocus;
        overlay._completed = completed;
        overlay._secondsLeft = seconds;
        overlay._countdown = countdown;
        overlay._close = close.Node;
        overlay._rewardEarned = earned.Node;
        overlay._progress = progress;
        overlay._confirm = confirm;
        // The handlers change the session alone; the screen, or the end of the ad, follows at the
        // next Update.
        close.OnClick.AddListener(overlay._session.Close);
        keepWatching.OnClick.AddListener(overlay._session.KeepWatching);
        closeAnyway.OnClick.AddListener(overlay._session.ConfirmClose);
        // The capture lasts until End disposes it. Keys other than Escape are received here and
        // ignored.
        overlay._keys = World.Input.Keyboard.Capture(key =>
        {
            if (key == Key.Escape) overlay._session.Escape();
        });
        // Begin remembers the time scale and sound state and sets the scale to 0, which is why
        // Update counts unscaled time.
        overlay._pause = GamePause.Begin();
        // Read before the next line overwrites it, since End puts this value back.
        overlay._drawRateBefore = World.Renderer.DrawRateLimit;
        World.Renderer.DrawRateLimit = CardFrameRate;
        // Settles which parts are visible before the first Update, so the question and the reward
        // banner do not show at the start.
        overlay.Refresh();
        Log.Info($"Ad overlay: {KindOf(request)} ad at {request.Position} shown");
        return overlay;
    }

    protected override void Update()
    {
        // Screens added to the root later would otherwise cover the ad.
        if (Node.SiblingIndex != Node.Parent!.ChildCount - 1) Node.SetAsLastSibling();
        // Without focus Advance does nothing. A rewarded ad with a 5 s countdown left alone gets
        // its outcome about 1.5 s after the countdown ends, while a full-screen ad waits for the
        // close control.
        _session.Advance(World.Clock.UnscaledDeltaTime, _hasFocus());
        if (_session.Outcome is { } outcome) End(outcome);
        else Refresh();
    }

    // Torn down with the world: whoever waits for the ad still hears of its end.
    protected override void OnDestroy()
    {
        // Destroying the node in End can lead back here; the flag then keeps the caller from
        // hearing a second outcome.
        if (!_ended) End(AdOutcome.Failed);
    }

    private void Refresh()
    {
        // Seconds are rounded up: 0.8 s into a 5 s countdown, 4.2 s remain and 5 is shown, and 0
        // appears only when the countdown is over.
        _secondsLeft.Text = _session.SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _countdown.SetActive(!_session.CountdownOver);
        // The control is hidden while the question is up, and on a full-screen ad until the
        // countdown is over.
        _close.SetActive(_session.CanClose);
        _rewardEarned.SetActive(_session.IsRewarded && _session.CountdownOver);
        _progress.FillAmount = _session.Progress;
        // Checked before SetActive below, while the node still has its state from the last
        // refresh, so each asking is logged once and not every frame.
        if (_session.IsConfirming && !_confirm.ActiveSelf)
            Log.Info($"Ad overlay: {KindOf(_request)} ad at {_request.Position} asks before closing early");
        _confirm.SetActive(_session.IsConfirming);
    }

    /// <summary>
    /// The callback comes last: if it opens another ad, that ad's GamePause must record the
    /// restored time scale and sound. Called earlier, it would record the paused state and put that
    /// back at its own end.
    /// </summary>
    private void End(AdOutcome outcome)
    {
        _ended = true;
        _keys.Dispose();
        _pause.End();
        World.Renderer.DrawRateLimit = _drawRateBefore;
        // Coming from OnDestroy, the node may already be destroyed.
        if (!Node.IsDestroyed) Node.Destroy();
        Log.Info($"Ad overlay: {KindOf(_request)} ad at {_request.Position} ended: {outcome}");
        _completed(outcome);
    }

    /// <summary>
    /// Returns the panel's root, which Refresh shows and hides, and the two buttons, which Show
    /// connects to the session.
    /// </summary>
    private static (Node Root, Button KeepWatching, Button Close) BuildConfirm(Node parent)
    {
        var root = UiKit.Group(parent, "confirm", Vector2.Zero, parent.Size);
        UiKit.Blocker(root, "dim", UiPalette.CardDimmer);
        var panel = UiKit.Image(root, "panel", Vector2.Zero, new Vector2(580, 420), UiPalette.Panel).Node;
        Fit(CLocalizationText.Label(panel, "question", AdTextKeys.ConfirmClose, 40, new Vector2(0, 100), new Vector2(520, 150), UiPalette.Text));
        var keep = CLocalizationText.Button(panel, "btnKeepWatching", new Vector2(0, -45), new Vector2(440, 96), UiPalette.Go, AdTextKeys.KeepWatching, 38);
        FitCaption(keep.Node);
        var close = CLocalizationText.Button(panel, "btnCloseAnyway", new Vector2(0, -155), new Vector2(440, 80), UiPalette.Danger, AdTextKeys.Close, 32);
        FitCaption(close.Node);
        return (root, keep, close);
    }

    private static string KindOf(AdRequest request) => request.IsRewarded ? "rewarded" : "full-screen";

    /// <summary>
    /// Relies on the button having a part named "Text" that carries the localized caption.
    /// </summary>
    private static void FitCaption(Node button) => Fit(button.Part<CLocalizationText>("Text"));

    /// <summary>
    /// Sets a lower limit of 16 on the label's font size; the notice and the house card use it too.
    /// The node must carry a Label beside its CLocalizationText, or the assignment fails on null.
    /// </summary>
    internal static void Fit(CLocalizationText text)
    {
        var label = text.Node.GetComponent<Label>()!;
        label.MinFontSize = 16;
    }
}
