/*
 * Scores possible moves on one snapshot of the board, taken in the constructor as cells by
 * position and open goals by kind. Each valuation fills a fresh GoalLedger: group taps go through
 * NeighbourHit, while pieces, hammer and wand go through BlastHit. The ledger caps each goal at
 * what it still needs and doubles obstacles; duck progress is added outside it for taps and
 * pieces. Nothing here changes the board, so a valuer serves one move and a new one is built after
 * the board changes.
 */
using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// Reads the board as a player does and tells what a tap, a special piece or a hammer would bring to the goals
/// still open, without playing it: the group and the neighbours it hits, or the cells a blast reaches.
/// </summary>
public sealed class MoveValuer
{
    /// <summary>
    /// Worth of one cleared cell under a duck. It is added past the ledger, so neither the cap nor
    /// the obstacle weight touches it.
    /// </summary>
    private const float DuckStep = 0.8f;
    /// <summary>
    /// Credit for one fan blade, a part of the fan goal, before the ledger's weight.
    /// </summary>
    private const float FanBlade = 0.4f;

    private static readonly Vector2[] Sides = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    private readonly Dictionary<Vector2, CBlock> _cells;
    private readonly Dictionary<BlockType, int> _open;

    public MoveValuer(CUIGame game, IEnumerable<CBlock> shown)
    {
        _cells = new Dictionary<Vector2, CBlock>();
        // If two blocks report the same position, the first one stays and the later one is
        // ignored.
        foreach (var cell in shown) _cells.TryAdd(cell.blockIndex, cell);
        // Goals already met are left out, so the ledger ignores gains for them and Done only has
        // to test for an empty dictionary.
        _open = game.dicTarget.Where(g => g.Value.count > 0).ToDictionary(g => g.Key, g => g.Value.count);
    }

    /// <summary>No goal is open any more.</summary>
    public bool Done => _open.Count == 0;

    /// <summary>The goal cells still to collect, all goals together.</summary>
    public int OpenCount => _open.Values.Sum();

    public IReadOnlyDictionary<BlockType, int> Open => _open;

    /// <summary>The group the cell belongs to: equal kinds joined side by side.</summary>
    public List<CBlock> GroupOf(CBlock start)
    {
        var group = new List<CBlock> { start };
        // The list is also the queue: cells appended here are visited later by the same loop. An
        // index is needed, since a foreach over the list would throw once it grows.
        for (var i = 0; i < group.Count; i++)
            foreach (var side in Sides)
                if (_cells.TryGetValue(group[i].blockIndex + side, out var next) && next.blockType == start.blockType && !group.Contains(next))
                    group.Add(next);
        return group;
    }

    /// <summary>What clearing the group brings: its own cells and every neighbour it hits once.</summary>
    public float GroupValue(List<CBlock> group)
    {
        var ledger = new GoalLedger(_open);
        var colour = group[0].blockType;
        ledger.Add(colour, group.Count);
        // Seeding the set with the group keeps members from counting as their own neighbours, and
        // a neighbour touching several members is hit once.
        var hit = new HashSet<CBlock>(group);
        var bigHit = new HashSet<int>();
        foreach (var member in group)
        {
            // A chained member brings a chain and passes no hit on to its neighbours, though
            // another member beside them still can.
            if (member.blockData.isLock)
            {
                ledger.Add(BlockType.Chain, 1);
                continue;
            }
            foreach (var side in Sides)
                if (_cells.TryGetValue(member.blockIndex + side, out var next) && hit.Add(next))
                    NeighbourHit(next, colour, ledger, bigHit);
        }
        return ledger.Value + DuckGain(group);
    }

    private void NeighbourHit(CBlock cell, BlockType colour, GoalLedger ledger, HashSet<int> bigHit)
    {
        var kind = cell.blockType;
        // Cells without a colour accept a hit from any group, coloured ones only from a group of
        // their own colour.
        var matches = cell.GetColor() == BlockType.None || cell.GetColor() == colour;
        switch (kind)
        {
            // This case comes first, so the chain takes the hit in place of the cell under it;
            // jellies and shells skip it and are credited as themselves.
            case var _ when cell.blockData.isLock && kind is not (BlockType.Jelly or BlockType.Jelly_Purple or BlockType.Shell):
                ledger.Add(BlockType.Chain, 1);
                break;
            case BlockType.Balloon or BlockType.Wood or BlockType.ColorBalloon or BlockType.ColorWood
                or BlockType.Coin or BlockType.Dollar or BlockType.Reward when matches:
                ledger.Add(kind, 1);
                break;
            // Kinds that count for a wood goal without being that wood itself earn half a goal
            // cell, credited to the goal's kind.
            case var _ when KindFacts.GoalKindOf(kind) is BlockType.Wood or BlockType.ColorWood
                && kind is not (BlockType.Wood or BlockType.ColorWood) && matches:
                ledger.Add(KindFacts.GoalKindOf(kind), 0.5f);
                break;
            case BlockType.Jelly or BlockType.Jelly_Purple:
                ledger.Add(kind, 1);
                break;
            case BlockType.Shell:
                ledger.Add(kind, cell.typeState == 1 ? 1 : 0.5f);
                break;
            case BlockType.Fan:
                // A blade is found by the colour's place in BlockTypes.Colors; a kind that is no
                // colour gives -1 and brings nothing.
                var blade = BlockTypes.Colors.ToList().IndexOf(colour);
                if (!cell.isFanUsed && blade >= 0 && blade < cell.fanDatas.Count && !cell.fanDatas[blade].isUsed) ledger.Add(kind, FanBlade);
                break;
            // Cells with the same bigIndex count once per move. The credit is one goal shared over
            // the stages left: a Fruit at typeState 4 gives 1 / (6 - 4) = 0.5, and Max keeps the
            // divisor at 1 or more.
            case BlockType.Fruit or BlockType.Mushroom when bigHit.Add(cell.blockData.bigIndex):
                ledger.Add(kind, 1f / Math.Max(1, Stages(kind) - cell.typeState));
                break;
        }
    }

    /// <summary>A duck comes down one row for every cell cleared below it in its column.</summary>
    private float DuckGain(List<CBlock> cleared)
    {
        var gain = 0f;
        // A duck at (3, 5) with (3, 1) and (3, 2) cleared gains 2 * 0.8 = 1.6. Ducks count only
        // while their own goal is open.
        foreach (var duck in _cells.Values.Where(c => c.blockType is BlockType.Duck or BlockType.Duck_Big && _open.ContainsKey(c.blockType)))
            gain += cleared.Count(c => c.blockIndex.X == duck.blockIndex.X && c.blockIndex.Y < duck.blockIndex.Y) * DuckStep;
        return gain;
    }

    /// <summary>What firing the piece brings, with the touching pieces it would go off with.</summary>
    public float PieceValue(CBlock piece)
    {
        var ledger = new GoalLedger(_open);
        // Positions reached by several pieces are stored once, so overlapping blasts do not count
        // twice.
        var reached = new HashSet<Vector2>();
        var touching = TouchingPieces(piece);
        foreach (var other in touching) Reach(other, reached, touching.Count > 1);
        var bigHit = new HashSet<int>();
        // A bomb at the edge also adds positions with no cell, which the lookup drops. Special
        // pieces earn no goal credit themselves, but their cleared cells still count for the ducks
        // above.
        foreach (var at in reached)
            if (_cells.TryGetValue(at, out var cell) && !BlockTypes.IsItemBlock(cell.blockType)) BlastHit(cell, ledger, bigHit);
        return ledger.Value + DuckGain(reached.Where(_cells.ContainsKey).Select(a => _cells[a]).ToList());
    }

    private List<CBlock> TouchingPieces(CBlock piece)
    {
        var found = new List<CBlock> { piece };
        // Grows like GroupOf, but joins special pieces of different kinds. The piece itself is in
        // the list, so a count above 1 means a combination.
        for (var i = 0; i < found.Count; i++)
            foreach (var side in Sides)
                if (_cells.TryGetValue(found[i].blockIndex + side, out var next) && next.isItemBlock() && !found.Contains(next))
                    found.Add(next);
        return found;
    }

    // The cells a piece's blast reaches; a piece going off with others reaches wider, as the combinations do.
    private void Reach(CBlock piece, HashSet<Vector2> reached, bool combined)
    {
        var at = piece.blockIndex;
        var wide = combined ? 1 : 0;
        switch (piece.blockType)
        {
            // The guarded case must stand before the plain rockets: in a combination either rocket
            // clears three rows and three columns.
            case BlockType.Rocket_H or BlockType.Rocket_V when combined:
                Lines(at, wide, reached, rows: true);
                Lines(at, wide, reached, rows: false);
                break;
            case BlockType.Rocket_H:
                Lines(at, 0, reached, rows: true);
                break;
            case BlockType.Rocket_V:
                Lines(at, 0, reached, rows: false);
                break;
            case BlockType.Boom:
                // Alone the bomb covers 3 x 3 positions, combined 5 x 5.
                for (var dx = -1 - wide; dx <= 1 + wide; dx++)
                    for (var dy = -1 - wide; dy <= 1 + wide; dy++)
                        reached.Add(at + new Vector2(dx, dy));
                break;
            case BlockType.ColorBall:
                var colour = piece.GetColor();
                // A lone ball takes the cells of its own colour, a combined one the whole board.
                foreach (var cell in _cells.Values)
                    if (combined || cell.blockType == colour) reached.Add(cell.blockIndex);
                break;
        }
    }

    private void Lines(Vector2 at, int wide, HashSet<Vector2> reached, bool rows)
    {
        // Distance is measured across the line only, so gaps and obstacles do not stop it. With
        // at.Y = 4 and wide = 1, rows 3, 4 and 5 are reached.
        foreach (var cell in _cells.Keys)
            if (Math.Abs(rows ? cell.Y - at.Y : cell.X - at.X) <= wide) reached.Add(cell);
    }

    /// <summary>What one blast hit on the cell brings.</summary>
    public void BlastHit(CBlock cell, GoalLedger ledger, HashSet<int> bigHit)
    {
        var kind = cell.blockType;
        // Unlike a neighbour hit, a blast makes no exception for jellies and shells: the chain
        // takes it whatever lies beneath.
        if (cell.blockData.isLock)
        {
            ledger.Add(BlockType.Chain, 1);
            return;
        }
        switch (kind)
        {
            case BlockType.Shell:
                ledger.Add(kind, cell.typeState == 1 ? 1 : 0.5f);
                break;
            case BlockType.Fan:
                if (!cell.isFanUsed) ledger.Add(kind, FanBlade);
                break;
            // The shared bigHit set lets only the first cell of a big block score in one blast.
            case BlockType.Fruit or BlockType.Gift_Big or BlockType.Mushroom when bigHit.Add(cell.blockData.bigIndex):
                ledger.Add(kind, 1f / Math.Max(1, Stages(kind) - cell.typeState));
                break;
            // Catches ducks and the repeat hits the case above refused. Without it they would fall
            // to the default and earn a full goal cell.
            case BlockType.Duck or BlockType.Duck_Big or BlockType.Fruit or BlockType.Gift_Big or BlockType.Mushroom:
                break;
            case var _ when KindFacts.GoalKindOf(kind) is BlockType.Wood or BlockType.ColorWood && kind is not (BlockType.Wood or BlockType.ColorWood):
                ledger.Add(KindFacts.GoalKindOf(kind), 0.5f);
                break;
            default:
                // Colours and simple obstacles earn one cell of their goal; the ledger drops a
                // null or closed goal.
                ledger.Add(KindFacts.GoalKindOf(kind), 1);
                break;
        }
    }

    /// <summary>What a hammer on the cell brings.</summary>
    public float HammerValue(CBlock cell)
    {
        var ledger = new GoalLedger(_open);
        // The new set means a big block scores here whichever of its cells is struck.
        BlastHit(cell, ledger, []);
        return ledger.Value;
    }

    /// <summary>What a rocket made of the cell would bring, either way it points.</summary>
    public float WandValue(CBlock cell)
    {
        // Each direction has its own ledger and so its own cap. The cell itself is left out, as it
        // becomes the rocket.
        float Along(bool rows)
        {
            var ledger = new GoalLedger(_open);
            var reached = new HashSet<Vector2>();
            Lines(cell.blockIndex, 0, reached, rows);
            var bigHit = new HashSet<int>();
            foreach (var at in reached)
                if (_cells.TryGetValue(at, out var other) && other != cell && !other.isItemBlock()) BlastHit(other, ledger, bigHit);
            return ledger.Value;
        }
        // The direction is not known beforehand, so the two are averaged: a row worth 6 and a
        // column worth 2 give 4.
        return (Along(true) + Along(false)) / 2;
    }

    /// <summary>
    /// Number of stages from which typeState is subtracted; Gift_Big and Mushroom share the 3.
    /// </summary>
    private static int Stages(BlockType kind) => kind == BlockType.Fruit ? 6 : 3;
}
