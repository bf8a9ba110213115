using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

/// <summary>
/// The picture chosen for a cell and the kind the cell has once laid: random kinds become a colour, coloured balls,
/// balloons and crates become <see cref="BlockType.ColorBall"/>, <see cref="BlockType.ColorBalloon"/> and
/// <see cref="BlockType.ColorWood"/>. <see cref="Sprite"/> is null for kinds drawn without a cell picture.
/// </summary>
public readonly record struct CellSprite(Sprite? Sprite, BlockType BlockType);
