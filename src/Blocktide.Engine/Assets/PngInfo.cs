using System.Buffers.Binary;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Assets;

/// <summary>
/// Reads a PNG's size from its header: for worlds that draw nothing (tests, tools, the bot), and for a renderer
/// that decodes the pixels later.
/// </summary>
public static class PngInfo
{
    public static ITexture BlankTexture(string file)
    {
        var (width, height) = ReadSize(file);
        return new SizedTexture(width, height);
    }

    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        // One unbuffered read: the game asks for the size of every picture while it starts.
        using var handle = File.OpenHandle(file);
        if (RandomAccess.Read(handle, header, 0) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G')
            throw new InvalidDataException($"Not a PNG file: {file}");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(header[16..20]),
            (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..24]));
    }

    private sealed record SizedTexture(int Width, int Height) : ITexture;
}
