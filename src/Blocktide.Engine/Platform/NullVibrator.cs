namespace Blocktide.Engine.Platform;

/// <summary>A vibrator that does nothing, for machines without one.</summary>
public sealed class NullVibrator : IVibrator
{
    public static readonly NullVibrator Instance = new();

    public void Vibrate(long milliseconds) { }
    public void Vibrate(long[] pattern, int repeat) { }
    public void Cancel() { }
}
