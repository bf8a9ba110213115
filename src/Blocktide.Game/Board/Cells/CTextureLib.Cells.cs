using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

public static partial class CTextureLib
{
    /// <summary>
    /// The cell's picture. A random cell takes the colour it drew, and a coloured ball, balloon or crate becomes
    /// its board kind; from then on its colour is known only from this picture.
    /// </summary>
    public static Sprite? GetSprite(CBlock block) => Apply(GetSprite(block.blockData.blockType), block);

    /// <summary>Makes the cell a plain block of colour <paramref name="index"/> (0 red ... 4 purple) and returns its picture.</summary>
    public static Sprite? GetRandomColor(int index, CBlock block) => Apply(GetRandomColor(index), block);

    private static Sprite? Apply(CellSprite picture, CBlock block)
    {
        block.blockData.blockType = picture.BlockType;
        return picture.Sprite;
    }
}
