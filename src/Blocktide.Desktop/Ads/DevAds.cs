using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Host.Ads;
using Blocktide.Host.Config;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// Development only (--dev): F5 opens a rewarded ad, F6 a full-screen ad and F7 the "no ad available" notice over
/// whatever screen is up, straight through the presenter, so they can be looked at without reaching an ad
/// placement; --ad KIND opens one by itself shortly after start.
/// </summary>
public sealed class DevAds : Component
{
    public const string Rewarded = "rewarded";
    public const string FullScreen = "fullscreen";
    public const string Unavailable = "unavailable";
    public static readonly string[] Kinds = [Rewarded, FullScreen, Unavailable];

    // The host's slots for rewarded and full-screen ads.
    private const int RewardedPosition = 1002;
    private const int FullScreenPosition = 1003;

    /// <summary>Real seconds after start before --ad opens its kind, so the first screen is up beneath it.</summary>
    private const double StartupDelay = 2;

    private IAdPresenter _presenter = null!;
    private AdSettings _settings = null!;
    private string? _atStart;

    public static void Install(IAdPresenter presenter, AdSettings settings, string? atStart)
    {
        var dev = new Node("DevAds").AddComponent<DevAds>();
        dev._presenter = presenter;
        dev._settings = settings;
        dev._atStart = atStart;
    }

    protected override void Update()
    {
        var keys = World.Input.Keyboard;
        if (_atStart != null && World.Clock.RealTime >= StartupDelay)
        {
            Open(_atStart);
            _atStart = null;
        }
        if (keys.WasPressed(Key.F5)) Open(Rewarded);
        if (keys.WasPressed(Key.F6)) Open(FullScreen);
        if (keys.WasPressed(Key.F7)) Open(Unavailable);
    }

    private void Open(string kind)
    {
        var rewarded = kind != FullScreen;
        var seconds = rewarded ? _settings.RewardedSeconds : _settings.FullScreenSeconds;
        var request = new AdRequest(rewarded ? RewardedPosition : FullScreenPosition, "dev", rewarded, TimeSpan.FromSeconds(seconds));
        if (kind == Unavailable) _presenter.ShowUnavailable(request);
        else _presenter.Present(request, outcome => Log.Info($"Dev ad ended: {outcome}"));
    }
}
