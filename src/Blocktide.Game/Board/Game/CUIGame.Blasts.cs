using System.Collections;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// Area blasts: the bomb's 3 x 3, the fan's burst in rings, and the square and ring hits the combinations share.
public sealed partial class CUIGame
{
    private const int BombPoints = 1000;
    private const int RingCount = 8;
    private const float RingSeconds = 0.1f;

    /// <summary>Fires a bomb: the eight cells around it are hit, column by column, 0.15 s after the flash.</summary>
    public IEnumerator UseBoom(CBlock block)
    {
        if (!TryBeginFiring(block, out var cleared)) yield break;
        Services.PlayNamed(SoundNames.BombBlast);
        Score += BombPoints;
        var centre = block.blockIndex;
        var position = block.Node.Position;
        ClearBlock(block, cleared, false);
        ShowEffect(CacheType.EftBoom, BoardArea, position, 2f);
        yield return new WaitForSeconds(0.15f);
        HitSquare(centre, 1, cleared);
        Flow.PieceDone();
    }

    /// <summary>The fan's burst once all its blades are lit: every cell of the 17 x 17 square around it, inner rings first.</summary>
    public void UseFan(CBlock block) => StartRoutine(FanBurst(block));

    private IEnumerator FanBurst(CBlock fan)
    {
        Flow.PieceStarted();
        yield return new WaitForSeconds(0.5f);
        Services.PlayNamed(SoundNames.FanBurst);
        var cleared = new List<Vector2>();
        dicItem[fan] = cleared;
        var centre = fan.blockIndex;
        var position = fan.Node.Position;
        ClearBlock(fan, cleared, false);
        PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Fan);
        ShowEffect(CacheType.EftFan, BoardArea, position, 3f);
        yield return new WaitForSeconds(1.5f);
        yield return RingBlast(centre, cleared);
        Flow.PieceDone();
    }

    /// <summary>Hits every cell of the square of the given radius around an index, x outer, y inner.</summary>
    private void HitSquare(Vector2 centre, int radius, List<Vector2> cleared)
    {
        for (var dx = -radius; dx <= radius; dx++)
            for (var dy = -radius; dy <= radius; dy++)
                UseBlock(CheckIsExistBlock(centre + new Vector2(dx, dy)), cleared, false);
    }

    /// <summary>
    /// Squares of radius 1 to 8 around an index, each without its four corners, one per 0.1 s; a shown cell is hit
    /// once by the whole blast, so each square reaches only its new outer ring (and the inner square's corners).
    /// </summary>
    private IEnumerator RingBlast(Vector2 centre, List<Vector2> cleared)
    {
        var hit = new HashSet<CBlock>();
        for (var r = 1; r <= RingCount; r++)
        {
            for (var dx = -r; dx <= r; dx++)
            {
                for (var dy = -r; dy <= r; dy++)
                {
                    if (Math.Abs(dx) == r && Math.Abs(dy) == r) continue;
                    var cell = CheckIsExistBlock(centre + new Vector2(dx, dy));
                    if (cell == null || !IsShown(cell) || !hit.Add(cell)) continue;
                    UseBlock(cell, cleared, false);
                }
            }
            yield return new WaitForSeconds(RingSeconds);
        }
    }
}
