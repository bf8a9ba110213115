using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// Touching special pieces fire together at the tapped cell: the others are pulled in first, then one of six blasts
// goes off, chosen by the two strongest pieces of the group.
public sealed partial class CUIGame
{
    private const float PullSeconds = 0.5f;

    /// <summary>Pulls every other piece of the group into the tapped cell, where each is cleared (and counted) unfired.</summary>
    public void CombieItem(CBlock block, List<CBlock> blocks, List<Vector2> indexs)
    {
        var target = block.Node.Position;
        foreach (var piece in blocks)
        {
            if (piece == block) continue;
            var home = piece.Node.Position;
            piece.Node.SetAsLastSibling();
            piece.Node.MoveTo(target, PullSeconds).SetEase(Ease.InBack).OnComplete(() => Merge(piece, home, indexs));
        }
    }

    // A chained piece only loses its chain and goes back to its own cell; one already taken by a blast is left alone.
    private void Merge(CBlock piece, Vector3 home, List<Vector2> indexs)
    {
        if (!listBlock.Contains(piece)) return;
        if (piece.blockData.isLock)
        {
            piece.IsChain(false);
            piece.Node.MoveTo(home, PullSeconds * 0.5f).SetEase(Ease.OutQuad);
            return;
        }
        ClearCounted(piece, indexs);
    }

    /// <summary>Clears a piece without firing it; it counts for the goals under its own kind.</summary>
    private void ClearCounted(CBlock piece, List<Vector2> indexs)
    {
        var kind = piece.blockType;
        ClearBlock(piece, indexs, false);
        if (!listBlock.Contains(piece)) PBroadcast.SendEnevt(Msg.RefreshTarget, kind);
    }

    /// <summary>Two rockets: the whole row and the whole column through the tapped cell.</summary>
    public IEnumerator UseDoubleRocket(CBlock block, List<CBlock> blocks)
    {
        if (!TryBeginCombination(block, blocks, out var cleared)) yield break;
        yield return new WaitForSeconds(PullSeconds);
        var index = block.blockIndex;
        var position = block.Node.Position;
        ShowEffect(CacheType.EftRR, Node, position, 1f);
        yield return new WaitForSeconds(0.25f);
        Services.PlayNamed(SoundNames.RocketFire);
        Score += 1000;
        ShowEffect(CacheType.EftRocket_H, BoardArea, position, RocketEffectSeconds);
        ShowEffect(CacheType.EftRocket_V, BoardArea, position, RocketEffectSeconds);
        ClearCounted(block, cleared);
        yield return RunAllArms(index, cleared);
        Flow.PieceDone();
    }

    /// <summary>A rocket and a bomb: three full rows and three full columns centred on the tapped cell.</summary>
    public IEnumerator UseRocketAndBoom(CBlock block, List<CBlock> blocks)
    {
        if (!TryBeginCombination(block, blocks, out var cleared)) yield break;
        yield return new WaitForSeconds(PullSeconds);
        var index = block.blockIndex;
        var position = block.Node.Position;
        Services.PlayNamed(SoundNames.RocketBomb);
        ShowEffect(CacheType.EftRB, BoardArea, position, 3f);
        ClearCounted(block, cleared);
        yield return new WaitForSeconds(1.5f);
        Score += 1500;
        for (var i = -1; i <= 1; i++)
            StartRoutine(UseRocket_H(index + new Vector2(0, i), cleared, position + new Vector3(0, blockSize.Y * i, 0)));
        for (var i = -1; i <= 1; i++)
            StartRoutine(UseRocket_V(index + new Vector2(i, 0), cleared, position + new Vector3(blockSize.X * i, 0, 0)));
        // The six sweeps count themselves.
        Flow.PieceDone();
    }

    /// <summary>Two bombs: the 7 x 7 square centred on the tapped cell, with the screen shaking.</summary>
    public IEnumerator UseDoubleBoom(CBlock block, List<CBlock> blocks)
    {
        if (!TryBeginCombination(block, blocks, out var cleared)) yield break;
        yield return new WaitForSeconds(PullSeconds);
        var index = block.blockIndex;
        var position = block.Node.Position;
        Services.PlayNamed(SoundNames.DoubleBomb);
        ClearCounted(block, cleared);
        ShowEffect(CacheType.EftBB, BoardArea, position, 3f);
        yield return new WaitForSeconds(2f);
        Score += 2000;
        MotionPreference.Shake(Node, 1f, 15f, 10, 90f);
        ShowEffect(CacheType.EftBigBoom, Node, position, 3f);
        HitSquare(index, 3, cleared);
        Flow.PieceDone();
    }

    /// <summary>Two colour balls: every cell within eight of the tapped cell but the far corners, in rings.</summary>
    public IEnumerator UseDoubleColorBall(CBlock block, List<CBlock> blocks)
    {
        if (!TryBeginCombination(block, blocks, out var cleared)) yield break;
        Flow.SoundCells(true);
        yield return new WaitForSeconds(PullSeconds);
        var index = block.blockIndex;
        var position = block.Node.Position;
        Services.PlayNamed(SoundNames.DoubleColorBall);
        ClearCounted(block, cleared);
        ShowEffect(CacheType.EftCC, BoardArea, position, 3f);
        yield return new WaitForSeconds(2f);
        Score += 4000;
        yield return RingBlast(index, cleared);
        Flow.PieceDone();
    }

    /// <summary>A colour ball and a rocket: every plain cell of the ball's colour becomes a rocket, then each fires.</summary>
    public IEnumerator UseRocketAndColorBall(CBlock block, CBlock item, List<CBlock> blocks) =>
        ConvertAndFire(block, item, blocks, toRockets: true);

    /// <summary>A colour ball and a bomb: every plain cell of the ball's colour becomes a bomb, then each fires.</summary>
    public IEnumerator UseBoomAndColorBall(CBlock block, CBlock item, List<CBlock> blocks) =>
        ConvertAndFire(block, item, blocks, toRockets: false);

    private IEnumerator ConvertAndFire(CBlock block, CBlock item, List<CBlock> blocks, bool toRockets)
    {
        if (!TryBeginCombination(block, blocks, out var cleared)) yield break;
        // Read now: the ball is pulled in and cleared while the opening waits.
        var color = item.GetColor();
        var effectKind = item.GetCacheType();
        yield return new WaitForSeconds(PullSeconds);
        var position = block.Node.Position;
        Services.PlayNamed(SoundNames.ColorBallFire);
        var effect = ShowEffect(effectKind, BoardArea, position, 3f);
        ClearCounted(block, cleared);

        var converted = new List<CBlock>();
        var lines = new List<Engine.Scene.Node>();
        foreach (var cell in listBlock.ToArray())
        {
            if (!listBlock.Contains(cell) || cell.blockType != color || !IsShown(cell)) continue;
            lines.Add(SendLine(effect.Position, cell, () => Convert(cell, toRockets, converted)));
            yield return new WaitForSeconds(LineInterval);
        }

        yield return WaitAtLeast(1.5f - 0.05f * converted.Count);
        Score += toRockets ? 2500 : 3000;
        foreach (var line in lines) ReturnLine(line);
        MoveDown();
        yield return new WaitForSeconds(0.1f);
        RefreshChunk();
        yield return new WaitForSeconds(0.25f);

        foreach (var piece in converted)
        {
            if (!listBlock.Contains(piece) || !IsShown(piece)) continue;
            if (toRockets) yield return piece.blockType == BlockType.Rocket_H ? UseRocket_H(piece) : UseRocket_V(piece);
            else if (piece.blockType == BlockType.Boom) yield return UseBoom(piece);
        }
        Flow.PieceDone();
    }

    // A line reached a cell of the colour: a chain only breaks, anything else turns into the combination's piece.
    private void Convert(CBlock cell, bool toRocket, List<CBlock> converted)
    {
        if (!listBlock.Contains(cell)) return;
        if (cell.blockData.isLock)
        {
            cell.IsChain(false);
            return;
        }
        converted.Add(cell);
        var kind = !toRocket ? BlockType.Boom : RandomSource.Next(0, 2) == 1 ? BlockType.Rocket_V : BlockType.Rocket_H;
        cell.ToItem(kind, 0);
    }

    // The opening every combination shares: the guard, then the group is pulled in.
    private bool TryBeginCombination(CBlock block, List<CBlock> blocks, out List<Vector2> cleared)
    {
        if (!TryBeginFiring(block, out var list))
        {
            cleared = [];
            return false;
        }
        cleared = list;
        CombieItem(block, blocks, cleared);
        return true;
    }
}
