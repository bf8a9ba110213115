using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// What a backend offers for drawing. Coordinates handed to it are design units (x right, y up, origin at the
/// centre of the 720 x 1280 design screen); the backend maps them to its window.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Loads a PNG file as a texture.</summary>
    ITexture LoadTexture(string filePath);

    /// <summary>Makes a texture from straight RGBA bytes, row by row from the top.</summary>
    ITexture CreateTexture(int width, int height, byte[] rgba);

    /// <summary>
    /// Draws <paramref name="source"/> (pixel rectangle of the texture, y down) onto the unit square
    /// mapped into the world by <paramref name="unitToWorld"/> ((0,0) is the quad's bottom-left corner).
    /// </summary>
    void DrawQuad(ITexture texture, RectF source, Matrix3x2 unitToWorld, Color color);

    /// <summary>Draws one run of text with its top-left corner at the origin of <paramref name="textToWorld"/>; text space has y down.</summary>
    void DrawText(string text, float fontSize, Matrix3x2 textToWorld, Color color);

    /// <summary>Width and line height of the text at the given size, in design units.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Limits the draws that follow to a world rectangle, or lifts the limit with null.</summary>
    void SetClip(RectF? worldRect);

    /// <summary>
    /// Fills the window around the design screen with <paramref name="source"/> of the texture, under everything the
    /// frame draws; a backend whose target is only the design screen has nothing around it to fill.
    /// </summary>
    void DrawBackdrop(ITexture texture, RectF source, Color color)
    {
    }
}
