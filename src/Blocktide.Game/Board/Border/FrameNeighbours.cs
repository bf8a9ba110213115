using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>Which of the eight cells around a border tile exist.</summary>
public readonly record struct FrameNeighbours(
    bool HasTop, bool HasBottom, bool HasLeft, bool HasRight,
    bool HasTopLeft, bool HasTopRight, bool HasBottomLeft, bool HasBottomRight)
{
    /// <summary>Reads the neighbours of the cell at <paramref name="index"/> through the board's existence test.</summary>
    public static FrameNeighbours Read(Vector2 index, Func<Vector2, bool> exists) => new(
        exists(index + new Vector2(0, 1)), exists(index + new Vector2(0, -1)),
        exists(index + new Vector2(-1, 0)), exists(index + new Vector2(1, 0)),
        exists(index + new Vector2(-1, 1)), exists(index + new Vector2(1, 1)),
        exists(index + new Vector2(-1, -1)), exists(index + new Vector2(1, -1)));
}
