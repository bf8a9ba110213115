using System.Numerics;
using Blocktide.Engine;
using Blocktide.Game.Bridge;

namespace Blocktide.Game.Board;

// The 2 x 2 snail box the host may ask the board to add on four free blocks.
public sealed partial class CUIGame
{
    private void PlaceSnailBox()
    {
        var needed = Core_GameBrigdeMgr.IsNeedBigGift(GetCurLevelId());
        Log.Info("SDK>>>>第" + GetCurLevelId() + "关是否需要生成大礼盒:" + (needed ? "True" : "False"));
        if (!needed) return;
        var first = listBlock.FirstOrDefault(c => IsSnailGround(c) && FindSnail(c) != null);
        if (first == null) return;
        List<CBlock>? square;
        CBlock pick;
        do
        {
            pick = listBlock[RandomSource.Next(0, listBlock.Count)];
            square = IsSnailGround(pick) ? FindSnail(pick) : null;
        }
        while (square == null);
        for (var k = 0; k < square.Count; k++)
        {
            var record = new BlockData
            {
                blockType = BlockType.Snail,
                isBig = true,
                bigIndex = SnailBigIndex,
                canMoveDown = true,
                isGuide = false,
                part = k,
                isLock = false,
            };
            square[k].Init(record, square[k].blockIndex);
        }
    }

    /// <summary>
    /// The snail box's square with <paramref name="block"/> as its top-left cell: the cell, the one to its right
    /// and the two below them, or null unless all four are free blocks.
    /// </summary>
    public List<CBlock>? FindSnail(CBlock block)
    {
        var at = block.blockIndex;
        var square = new List<CBlock> { block };
        foreach (var offset in new Vector2[] { new(1, 0), new(0, -1), new(1, -1) })
        {
            var cell = CheckIsExistBlock(at + offset);
            if (cell == null || !IsSnailGround(cell)) return null;
            square.Add(cell);
        }
        return square;
    }

    private static bool IsSnailGround(CBlock cell) => cell.isNormalBlock() && !cell.blockData.isGuide && !cell.blockData.isLock;
}
