/*
 * Gathers quads in one vertex array and draws each run that shares a texture as indexed triangles.
 * Begin sets up a projection in viewport pixels, Add queues a quad, flushing first if the texture
 * changes or the array is full, and Flush sets the device state and draws. The owner must flush
 * before it changes the scissor or viewport and at the end of a frame, since both count only at
 * the moment of drawing.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// Collects textured quads whose four corners are already in viewport pixels and draws them in as few calls
/// as texture changes allow. Corners are free, so rotated, mirrored and sheared quads come out exact.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>
    /// Gives 8192 vertices, so the highest index, 8191, fits in a short.
    /// </summary>
    private const int MaxQuads = 2048;
    private static readonly short[] Indices = BuildIndices();

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    /// <summary>
    /// Culling is off because a mirrored quad reverses its winding and would vanish.
    /// </summary>
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private Texture2D? _texture;
    private int _quads;

    /// <summary>Render-target pixels the draws are limited to, or null for none; set it only between flushes.</summary>
    public Rectangle? Scissor { get; set; }

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device => _device;

    /// <summary>Number of draw calls since <see cref="Begin"/>; figures for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(int viewportWidth, int viewportHeight)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        // Bottom is the height and top is 0, so y grows downwards from the top-left pixel; the
        // vertices' z of 0 lies on the near plane.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewportWidth, viewportHeight, 0, 0, 1);
        DrawCalls = 0;
    }

    public void Add(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if ((_texture != texture && _quads > 0) || _quads == MaxQuads) Flush();
        _texture = texture;
        var i = _quads * 4;
        _vertices[i] = topLeft;
        _vertices[i + 1] = topRight;
        _vertices[i + 2] = bottomLeft;
        _vertices[i + 3] = bottomRight;
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        // Set on each flush, so whatever state other code left on the device does not matter.
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        if (Scissor is { } scissor)
        {
            _device.RasterizerState = Clipped;
            _device.ScissorRectangle = scissor;
        }
        else
        {
            _device.RasterizerState = RasterizerState.CullNone;
        }
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, Indices, 0, _quads * 2);
        }
        DrawCalls++;
        // The next Add writes from the start of the array again; with no quads queued, a new
        // texture causes no extra flush.
        _quads = 0;
    }

    public void Dispose() => _effect.Dispose();

    private static short[] BuildIndices()
    {
        var indices = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            // Corners come as top-left, top-right, bottom-left, bottom-right. Quad 1 starts at
            // vertex 4 and gets the triangles 4, 5, 6 and 5, 7, 6, which share a diagonal.
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
        return indices;
    }
}
