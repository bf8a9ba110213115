using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws a sprite stretched over the node's rectangle, or a plain coloured rectangle when there is no sprite
/// (placeholders, dimmers, blocking panels).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Colour of the material the image is drawn with, multiplied into <see cref="Graphic.Color"/>.</summary>
    public Color MaterialTint { get; set; } = Color.White;

    /// <summary>Part of the image shown, from 0 (nothing) to 1 (all), cut as <see cref="FillMethod"/> says.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Direction of a radial fill's sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// Draws the sprite in nine slices (see <see cref="SliceBorder"/>) instead of stretching it whole, so rounded
    /// panels and buttons keep their corners at any size. A sliced image filled horizontally shortens from the far
    /// end instead of being cut, so a bar keeps its rounded ends; other fills of a sliced image ignore the slices.
    /// </summary>
    public SliceBorder Slices { get; set; }

    /// <summary>Design units per sprite pixel for the sliced borders: 0.5 draws a 48-pixel corner 24 units wide.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions, centred in the node's rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the node to the sprite's pixel size (one pixel is one design unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Node.Size = Sprite.NativeSize;
    }

    protected internal override void Draw(DrawContext context)
    {
        var color = context.Fade(Color * MaterialTint);
        if (color.A <= 0) return;
        var texture = Sprite?.Texture ?? context.WhiteTexture;
        var source = Sprite?.PixelRect ?? new RectF(0, 0, texture.Width, texture.Height);
        var rect = Node.LocalRect;
        if (PreserveAspect && Sprite != null) rect = Fit(rect, Sprite.NativeSize);
        // A whole image, the common case, is drawn without walking the fill's parts.
        if (FillAmount >= 1)
        {
            if (Sprite != null && !Slices.IsEmpty) NineSlice.Draw(context, texture, source, Slices, SliceScale, rect, color);
            else context.DrawRect(texture, source, rect, color);
            return;
        }
        if (Sprite != null && !Slices.IsEmpty && FillMethod == FillMethod.Horizontal)
        {
            if (FillAmount > 0) NineSlice.Draw(context, texture, source, Slices, SliceScale, ShortenedRect(rect), color);
            return;
        }
        foreach (var part in ImageFill.Parts(FillMethod, FillOrigin, FillClockwise, FillAmount))
            context.DrawRect(texture, UnitRect.OnSource(source, part), UnitRect.OnDestination(rect, part), color);
    }

    // The bar never gets narrower than its height, so its two rounded ends always fit.
    private RectF ShortenedRect(RectF rect)
    {
        var width = Math.Max(Math.Min(rect.Height, rect.Width), rect.Width * FillAmount);
        var left = FillOrigin == FillOrigin.Right ? rect.X + rect.Width - width : rect.X;
        return new RectF(left, rect.Y, width, rect.Height);
    }

    private static RectF Fit(RectF rect, Vector2 content)
    {
        if (content.X <= 0 || content.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = Math.Min(rect.Width / content.X, rect.Height / content.Y);
        var size = content * scale;
        return new RectF(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }
}
