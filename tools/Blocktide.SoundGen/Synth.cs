namespace Blocktide.SoundGen;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// The building blocks of every sound: tones with pitch glides and vibrato, filtered noise, bells, and their
/// loudness shapes. All are plain sample arrays at a given rate.
/// </summary>
internal static class Synth
{
    /// <summary>Frequency of a MIDI note number (69 is A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A struck shape: a quick rise, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static Func<float, float> Pluck(float attack, float tau) =>
        t => Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-Math.Max(0, t - attack) / tau);

    /// <summary>A held shape: rise over <paramref name="attack"/>, hold, and fall over <paramref name="release"/> before <paramref name="length"/>.</summary>
    public static Func<float, float> Swell(float attack, float release, float length) =>
        t => Math.Clamp(Math.Min(t / attack, (length - t) / release), 0f, 1f);

    /// <summary>
    /// A tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz, with optional vibrato
    /// (rate in Hz, depth as a fraction of the frequency).
    /// </summary>
    public static float[] Tone(int rate, float seconds, float from, float to, Wave wave, Func<float, float> envelope,
        float vibratoHz = 0, float vibratoDepth = 0)
    {
        var samples = new float[(int)(seconds * rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var f = from * MathF.Pow(to / from, t / seconds);
            if (vibratoHz > 0) f *= 1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t);
            phase += f / rate;
            samples[i] = Oscillate(wave, phase - Math.Floor(phase)) * envelope(t);
        }
        return samples;
    }

    /// <summary>
    /// Noise through a low-pass whose cutoff moves exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>;
    /// with <paramref name="highPass"/> the part above the cutoff is kept instead (hiss, sparkle).
    /// </summary>
    public static float[] Noise(int rate, float seconds, float fromHz, float toHz, Func<float, float> envelope, int seed,
        bool highPass = false)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * rate)];
        float low = 0, low2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var a = LowPassCoefficient(fromHz * MathF.Pow(toHz / fromHz, t / seconds), rate);
            var white = (float)(random.NextDouble() * 2 - 1);
            low += a * (white - low);
            low2 += a * (low - low2);
            samples[i] = (highPass ? white - low2 : low2) * envelope(t);
        }
        return samples;
    }

    /// <summary>A bell or chime: a few partials, the higher ones dying sooner.</summary>
    public static float[] Bell(int rate, float seconds, float frequency, float tau, float brightness = 1f)
    {
        (float Ratio, float Gain)[] partials = [(1f, 1f), (2f, 0.5f), (3.01f, 0.28f), (4.17f, 0.16f), (5.43f, 0.1f)];
        var result = new float[(int)(seconds * rate)];
        foreach (var (ratio, gain) in partials)
        {
            if (frequency * ratio > rate * 0.45f) continue;
            var partial = Tone(rate, seconds, frequency * ratio, frequency * ratio, Wave.Sine,
                Pluck(0.002f, tau / (1 + (ratio - 1) * 0.6f)));
            Accumulate(result, partial, gain * MathF.Pow(brightness, ratio - 1));
        }
        return result;
    }

    /// <summary>Sums several voices (which may differ in length) into one.</summary>
    public static float[] Mix(params float[][] voices)
    {
        var result = new float[voices.Max(v => v.Length)];
        foreach (var voice in voices) Accumulate(result, voice, 1f);
        return result;
    }

    /// <summary>Scales a voice.</summary>
    public static float[] Gain(float[] voice, float gain) => voice.Select(s => s * gain).ToArray();

    public static float LowPassCoefficient(float cutoffHz, int rate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoffHz, rate * 0.49f) / rate);

    private static void Accumulate(float[] into, float[] voice, float gain)
    {
        for (var i = 0; i < voice.Length && i < into.Length; i++) into[i] += voice[i] * gain;
    }

    // Square and saw are softened a little so the placeholder sounds stay gentle on the ear.
    private static float Oscillate(Wave wave, double phase) => wave switch
    {
        Wave.Sine => MathF.Sin((float)(2 * Math.PI * phase)),
        Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Wave.Square => MathF.Tanh(4f * MathF.Sin((float)(2 * Math.PI * phase))) * 0.8f,
        _ => (float)(2 * phase - 1) * 0.7f,
    };
}
