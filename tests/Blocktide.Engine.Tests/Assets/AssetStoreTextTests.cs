/*
 * Writes text files into a temporary folder and checks that AssetStore finds them by name without
 * an extension and decodes them as File.ReadAllText does. That method serves as the reference, so
 * the expected text follows the platform's own decoding rules.
 */
using System.Text;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Tests.Storage;

namespace Blocktide.Engine.Tests.Assets;

public sealed class AssetStoreTextTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Encodings() => ["utf-8", "utf-8 marked", "utf-16", "utf-16BE", "utf-32"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_text_reads_as_File_ReadAllText_reads_it(string encoding)
    {
        var text = "{\"target\": \"14*5\"} é ü 😀";
        var file = _folder.File("Level1.json");
        // Encodings from GetEncoding write a byte order mark here. The little-endian UTF-32 mark
        // begins with the same two bytes as the UTF-16 one, so the longer mark has to be told
        // apart from the shorter.
        File.WriteAllText(file, text, encoding switch
        {
            "utf-8" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            "utf-8 marked" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
            _ => Encoding.GetEncoding(encoding),
        });

        Assert.True(new AssetStore(_folder.Path).TryLoadText("Level1", out var read));
        Assert.Equal(File.ReadAllText(file), read);
        Assert.Equal(text, read);
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_read_as_File_ReadAllText_reads_them()
    {
        var file = _folder.File("Broken.txt");
        // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF does not occur in
        // UTF-8, so both the replacement characters and the place where decoding resumes must
        // match.
        File.WriteAllBytes(file, [(byte)'{', 0xC3, 0x28, 0xFF, (byte)'}']);

        Assert.True(new AssetStore(_folder.Path).TryLoadText("Broken", out var read));
        Assert.Equal(File.ReadAllText(file), read);
    }

    [Fact]
    public void A_text_is_found_under_each_of_its_extensions_without_being_read()
    {
        File.WriteAllText(_folder.File("a.json"), "1");
        File.WriteAllText(_folder.File("b.txt"), "2");
        File.WriteAllText(_folder.File("c"), "3");
        var store = new AssetStore(_folder.Path);

        Assert.Equal([true, true, true, false], new[] { "a", "b", "c", "d" }.Select(store.HasText));
        Assert.False(new AssetStore(null).HasText("a"));
    }
}
