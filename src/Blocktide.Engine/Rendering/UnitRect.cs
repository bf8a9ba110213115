using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>Maps parts of a unit square (y up) onto a destination rectangle and onto a texture's pixel rectangle (y down).</summary>
internal static class UnitRect
{
    public static RectF OnDestination(RectF destination, RectF part) =>
        new(destination.X + part.X * destination.Width, destination.Y + part.Y * destination.Height,
            part.Width * destination.Width, part.Height * destination.Height);

    public static RectF OnSource(RectF source, RectF part) =>
        new(source.X + part.X * source.Width, source.Y + (1 - part.YMax) * source.Height,
            part.Width * source.Width, part.Height * source.Height);
}
