/*
 * Decodes an Ogg Vorbis file into interleaved 16-bit samples held in memory, and separately works
 * out how long a WAV file plays. The Ogg path collects the whole sound as floats before converting
 * it; the WAV path walks the chunk headers without reading the samples.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Blocktide.Engine.MonoGame.Audio;

/// <summary>Sound file contents as 16-bit little-endian PCM, the form a sound effect is made from.</summary>
internal sealed record PcmSound(byte[] Samples, int SampleRate, int Channels)
{
    /// <summary>
    /// Two bytes per sample: 176400 bytes in stereo at 44100 Hz last 1 second.
    /// </summary>
    public float Length => Samples.Length / 2f / Channels / SampleRate;

    /// <summary>Decodes an Ogg Vorbis file.</summary>
    public static PcmSound FromOgg(string file)
    {
        using var reader = new VorbisReader(file);
        // The cap limits only the initial capacity; the list still grows for longer sounds.
        var floats = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 24));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            floats.AddRange(buffer.AsSpan(0, read));
        var bytes = new byte[floats.Count * 2];
        // Clamping comes before the cast because decoded peaks can pass 1 and would not fit a
        // short; 1 becomes 32767 and -1 becomes -32767.
        for (var i = 0; i < floats.Count; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)(Math.Clamp(floats[i], -1f, 1f) * short.MaxValue));
        return new PcmSound(bytes, reader.SampleRate, reader.Channels);
    }

    /// <summary>Length of a RIFF WAVE file in seconds, read from its header.</summary>
    public static float WavLength(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream);
        if (stream.Length < 12 || new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException($"Not a WAV file: {file}");
        reader.ReadUInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException($"Not a WAV file: {file}");
        var byteRate = 0u;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadUInt32();
            if (id == "fmt " && size >= 16)
            {
                reader.ReadUInt16(); // format
                reader.ReadUInt16(); // channels
                reader.ReadUInt32(); // sample rate
                byteRate = reader.ReadUInt32();
                // Twelve bytes of the chunk are already read, so a 16-byte one has 4 left to skip.
                stream.Position += size - 12;
            }
            else if (id == "data")
            {
                // Gives 0 when no byte rate was read before the data chunk.
                return byteRate == 0 ? 0 : size / (float)byteRate;
            }
            else
            {
                // RIFF pads odd-sized chunks to an even length, so size 5 skips 6 bytes.
                stream.Position += size + (size & 1);
            }
        }
        throw new InvalidDataException($"WAV file without data: {file}");
    }
}
