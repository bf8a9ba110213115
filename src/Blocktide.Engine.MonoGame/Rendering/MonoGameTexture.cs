using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// A GPU texture with premultiplied alpha, as the renderer draws it. One loaded from a PNG is decoded on a worker
/// thread as soon as it is asked for, and goes to the GPU on its first use, on the drawing thread, so start-up
/// does not wait for every picture of the game before its first frame.
/// </summary>
public sealed class MonoGameTexture : ITexture, IDisposable
{
    private readonly GraphicsDevice? _device;
    private Task<byte[]>? _decoding;
    private Texture2D? _texture;

    public MonoGameTexture(Texture2D texture)
    {
        _texture = texture;
        Width = texture.Width;
        Height = texture.Height;
    }

    private MonoGameTexture(GraphicsDevice device, int width, int height, Task<byte[]> decoding)
    {
        _device = device;
        _decoding = decoding;
        Width = width;
        Height = height;
    }

    /// <summary>Starts decoding a PNG; its size is read from the header at once.</summary>
    public static MonoGameTexture FromPng(GraphicsDevice device, string file)
    {
        var (width, height) = PngInfo.ReadSize(file);
        return new MonoGameTexture(device, width, height, Task.Run(() => DecodePremultiplied(file, width, height)));
    }

    public Texture2D Texture => _texture ??= Upload();

    public int Width { get; }
    public int Height { get; }

    public void Dispose() => _texture?.Dispose();

    // The decoded pixels are let go once they are on the GPU: the task would otherwise keep them for the whole run.
    private Texture2D Upload()
    {
        var rgba = _decoding!.GetAwaiter().GetResult();
        var texture = new Texture2D(_device!, Width, Height);
        texture.SetData(rgba);
        _decoding = null;
        return texture;
    }

    private static byte[] DecodePremultiplied(string file, int width, int height)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        if (image.Width != width || image.Height != height)
            throw new InvalidDataException($"The PNG header of {file} does not match its pixels");
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return image.Data;
    }
}
