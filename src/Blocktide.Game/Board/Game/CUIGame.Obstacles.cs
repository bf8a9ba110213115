using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;

namespace Blocktide.Game.Board;

// The obstacles' own turn after a move: open shells that were not hit again close, octopuses creep onto a
// neighbouring block.
public sealed partial class CUIGame
{
    private const float OctopusMoveSeconds = 0.5f;

    /// <summary>Closes every open shell that was not hit during this move; the hit ones start the next move unhit.</summary>
    public IEnumerator CheckShell()
    {
        if (shellBlock.Count == 0) yield break;
        var hit = new List<CBlock>();
        foreach (var (shell, wasHit) in shellBlock)
        {
            if (wasHit) hit.Add(shell);
            else shell.HitShell(false);
        }
        foreach (var shell in hit) shellBlock[shell] = false;
    }

    /// <summary>
    /// Once the move's cells have landed, every octopus moves onto a random free block beside it (if any); the cells
    /// they leave are refilled. Part of the fall sequence, which keeps taps refused until the board is judged.
    /// </summary>
    public IEnumerator CheckOctopus()
    {
        if (octopusBlock.Count == 0) yield break;
        needClearBlocks.Clear();
        foreach (var octopus in octopusBlock) MoveOctopus(octopus);
        octopusBlock.Clear();
        yield return new WaitForSeconds(OctopusMoveSeconds);

        MoveDown();
        yield return new WaitUntil(() => refreshCount <= 0);
        foreach (var cell in listBlock)
            if (cell.blockType == BlockType.Octopus) octopusBlock.Add(cell);
        RefreshChunk();
    }

    // A target taken by an earlier octopus is an octopus by now, so two never share a cell.
    private void MoveOctopus(CBlock octopus)
    {
        var targets = GetAroundNormalBlocks(octopus);
        if (targets.Count == 0) return;
        var target = targets[RandomSource.Next(0, targets.Count)];
        octopus.ToOctopus(target);
        // Without its figure the octopus cannot move; it stays where it is.
        if (target.blockType != BlockType.Octopus) return;
        listBlock.Remove(octopus);
        octopus.Clear(false, false);
        blockIndexs.Add(octopus.blockIndex);
    }
}
