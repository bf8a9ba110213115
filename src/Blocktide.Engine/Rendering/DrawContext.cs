using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// What a drawable gets while the scene is drawn: the backend, the node's world matrix, the opacity inherited from
/// canvas groups, and a white texture for plain coloured shapes.
/// </summary>
public readonly record struct DrawContext(IRenderBackend Backend, ITexture WhiteTexture, Matrix3x2 World, float Alpha)
{
    /// <summary>Draws <paramref name="source"/> of a texture onto a rectangle given in the node's local space.</summary>
    public void DrawRect(ITexture texture, RectF source, RectF local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A <= 0) return;
        var unitToWorld = Matrix3x2.CreateScale(local.Width, local.Height)
            * Matrix3x2.CreateTranslation(local.X, local.Y)
            * World;
        Backend.DrawQuad(texture, source, unitToWorld, color);
    }

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/> in the node's local space.</summary>
    public void DrawText(string text, float fontSize, Vector2 topLeft, Color color)
    {
        if (text.Length == 0 || color.A <= 0) return;
        var textToWorld = new Matrix3x2(1, 0, 0, -1, topLeft.X, topLeft.Y) * World;
        Backend.DrawText(text, fontSize, textToWorld, color);
    }

    /// <summary>The colour with the inherited opacity applied.</summary>
    public Color Fade(Color color) => color with { A = color.A * Alpha };
}
