using System.Globalization;

namespace Blocktide.Game.Storage;

/// <summary>
/// How lives come back: one every <see cref="RegenSeconds"/> up to <see cref="MaxHp"/>, counted from the moment
/// up to which the timer was last accounted, also while the game was closed.
/// </summary>
public static class LivesRule
{
    public const int MaxHp = 5;
    public const int RegenSeconds = 300;

    /// <summary>
    /// Settles <paramref name="hp"/> lives with <paramref name="hpTime"/> seconds left to the next one after
    /// <paramref name="elapsed"/> seconds. A negative elapsed time (the clock was set back) also shortens the wait.
    /// </summary>
    public static LivesState Refresh(int hp, int hpTime, int elapsed)
    {
        if (hp >= MaxHp) return LivesState.Full(hp);
        long e = elapsed, t = hpTime;
        if (e < t) return new LivesState(hp, Clamp(t - Math.Abs(e)), false);
        var over = e - t;
        var gained = 1 + over / RegenSeconds;
        if (hp + gained > MaxHp - 1) return LivesState.Full(MaxHp);
        return new LivesState((int)(hp + gained), (int)(RegenSeconds - over % RegenSeconds), false);
    }

    /// <summary>Minutes and seconds of a countdown, "05:00".</summary>
    public static string CountdownText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
