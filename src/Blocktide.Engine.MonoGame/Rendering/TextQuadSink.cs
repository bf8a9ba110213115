/*
 * Takes glyph quads in raster pixels, moves their corners through Transform into viewport pixels
 * and queues them in the same batch as the sprites. Transform stays until it is replaced, so the
 * renderer sets it before each text.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using NMatrix3x2 = System.Numerics.Matrix3x2;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>Receives FontStashSharp's glyph quads and moves them through the current text transform into the batch.</summary>
internal sealed class TextQuadSink(QuadBatch batch) : IFontStashRenderer2
{
    public NMatrix3x2 Transform { get; set; } = NMatrix3x2.Identity;

    public GraphicsDevice GraphicsDevice => batch.Device;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Move(ref topLeft);
        Move(ref topRight);
        Move(ref bottomLeft);
        Move(ref bottomRight);
        batch.Add(texture, topLeft, topRight, bottomLeft, bottomRight);
    }

    private void Move(ref VertexPositionColorTexture vertex)
    {
        // Only the position changes; colour and texture coordinates pass through, and z becomes 0
        // to stay within the batch's depth range.
        var p = NVector2.Transform(new NVector2(vertex.Position.X, vertex.Position.Y), Transform);
        vertex.Position = new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0);
    }
}
