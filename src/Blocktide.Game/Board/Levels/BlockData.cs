namespace Blocktide.Game.Board;

/// <summary>One cell of a level file. A record that wants a free, movable cell must write "isLock": false.</summary>
public sealed class BlockData
{
    public BlockType blockType = BlockType.None;

    /// <summary>The cell carries a chain; absent means chained.</summary>
    public bool isLock = true;

    public bool canMoveDown = true;
    public bool isGuide;

    /// <summary>Piece of a multi-cell block: 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right.</summary>
    public int part;

    public bool isBig;

    /// <summary>Cells with <see cref="isBig"/> and the same value form one block; the board's own snail box uses -999.</summary>
    public int bigIndex;
}
