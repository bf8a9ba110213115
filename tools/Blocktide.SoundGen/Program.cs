// Makes the game's placeholder sounds: every named effect and the two music loops, as mono 16-bit WAV files.
// Regenerate from the repository root with:
//     dotnet run --project tools/Blocktide.SoundGen -- assets/Audios
using Blocktide.SoundGen;

var root = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("assets", "Audios"));
var written = 0;
long bytes = 0;

void Write(string name, Signal sound)
{
    var path = Path.Combine(root, name + ".wav");
    WavFile.Write(path, sound);
    written++;
    bytes += new FileInfo(path).Length;
}

foreach (var (name, sound) in Effects.All()) Write(name, sound);
Write("bgm01", Music.Menu());
Write("bgm02", Music.Game());

Console.WriteLine($"Wrote {written} sounds ({bytes / 1024} KB) under {root}");
