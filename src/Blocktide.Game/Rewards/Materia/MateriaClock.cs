using System.Globalization;
using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The materia event's times: an event runs from its start day's midnight for ten days, the luck board can be
/// refreshed by ad once an hour, and the luck board renews at every midnight.
/// </summary>
public static class MateriaClock
{
    public const int EventDays = 10;
    public const int RefreshCooldownSeconds = 3600;

    /// <summary>
    /// The stored start of the running event, or null when there is none; a value that is not a usable date (before
    /// year 1, or too late for the event's end to be a date) counts as none and is logged.
    /// </summary>
    public static long? StoredStart()
    {
        if (StoredKeys.MateriaCD.ReadTicks() is not { } stored) return null;
        if (stored >= 0 && stored <= DateTime.MaxValue.AddDays(-EventDays - 1).Ticks) return stored;
        Log.Error($"Stored time \"{StoredKeys.MateriaCD}\" ({stored}) is not a usable date; treating it as absent.");
        return null;
    }

    /// <summary>The end of the event started at <paramref name="startTicks"/>: midnight of its day plus ten days.</summary>
    public static DateTime EventEnd(long startTicks) => new DateTime(startTicks).Date.AddDays(EventDays);

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="end"/> (negative once it has passed).</summary>
    public static long SecondsLeft(DateTime now, DateTime end) => (end - now).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Seconds until the refresh button is live again; 0 when it is live (never refreshed, or an hour has passed).</summary>
    public static int RefreshSecondsLeft(long? lastRefreshTicks, DateTime now)
    {
        if (lastRefreshTicks is not { } last) return 0;
        var elapsed = (now.Ticks - last) / TimeSpan.TicksPerSecond;
        return elapsed > RefreshCooldownSeconds - 1 ? 0 : (int)(RefreshCooldownSeconds - elapsed);
    }

    /// <summary>The event's time left, "09d:08h:04m", written in the chosen language's form of it.</summary>
    public static string EventText(long secondsLeft)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        return string.Format(CultureInfo.InvariantCulture, Localised(TextKeys.ClockDaysHoursMinutes, "{0:D2}d:{1:D2}h:{2:D2}m"),
            (int)left.TotalDays, left.Hours, left.Minutes);
    }

    /// <summary>The refresh's cool-down, "59m59s" with the chosen language's unit letters.</summary>
    public static string RefreshText(int secondsLeft) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}{1}{2:D2}{3}", secondsLeft / 60, Localised(TextKeys.ClockMinutes, "m"),
            secondsLeft % 60, Localised(TextKeys.ClockSeconds, "s"));

    /// <summary>The clock of the restricted mode, which never runs out: "999d" in the chosen language.</summary>
    public static string RestrictedText() => "999" + Localised(TextKeys.ClockDays, "d");

    private static string Localised(string key, string fallback) => CLocalization.GetValue(key) is { Length: > 0 } text ? text : fallback;

    /// <summary>Seconds from <paramref name="now"/> to the next midnight.</summary>
    public static double SecondsToMidnight(DateTime now) => (now.Date.AddDays(1) - now).TotalSeconds;
}
