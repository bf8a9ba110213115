using System.Globalization;

namespace Blocktide.Game.Storage;

/// <summary>
/// Points in time as stored: the decimal text of a signed 64-bit count of 100-ns ticks since 00:00 on
/// 1 January of year 1, local time.
/// </summary>
public static class TickTime
{
    public const float TicksPerSecond = 10_000_000f;

    public static string ToText(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    public static string ToText(DateTime localTime) => ToText(localTime.Ticks);

    public static bool TryParse(string text, out long ticks) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ticks);

    /// <summary>
    /// (to − from) / 10,000,000 in single precision, truncated; saturates at the 32-bit limits
    /// (a time stored at year 1 is int.MaxValue seconds ago).
    /// </summary>
    public static int ElapsedSeconds(long fromTicks, long toTicks)
    {
        var seconds = (float)((Int128)toTicks - fromTicks) / TicksPerSecond;
        if (seconds >= int.MaxValue) return int.MaxValue;
        if (seconds <= int.MinValue) return int.MinValue;
        return (int)seconds;
    }
}
