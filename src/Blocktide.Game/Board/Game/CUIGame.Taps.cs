using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// A move: the tap on a cell, the group it belongs to, the hits the group deals to its neighbours, and the single-cell
// blast hit that special pieces and props deal.
public sealed partial class CUIGame
{
    private const int PointsPerCell = 20;
    private const float ItemChangeDelay = 0.45f;
    private const float MovesTipDrop = 175f;
    private const string ErrorSound = SoundNames.Error;
    private const string TipsSound = SoundNames.Tips;

    private static readonly Vector2[] FloodDirections = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    // The tap handler every cell of the board carries.
    partial void OnClickBlock(CBlock block)
    {
        if (isInItemState)
        {
            if (!_handleAble) return;
            ResetMove();
            UseItemButton(block);
            return;
        }
        if (!canClick) return;
        if (!block.blockData.isLock)
        {
            ResetMove();
            canClick = false;
            if (block.isNormalBlock())
            {
                CheckNeedClearBlock(block);
                ClearNormalBlock(block);
                if (needClearBlocks.Count > 1) return;
            }
            else if (block.isItemBlock())
            {
                ClearItemBlock(block);
                return;
            }
        }
        Services.Shake(1);
        DoShakeBlock(block, 2);
        canClick = true;
    }

    private void ResetMove()
    {
        needClearBlocks.Clear();
        dicItem.Clear();
        Flow.ForgetPieces();
    }

    // ---- the group ----

    // Adds the cell to the group and grows the group depth-first through equal, shown neighbours.
    partial void CheckNeedClearBlock(CBlock block)
    {
        needClearBlocks.Add(block);
        foreach (var direction in FloodDirections)
            Check(block.blockIndex + direction, block);
    }

    public void Check(Vector2 index, CBlock origin)
    {
        if (index.Y > maxY || index.Y < minY) return;
        foreach (var cell in listBlock.At(index))
        {
            if (cell.blockType == origin.blockType && IsShown(cell)
                && !needClearBlocks.Contains(cell))
                CheckNeedClearBlock(cell);
        }
    }

    /// <summary>Resolves the group of the tapped cell: spends the move, hits the neighbours, then clears or gathers.</summary>
    public void ClearNormalBlock(CBlock block)
    {
        var n = needClearBlocks.Count;
        Flow.SoundCells(true);
        if (n < 2) return;
        EndGuideOnMove();
        Services.Shake(0);
        moveTimes -= 1;
        txtMoves.Text = moveTimes.ToString(CultureInfo.InvariantCulture);
        if (MovesTip.IsDue(moveTimes)) ShowMovesTip();
        Score += PointsPerCell * n;

        // A blast from a neighbour (a big mushroom's burst) may redraw the previews, which regroups needClearBlocks.
        var group = needClearBlocks.ToArray();
        HitNeighbours(block, group);
        needClearBlocks.Clear();
        needClearBlocks.AddRange(group);

        if (n <= 4)
        {
            foreach (var member in group)
            {
                if (!listBlock.Contains(member)) continue;
                if (member.blockData.isLock)
                {
                    member.IsChain(false);
                    continue;
                }
                listBlock.Remove(member);
                member.Clear(true, needPlayClip);
            }
            if (Flow.CountSmallMove()) PBroadcast.SendEnevt(Msg.BearHand);
            StartFallDown();
        }
        else
        {
            var kind = n switch
            {
                <= 6 => RandomSource.Next(0, 2) == 0 ? BlockType.Rocket_H : BlockType.Rocket_V,
                <= 8 => BlockType.Boom,
                _ => BlockType.ColorBall,
            };
            StartRoutine(BuildItem(block, kind));
        }
    }

    private void HitNeighbours(CBlock block, IReadOnlyList<CBlock> group)
    {
        allAroundBlocks.Clear();
        foreach (var member in group)
        {
            blockIndexs.Add(member.blockIndex);
            if (member.blockData.isLock) continue;
            GetAroundBlocks(member);
            foreach (var neighbour in aroundBlocks.ToArray())
            {
                if (allAroundBlocks.Contains(neighbour) || group.Contains(neighbour)) continue;
                // An earlier hit of this tap (a mushroom's burst) may already have taken it off the board.
                if (listBlock.Contains(neighbour)) HitNeighbour(neighbour, block);
                allAroundBlocks.Add(neighbour);
            }
        }
    }

    /// <summary>What a cell does when a group of the tapped cell's kind clears next to it.</summary>
    private void HitNeighbour(CBlock b, CBlock tapped)
    {
        switch (b.blockType)
        {
            case var kind when BlockTypes.IsNormalBlock(kind):
                if (b.blockData.isLock) b.IsChain(false);
                break;
            case BlockType.Balloon or BlockType.Wood or BlockType.ColorBalloon or BlockType.ColorWood
                or BlockType.Coin or BlockType.Dollar or BlockType.Reward:
                if (b.blockData.isLock) b.IsChain(false);
                else if (MatchesTapped(b, tapped)) ReleaseBlock(b);
                break;
            case BlockType.WoodLock or BlockType.WoodLock_Red or BlockType.WoodLock_Yellow or BlockType.WoodLock_Blue
                or BlockType.WoodLock_Green or BlockType.WoodLock_Purple:
                if (b.blockData.isLock) b.IsChain(false);
                else if (MatchesTapped(b, tapped)) Unlock(b, tapped);
                break;
            case BlockType.Jelly:
                ReleaseBlock(b);
                jellyBlock.Remove(b);
                break;
            case BlockType.Jelly_Purple:
                ReleaseBlock(b);
                jelly_purpleBlock.Remove(b);
                break;
            case BlockType.Shell:
                if (Obstacles.HitShell(b)) ReleaseBlock(b);
                break;
            case BlockType.Gift:
                if (b.blockData.isLock) b.IsChain(false);
                break;
            case BlockType.Fan:
                b.HitFan(tapped.blockType, () => UseFan(b));
                break;
            case BlockType.Fruit or BlockType.Snail:
                if (BigBlockOf(b) is { } big) HitBigBlockBeside(big, b.blockType == BlockType.Fruit);
                break;
            case BlockType.Mushroom:
                if (!dicItem.TryGetValue(tapped, out var cleared)) dicItem[tapped] = cleared = new List<Vector2>();
                if (BigBlockOf(b) is { } mushroom && HitBigBlockBeside(mushroom, scoresParts: true))
                    MushroomBurst(mushroom, cleared);
                break;
            case BlockType.Mushroom_Small:
                ReleaseBlock(b);
                break;
        }
    }

    /// <summary>Coloured balloons, crates and locks give only to a group of their own colour.</summary>
    private static bool MatchesTapped(CBlock b, CBlock tapped)
    {
        var color = b.GetColor();
        return color == BlockType.None || color == tapped.blockType;
    }

    /// <summary>A crate lock comes off; the crate stays. The sound is the one of the cell that caused it.</summary>
    private void Unlock(CBlock crate, CBlock soundSource)
    {
        var color = crate.GetColor();
        CUtil.LoadTempObj(crate.GetWoodLockType(), BoardArea, crate.Node.Position, 2f, null);
        crate.ChangeTexture(0);
        crate.blockData.blockType = color == BlockType.None ? BlockType.Wood : BlockType.ColorWood;
        UiSound.Play(soundSource.woodClip);
    }

    /// <summary>
    /// The one adjacency hit a big block takes per move. Broken parts leave the board without effect and are queued
    /// for refill; returns whether the block broke.
    /// </summary>
    private bool HitBigBlockBeside(CBigBlock big, bool scoresParts)
    {
        var broke = big.Use(broken =>
        {
            if (scoresParts) Score += PointsPerCell;
            listBlock.Remove(broken);
            broken.Clear(false, needPlayClip);
            blockIndexs.Add(broken.blockIndex);
        }, null, false);
        if (broke) PBroadcast.SendEnevt(Msg.RefreshTarget, big.blockType);
        return broke;
    }

    /// <summary>A broken big mushroom hits the 4 x 4 square around its 2 x 2 cells.</summary>
    private void MushroomBurst(CBigBlock mushroom, List<Vector2> cleared)
    {
        if (mushroom.blocks.Count == 0) return;
        var origin = mushroom.blocks[0].blockIndex;
        for (var dx = -1; dx <= 2; dx++)
            for (var dy = -1; dy <= 2; dy++)
                UseBlock(CheckIsExistBlock(origin + new Vector2(dx, dy)), cleared, false);
    }

    // ---- gathering a big group into a special piece ----

    /// <summary>The group's members fly into the tapped cell, which becomes the special piece.</summary>
    public IEnumerator BuildItem(CBlock block, BlockType blockType)
    {
        Flow.ResetSmallMoves();
        canClick = false;
        foreach (var member in needClearBlocks.ToArray())
        {
            if (member == block)
            {
                SetHighlight(member, true);
                PBroadcast.SendEnevt(Msg.RefreshTarget, member.blockType);
                member.ToItem(blockType, ItemChangeDelay);
            }
            else if (member.blockData.isLock)
            {
                member.IsChain(false);
            }
            else if (listBlock.Contains(member))
            {
                GatherInto(member, block);
            }
        }
        needClearBlocks.Remove(block);
        yield return new WaitForSeconds(0.38f);
        StartFallDown();
    }

    private void GatherInto(CBlock member, CBlock target)
    {
        SetHighlight(member, true);
        member.Node.SetAsLastSibling();
        listBlock.Remove(member);
        member.LetTapsThrough();
        var kind = member.blockType;
        member.Node.MoveTo(target.Node.Position, 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            PBroadcast.SendEnevt(Msg.RefreshTarget, kind);
            SetHighlight(member, false);
            member.Clear(false, needPlayClip);
        });
    }

    private static void SetHighlight(CBlock cell, bool on) => cell.Highlight?.SetActive(on);

    // ---- blast hits ----

    /// <summary>One blast hit on one cell; <paramref name="blocks"/> collects the indices the blast cleared.</summary>
    public void UseBlock(CBlock? cell, List<Vector2> blocks, bool isItem)
    {
        if (cell == null) return;
        switch (cell.blockType)
        {
            case BlockType.Balloon or BlockType.Wood or BlockType.Gift or BlockType.Red or BlockType.Yellow
                or BlockType.Blue or BlockType.Green or BlockType.Purple or BlockType.ColorWood or BlockType.ColorBalloon
                or BlockType.Mushroom_Small or BlockType.Dollar or BlockType.Coin or BlockType.Reward:
                ClearBlock(cell, blocks, true);
                break;
            case BlockType.WoodLock or BlockType.WoodLock_Red or BlockType.WoodLock_Yellow or BlockType.WoodLock_Blue
                or BlockType.WoodLock_Green or BlockType.WoodLock_Purple:
                if (cell.blockData.isLock) cell.IsChain(false);
                else Unlock(cell, cell);
                break;
            case BlockType.Duck:
                if (cell.blockData.isLock) cell.IsChain(false);
                break;
            case BlockType.Jelly:
                jellyBlock.Remove(cell);
                ClearBlock(cell, blocks, true);
                break;
            case BlockType.Jelly_Purple:
                jelly_purpleBlock.Remove(cell);
                ClearBlock(cell, blocks, true);
                break;
            case BlockType.Octopus:
                octopusBlock.Remove(cell);
                ClearBlock(cell, blocks, true);
                break;
            case BlockType.Boom or BlockType.Rocket_H or BlockType.Rocket_V or BlockType.ColorBall:
                FireItemBlock(cell);
                break;
            case BlockType.Shell:
                if (Obstacles.HitShell(cell)) ClearBlock(cell, blocks, true);
                break;
            case BlockType.Fruit or BlockType.Gift_Big or BlockType.Snail:
                if (BigBlockOf(cell) is { } big) BlastBigBlock(big, cell, blocks, isItem);
                break;
            case BlockType.Fan:
                cell.HitFan(BlockType.Boom, () => UseFan(cell));
                break;
            case BlockType.Mushroom:
                if (BigBlockOf(cell) is { } mushroom && BlastBigBlock(mushroom, cell, blocks, isItem))
                    MushroomBurst(mushroom, blocks);
                break;
        }
    }

    // The block is looked up before the hit: a broken part leaves its block's node.
    private bool BlastBigBlock(CBigBlock big, CBlock cell, List<Vector2> blocks, bool isItem)
    {
        var kind = cell.blockType;
        var broke = big.Use(part => ClearBlock(part, blocks, false), cell, isItem);
        if (broke) PBroadcast.SendEnevt(Msg.RefreshTarget, kind);
        return broke;
    }

    /// <summary>Removes one cell as part of a blast: a chain only loses its chain; reserved and empty cells are left.</summary>
    public void ClearBlock(CBlock? block, List<Vector2> blocks, bool playEft)
    {
        if (block == null || block.blockType == BlockType.None || block.hasSelect) return;
        if (block.blockData.isLock)
        {
            block.IsChain(false);
            return;
        }
        if (block.typeState != 0) RefreshChunkKeepingGroup();
        blocks.Add(block.blockIndex);
        listBlock.Remove(block);
        block.Clear(playEft, needPlayClip);
        Score += PointsPerCell;
    }

    // The previews regroup needClearBlocks; a blast may run while a tapped group is still being resolved.
    private void RefreshChunkKeepingGroup()
    {
        var group = needClearBlocks.ToArray();
        RefreshChunk();
        needClearBlocks.Clear();
        needClearBlocks.AddRange(group);
    }

    // ---- neighbours ----

    /// <summary>Fills <see cref="aroundBlocks"/> with the shown, non-empty cells beside the cell, in board order.</summary>
    public void GetAroundBlocks(CBlock cell)
    {
        aroundBlocks.Clear();
        listBlock.AddAt(cell.blockIndex, FloodDirections, aroundBlocks);
        aroundBlocks.RemoveAll(other => other.blockType == BlockType.None || !IsShown(other));
    }

    /// <summary>The free, shown coloured blocks above, below, right and left of the cell.</summary>
    public List<CBlock> GetAroundNormalBlocks(CBlock cell)
    {
        var found = new List<CBlock>();
        foreach (var offset in FloodDirections)
        {
            var other = CheckIsExistBlock(cell.blockIndex + offset);
            if (other != null && other.isNormalBlock() && !other.blockData.isLock && IsShown(other)) found.Add(other);
        }
        return found;
    }

    // ---- refusal and tips ----

    /// <summary>
    /// Wobbles the cell (or its big block) <paramref name="loop"/> times, -1 until stopped; 2 is a refused tap and
    /// sounds the error.
    /// </summary>
    public void DoShakeBlock(CBlock cell, int loop)
    {
        if (loop == 2) Services.PlayNamed(ErrorSound);
        var target = BigBlockOf(cell)?.Node ?? cell.Node;
        target.LocalRotation = 0;
        var shake = World.Tweens.Sequence()
            .Append(target.RotateTo(15, 0.05f).SetEase(Ease.Linear))
            .Append(target.RotateTo(-15, 0.1f).SetEase(Ease.Linear))
            .Append(target.RotateTo(0, 0.05f).SetEase(Ease.Linear))
            .SetLoops(loop)
            .SetTarget(target);
        shake.OnKill(() => shakeBlocks.Remove(shake));
        shakeBlocks.Add(shake);
    }

    /// <summary>
    /// Few moves left: the tip panel drops in, stays a while and goes back up. Once per level. A group's move
    /// sounds it; a special piece's move keeps it shorter and silent.
    /// </summary>
    private void ShowMovesTip(float holdSeconds = 2.5f, float riseSeconds = 0.75f, bool withSound = true)
    {
        MovesTip.MarkShown();
        if (withSound) Services.PlayNamed(TipsSound);
        World.Tweens.Sequence()
            .Append(tips.LocalMoveYTo(-MovesTipDrop, 1f).SetRelative().SetEase(Ease.OutBounce))
            .AppendInterval(holdSeconds)
            .Append(tips.LocalMoveYTo(MovesTipDrop, riseSeconds).SetRelative().SetEase(Ease.InBack))
            .SetTarget(tips);
    }

    // ---- shared lookups ----

    private static bool IsShown(CBlock cell) => cell.Node.ActiveSelf;

    /// <summary>The multi-cell block a cell belongs to, if any.</summary>
    private static CBigBlock? BigBlockOf(CBlock cell) =>
        cell.blockData.isBig ? cell.Node.Parent?.GetComponent<CBigBlock>() : null;
}
