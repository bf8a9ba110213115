using Blocktide.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>A GPU texture with premultiplied alpha, as the renderer draws it.</summary>
public sealed class MonoGameTexture(Texture2D texture) : ITexture, IDisposable
{
    public Texture2D Texture { get; } = texture;
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public void Dispose() => Texture.Dispose();
}
