using Blocktide.Engine;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Frame;

/// <summary>
/// Soft white shapes made in code for stand-in looks (tint them with the image colour). Without a renderer
/// (headless runs) there is no texture to make, and images draw plain rectangles instead.
/// </summary>
public static class PlaceholderShapes
{
    private const int DiscSize = 64;

    private static IRenderBackend? s_Owner;
    private static Sprite? s_Disc;

    /// <summary>A round disc with an anti-aliased edge; null without a renderer.</summary>
    public static Sprite? Disc()
    {
        var renderer = World.Assets.Renderer;
        if (renderer == null) return null;
        if (s_Disc != null && ReferenceEquals(s_Owner, renderer)) return s_Disc;
        s_Owner = renderer;
        return s_Disc = new Sprite("Disc", renderer.CreateTexture(DiscSize, DiscSize, DiscPixels()));
    }

    private static byte[] DiscPixels()
    {
        var rgba = new byte[DiscSize * DiscSize * 4];
        var radius = DiscSize / 2f;
        for (var y = 0; y < DiscSize; y++)
        for (var x = 0; x < DiscSize; x++)
        {
            var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - radius, 2) + MathF.Pow(y + 0.5f - radius, 2));
            var alpha = Math.Clamp(radius - distance, 0f, 1f);
            var i = (y * DiscSize + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)(alpha * 255);
        }
        return rgba;
    }
}
