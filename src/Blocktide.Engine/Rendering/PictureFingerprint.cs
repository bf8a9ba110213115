using System.Numerics;
using System.Runtime.CompilerServices;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A backend that draws nothing and sums up every draw it is given, so a host can tell that a frame would look
/// exactly like the last one and skip drawing it. Text is measured by the real backend, as drawing would.
/// </summary>
public sealed class PictureFingerprint(IRenderBackend measuring) : IRenderBackend
{
    private HashCode _hash;

    /// <summary>Starts a new picture.</summary>
    public void Begin(int width, int height)
    {
        _hash = new HashCode();
        _hash.Add(width);
        _hash.Add(height);
    }

    /// <summary>The sum of the picture drawn since <see cref="Begin"/>.</summary>
    public int Value => _hash.ToHashCode();

    public ITexture LoadTexture(string filePath) => measuring.LoadTexture(filePath);

    public ITexture CreateTexture(int width, int height, byte[] rgba) => measuring.CreateTexture(width, height, rgba);

    public void DrawQuad(ITexture texture, RectF source, Matrix3x2 unitToWorld, Color color)
    {
        _hash.Add(RuntimeHelpers.GetHashCode(texture));
        _hash.Add(source);
        _hash.Add(unitToWorld);
        _hash.Add(color);
    }

    public void DrawText(string text, float fontSize, Matrix3x2 textToWorld, Color color)
    {
        _hash.Add(text);
        _hash.Add(fontSize);
        _hash.Add(textToWorld);
        _hash.Add(color);
    }

    public Vector2 MeasureText(string text, float fontSize) => measuring.MeasureText(text, fontSize);

    public void SetClip(RectF? worldRect) => _hash.Add(worldRect);
}
