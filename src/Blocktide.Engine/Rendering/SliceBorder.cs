namespace Blocktide.Engine.Rendering;

/// <summary>
/// The edges of a sprite kept unstretched when it is drawn sliced, in the sprite's pixels: the corners keep their
/// size, the edges stretch along one axis and the middle along both.
/// </summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder All(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
