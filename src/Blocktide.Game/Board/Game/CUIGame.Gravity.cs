using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

// Settling the board after a move: refill above the columns, straight falls, duck collection, and what comes next
// (next move, win, out of moves, shuffle).
public sealed partial class CUIGame
{
    private const float DuckFlightSeconds = 0.75f;
    private const float DuckEffectSeconds = 3f;

    /// <summary>Starts the fall sequence on the board.</summary>
    public void StartFallDown() => fallRoutine = StartRoutine(FallDown());

    // ---- refill ----

    // Creates the queued cells above their columns, the first one lowest; reward pieces may drop in.
    partial void CreateNewBlock()
    {
        foreach (var cleared in dicItem.Values)
            foreach (var index in cleared)
                if (!blockIndexs.Contains(index)) blockIndexs.Add(index);
        foreach (var queued in blockIndexs)
        {
            var kind = isComplete ? randomType : RollRewardPiece() ?? randomType;
            var start = new Vector2(queued.X, maxY + 1);
            SetNewIndex(ref start);
            CreateBlock(new BlockData { blockType = kind, isLock = false }, start);
        }
        dicItem.Clear();
        blockIndexs.Clear();
    }

    // The per-level budgets of reward pieces count down as they are dealt.
    private BlockType? RollRewardPiece()
    {
        if (infoBean.coinRatio >= RandomSource.NextFloat() && infoBean.coinMaxNum > 0)
        {
            infoBean.coinMaxNum -= 1;
            return BlockType.Coin;
        }
        if (infoBean.dollorRatio >= RandomSource.NextFloat() && infoBean.dollorMaxNum > 0)
        {
            infoBean.dollorMaxNum -= 1;
            return BlockType.Dollar;
        }
        if (infoBean.giftRatio >= RandomSource.NextFloat() && infoBean.giftMaxNum > 0)
        {
            infoBean.giftMaxNum -= 1;
            return BlockType.Reward;
        }
        return null;
    }

    /// <summary>Moves the index up until no cell sits there.</summary>
    public void SetNewIndex(ref Vector2 index)
    {
        while (CheckIsExistBlock(index) != null) index.Y += 1;
    }

    // ---- the sweep ----

    /// <summary>Refills, then drops every cell that can fall as far as it can, bottom row first.</summary>
    public void MoveDown()
    {
        CreateNewBlock();
        var row = 0;
        for (var y = minY; y <= maxY + (maxY - minY) + 1; y++)
        {
            row += 1;
            var seconds = 0.05f + 0.005f * row;
            for (var x = minX; x <= maxX; x++)
            {
                CellsAt(new Vector2(x, y), proview);
                foreach (var cell in proview) DropCell(cell, seconds);
            }
        }
        foreach (var cell in listBlock) cell.Node.SetActive(cell.blockIndex.Y <= maxY);
        ShowPropEft();
    }

    private void DropCell(CBlock cell, float seconds)
    {
        var data = cell.blockData;
        if (data.isLock || !data.canMoveDown) return;
        if (!data.isBig)
        {
            var d = GetFallDir(cell);
            while (d > 0 && IsTakenForLanding(cell.blockIndex - new Vector2(0, d))) d -= 1;
            if (d <= 0) return;
            newPos = cell.blockIndex - new Vector2(0, d);
            cell.blockIndex = newPos;
            Fall(cell.Node, cell.Node.LocalPosition.Y - d * blockSize.Y, seconds * d);
        }
        else if (data.part == 2 && BigBlockOf(cell) is { } big)
        {
            var d = GetFallDir_2(big);
            if (d <= 0) return;
            foreach (var part in big.blocks) part.blockIndex -= new Vector2(0, d);
            Fall(big.Node, big.Node.LocalPosition.Y - d * blockSize.Y, seconds * d);
        }
    }

    // A node destroyed mid-flight kills its tweens without completing them, so the fall is given back then.
    private void Fall(Node node, float landY, float seconds)
    {
        Flow.FallStarted();
        var landed = false;
        node.LocalMoveYTo(landY, seconds).SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                landed = true;
                Flow.FallLanded();
                Bounce(node, landY);
            })
            .OnKill(() =>
            {
                if (landed) return;
                Flow.FallCancelled();
            });
    }

    private void Bounce(Node node, float landY)
    {
        node.LocalMoveYTo(landY + 10, 0.1f).SetEase(Ease.Linear).SetDelay(0.1f).SetLoops(2, LoopType.Yoyo)
            .OnKill(Flow.MotionEnded);
        node.ScaleTo(new Vector3(1.05f, 0.9f, 1f), 0.05f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>
    /// Free rows below the cell down to the first cell that cannot fall; cells that fall themselves are passed over.
    /// </summary>
    public float GetFallDir(CBlock cell)
    {
        var d = 0f;
        for (var y = cell.blockIndex.Y - 1; y >= minY; y--)
        {
            var below = CheckIsExistBlockByNone(new Vector2(cell.blockIndex.X, y));
            if (below == null) d += 1;
            else if (BlocksFall(below)) break;
        }
        return d;
    }

    /// <summary>How far a whole multi-cell block can fall: the least over its cells, settled against holes and cells.</summary>
    public float GetFallDir_2(CBigBlock block)
    {
        var cells = block.blocks.Where(listBlock.Contains).ToList();
        if (cells.Count == 0) return 0;
        var distance = 999f;
        foreach (var cell in cells)
        {
            var d = 0f;
            for (var y = cell.blockIndex.Y - 1; y >= minY; y--)
            {
                var below = CheckIsExistBlockByNone(new Vector2(cell.blockIndex.X, y));
                if (below == null) d += 1;
                else if (below.blockData.isLock || !below.blockData.canMoveDown) break;
                else if (below.blockData.isBig && below.blockData.bigIndex != cell.blockData.bigIndex) break;
            }
            distance = MathF.Min(distance, SettleForBig(cell, d));
        }
        for (var pass = 0; pass < 9; pass++)
        {
            var least = distance;
            foreach (var cell in cells) least = MathF.Min(least, SettleForBig(cell, distance));
            distance = least;
        }
        return distance;
    }

    private float SettleForBig(CBlock cell, float d)
    {
        while (d > 0)
        {
            var landing = cell.blockIndex - new Vector2(0, d);
            if (!AirPos.Contains(landing) && CheckIsExistBlockByBig(landing, cell) == null) break;
            d -= 1;
        }
        return d;
    }

    private static bool BlocksFall(CBlock cell) =>
        cell.blockData.isLock || !cell.blockData.canMoveDown || cell.blockData.isBig;

    private bool IsTakenForLanding(Vector2 index) => AirPos.Contains(index) || CheckIsExistBlockByNone(index) != null;

    /// <summary>The first cell at the index that is not an empty placeholder.</summary>
    public CBlock? CheckIsExistBlockByNone(Vector2 index)
    {
        foreach (var cell in listBlock.At(index))
            if (cell.blockType != BlockType.None) return cell;
        return null;
    }

    /// <summary>The first non-empty cell at the index that belongs to another block than the given cell.</summary>
    public CBlock? CheckIsExistBlockByBig(Vector2 index, CBlock block)
    {
        foreach (var cell in listBlock.At(index))
            if (cell.blockType != BlockType.None && cell.blockData.bigIndex != block.blockData.bigIndex)
                return cell;
        return null;
    }

    private void CellsAt(Vector2 index, List<CBlock> into)
    {
        into.Clear();
        foreach (var cell in listBlock.At(index)) into.Add(cell);
    }

    // ---- the fall sequence ----

    /// <summary>
    /// Settles the board after a move and decides what comes next; ends with "MSG_IsDown". The fall that refills
    /// the places of ducks that flew does not turn the shells and octopuses again.
    /// </summary>
    public IEnumerator FallDown()
    {
        Flow.BeginFall();
        yield return new WaitUntil(() => itemCount <= 0);
        // The obstacles take their turn once a move, not again in the pass that follows a duck collection.
        var obstaclesTurn = !hasDuck;
        if (obstaclesTurn) StartRoutine(CheckShell());
        MoveDown();
        yield return new WaitUntil(() => refreshCount <= 0);
        RefreshChunk();
        if (isComplete) yield break;
        // The octopuses creep within the sequence, so the board is judged and reopened only once they have.
        if (obstaclesTurn) yield return CheckOctopus();

        var collected = CollectDucks();
        Flow.DucksFlew(collected);
        yield return new WaitUntil(() => animCount <= 0);

        if (collected)
        {
            yield return new WaitForSeconds(0.1f);
            yield return FallDown();
        }
        else
        {
            canClick = true;
            if (StoredKeys.HasTips.Read() == 0)
            {
                canClick = false;
                ShowTipGuide();
            }
            if (Goals.AllMet)
            {
                canClick = false;
                yield return new WaitForSeconds(0.5f);
                PBroadcast.SendEnevt(Msg.BearHappy);
                StartRoutine(Wait2Win());
            }
            else if (moveTimes <= 0)
            {
                canClick = false;
                yield return new WaitForSeconds(0.5f);
                PBroadcast.SendEnevt(Msg.BearSad);
                CUIManager.Instance.OpenUI(EUITYPE.UIBuyMove, new object[] { dicMove });
            }
        }

        ShowPropEft();
        // A won level winds down on its own: no shuffle may reopen the board under the win sequence.
        // Out of moves, the board waits for the moves offer: it is checked when the moves come.
        if (!isComplete && moveTimes > 0) CheckCanClick();
        Flow.EndFall();
        // Every sequence of the move is over: what it gave back may be handed out again.
        CCacheManager.instance.Recycle();
        PBroadcast.SendEnevt(Msg.IsDown);
    }

    // ---- ducks ----

    /// <summary>Ducks with nothing below them in their column fly to their goal; their places are refilled. True when any flew.</summary>
    private bool CollectDucks()
    {
        var collected = false;
        foreach (var duck in listBlock.ToArray())
        {
            if (duck.blockType != BlockType.Duck || duck.blockData.isLock || HasCellBelow(duck)) continue;
            collected = true;
            listBlock.Remove(duck);
            blockIndexs.Add(duck.blockIndex);
            FlyDuck(duck.Node, duck, duckPos, () =>
            {
                PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Duck);
                duck.Clear(false, false);
            });
        }
        foreach (var big in listBigBlocks.ToArray())
        {
            if (big.blockType != BlockType.Duck_Big || !big.Node.ActiveSelf || big.blocks.Count < 3) continue;
            if (HasCellBelow(big.blocks[0]) || HasCellBelow(big.blocks[2])) continue;
            collected = true;
            var cells = big.blocks.ToArray();
            foreach (var cell in cells)
            {
                listBlock.Remove(cell);
                blockIndexs.Add(cell.blockIndex);
            }
            listBigBlocks.Remove(big);
            FlyDuck(big.Node, cells[0], bigDuckPos, () =>
            {
                big.Node.SetActive(false);
                foreach (var cell in cells) cell.Clear(false, false);
                PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Duck_Big);
            });
        }
        return collected;
    }

    // The flight counts as a motion of the move: the sequence waits for the duck to reach its goal before it judges the level.
    private void FlyDuck(Node node, CBlock soundSource, Node? goal, Action arrived)
    {
        // The screen's last child is drawn over the board and the goal bar.
        node.SetParent(Node, worldPositionStays: true);
        CUtil.LoadTempObj(CacheType.EftDuck, node.Parent!, node.Position, DuckEffectSeconds, null);
        UiSound.Play(soundSource.duckClip);
        Flow.MotionStarted();
        var done = false;
        node.MoveTo(goal?.Position ?? node.Position, DuckFlightSeconds).SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                done = true;
                Flow.MotionEnded();
                arrived();
            })
            .OnKill(() =>
            {
                if (done) return;
                done = true;
                Flow.MotionEnded();
            });
    }

    private bool HasCellBelow(CBlock cell)
    {
        foreach (var other in listBlock)
            if (other.blockIndex.X == cell.blockIndex.X && other.blockIndex.Y < cell.blockIndex.Y && other.blockIndex.Y >= minY)
                return true;
        return false;
    }
}
