using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>
/// A border piece to show on a tile, by its node name; <see cref="Position"/> and <see cref="Size"/> are set only
/// where the piece moves or resizes from its place and size on the tile template.
/// </summary>
public readonly record struct FramePiece(string Name, Vector2? Position = null, Vector2? Size = null);
