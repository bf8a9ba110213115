/*
 * Compares the sound files in the shipped Audios folder with the names in SoundNames, and checks
 * their format by reading the WAV header directly. It needs no game world, only the files.
 */
using System.Buffers.Binary;
using System.Reflection;
using Blocktide.Game.Frame;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Frame;

public sealed class ShippedSoundsTests
{
    private static readonly string Folder = Path.Combine(ShippedAssets.Root, "Audios");

    /// <summary>
    /// Constants are found by reflection, so a new one is covered without a change here. WinStars
    /// is added separately because it holds several names and is not a string constant.
    /// </summary>
    private static IEnumerable<string> NamedInCode() =>
        typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(SoundNames.WinStars);

    [Fact]
    public void Every_named_sound_ships_and_every_shipped_sound_is_named()
    {
        var shipped = Directory.GetFiles(Folder, "*.wav").Select(Path.GetFileNameWithoutExtension).ToList();

        // The first check finds names without a file, the second files that no name refers to.
        Assert.Empty(NamedInCode().Except(shipped));
        Assert.Empty(shipped.Except(NamedInCode()));
    }

    [Fact]
    public void Every_sound_is_mono_16_bit_pcm_with_samples()
    {
        foreach (var file in Directory.GetFiles(Folder, "*.wav"))
        {
            var bytes = File.ReadAllBytes(file);
            var header = bytes.AsSpan();
            Assert.True(header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("WAVE"u8), file);
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(header[20..])); // PCM
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(header[22..])); // mono
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(header[34..]));
            var dataLength = BinaryPrimitives.ReadInt32LittleEndian(header[40..]);
            // The header must be the plain 44 bytes, with the data length at offset 40; an extra
            // chunk would make the sizes disagree and fail the file.
            Assert.True(dataLength > 0 && dataLength == bytes.Length - 44, file);
        }
    }
}
