namespace Blocktide.Engine.Platform;

/// <summary>The device's vibrator; durations in milliseconds.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);

    /// <summary>
    /// Plays <paramref name="pattern"/>: alternate off and on durations, starting with off;
    /// <paramref name="repeat"/> is the index to loop from, or -1 to play it once.
    /// </summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
