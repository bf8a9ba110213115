using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// A tap on a special piece: the group of touching pieces, which of them lead, which routine fires; the guard that
// keeps a piece from firing twice in one move; and the markers on pieces that touch another one.
public sealed partial class CUIGame
{
    private const float PropMarkerScale = 75f;
    private const string PropMarkerName = "EftProp(Clone)";

    /// <summary>The leading kinds of a group of touching pieces, strongest first.</summary>
    private static readonly BlockType[] ItemPriority =
        [BlockType.ColorBall, BlockType.Boom, BlockType.Rocket_H, BlockType.Rocket_V];

    /// <summary>The touching pieces around the tapped one, in depth-first order from it.</summary>
    private readonly List<CBlock> aroundItemBlocks = new();
    /// <summary>The strongest and the second strongest piece of the group; the second may be missing.</summary>
    private CBlock? _item01, _item02;
    public CBlock? item01 => _item01;
    public CBlock? item02 => _item02;
    /// <summary>Seconds per cell of a rocket's sweep.</summary>
    private float clearTime = 0.045f;
    private int propCount;

    /// <summary>
    /// A tap on an unchained special piece: spends the move, fires the piece or the combination its group makes
    /// at the tapped cell, and settles the board.
    /// </summary>
    public void ClearItemBlock(CBlock block)
    {
        Flow.SoundCells(false);
        EndGuideOnMove();
        Services.Shake(0);
        moveTimes -= 1;
        txtMoves.Text = moveTimes.ToString(CultureInfo.InvariantCulture);
        if (MovesTip.IsDue(moveTimes)) ShowMovesTip(holdSeconds: 1f, riseSeconds: 0.5f, withSound: false);

        aroundItemBlocks.Clear();
        GetAroundItemBlocks(block);
        SetItemBlock(ref _item01);
        SetItemBlock(ref _item02);
        aroundItemBlocks.Clear();
        GetAroundItemBlocks(block);

        var (routine, amazing) = ChooseItemRoutine(block, aroundItemBlocks.ToList());
        if (amazing) PBroadcast.SendEnevt(Msg.BearAmazing);
        StartRoutine(routine);
        StartFallDown();
    }

    private (IEnumerator Routine, bool Amazing) ChooseItemRoutine(CBlock block, List<CBlock> group)
    {
        var first = item01 ?? block;
        var second = item02?.blockType ?? BlockType.None;
        var secondIsRocket = second is BlockType.Rocket_H or BlockType.Rocket_V;
        return first.blockType switch
        {
            BlockType.ColorBall when secondIsRocket => (UseRocketAndColorBall(block, first, group), true),
            BlockType.ColorBall when second == BlockType.Boom => (UseBoomAndColorBall(block, first, group), true),
            BlockType.ColorBall when second == BlockType.ColorBall => (UseDoubleColorBall(block, group), true),
            BlockType.ColorBall => (UseColorBall(block), false),
            BlockType.Boom when secondIsRocket => (UseRocketAndBoom(block, group), true),
            BlockType.Boom when second == BlockType.Boom => (UseDoubleBoom(block, group), true),
            BlockType.Boom => (UseBoom(block), false),
            _ when secondIsRocket => (UseDoubleRocket(block, group), false),
            BlockType.Rocket_H => (UseRocket_H(block), false),
            _ => (UseRocket_V(block), false),
        };
    }

    /// <summary>Adds the piece and, depth-first in board order, every special piece touching one already added.</summary>
    public void GetAroundItemBlocks(CBlock block)
    {
        if (aroundItemBlocks.Contains(block)) return;
        aroundItemBlocks.Add(block);
        foreach (var other in listBlock.ToArray())
            if (other.isItemBlock() && Touches(other, block)) GetAroundItemBlocks(other);
    }

    /// <summary>Takes the strongest piece out of <see cref="aroundItemBlocks"/> into <paramref name="block"/> (null when empty).</summary>
    public void SetItemBlock(ref CBlock? block)
    {
        block = null;
        foreach (var kind in ItemPriority)
        {
            block = CheckExistItem(kind);
            if (block != null) break;
        }
        if (block != null) aroundItemBlocks.Remove(block);
    }

    /// <summary>The first piece of the group of that kind, or null.</summary>
    public CBlock? CheckExistItem(BlockType blockType) => aroundItemBlocks.FirstOrDefault(b => b.blockType == blockType);

    /// <summary>A blast reached a special piece: it fires on its own, at once.</summary>
    public void FireItemBlock(CBlock block)
    {
        var routine = block.blockType switch
        {
            BlockType.Boom => UseBoom(block),
            BlockType.Rocket_H => UseRocket_H(block),
            BlockType.Rocket_V => UseRocket_V(block),
            BlockType.ColorBall => UseColorBall(block),
            _ => null,
        };
        if (routine != null) StartRoutine(routine);
    }

    /// <summary>
    /// The guard every firing routine opens with: a piece already fired this move does nothing; otherwise it counts
    /// as running and gets the list of the indices its blast clears.
    /// </summary>
    private bool TryBeginFiring(CBlock block, [NotNullWhen(true)] out List<Vector2>? cleared)
    {
        if (dicItem.ContainsKey(block))
        {
            cleared = null;
            return false;
        }
        Flow.PieceStarted();
        dicItem[block] = cleared = new List<Vector2>();
        return true;
    }

    /// <summary>Every special piece touching another one carries the marker; the others lose it.</summary>
    public void ShowPropEft()
    {
        var pool = CCacheManager.instance;
        // Markers come and go through the pool; the board's list stays as it is.
        foreach (var piece in listBlock)
        {
            if (!piece.isItemBlock()) continue;
            GetAroundBlocks(piece);
            propCount = aroundBlocks.Count(b => b.isItemBlock());
            var marker = piece.Node.Find(PropMarkerName);
            if (propCount > 0 && marker == null)
            {
                var added = pool.LoadCache(CacheType.EftProp, piece.Node);
                added.LocalPosition = Vector3.Zero;
                added.LocalScale = new Vector3(PropMarkerScale / PooledObjectTemplates.CellSize.X);
            }
            else if (propCount == 0 && marker != null)
            {
                pool.AddCache(CacheType.EftProp, marker);
            }
        }
    }

    private static bool Touches(CBlock a, CBlock b)
    {
        var offset = a.blockIndex - b.blockIndex;
        return MathF.Abs(offset.X) + MathF.Abs(offset.Y) == 1;
    }

    private Node ShowEffect(CacheType kind, Node parent, Vector3 position, float seconds) =>
        CUtil.LoadTempObj(kind, parent, position, seconds, null);
}
