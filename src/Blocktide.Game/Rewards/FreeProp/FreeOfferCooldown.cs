using System.Globalization;

namespace Blocktide.Game.Rewards;

/// <summary>The shop's free prop offer waits five minutes after each claim, counted from the stored claim time.</summary>
public static class FreeOfferCooldown
{
    public const int Seconds = 300;

    /// <summary>Seconds still to wait; 0 when the offer is available (never claimed, or five minutes have passed).</summary>
    public static int SecondsLeft(long? lastClaimTicks, DateTime now)
    {
        if (lastClaimTicks is not { } last) return 0;
        var elapsed = (now.Ticks - last) / TimeSpan.TicksPerSecond;
        return elapsed >= Seconds ? 0 : (int)Math.Min(Seconds, Seconds - elapsed);
    }

    public static string Text(int secondsLeft) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", secondsLeft / 60, secondsLeft % 60);
}
