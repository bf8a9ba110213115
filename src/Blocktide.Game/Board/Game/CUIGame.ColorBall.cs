using System.Collections;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// The colour ball: it reserves every plain cell of its colour, sends a line to each, lets them shake, then blasts
// them all and hits their neighbours as a group of that colour would.
public sealed partial class CUIGame
{
    private const int ColorBallPoints = 2000;
    private const float LineSeconds = 0.25f;
    private const float LineInterval = 0.035f;

    /// <summary>Fires a colour ball at every plain cell of its colour.</summary>
    public IEnumerator UseColorBall(CBlock block)
    {
        if (!TryBeginFiring(block, out var cleared)) yield break;
        Flow.SoundCells(true);
        Services.PlayNamed(SoundNames.ColorBallFire);
        var color = block.GetColor();
        var effectKind = block.GetCacheType();
        var position = block.Node.Position;
        ClearBlock(block, cleared, true);
        var effect = ShowEffect(effectKind, BoardArea, position, 3f);

        var chosen = new List<(CBlock Cell, Node Line)>();
        var blasted = false;
        for (var x = minX; x <= maxX; x++)
        {
            for (var y = minY; y <= maxY; y++)
            {
                var cell = CheckIsExistBlock(new Vector2(x, y));
                if (cell == null || cell.blockType != color || cell.hasSelect) continue;
                cell.hasSelect = true;
                // A line still in flight when the ball blasts (many targets, no wait) starts no shake.
                var line = SendLine(effect.Position, cell, () =>
                {
                    if (!blasted) DoShakeBlock(cell, -1);
                });
                chosen.Add((cell, line));
                yield return new WaitForSeconds(LineInterval);
            }
        }

        if (chosen.Count == 0)
        {
            effect.SetActive(false);
            ShowEffect(CacheType.EftNone, BoardArea, position, 3f);
            Flow.PieceDone();
            yield break;
        }
        yield return WaitAtLeast(1.8f - 0.05f * chosen.Count);

        Score += ColorBallPoints;
        blasted = true;
        StopShakes();
        foreach (var (cell, line) in chosen)
        {
            cell.hasSelect = false;
            ReturnLine(line);
            UseBlock(cell, cleared, false);
            allAroundBlocks.Clear();
            if (!cell.blockData.isLock) HitAroundColorCell(cell, cleared);
        }
        Flow.PieceDone();
    }

    /// <summary>A pooled line from <paramref name="from"/> to the cell; on arrival its particle plays and <paramref name="arrived"/> runs.</summary>
    private Node SendLine(Vector3 from, CBlock cell, Action arrived)
    {
        var line = CCacheManager.instance.LoadCache(CacheType.EftLine, BoardArea);
        line.Position = from;
        line.MoveTo(cell.Node.Position, LineSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            line.GetComponent<Engine.Rendering.ParticleEmitter>()?.Play();
            arrived();
        });
        return line;
    }

    /// <summary>
    /// A line still in flight lands at once (its arrival still counts); its trails are wiped so they do not streak
    /// when it is next shown, then it goes back.
    /// </summary>
    private static void ReturnLine(Node line)
    {
        line.KillTweens(complete: true);
        foreach (var trail in new[] { "xing/Trail", "xing/Trail2" })
            line.Find(trail)?.GetComponent<Engine.Rendering.ParticleEmitter>()?.Clear();
        CCacheManager.instance.AddCache(CacheType.EftLine, line);
    }

    /// <summary>Stops every endless shake of the move and stands the cells upright.</summary>
    private void StopShakes()
    {
        foreach (var shake in shakeBlocks.ToArray())
        {
            shake.Kill();
            if (shake.Target is { } target) target.LocalRotation = 0;
        }
        shakeBlocks.Clear();
    }

    private static IEnumerator WaitAtLeast(float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
    }

    /// <summary>What the cells beside a blasted colour-ball target take, as from a group of the target's colour.</summary>
    private void HitAroundColorCell(CBlock s, List<Vector2> cleared)
    {
        GetAroundBlocks(s);
        foreach (var n in aroundBlocks.ToArray())
        {
            if (allAroundBlocks.Contains(n)) continue;
            HitBesideColorCell(n, s, cleared);
            allAroundBlocks.Add(n);
        }
    }

    private void HitBesideColorCell(CBlock n, CBlock s, List<Vector2> cleared)
    {
        if (n.isNormalBlock())
        {
            if (n.blockData.isLock) n.IsChain(false);
            return;
        }
        switch (n.blockType)
        {
            case BlockType.Balloon or BlockType.Wood or BlockType.ColorWood or BlockType.ColorBalloon:
                if (n.blockData.isLock) n.IsChain(false);
                else if (MatchesTapped(n, s)) UseBlock(n, cleared, false);
                break;
            case BlockType.WoodLock or BlockType.WoodLock_Red or BlockType.WoodLock_Yellow or BlockType.WoodLock_Blue
                or BlockType.WoodLock_Green or BlockType.WoodLock_Purple:
                temporaryBt = n.GetColor();
                if (n.blockData.isLock) n.IsChain(false);
                else if (MatchesTapped(n, s)) Unlock(n, n);
                break;
            case BlockType.Jelly or BlockType.Jelly_Purple or BlockType.Fruit or BlockType.Mushroom_Small:
                UseBlock(n, cleared, false);
                break;
            case BlockType.Mushroom:
                UseBlock(n, cleared, true);
                break;
            case BlockType.Shell:
                if (Obstacles.HitShell(n)) ClearBlock(n, cleared, true);
                break;
            case BlockType.Gift:
                if (n.blockData.isLock) n.IsChain(false);
                break;
            case BlockType.Fan:
                n.HitFan(s.blockType, () => UseFan(n));
                break;
        }
    }
}
