using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Headless;

/// <summary>A texture that is only a size (and where it came from), for worlds that draw nothing.</summary>
public sealed record HeadlessTexture(int Width, int Height, string Source) : ITexture;
