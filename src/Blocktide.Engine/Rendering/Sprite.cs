using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>A named rectangle of a texture, in pixels with y down from the texture's top-left corner.</summary>
public sealed class Sprite(string name, ITexture texture, RectF pixelRect)
{
    public Sprite(string name, ITexture texture) : this(name, texture, new RectF(0, 0, texture.Width, texture.Height))
    {
    }

    public string Name { get; } = name;
    public ITexture Texture { get; } = texture;
    public RectF PixelRect { get; } = pixelRect;
    public Vector2 NativeSize => new(PixelRect.Width, PixelRect.Height);

    public override string ToString() => Name;
}
