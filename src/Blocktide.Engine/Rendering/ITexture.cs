namespace Blocktide.Engine.Rendering;

/// <summary>A texture owned by the render backend.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}
