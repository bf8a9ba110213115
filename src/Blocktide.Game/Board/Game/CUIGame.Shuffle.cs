using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// The dead-board check at the end of every fall, and the rearrangement of the free coloured blocks (also the shuffle prop).
public sealed partial class CUIGame
{
    /// <summary>Shuffles in a row without a move after which the board counts as one no shuffle mends.</summary>
    public const int MaxShufflePasses = 30;

    private int _shufflePasses;

    // A shuffle pass is under way: a second check in the meantime (the closing steps after a duck collection run
    // twice) must not deal the blocks again while they are still moving to their new places.
    private bool _shuffling;

    /// <summary>
    /// Counts the possible moves; with none, the board shuffles until there is one. A board no shuffle can mend
    /// ends the level as a loss with a notice instead of shuffling for ever.
    /// </summary>
    public void CheckCanClick()
    {
        if (_shuffling) return;
        canClickCount = 0;
        foreach (var cell in listBlock)
        {
            if (cell.blockData.isLock || !IsShown(cell)) continue;
            if (cell.isNormalBlock() ? HasSameBlock(cell) != null : cell.isItemBlock()) canClickCount += 1;
        }
        if (canClickCount > 0)
        {
            _shufflePasses = 0;
            return;
        }
        _shuffling = true;
        if (_shufflePasses++ >= MaxShufflePasses || !ShuffleCanMend()) StartRoutine(EndStuck());
        else StartRoutine(Delay2Shuffle());
    }

    // A new level: a pass of the last one that was cut short (or the loss it ended in) must not hold its check back.
    private void ForgetShuffles()
    {
        _shuffling = false;
        _shufflePasses = 0;
    }

    private bool ShuffleCanMend()
    {
        var free = new Dictionary<Vector2, BlockType>();
        var fixedColours = new Dictionary<Vector2, BlockType>();
        foreach (var cell in listBlock)
        {
            if (!cell.isNormalBlock() || !IsShown(cell)) continue;
            (cell.blockData.isLock ? fixedColours : free)[cell.blockIndex] = cell.blockType;
        }
        return ShuffleRemedy.CanMend(free, fixedColours);
    }

    // No move is left and none can be made: the level is lost, and the player is told why.
    private IEnumerator EndStuck()
    {
        canClick = false;
        Log.Warning($"Level {levelData.levelId}: no move is possible and no shuffle can make one; the level ends as lost");
        ScreenNotice.Show(TextKeys.GameBoardStuck);
        yield return new WaitForSeconds(1.5f);
        PBroadcast.SendEnevt(Msg.BearSad);
        CUIManager.Instance.OpenUI(EUITYPE.UIFail);
    }

    /// <summary>
    /// The first neighbour of the same kind (right, left, up, down), if it is shown. A hidden one ends the search:
    /// the block waiting above the board does not count, even when another direction would have had a partner.
    /// </summary>
    public CBlock? HasSameBlock(CBlock cell)
    {
        foreach (var direction in ShuffleRemedy.Neighbours)
        {
            var other = CheckIsExistBlock(cell.blockIndex + direction);
            if (other != null && other.blockType == cell.blockType) return IsShown(other) ? other : null;
        }
        return null;
    }

    public IEnumerator Delay2Shuffle()
    {
        Shuffle();
        yield return new WaitForSeconds(0.255f);
        UiSound.Play(noMoveClip);
        yield return new WaitForSeconds(0.5f);
        _shuffling = false;
        ReopenAfterShuffle();
    }

    // The blocks have reached their new places: the border follows, and the board is checked again before it is
    // played on, so no shuffle leaves it without a move.
    private void ReopenAfterShuffle()
    {
        RefreshChunk();
        canClick = true;
        CheckCanClick();
    }

    /// <summary>Deals the free, shown coloured blocks at random over the places they hold; nothing else moves.</summary>
    public void Shuffle()
    {
        canClick = false;
        ListShuffle.Clear();
        UiSound.Play(noMoveClip);
        var cells = listBlock.Where(c => c.isNormalBlock() && !c.blockData.isLock && IsShown(c)).ToList();
        // A slot's place is where its index is drawn, not where its cell happens to be drawn right now.
        foreach (var cell in cells)
            ListShuffle.Add(new TempBlock(cell.blockIndex, LocalPositionOf(cell.blockIndex), false, true));
        foreach (var cell in cells)
        {
            tempBlock = ListShuffle[RandomSource.Next(0, ListShuffle.Count)];
            ListShuffle.Remove(tempBlock);
            cell.blockIndex = tempBlock.index;
            cell.Node.LocalMoveTo(tempBlock.pos, 0.75f).SetEase(Ease.InBack, 3f);
        }
        RestoreDrawingOrder();
    }

    // Cells are drawn column by column from the bottom, so every cell overlaps the one below it the same way;
    // big blocks are drawn over them.
    private void RestoreDrawingOrder()
    {
        var order = 0;
        for (var x = minX; x <= maxX; x++)
            for (var y = minY; y <= maxY; y++)
                if (CheckIsExistBlock(new Vector2(x, y)) is { } cell)
                    cell.Node.SiblingIndex = order++;
        foreach (var big in listBigBlocks)
            if (big.Node.ActiveSelf) big.Node.SetAsLastSibling();
    }
}
