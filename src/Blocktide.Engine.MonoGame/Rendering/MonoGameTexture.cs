using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// A GPU texture with premultiplied alpha, as the renderer draws it. One loaded from a PNG is decoded on a worker
/// thread as soon as it is asked for, and goes to the GPU on the drawing thread, between frames once it is decoded
/// (see <see cref="TextureUploads"/>) or at its first use if that comes first, so start-up does not wait for every
/// picture of the game before its first frame.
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

    private MonoGameTexture(GraphicsDevice device, int width, int height)
    {
        _device = device;
        Width = width;
        Height = height;
    }

    /// <summary>Starts decoding a PNG; its size is read from the header at once.</summary>
    public static MonoGameTexture FromPng(GraphicsDevice device, string file, TextureUploads uploads)
    {
        var (width, height) = PngInfo.ReadSize(file);
        var texture = new MonoGameTexture(device, width, height);
        uploads.DecodeStarted();
        texture._decoding = Task.Run(() => DecodePremultiplied(file, width, height));
        texture._decoding.ContinueWith(d => uploads.DecodeEnded(texture, d.IsCompletedSuccessfully), TaskScheduler.Default);
        return texture;
    }

    public Texture2D Texture
    {
        get
        {
            Upload();
            return _texture!;
        }
    }

    public int Width { get; }
    public int Height { get; }

    public void Dispose() => _texture?.Dispose();

    /// <summary>
    /// Puts the decoded pixels on the GPU, waiting for the decoding if need be, and lets them go; the bytes uploaded,
    /// 0 when the texture was already there.
    /// </summary>
    internal long Upload()
    {
        if (_texture != null) return 0;
        var rgba = _decoding!.GetAwaiter().GetResult();
        var texture = new Texture2D(_device!, Width, Height);
        texture.SetData(rgba);
        _texture = texture;
        _decoding = null;
        return rgba.Length;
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
