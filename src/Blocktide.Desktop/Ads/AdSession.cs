using Blocktide.Host.Ads;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// The rules of one ad on screen, apart from its looks. The countdown runs on real time, and stands still while
/// the window has no focus or the player is asked to confirm an early close. A full-screen ad can be closed once
/// its countdown has run out. A rewarded ad can be closed at any time: before the end only after confirming,
/// which loses the reward; at the end it pays, and closes by itself shortly after if the player does not.
/// </summary>
public sealed class AdSession(bool isRewarded, TimeSpan countdown)
{
    /// <summary>How long a finished rewarded ad stays up showing its reward before it closes by itself.</summary>
    public const float RewardShownSeconds = 1.5f;

    private readonly double _countdown = Math.Max(0, countdown.TotalSeconds);
    private double _elapsed;
    private double _sinceEnd;

    public bool IsRewarded { get; } = isRewarded;

    /// <summary>Whether the player is being asked to confirm an early close.</summary>
    public bool IsConfirming { get; private set; }

    /// <summary>How the ad ended, or null while it runs.</summary>
    public AdOutcome? Outcome { get; private set; }

    public bool CountdownOver => _elapsed >= _countdown;

    /// <summary>Whole seconds left on the countdown, as shown to the player.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, _countdown - _elapsed) - 1e-9);

    /// <summary>How far the countdown has run, 0 to 1.</summary>
    public float Progress => _countdown <= 0 ? 1 : (float)Math.Min(1, _elapsed / _countdown);

    /// <summary>Whether the close control is offered.</summary>
    public bool CanClose => Outcome == null && !IsConfirming && (IsRewarded || CountdownOver);

    public void Advance(float seconds, bool windowHasFocus)
    {
        if (Outcome != null || IsConfirming || !windowHasFocus || seconds <= 0) return;
        if (!CountdownOver)
        {
            _elapsed = Math.Min(_countdown, _elapsed + seconds);
            return;
        }
        _sinceEnd += seconds;
        if (IsRewarded && _sinceEnd >= RewardShownSeconds) Outcome = AdOutcome.Watched;
    }

    /// <summary>The close control: ends a finished ad, asks before closing a rewarded ad early.</summary>
    public void Close()
    {
        if (!CanClose) return;
        if (CountdownOver) Outcome = AdOutcome.Watched;
        else IsConfirming = true;
    }

    /// <summary>Closes the ad early after all: no reward.</summary>
    public void ConfirmClose()
    {
        if (!IsConfirming) return;
        IsConfirming = false;
        Outcome = AdOutcome.Dismissed;
    }

    public void KeepWatching() => IsConfirming = false;

    /// <summary>Escape: backs out of the question if one is asked, else acts as the close control.</summary>
    public void Escape()
    {
        if (IsConfirming) KeepWatching();
        else Close();
    }
}
