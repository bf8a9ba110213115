/*
 * Paints the benchmark's pictures as RGBA bytes and hands them to the render backend once, at
 * construction. Paint walks the pixels and asks a shape function for colour and alpha;
 * RoundedSquare and SoftDot supply those functions.
 */
using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.Rendering;

namespace Blocktide.Bench;

/// <summary>Cell and effect pictures made in code, one texture per cell kind as the game's block pictures are.</summary>
public sealed class BenchTextures
{
    public const int CellKinds = 5;
    private const int CellPixels = 72;
    private const int EffectPixels = 64;

    /// <summary>
    /// Needs one entry per cell kind, since the drawing paths index Cells by a kind from 0 to
    /// CellKinds - 1.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] Colours =
        [(232, 59, 59), (242, 193, 46), (60, 184, 74), (58, 123, 224), (155, 77, 214)];

    public BenchTextures(IRenderBackend renderer)
    {
        Cells = Colours.Select(c => (MonoGameTexture)renderer.CreateTexture(CellPixels, CellPixels, RoundedSquare(c))).ToArray();
        Effect = (MonoGameTexture)renderer.CreateTexture(EffectPixels, EffectPixels, SoftDot());
    }

    public MonoGameTexture[] Cells { get; }
    public MonoGameTexture Effect { get; }

    private static byte[] RoundedSquare((byte R, byte G, byte B) colour)
    {
        const float radius = 14;
        return Paint(CellPixels, (x, y) =>
        {
            // dx and dy are distances beyond the inner square of half-width 36 - 14 = 22, and zero
            // inside it. Alpha is the distance left to the radius, clamped, which softens the edge
            // over about a pixel: at mid-height the outermost pixel has dx 13.5 and alpha 0.5, the
            // next one in is opaque.
            var dx = Math.Max(0, Math.Abs(x - CellPixels / 2f) - (CellPixels / 2f - radius));
            var dy = Math.Max(0, Math.Abs(y - CellPixels / 2f) - (CellPixels / 2f - radius));
            var alpha = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
            var shade = 1f - 0.25f * y / CellPixels;
            return (colour.R * shade, colour.G * shade, colour.B * shade, alpha);
        });
    }

    private static byte[] SoftDot() => Paint(EffectPixels, (x, y) =>
    {
        // Distance from the centre as a share of the half-width; corners exceed 1 and clamp to
        // transparent.
        var d = MathF.Sqrt(MathF.Pow(x - EffectPixels / 2f, 2) + MathF.Pow(y - EffectPixels / 2f, 2)) / (EffectPixels / 2f);
        return (255, 255, 255, Math.Clamp(1 - d, 0, 1));
    });

    private static byte[] Paint(int size, Func<float, float, (float R, float G, float B, float A)> pixel)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Sampling at pixel centres keeps the shapes symmetrical. The casts below truncate, so
            // alpha 0.5 is stored as 127.
            var (r, g, b, a) = pixel(x + 0.5f, y + 0.5f);
            var i = (y * size + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)r, (byte)g, (byte)b, (byte)(a * 255));
        }
        return rgba;
    }
}
