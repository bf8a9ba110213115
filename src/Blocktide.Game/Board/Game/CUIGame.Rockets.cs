using System.Collections;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// Rockets: a rocket cell fires both arms along its row or column; combinations fire rockets from bare indices.
// Each arm steps one cell per clearTime until it leaves the board or a purple jelly absorbs it.
public sealed partial class CUIGame
{
    private const int RocketPoints = 500;
    private const float RocketEffectSeconds = 2f;

    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, -1), Down = new(0, 1);

    /// <summary>Fires a horizontal rocket cell: both arms along its row.</summary>
    public IEnumerator UseRocket_H(CBlock block) => FireRocket(block, horizontal: true);

    /// <summary>Fires a vertical rocket cell: both arms along its column.</summary>
    public IEnumerator UseRocket_V(CBlock block) => FireRocket(block, horizontal: false);

    /// <summary>A horizontal sweep from an index without a rocket cell, its effect shown at <paramref name="pos"/>.</summary>
    public IEnumerator UseRocket_H(Vector2 index, List<Vector2> indexs, Vector3 pos) => SweepFrom(index, indexs, pos, horizontal: true);

    /// <summary>A vertical sweep from an index without a rocket cell, its effect shown at <paramref name="pos"/>.</summary>
    public IEnumerator UseRocket_V(Vector2 index, List<Vector2> indexs, Vector3 pos) => SweepFrom(index, indexs, pos, horizontal: false);

    public IEnumerator ClearLeftBlocks(Vector2 index, List<Vector2> blocks, bool[] isCleared) => Arm(index, Left, 0, blocks, isCleared);

    public IEnumerator ClearRightBlocks(Vector2 index, List<Vector2> blocks, bool[] isCleared) => Arm(index, Right, 1, blocks, isCleared);

    /// <summary>The arm towards lower y, downward on screen.</summary>
    public IEnumerator ClearUpBlocks(Vector2 index, List<Vector2> blocks, bool[] isCleared) => Arm(index, Up, 2, blocks, isCleared);

    /// <summary>The arm towards higher y, upward on screen.</summary>
    public IEnumerator ClearDownBlocks(Vector2 index, List<Vector2> blocks, bool[] isCleared) => Arm(index, Down, 3, blocks, isCleared);

    private IEnumerator FireRocket(CBlock block, bool horizontal)
    {
        if (!TryBeginFiring(block, out var cleared)) yield break;
        Services.PlayNamed(SoundNames.RocketFire);
        Score += RocketPoints;
        var index = block.blockIndex;
        var position = block.Node.Position;
        ClearBlock(block, cleared, false);
        ShowEffect(horizontal ? CacheType.EftRocket_H : CacheType.EftRocket_V, BoardArea, position, RocketEffectSeconds);
        yield return RunArms(index, cleared, horizontal);
        Flow.PieceDone();
    }

    private IEnumerator SweepFrom(Vector2 index, List<Vector2> indexs, Vector3 pos, bool horizontal)
    {
        Flow.PieceStarted();
        Services.PlayNamed(SoundNames.RocketFire);
        ShowEffect(horizontal ? CacheType.EftRocket_H : CacheType.EftRocket_V, BoardArea, pos, RocketEffectSeconds);
        yield return RunArms(index, indexs, horizontal);
        Flow.PieceDone();
    }

    // Starts the two arms of one direction and waits for both.
    private IEnumerator RunArms(Vector2 index, List<Vector2> blocks, bool horizontal)
    {
        var isCleared = new bool[4];
        if (horizontal)
        {
            StartRoutine(ClearLeftBlocks(index, blocks, isCleared));
            StartRoutine(ClearRightBlocks(index, blocks, isCleared));
            yield return new WaitUntil(() => isCleared[0] && isCleared[1]);
        }
        else
        {
            StartRoutine(ClearUpBlocks(index, blocks, isCleared));
            StartRoutine(ClearDownBlocks(index, blocks, isCleared));
            yield return new WaitUntil(() => isCleared[2] && isCleared[3]);
        }
    }

    /// <summary>All four arms from one index, sharing one set of done flags; ends when all four are done.</summary>
    private IEnumerator RunAllArms(Vector2 index, List<Vector2> blocks)
    {
        var isCleared = new bool[4];
        StartRoutine(ClearLeftBlocks(index, blocks, isCleared));
        StartRoutine(ClearRightBlocks(index, blocks, isCleared));
        StartRoutine(ClearUpBlocks(index, blocks, isCleared));
        StartRoutine(ClearDownBlocks(index, blocks, isCleared));
        yield return new WaitUntil(() => isCleared.All(done => done));
    }

    // The start index is never visited; empty places and cells that survive their hit do not stop the arm.
    private IEnumerator Arm(Vector2 index, Vector2 step, int slot, List<Vector2> blocks, bool[] isCleared)
    {
        yield return new WaitForSeconds(clearTime);
        while (true)
        {
            index += step;
            if (index.X < minX || index.X > maxX || index.Y < minY || index.Y > maxY) break;
            if (CheckIsExistBlock(index) is { } cell)
            {
                var kind = cell.blockType;
                UseBlock(cell, blocks, false);
                if (kind == BlockType.Jelly_Purple) break;
            }
            yield return new WaitForSeconds(clearTime);
        }
        isCleared[slot] = true;
    }
}
