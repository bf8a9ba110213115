namespace Blocktide.SoundGen;

/// <summary>A mono sound being built: samples in -1..1 at a sample rate.</summary>
internal sealed class Signal(int rate, float seconds)
{
    public int Rate { get; } = rate;
    public float[] Samples { get; } = new float[Math.Max(1, (int)Math.Round(seconds * rate))];
    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>
    /// Adds <paramref name="voice"/> starting at <paramref name="at"/> seconds. With <paramref name="wrap"/> the part
    /// running past the end continues from the start, which is what makes a music loop seamless.
    /// </summary>
    public Signal Add(float[] voice, float at, float gain = 1f, bool wrap = false)
    {
        var start = (int)Math.Round(at * Rate);
        for (var i = 0; i < voice.Length; i++)
        {
            var index = start + i;
            if (wrap) index %= Samples.Length;
            else if (index >= Samples.Length) break;
            Samples[index] += voice[i] * gain;
        }
        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public Signal Normalise(float peak)
    {
        var max = Samples.Max(Math.Abs);
        if (max <= 0) return this;
        var gain = peak / max;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public Signal FadeEdges(float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        var fadeIn = Math.Min(Samples.Length, (int)(fadeInSeconds * Rate));
        var fadeOut = Math.Min(Samples.Length, (int)(fadeOutSeconds * Rate));
        for (var i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++) Samples[^(i + 1)] *= (float)i / fadeOut;
        return this;
    }

    /// <summary>A gentle one-pole low-pass over the whole sound, softening harsh edges.</summary>
    public Signal Soften(float cutoffHz)
    {
        var a = Synth.LowPassCoefficient(cutoffHz, Rate);
        var y = 0f;
        for (var i = 0; i < Samples.Length; i++) Samples[i] = y += a * (Samples[i] - y);
        return this;
    }
}
