using System.Numerics;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Headless;

/// <summary>
/// A render backend that draws nothing and records what it was asked to draw since the last <see cref="Clear"/>.
/// Text is measured with a fixed width per character (<see cref="CharacterWidth"/> times the font size) and a line
/// height equal to the font size, so layout is the same on every machine.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    private readonly List<QuadDraw> _quads = new();
    private readonly List<TextDraw> _texts = new();

    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float CharacterWidth { get; init; } = 0.5f;

    public IReadOnlyList<QuadDraw> Quads => _quads;
    public IReadOnlyList<TextDraw> Texts => _texts;
    public int QuadCount => _quads.Count;
    public int TextCount => _texts.Count;

    /// <summary>The picture last asked to fill the window around the design screen since <see cref="Clear"/>, or null.</summary>
    public ITexture? Backdrop { get; private set; }

    /// <summary>Frames drawn through <see cref="HeadlessGame"/>.</summary>
    public int FrameCount { get; internal set; }

    public void Clear()
    {
        _quads.Clear();
        _texts.Clear();
        Backdrop = null;
    }

    /// <summary>A PNG gives a stand-in of its size; anything else that exists gives a 1 x 1 stand-in.</summary>
    public ITexture LoadTexture(string filePath)
    {
        if (!File.Exists(filePath)) throw new FileNotFoundException($"No texture file {filePath}", filePath);
        try
        {
            var png = PngInfo.BlankTexture(filePath);
            return new HeadlessTexture(png.Width, png.Height, filePath);
        }
        catch (InvalidDataException)
        {
            return new HeadlessTexture(1, 1, filePath);
        }
    }

    public ITexture CreateTexture(int width, int height, byte[] rgba) => new HeadlessTexture(width, height, "(created)");

    public void DrawQuad(ITexture texture, RectF source, Matrix3x2 unitToWorld, Color color) =>
        _quads.Add(new QuadDraw(texture, source, unitToWorld, color, Clip));

    public void DrawText(string text, float fontSize, Matrix3x2 textToWorld, Color color) =>
        _texts.Add(new TextDraw(text, fontSize, textToWorld, color));

    public void DrawBackdrop(ITexture texture, RectF source, Color color) => Backdrop = texture;

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * CharacterWidth * fontSize, fontSize);

    /// <summary>The clip in force; quads record it as they are drawn.</summary>
    public RectF? Clip { get; private set; }

    public void SetClip(RectF? worldRect) => Clip = worldRect;
}
