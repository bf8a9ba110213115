namespace Blocktide.SoundGen;

/// <summary>
/// Brings sounds to one loudness: the loudest 0.1 s stretch of each (its short-term RMS) is scaled to a target
/// level, but never so far that a sample passes the ceiling, so nothing clips.
/// </summary>
internal static class Loudness
{
    private const float WindowSeconds = 0.1f;

    public static float Decibels(float amplitude) => 20 * MathF.Log10(Math.Max(amplitude, 1e-6f));

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The RMS of the loudest window of the sound.</summary>
    public static float ShortTermRms(Signal signal)
    {
        var samples = signal.Samples;
        var window = Math.Clamp((int)(WindowSeconds * signal.Rate), 1, samples.Length);
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    public static float Peak(Signal signal) => signal.Samples.Max(Math.Abs);

    /// <summary>Scales the sound towards <paramref name="targetDb"/> (short-term RMS), its peak kept at or below <paramref name="ceilingDb"/>.</summary>
    public static Signal Level(Signal signal, float targetDb, float ceilingDb)
    {
        var rms = ShortTermRms(signal);
        var peak = Peak(signal);
        if (rms <= 0 || peak <= 0) return signal;
        var gain = Math.Min(FromDecibels(targetDb) / rms, FromDecibels(ceilingDb) / peak);
        for (var i = 0; i < signal.Samples.Length; i++) signal.Samples[i] *= gain;
        return signal;
    }
}
