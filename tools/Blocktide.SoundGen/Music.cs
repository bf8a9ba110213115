using static Blocktide.SoundGen.Synth;

namespace Blocktide.SoundGen;

/// <summary>
/// The two music loops: a soft pad, a round bass, a plucked melody and a light pulse over a chord progression.
/// Every note that rings past the end of the loop continues at its start, so the loop repeats without a seam.
/// </summary>
internal static class Music
{
    // Music is mellow and low-passed, so a lower sample rate keeps the files small without an audible loss.
    public const int Rate = 11025;

    /// <summary>The menu loop: relaxed, in C major.</summary>
    public static Signal Menu() => Render(new Song(
        Bpm: 92,
        // C - Am - F - G, then C - Em - F - G
        Chords: [[48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50], [48, 52, 55], [40, 43, 47], [41, 45, 48], [43, 47, 50]],
        Scale: [60, 62, 64, 67, 69, 72, 74, 76],
        Seed: 92,
        NotesPerBar: 6));

    /// <summary>The second loop: a little livelier, in F major.</summary>
    public static Signal Game() => Render(new Song(
        Bpm: 108,
        // F - Dm - Bb - C, twice with a turn to Gm
        Chords: [[41, 45, 48], [38, 41, 45], [46, 50, 53], [48, 52, 55], [41, 45, 48], [38, 41, 45], [43, 46, 50], [48, 52, 55],
            [41, 45, 48], [46, 50, 53], [38, 41, 45], [48, 52, 55]],
        Scale: [65, 67, 69, 72, 74, 77, 79, 81],
        Seed: 108,
        NotesPerBar: 7));

    private sealed record Song(int Bpm, int[][] Chords, int[] Scale, int Seed, int NotesPerBar);

    private static Signal Render(Song song)
    {
        var beat = 60f / song.Bpm;
        var bar = beat * 4;
        var loop = new Signal(Rate, bar * song.Chords.Length);
        var random = new Random(song.Seed);

        for (var b = 0; b < song.Chords.Length; b++)
        {
            var chord = song.Chords[b];
            var start = b * bar;
            foreach (var note in chord)
                loop.Add(Pad(Note(note + 12), bar * 1.15f), start, 0.09f, wrap: true);
            loop.Add(Bass(Note(chord[0] - 12), beat * 1.8f), start, 0.5f, wrap: true);
            loop.Add(Bass(Note(chord[0] - 12 + (b % 2 == 0 ? 7 : 0)), beat * 1.8f), start + beat * 2, 0.4f, wrap: true);
            for (var k = 0; k < 4; k++)
                loop.Add(Shaker(beat * 0.5f, song.Seed + b * 4 + k), start + k * beat + beat * 0.5f, 0.05f, wrap: true);
            foreach (var (at, note) in Melody(song, chord, random))
                loop.Add(Pluck(Note(note), beat * 1.5f), start + at * beat * 0.5f, 0.22f, wrap: true);
        }
        return loop.Soften(3500).Normalise(0.6f);
    }

    // A melody of eighth-note slots: chord tones on strong slots, neighbouring scale notes elsewhere.
    private static IEnumerable<(int Slot, int Note)> Melody(Song song, int[] chord, Random random)
    {
        var slots = Enumerable.Range(0, 8).OrderBy(_ => random.Next()).Take(song.NotesPerBar).Order();
        foreach (var slot in slots)
        {
            var chordTones = song.Scale.Where(n => chord.Any(c => (n - c) % 12 == 0)).ToArray();
            var pool = slot % 2 == 0 && chordTones.Length > 0 ? chordTones : song.Scale;
            yield return (slot, pool[random.Next(pool.Length)]);
        }
    }

    private static float[] Pad(float frequency, float seconds) => Mix(
        Tone(Rate, seconds, frequency, frequency, Wave.Triangle, Swell(seconds * 0.3f, seconds * 0.4f, seconds), 4.5f, 0.003f),
        Gain(Tone(Rate, seconds, frequency * 1.004f, frequency * 1.004f, Wave.Sine, Swell(seconds * 0.3f, seconds * 0.4f, seconds)), 0.7f));

    private static float[] Bass(float frequency, float seconds) =>
        Tone(Rate, seconds, frequency, frequency, Wave.Sine, Synth.Pluck(0.01f, seconds * 0.5f));

    private static float[] Pluck(float frequency, float seconds) => Mix(
        Tone(Rate, seconds, frequency, frequency, Wave.Triangle, Synth.Pluck(0.004f, seconds * 0.25f)),
        Gain(Bell(Rate, seconds, frequency, seconds * 0.3f, 0.4f), 0.5f));

    private static float[] Shaker(float seconds, int seed) =>
        Noise(Rate, seconds, 3000, 4500, Synth.Pluck(0.004f, 0.025f), seed, highPass: true);
}
