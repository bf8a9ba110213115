/*
 * Loads and plays sound files through the real audio class and judges the result by clip names,
 * lengths and logged errors, because no test can listen. Capture collects the errors from the
 * static Log.Written event between construction and Dispose. Valid files must log nothing;
 * unreadable ones must log an error and still give a clip that can be played.
 */
using System.Collections.Concurrent;
using Blocktide.Engine;
using Blocktide.Engine.MonoGame.Audio;

namespace Blocktide.EndToEnd.Tests.Desktop;

/// <summary>Holds with a sound device (OpenAL's null driver in CI) and without one (silent mode) alike.</summary>
public sealed class MonoGameAudioTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-audio-").FullName;
    /// <summary>
    /// Log.Written is static, so messages may arrive from tests on other threads; hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly MonoGameAudio _audio = new();

    /// <summary>
    /// Field initialisers run before this body, so anything logged while _audio is constructed is
    /// not captured.
    /// </summary>
    public MonoGameAudioTests() => Log.Written += Capture;

    public void Dispose()
    {
        // Without this the static event would keep the finished instance alive and go on calling
        // it.
        Log.Written -= Capture;
        _audio.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Wav_and_ogg_files_load_with_their_length_and_play()
    {
        var wav = Path.Combine(_folder, "Btn_sfx.wav");
        WriteWav(wav, sampleRate: 22050, channels: 1, seconds: 0.5f);
        var ogg = Path.Combine(AppContext.BaseDirectory, "Desktop", "Fixtures", "tone.ogg"); // 2 s of stereo

        var click = _audio.LoadClip(wav);
        var tone = _audio.LoadClip(ogg);
        _audio.PlayEffect(click, 0.8f);
        _audio.PlayMusic(tone, 0.5f, loop: true);
        _audio.SetMusicVolume(0.2f);
        _audio.StopMusic();

        // A clip is named after its file without the extension. Lengths are rounded to hundredths,
        // so a small deviation in the decoded length does not matter.
        Assert.Equal(("Btn_sfx", 0.5f), (click.Name, MathF.Round(click.Length, 2)));
        Assert.Equal(("tone", 2f), (tone.Name, MathF.Round(tone.Length, 2)));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("broken.wav")]
    [InlineData("broken.ogg")]
    [InlineData("missing.wav")]
    public void A_file_that_cannot_be_read_is_logged_and_plays_as_silence(string fileName)
    {
        var path = Path.Combine(_folder, fileName);
        // The broken files begin with the RIFF tag but go on as plain text; the missing one is
        // never written.
        if (!fileName.StartsWith("missing")) File.WriteAllBytes(path, "RIFF not really a sound"u8.ToArray());

        var clip = _audio.LoadClip(path);
        _audio.PlayEffect(clip, 1f);
        _audio.PlayMusic(clip, 1f, loop: true);

        Assert.Equal(0f, clip.Length);
        Assert.Contains(_errors, e => e.Contains(fileName));
    }

    private void Capture(LogLevel level, string message)
    {
        // The folder is unique to this instance, so errors about other tests' files are left out.
        if (level == LogLevel.Error && message.Contains(_folder)) _errors.Enqueue(message);
    }

    /// <summary>
    /// Writes a 16-bit PCM file with a 44-byte header. Half a second of mono at 22050 Hz gives
    /// 11025 samples, 22050 data bytes and a RIFF size of 22086.
    /// </summary>
    private static void WriteWav(string path, int sampleRate, short channels, float seconds)
    {
        var samples = (int)(sampleRate * seconds) * channels;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the tag and the size field itself: 44 - 8 = 36 header bytes,
        // plus the data.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        // Bytes per second, followed by bytes per sample frame and bits per sample; the three must
        // agree with each other.
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++) writer.Write((short)(Math.Sin(i * 0.1) * 8000));
    }
}
