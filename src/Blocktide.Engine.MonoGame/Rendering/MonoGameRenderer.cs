/*
 * Turns world-space quads and text into premultiplied vertices in viewport pixels and queues them
 * in one QuadBatch. BeginFrame recomputes the letterbox placement, from which the draw calls take
 * their transform, and EndFrame sends out what is still queued. Text reaches the same batch
 * through a TextQuadSink, with glyphs rasterised for the current screen scale. A draw or clip call
 * that changes the viewport or the scissor flushes the batch first, so queued quads keep the state
 * they were added under. Textures can be made and text measured outside a frame.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EColor = Blocktide.Engine.Rendering.Color;
using NMatrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// Draws design-unit quads and text into the letterboxed design screen of the current render target.
/// Every draw goes between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public sealed class MonoGameRenderer : IRenderBackend, IDisposable
{
    // Glyphs are rasterised at their size on screen; beyond this they would only bloat the atlas.
    private const int MaxRasterPixels = 400;

    private readonly GraphicsDevice _device;
    private readonly FontSystem? _fonts;
    private readonly FontFallback? _fallback;
    private readonly QuadBatch _batch;
    private readonly TextQuadSink _textSink;
    /// <summary>
    /// Keyed by raster size in pixels, not by design size, and emptied when TryFont sees fallback
    /// fonts loaded.
    /// </summary>
    private readonly Dictionary<int, DynamicSpriteFont> _fontsBySize = new();
    private readonly TextureUploads _uploads = new();
    /// <summary>
    /// Kept in step with Screen; maps world units, y up, to viewport pixels, y down.
    /// </summary>
    private NMatrix3x2 _designToViewport;
    private bool _inFrame;
    private bool _reportedNoFont;

    /// <param name="fallback">Fonts behind <paramref name="fonts"/>, loaded once a text needs them.</param>
    public MonoGameRenderer(GraphicsDevice device, FontSystem? fonts, FontFallback? fallback = null)
    {
        _device = device;
        _fonts = fonts;
        _fallback = fallback;
        _batch = new QuadBatch(device);
        _textSink = new TextQuadSink(_batch);
        // Taken from the device's present viewport so that MeasureText has a scale to work with
        // before the first frame.
        Screen = new DesignScreen(device.Viewport.Width, device.Viewport.Height);
        _designToViewport = Screen.DesignToViewport;
    }

    /// <summary>The placement of the design screen in the frame being drawn (or the last one).</summary>
    public DesignScreen Screen { get; private set; }

    public bool HasFonts => _fonts != null;

    /// <summary>Draw calls made by the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Clears the target black and starts drawing into the design screen fitted to a target of that size.</summary>
    public void BeginFrame(int targetWidth, int targetHeight)
    {
        if (_inFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        _uploads.UploadDecoded();
        Screen = new DesignScreen(targetWidth, targetHeight);
        _designToViewport = Screen.DesignToViewport;
        // The clear needs the whole target as its viewport, so that the bars around the design
        // screen turn black too.
        _device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        _device.Clear(XColor.Black);
        _device.Viewport = new Viewport(Screen.ViewportX, Screen.ViewportY, Screen.ViewportWidth, Screen.ViewportHeight);
        _batch.Begin(Screen.ViewportWidth, Screen.ViewportHeight);
        _inFrame = true;
    }

    public void EndFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("EndFrame called without BeginFrame");
        // Flushed while the last clip and viewport still hold; the clip is then dropped so it does
        // not carry over into the next frame.
        _batch.Flush();
        _batch.Scissor = null;
        _device.Viewport = new Viewport(0, 0, Screen.WindowWidth, Screen.WindowHeight);
        _inFrame = false;
    }

    /// <summary>
    /// Fills the target around the 720 x 1280 design screen with the picture at the design screen's own scale, laid
    /// edge to edge and mirrored at every seam, so its colours run on across the seams; then draws into the viewport
    /// again.
    /// </summary>
    public void DrawBackdrop(ITexture texture, RectF source, EColor color)
    {
        EnsureInFrame();
        var (width, height) = (Screen.WindowWidth, Screen.WindowHeight);
        var (x, y, tileWidth, tileHeight) = Screen.DesignRect;
        // With a 500-pixel margin beside 400-pixel tiles, ceil(1.25) gives 2 tiles on each side; a
        // margin under half a pixel gives 0.
        var (across, down) = (TilesBeside(x, tileWidth), TilesBeside(y, tileHeight));
        if ((across, down) == (0, 0)) return;
        // Quads queued so far are placed in the design screen's viewport, so they go out before
        // the viewport widens to the whole target.
        _batch.Flush();
        _device.Viewport = new Viewport(0, 0, width, height);
        _batch.Begin(width, height);
        var gpu = AsGpuTexture(texture);
        var c = Premultiply(color);
        var (u0, u1) = (source.X / texture.Width, source.XMax / texture.Width);
        var (v0, v1) = (source.Y / texture.Height, source.YMax / texture.Height);
        for (var row = -down; row <= down; row++)
        for (var column = -across; column <= across; column++)
        {
            if (row == 0 && column == 0) continue; // the scene itself is drawn there
            var topLeft = new NVector2(x + column * tileWidth, y + row * tileHeight);
            // Odd columns swap u and odd rows swap v, so neighbours meet at the same edge of the
            // picture. In C# -1 % 2 is -1, not 0, so odd tiles to the left and above are mirrored
            // too.
            var (left, right) = column % 2 == 0 ? (u0, u1) : (u1, u0);
            var (top, bottom) = row % 2 == 0 ? (v0, v1) : (v1, v0);
            _batch.Add(gpu,
                Vertex(topLeft, c, left, top),
                Vertex(topLeft + new NVector2(tileWidth, 0), c, right, top),
                Vertex(topLeft + new NVector2(0, tileHeight), c, left, bottom),
                Vertex(topLeft + new NVector2(tileWidth, tileHeight), c, right, bottom));
        }
        _batch.Flush();
        _device.Viewport = new Viewport(Screen.ViewportX, Screen.ViewportY, Screen.ViewportWidth, Screen.ViewportHeight);
        _batch.Begin(Screen.ViewportWidth, Screen.ViewportHeight);
    }

    // How many tiles of a size it takes to cover the margin before the design screen (the margin after it is the same).
    private static int TilesBeside(float margin, float tile) => margin < 0.5f ? 0 : (int)MathF.Ceiling(margin / tile);

    /// <summary>
    /// Returns once the header is read, so the size is valid at once; the pixels reach the GPU in a
    /// later BeginFrame or at the first draw.
    /// </summary>
    public ITexture LoadTexture(string filePath) => MonoGameTexture.FromPng(_device, filePath, _uploads);

    public ITexture CreateTexture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA, got {rgba.Length}", nameof(rgba));
        // The caller passes straight alpha; premultiplying a clone leaves its array unchanged.
        var premultiplied = (byte[])rgba.Clone();
        DefaultColorProcessors.PremultiplyAlpha(premultiplied);
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(premultiplied);
        return new MonoGameTexture(texture);
    }

    public void DrawQuad(ITexture texture, RectF source, NMatrix3x2 unitToWorld, EColor color)
    {
        EnsureInFrame();
        var gpu = AsGpuTexture(texture);
        // The quad is the unit square under this matrix: the translation is where (0, 0) lands and
        // the first two rows are the edges from there, so the corners are plain sums. With edges
        // (100, 0) and (0, -50) from (10, 200), the top right is (110, 150).
        var m = unitToWorld * _designToViewport;
        var bottomLeft = m.Translation;
        var acrossX = new NVector2(m.M11, m.M12);
        var acrossY = new NVector2(m.M21, m.M22);
        var u0 = source.X / texture.Width;
        var u1 = source.XMax / texture.Width;
        var vTop = source.Y / texture.Height;
        var vBottom = source.YMax / texture.Height;
        var c = Premultiply(color);
        _batch.Add(gpu,
            Vertex(bottomLeft + acrossY, c, u0, vTop),
            Vertex(bottomLeft + acrossX + acrossY, c, u1, vTop),
            Vertex(bottomLeft, c, u0, vBottom),
            Vertex(bottomLeft + acrossX, c, u1, vBottom));
    }

    public void DrawText(string text, float fontSize, NMatrix3x2 textToWorld, EColor color)
    {
        EnsureInFrame();
        // Leaves before TryFont, so text that would not show loads no fallback font.
        if (string.IsNullOrEmpty(text) || fontSize <= 0 || color.A <= 0) return;
        if (!TryFont(text, fontSize, out var font, out var pixelsPerUnit)) return;
        // Applied left to right: raster pixels to text units, then to world, then to viewport
        // pixels.
        _textSink.Transform = NMatrix3x2.CreateScale(1 / pixelsPerUnit) * textToWorld * _designToViewport;
        font.DrawText(_textSink, text, XVector2.Zero, Premultiply(color));
    }

    public NVector2 MeasureText(string text, float fontSize)
    {
        // Keeps a zero size from becoming a divisor in TryFont.
        if (fontSize <= 0) return NVector2.Zero;
        if (!TryFont(text, fontSize, out var font, out var pixelsPerUnit))
            return new NVector2(text.Length * fontSize * 0.55f, fontSize * 1.2f); // a plausible box keeps layouts sane
        var size = string.IsNullOrEmpty(text) ? XVector2.Zero : font.MeasureString(text);
        // Empty text has no width but keeps one line's height; dividing turns raster pixels back
        // into the units of fontSize.
        return new NVector2(size.X, Math.Max(size.Y, font.LineHeight)) / pixelsPerUnit;
    }

    public void SetClip(RectF? worldRect)
    {
        EnsureInFrame();
        // The scissor covers a whole batch, so quads added under the old clip are drawn before it
        // changes.
        _batch.Flush();
        if (worldRect is not { } rect)
        {
            _batch.Scissor = null;
            return;
        }
        // Viewport pixels have y down; the scissor is in render-target pixels, so the viewport's offset is added.
        var a = NVector2.Transform(new NVector2(rect.X, rect.YMax), _designToViewport);
        var b = NVector2.Transform(new NVector2(rect.XMax, rect.Y), _designToViewport);
        // The y flip can swap the corners, hence Min and Max. Rounding outwards keeps partly
        // covered edge pixels: 10.3 to 20.2 becomes 10 to 21.
        var left = (int)MathF.Floor(Math.Min(a.X, b.X));
        var top = (int)MathF.Floor(Math.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(Math.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(Math.Max(a.Y, b.Y));
        _batch.Scissor = new Microsoft.Xna.Framework.Rectangle(Screen.ViewportX + left, Screen.ViewportY + top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Dispose()
    {
        _batch.Dispose();
        // The renderer owns the FontSystem it was given; callers must not use it after this.
        _fonts?.Dispose();
    }

    private bool TryFont(string text, float fontSize, out DynamicSpriteFont font, out float pixelsPerUnit)
    {
        font = null!;
        pixelsPerUnit = 1;
        if (_fonts == null)
        {
            if (!_reportedNoFont) Log.Warning("No font is available on this machine; text is not drawn");
            _reportedNoFont = true;
            return false;
        }
        if (_fallback != null && !string.IsNullOrEmpty(text) && _fallback.LoadFor(_fonts, text)) _fontsBySize.Clear();
        var pixels = (int)Math.Clamp(MathF.Round(fontSize * Screen.Scale), 1, MaxRasterPixels);
        if (!_fontsBySize.TryGetValue(pixels, out font!))
        {
            font = _fonts.GetFont(pixels);
            _fontsBySize[pixels] = font;
        }
        // Uses the rounded, clamped size so that text keeps its exact design size. Size 40 at
        // scale 1.5 gives 60 pixels and 1.5 per unit; size 300 at scale 2 is held to 400, giving
        // 1.33, and the glyphs are stretched when drawn.
        pixelsPerUnit = pixels / fontSize;
        return true;
    }

    private void EnsureInFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("Draw calls belong between BeginFrame and EndFrame");
    }

    /// <summary>
    /// Reading t.Texture uploads a picture not yet on the GPU, so it can wait for the decoding and
    /// rethrow its failure here.
    /// </summary>
    private static Texture2D AsGpuTexture(ITexture texture) => texture is MonoGameTexture t
        ? t.Texture
        : throw new ArgumentException($"Texture {texture} was not made by this renderer", nameof(texture));

    /// <summary>
    /// Matches the premultiplied textures: (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0, 0.5).
    /// </summary>
    private static XColor Premultiply(EColor c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static VertexPositionColorTexture Vertex(NVector2 p, XColor color, float u, float v) =>
        new(new XVector3(p.X, p.Y, 0), color, new XVector2(u, v));
}
