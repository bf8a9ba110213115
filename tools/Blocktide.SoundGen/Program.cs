// Makes the game's sounds: every named effect and the two music loops, as mono 16-bit WAV files, each brought
// to one loudness (effects louder than the music) without clipping; it prints every sound's level.
// Regenerate from the repository root with:
//     dotnet run --project tools/Blocktide.SoundGen -- assets/Audios
using Blocktide.SoundGen;

var root = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("assets", "Audios"));
var written = 0;
long bytes = 0;
// One loudness for every effect, a quieter one under them for the music; no sample above -1 dBFS.
const float EffectLoudness = -16f;
const float MusicLoudness = -22f;
const float Ceiling = -1f;

void Write(string name, Signal sound, float loudness)
{
    Loudness.Level(sound, loudness, Ceiling);
    Console.WriteLine($"{name,-22} short-term RMS {Loudness.Decibels(Loudness.ShortTermRms(sound)),6:F1} dBFS, peak {Loudness.Decibels(Loudness.Peak(sound)),5:F1} dBFS");
    var path = Path.Combine(root, name + ".wav");
    WavFile.Write(path, sound);
    written++;
    bytes += new FileInfo(path).Length;
}

foreach (var (name, sound) in Effects.All()) Write(name, sound, EffectLoudness);
Write("bgm01", Music.Menu(), MusicLoudness);
Write("bgm02", Music.Game(), MusicLoudness);

Console.WriteLine($"Wrote {written} sounds ({bytes / 1024} KB) under {root}");
