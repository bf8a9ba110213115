/*
 * Builds the sound effects in memory and hands them out as name and signal pairs; Program levels
 * each one and writes it to a WAV file called after its name. All() is a lazy list of recipes, so
 * a sound is rendered only when the caller's loop reaches it. The small helpers return raw voices
 * as sample arrays, and Sfx places voices on a timeline, scales the sum and fades its ends.
 * Helpers that return a Signal are already scaled and faded, and are layered into a larger effect
 * through their Samples. Noise and sparkles take fixed seeds, and no state is shared between
 * sounds.
 */
using static Blocktide.SoundGen.Synth;

namespace Blocktide.SoundGen;

/// <summary>Every sound effect of the game, by file name: short, soft-edged placeholder sounds.</summary>
internal static class Effects
{
    /// <summary>
    /// Samples per second for these voices. Signal.Add mixes sample by sample without resampling,
    /// so a voice made at another rate would play at the wrong pitch and speed. The rate also
    /// limits brightness: Bell skips partials above 0.45 of it, about 9,900 Hz.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>
    /// MIDI note numbers, one per semitone, which Note turns into Hz: A5 = 81 gives 440 * 2^(12/12)
    /// = 880 Hz. Adding or subtracting 12 moves a note by one octave, as in D5 + 12.
    /// </summary>
    private const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83, C6 = 84, E6 = 88, G6 = 91, C7 = 96;
    private const int C4 = 60, E4 = 64, G4 = 67, B4 = 71, Eb4 = 63;

    /// <summary>
    /// Enumerating again renders fresh signals, which matters because Loudness.Level scales a
    /// signal in place. The names become file names, so a repeated name would overwrite the earlier
    /// sound.
    /// </summary>
    public static IEnumerable<(string Name, Signal Sound)> All()
    {
        // ---- screens ----
        yield return ("Btn_sfx", Sfx(0.09f, 0.55f, (0, Tone(Rate, 0.08f, 1500, 900, Wave.Sine, Pluck(0.001f, 0.018f))),
            (0, Noise(Rate, 0.015f, 6000, 3000, Pluck(0.0005f, 0.004f), 1))));
        yield return ("Target_In", Whoosh(0.45f, 500, 3500, seed: 2));
        yield return ("Target_Out", Whoosh(0.4f, 3000, 400, seed: 3));
        // The whoosh enters already normalised to 0.5, while the bell enters at its raw level.
        // That sets their balance, since Sfx then scales only the sum.
        yield return ("Cardappear", Sfx(0.45f, 0.6f, (0, Whoosh(0.3f, 800, 4000, 4).Samples),
            (0.18f, Bell(Rate, 0.25f, Note(E6), 0.08f, 0.5f))));
        yield return ("Life_Arrive", Sfx(0.5f, 0.6f, (0, Pop(Note(C5), Note(G5), 0.12f)), (0.1f, Bell(Rate, 0.4f, Note(C6), 0.12f))));
        yield return ("Reward", Arpeggio([C5, E5, G5, C6, E6], 0.06f, 0.45f, sparkle: true));

        // ---- cells ----
        yield return ("Block_Pop", Sfx(0.16f, 0.6f, (0, Pop(520, 1150, 0.12f))));
        yield return ("Balloon_Pop", Sfx(0.25f, 0.7f, (0, Noise(Rate, 0.2f, 5000, 800, Pluck(0.001f, 0.03f), 5)),
            (0, Tone(Rate, 0.12f, 260, 110, Wave.Sine, Pluck(0.002f, 0.04f)))));
        yield return ("Wood_Break", WoodKnock(7));
        yield return ("Chain_Break", Sfx(0.5f, 0.55f, (0, Metal(880, 0.12f)), (0.04f, Metal(1240, 0.08f)),
            (0, Noise(Rate, 0.05f, 8000, 4000, Pluck(0.0005f, 0.01f), 8, highPass: true))));
        // The vibrato swings the gliding pitch by 12% either way, 22 times a second, which gives
        // the wobble.
        yield return ("Jelly_Pop", Sfx(0.3f, 0.6f, (0, Tone(Rate, 0.28f, 380, 520, Wave.Sine, Pluck(0.004f, 0.08f), 22, 0.12f))));
        yield return ("Gift_Open", Sfx(0.55f, 0.6f, (0, Rustle(0.25f, 9)), (0.12f, Arpeggio([G5, C6, E6], 0.07f, 0.35f).Samples)));
        yield return ("Combine", Sfx(0.5f, 0.6f, (0, Tone(Rate, 0.35f, 300, 1200, Wave.Triangle, Swell(0.02f, 0.15f, 0.35f))),
            (0.3f, Bell(Rate, 0.2f, Note(C7), 0.06f, 0.4f))));
        yield return ("Prop_Land", Sfx(0.45f, 0.65f, (0, Thud(140, 0.06f)), (0.05f, Sparkle(0.3f, 10))));
        yield return ("Duck_Collect", Sfx(0.35f, 0.55f, (0, Tone(Rate, 0.12f, 700, 520, Wave.Square, Pluck(0.005f, 0.05f), 30, 0.04f)),
            (0.13f, Tone(Rate, 0.16f, 760, 560, Wave.Square, Pluck(0.005f, 0.06f), 30, 0.04f))));
        yield return ("Mushroom_Pop", Sfx(0.2f, 0.6f, (0, Pop(300, 800, 0.15f))));
        yield return ("Fan_Light", Sfx(0.4f, 0.5f, (0, Bell(Rate, 0.35f, Note(E6), 0.1f))));
        yield return ("Shell_Open", Sfx(0.35f, 0.55f, (0, Clack(900)), (0.03f, Whoosh(0.25f, 1200, 3000, 11).Samples)));
        yield return ("Shell_Close", Sfx(0.3f, 0.55f, (0, Whoosh(0.15f, 3000, 1000, 12).Samples), (0.12f, Clack(650))));
        yield return ("Shell_Break", Sfx(0.45f, 0.65f, (0, Crunch(0.3f, 13)), (0.02f, Clack(700))));
        yield return ("Octopus_Move", Sfx(0.55f, 0.4f, (0, Tone(Rate, 0.5f, 420, 220, Wave.Sine, Swell(0.03f, 0.2f, 0.5f), 9, 0.15f))));
        yield return ("Fruit broken_SFX", Sfx(0.3f, 0.65f, (0, Pop(420, 900, 0.1f)), (0, Noise(Rate, 0.15f, 2500, 600, Pluck(0.002f, 0.04f), 14))));
        yield return ("Ribbon_SFX", Sfx(0.35f, 0.55f, (0, Rustle(0.3f, 15))));
        yield return ("Box broken_SFX 1", Sfx(0.6f, 0.7f, (0, Crunch(0.25f, 16)), (0.02f, Thud(110, 0.07f)), (0.1f, Sparkle(0.45f, 17))));
        yield return ("Mushroom split_SFX", Sfx(0.35f, 0.65f, (0, Pop(260, 700, 0.18f)), (0.06f, Pop(340, 900, 0.14f))));

        // ---- special pieces and props ----
        yield return ("Rocket_Fire", Sfx(0.6f, 0.7f, (0, Noise(Rate, 0.55f, 600, 6000, Swell(0.02f, 0.3f, 0.55f), 18)),
            (0, Tone(Rate, 0.5f, 300, 1400, Wave.Saw, Swell(0.01f, 0.3f, 0.5f)))));
        yield return ("Bomb_Blast", Boom(0.8f, 19));
        yield return ("ColorBall_Fire", Shimmer(0.8f, 20));
        yield return ("Rocket_Bomb", Sfx(1.0f, 0.8f, (0, Whoosh(0.35f, 600, 5000, 21).Samples), (0.2f, Boom(0.8f, 22).Samples)));
        // The two booms take different seeds so their noise differs. The second ends at 0.18 + 0.9
        // = 1.08 s, inside the 1.2 s sound.
        yield return ("Double_Bomb", Sfx(1.2f, 0.85f, (0, Boom(0.9f, 23).Samples), (0.18f, Boom(0.9f, 24).Samples)));
        yield return ("Double_ColorBall", Sfx(1.3f, 0.75f, (0, Shimmer(0.9f, 25).Samples), (0.3f, Shimmer(0.9f, 26).Samples)));
        yield return ("Fan_Burst", Sfx(0.6f, 0.6f, (0, Noise(Rate, 0.55f, 1500, 4000, Swell(0.05f, 0.3f, 0.55f), 27)),
            (0, Tone(Rate, 0.5f, 200, 320, Wave.Triangle, Swell(0.05f, 0.3f, 0.5f), 16, 0.3f))));
        yield return ("Hammer_Hit", Sfx(0.5f, 0.75f, (0, Thud(120, 0.05f)), (0, Metal(1400, 0.1f)), (0.01f, Crunch(0.12f, 28))));
        yield return ("No_Move", Sfx(0.8f, 0.6f, (0, Rustle(0.25f, 29)), (0.22f, Rustle(0.25f, 30)), (0.45f, Rustle(0.25f, 31))));
        // Soften runs after Sfx has normalised, so the filter takes the harsh top off the square
        // wave and leaves the peak below 0.32.
        yield return ("Error", Sfx(0.35f, 0.32f, (0, Tone(Rate, 0.13f, 150, 140, Wave.Square, Swell(0.005f, 0.03f, 0.13f))),
            (0.17f, Tone(Rate, 0.13f, 150, 140, Wave.Square, Swell(0.005f, 0.03f, 0.13f)))).Soften(2500));
        yield return ("Tips", Sfx(0.5f, 0.5f, (0, Bell(Rate, 0.3f, Note(A5), 0.1f)), (0.14f, Bell(Rate, 0.35f, Note(E6), 0.12f))));

        // ---- goals, score and the end of a level ----
        yield return ("Goal_Done", Arpeggio([G5, C6, E6, G6], 0.05f, 0.4f));
        yield return ("Star_Light", Sfx(0.45f, 0.55f, (0, Bell(Rate, 0.4f, Note(C7), 0.1f, 0.6f)), (0, Sparkle(0.35f, 32))));
        yield return ("Star1", StarNote(C6));
        yield return ("Star2", StarNote(E6));
        yield return ("Star3", StarNote(G6));
        yield return ("Win_Logo", Sfx(1.0f, 0.65f, (0, Chord([C5, E5, G5], 0.9f)), (0, Arpeggio([C6, E6, G6, C7], 0.07f, 0.5f, sparkle: true).Samples)));
        yield return ("Ray", Sfx(0.35f, 0.5f, (0, Tone(Rate, 0.3f, 600, 2400, Wave.Triangle, Pluck(0.01f, 0.1f))),
            (0, Noise(Rate, 0.25f, 2000, 7000, Pluck(0.01f, 0.08f), 33, highPass: true))));
        yield return ("Level_Complete", Jingle());
        yield return ("Out_Of_Moves", Sfx(0.7f, 0.55f, (0, SoftNote(Note(E5), 0.3f)), (0.25f, SoftNote(Note(C5), 0.4f))));
        // Each note but the last runs 0.05 s into the next, so the falling line has no gaps. The
        // last ends at 0.9 + 0.5 = 1.4 s, exactly the length of the sound.
        yield return ("Level_Fail", Sfx(1.4f, 0.55f, (0, SoftNote(Note(G4), 0.35f)), (0.3f, SoftNote(Note(E4), 0.35f)),
            (0.6f, SoftNote(Note(Eb4), 0.35f)), (0.9f, SoftNote(Note(C4), 0.5f))));

        // ---- reward pieces and the wallet ----
        yield return ("GetCoin", Sfx(0.3f, 0.5f, (0, Tone(Rate, 0.07f, Note(B5), Note(B5), Wave.Square, Pluck(0.002f, 0.05f))),
            (0.06f, Tone(Rate, 0.22f, Note(E6), Note(E6), Wave.Square, Pluck(0.002f, 0.08f)))).Soften(5000));
        yield return ("CoinMain", Sfx(0.4f, 0.5f, (0, Bell(Rate, 0.35f, Note(B5), 0.09f)), (0.05f, Bell(Rate, 0.3f, Note(E6), 0.1f))));
        yield return ("CoinBreak", Sfx(0.35f, 0.55f, (0, Metal(2100, 0.06f)), (0.05f, Metal(2600, 0.07f))));
        yield return ("GetDollar", CashRegister(34));
        // The cash register is 0.7 s long but only its first 0.42 s fits here; Signal.Add drops
        // the rest and the closing fade hides the cut.
        yield return ("DollarBreak", Sfx(0.5f, 0.6f, (0, Rustle(0.2f, 35)), (0.08f, CashRegister(36).Samples)));

        // ---- slot machine ----
        yield return ("UISlot", Arpeggio([C5, E5, G5, B5, D5 + 12], 0.05f, 0.4f));
        // The eighth click starts at 7 * 0.05 = 0.35 s and is over by 0.38 s, so the thud at 0.45
        // s stands alone. The thud would last 0.48 s and is cut at 0.7 s, when it has decayed to
        // about 5%.
        yield return ("Slot", Sfx(0.7f, 0.6f, Ratchet(8, 0.05f, 1800, 37).Append((0.45f, Thud(90, 0.08f))).ToArray()));
        yield return ("SlotReward", Sfx(0.7f, 0.55f, Ratchet(12, 0.045f, 2400, 38).ToArray()));
        yield return ("SlotStop", Sfx(0.35f, 0.65f, (0, Thud(110, 0.05f)), (0, Clack(800))));
        yield return ("SlotGood", Fanfare());
        // F5 - 12 is F4, so the first tone sags from G4 to F4 and the second from E4 to C4.
        yield return ("SlotBad", Sfx(0.9f, 0.5f, (0, Tone(Rate, 0.35f, Note(G4), Note(F5 - 12), Wave.Triangle, Swell(0.02f, 0.1f, 0.35f), 5, 0.02f)),
            (0.38f, Tone(Rate, 0.5f, Note(E4), Note(C4), Wave.Triangle, Swell(0.02f, 0.25f, 0.5f), 5, 0.03f))));
        yield return ("SlotLoop", Sfx(0.12f, 0.45f, (0, Tone(Rate, 0.1f, Note(A5), Note(A5), Wave.Triangle, Pluck(0.001f, 0.03f)))));

        // ---- reward moments: the wheel's ticks and win, counting up ----
        yield return ("Wheel_Tick", Sfx(0.08f, 0.5f, (0, Clack(1900))));
        yield return ("Prize_Win", Sfx(1.1f, 0.65f, (0, Arpeggio([C5, E5, G5, C6], 0.07f, 0.5f, sparkle: true).Samples),
            (0.32f, Bell(Rate, 0.6f, Note(C7), 0.14f, 0.6f)), (0.32f, Chord([C5, E5, G5], 0.7f))));
        yield return ("Count_Tick", Sfx(0.07f, 0.45f, (0, Tone(Rate, 0.06f, Note(E6), Note(G6), Wave.Sine, Pluck(0.001f, 0.015f)))));
        // The whistle's envelope reaches zero at 0.4 s, just as the noise burst begins.
        yield return ("Fire", Sfx(1.1f, 0.6f, (0, Tone(Rate, 0.4f, 800, 2600, Wave.Sine, Swell(0.02f, 0.05f, 0.4f))),
            (0.4f, Noise(Rate, 0.6f, 5000, 500, Pluck(0.002f, 0.12f), 39)), (0.45f, Sparkle(0.6f, 40))));
    }

    // ---- recipes ----

    private static Signal Sfx(float seconds, float peak, params (float At, float[] Voice)[] voices)
    {
        // The length is fixed here, so a voice that runs past it is cut short, not wrapped or
        // given more room.
        var signal = new Signal(Rate, seconds);
        foreach (var (at, voice) in voices) signal.Add(voice, at);
        // Overlapping voices may sum past 1, so scaling comes after the mix. The fade comes last
        // to bring both end samples to zero; an attack that peaks within its first 2 ms is lowered
        // by it, so the result can stay under the requested peak.
        return signal.Normalise(peak).FadeEdges();
    }

    /// <summary>
    /// The overtone an octave up decays twice as fast as the body, so the pop starts bright and
    /// ends round. The body's time constant is a quarter of the length, which leaves about 2% at
    /// the end.
    /// </summary>
    private static float[] Pop(float from, float to, float seconds) => Mix(
        Tone(Rate, seconds, from, to, Wave.Sine, Pluck(0.002f, seconds / 4)),
        Gain(Tone(Rate, seconds, from * 2, to * 2, Wave.Triangle, Pluck(0.001f, seconds / 8)), 0.25f));

    /// <summary>
    /// Glides down through the given frequency: 110 Hz runs from 176 to 66 Hz. Six time constants
    /// leave about 0.25% of the level, so the end is inaudible.
    /// </summary>
    private static float[] Thud(float frequency, float tau) =>
        Tone(Rate, tau * 6, frequency * 1.6f, frequency * 0.6f, Wave.Sine, Pluck(0.002f, tau));

    /// <summary>
    /// The frequency doubles as the noise seed, so clacks of different whole-number pitch also get
    /// different noise.
    /// </summary>
    private static float[] Clack(float frequency) => Mix(
        Tone(Rate, 0.06f, frequency, frequency * 0.8f, Wave.Triangle, Pluck(0.0005f, 0.012f)),
        Noise(Rate, 0.03f, 4000, 2000, Pluck(0.0005f, 0.006f), (int)frequency));

    /// <summary>
    /// The ratios 2.76 and 5.4 are not whole multiples, which makes the tone clang instead of
    /// sounding like a musical note. The higher partials are quieter and die sooner.
    /// </summary>
    private static float[] Metal(float frequency, float tau) => Mix(
        Tone(Rate, tau * 5, frequency, frequency, Wave.Sine, Pluck(0.001f, tau)),
        Gain(Tone(Rate, tau * 5, frequency * 2.76f, frequency * 2.76f, Wave.Sine, Pluck(0.001f, tau * 0.6f)), 0.5f),
        Gain(Tone(Rate, tau * 5, frequency * 5.4f, frequency * 5.4f, Wave.Sine, Pluck(0.001f, tau * 0.3f)), 0.25f));

    /// <summary>
    /// The envelope holds until 40% of the length and then falls to zero: a 0.25 s rustle is full
    /// from 0.02 to 0.1 s.
    /// </summary>
    private static float[] Rustle(float seconds, int seed) =>
        Noise(Rate, seconds, 2500, 5000, Swell(0.02f, seconds * 0.6f, seconds), seed, highPass: true);

    private static float[] Crunch(float seconds, int seed) =>
        Noise(Rate, seconds, 3000, 500, Pluck(0.001f, seconds / 5), seed);

    private static float[] Sparkle(float seconds, int seed)
    {
        // Each ping draws its position first and its pitch second from this one generator, so
        // reordering the draws changes the sound made by every seed.
        var random = new Random(seed);
        var result = new float[(int)(seconds * Rate)];
        for (var i = 0; i < 6; i++)
        {
            // Starts fall in the first 60% of the sound, leaving the end for ringing out. In a
            // short sparkle a 0.15 s ping can still overrun, hence the bound in the copy loop
            // below.
            var at = (int)(random.NextDouble() * seconds * 0.6 * Rate);
            // The upper bound of Next is exclusive, so the pitches are the twelve semitones from
            // 96 to 107.
            var ping = Bell(Rate, 0.15f, Note(C7 + random.Next(0, 12)), 0.03f, 0.3f);
            for (var j = 0; j < ping.Length && at + j < result.Length; j++) result[at + j] += ping[j] * 0.4f;
        }
        return result;
    }

    private static Signal Whoosh(float seconds, float fromHz, float toHz, int seed) =>
        Sfx(seconds, 0.5f, (0, Noise(Rate, seconds, fromHz, toHz, Swell(seconds * 0.35f, seconds * 0.6f, seconds), seed)));

    private static Signal WoodKnock(int seed) => Sfx(0.35f, 0.65f,
        (0, Tone(Rate, 0.2f, 240, 200, Wave.Triangle, Pluck(0.001f, 0.035f))),
        (0, Gain(Tone(Rate, 0.1f, 620, 560, Wave.Sine, Pluck(0.001f, 0.015f)), 0.5f)),
        (0.015f, Crunch(0.18f, seed)));

    private static Signal Boom(float seconds, int seed) => Sfx(seconds, 0.8f,
        (0, Tone(Rate, seconds, 110, 38, Wave.Sine, Pluck(0.003f, seconds / 4))),
        (0, Noise(Rate, seconds, 1800, 150, Pluck(0.002f, seconds / 5), seed))).Soften(4000);

    /// <summary>
    /// Both tones climb two octaves in the same time, so they stay a fifth apart (600 / 400 = 1.5)
    /// apart from their differing vibratos. The sparkle fills what remains after 0.1 s, so seconds
    /// must be more than that.
    /// </summary>
    private static Signal Shimmer(float seconds, int seed) => Sfx(seconds, 0.6f,
        (0, Tone(Rate, seconds, 400, 1600, Wave.Triangle, Swell(0.05f, seconds / 2, seconds), 7, 0.05f)),
        (0, Gain(Tone(Rate, seconds, 600, 2400, Wave.Sine, Swell(0.05f, seconds / 2, seconds), 11, 0.05f), 0.6f)),
        (0.1f, Sparkle(seconds - 0.1f, seed)));

    /// <summary>
    /// The two bells are close to C7 and E7, a major third struck 0.06 s apart.
    /// </summary>
    private static Signal CashRegister(int seed) => Sfx(0.7f, 0.6f,
        (0, Noise(Rate, 0.08f, 3000, 1200, Pluck(0.001f, 0.02f), seed)),
        (0.03f, Bell(Rate, 0.6f, 2093, 0.18f, 0.7f)),
        (0.09f, Bell(Rate, 0.55f, 2637, 0.18f, 0.7f)));

    /// <summary>
    /// Yields voices with their start times for Sfx. Adding i to the seed gives each click its own
    /// noise, so the run does not sound like one sample repeated.
    /// </summary>
    private static IEnumerable<(float, float[])> Ratchet(int clicks, float gap, float frequency, int seed)
    {
        for (var i = 0; i < clicks; i++)
            yield return (i * gap, Mix(
                Tone(Rate, 0.03f, frequency, frequency * 0.7f, Wave.Triangle, Pluck(0.0005f, 0.006f)),
                Noise(Rate, 0.02f, 5000, 3000, Pluck(0.0005f, 0.004f), seed + i)));
    }

    private static float[] SoftNote(float frequency, float seconds) => Mix(
        Tone(Rate, seconds, frequency, frequency, Wave.Triangle, Swell(0.015f, seconds * 0.7f, seconds)),
        Gain(Tone(Rate, seconds, frequency * 2, frequency * 2, Wave.Sine, Swell(0.015f, seconds * 0.7f, seconds)), 0.2f));

    /// <summary>
    /// Each note is scaled by one over the note count, so a chord of four is no louder at its peak
    /// than a single SoftNote. The array must not be empty, because Mix takes the maximum length of
    /// its voices.
    /// </summary>
    private static float[] Chord(int[] notes, float seconds) =>
        Mix(notes.Select(n => Gain(SoftNote(Note(n), seconds), 1f / notes.Length)).ToArray());

    private static Signal StarNote(int note) => Sfx(0.8f, 0.6f,
        (0, Bell(Rate, 0.75f, Note(note), 0.2f)), (0, Gain(Bell(Rate, 0.6f, Note(note + 12), 0.1f, 0.5f), 0.3f)));

    private static Signal Arpeggio(int[] notes, float step, float peak, bool sparkle = false)
    {
        // The last bell starts at (n - 1) * step and rings 0.4 s, so this leaves one spare step:
        // four notes at 0.05 s give 0.6 s, with the last bell over at 0.55 s.
        var seconds = notes.Length * step + 0.4f;
        var voices = notes.Select((n, i) => (i * step, Bell(Rate, 0.4f, Note(n), 0.12f))).ToList();
        // The sparkle begins halfway through the run and is seeded by the first note, so it needs
        // at least one note.
        if (sparkle) voices.Add((notes.Length * step * 0.5f, Sparkle(0.4f, notes[0])));
        return Sfx(seconds, peak, voices.ToArray());
    }

    private static Signal Fanfare() => Sfx(1.2f, 0.65f,
        (0, SoftNote(Note(G4), 0.12f)), (0.12f, SoftNote(Note(C5), 0.12f)), (0.24f, SoftNote(Note(E5), 0.12f)),
        (0.36f, Chord([G4, C5, E5, G5], 0.8f)), (0.36f, Bell(Rate, 0.8f, Note(C6), 0.25f)));

    // The level-complete jingle: a rising line over a major chord, ending on a ringing high note.
    private static Signal Jingle()
    {
        // The melody and the start times below are paired by index, so both arrays must be changed
        // together.
        int[] line = [C5, E5, G5, C6, B5, C6, E6];
        float[] at = [0, 0.12f, 0.24f, 0.36f, 0.6f, 0.72f, 0.96f];
        // Only the final note gets the long ring; it ends at 0.96 + 1.0 = 1.96 s, just inside the
        // 2 s signal.
        var voices = line.Select((n, i) => (at[i], Bell(Rate, i == line.Length - 1 ? 1.0f : 0.4f, Note(n), i == line.Length - 1 ? 0.35f : 0.12f))).ToList();
        voices.Add((0, Chord([C4, E4, G4], 0.5f)));
        // A G major chord lowered by an octave, lasting 0.36 s so that it ends as the C major
        // chord returns at 0.96 s with the final note.
        voices.Add((0.6f, Chord([G4 - 12, B4 - 12, D5 - 12], 0.36f)));
        voices.Add((0.96f, Chord([C4, E4, G4, C5], 1.0f)));
        voices.Add((0.96f, Sparkle(0.8f, 41)));
        return Sfx(2.0f, 0.7f, voices.ToArray());
    }
}
