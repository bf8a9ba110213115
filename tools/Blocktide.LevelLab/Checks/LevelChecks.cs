using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Checks;

/// <summary>
/// Whether a level that loads is also playable as designed: its goals can be reached, its board is a real board and
/// the first move is there (or a shuffle can make one). Each problem is a sentence naming what is wrong. What the
/// game's loader refuses (unknown kinds, broken multi-cell blocks, empty goals, no moves, oversize boards) it names
/// before these checks run.
/// </summary>
public static class LevelChecks
{
    public static List<string> Problems(LevelData level)
    {
        var problems = new List<string>();
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        LevelGrammar.TryParseTarget(level.target, out var goals, out _);
        if (height < 2) problems.Add($"the board has {height} row; it needs at least two");
        foreach (var goal in goals) CheckGoal(level, goal, problems);
        CheckCells(level, height, problems);
        if (!StartHasMove(level, width, height)) problems.Add("the start board has no move and a shuffle cannot make one");
        return problems;
    }

    private static void CheckGoal(LevelData level, LevelGoal goal, List<string> problems)
    {
        var refill = KindFacts.SureRefillColours(level);
        var colour = BlockTypes.Colors.ToList().IndexOf(goal.Kind);
        if (colour >= 0)
        {
            var onBoard = level.blocks.Count(b => b.blockType == goal.Kind);
            if (colour >= refill && onBoard < goal.Count)
                problems.Add($"goal {goal.Kind}*{goal.Count}: refills bring only {refill} colours and the board has {onBoard}");
            return;
        }
        var available = Available(level, goal.Kind);
        if (available < goal.Count) problems.Add($"goal {goal.Kind}*{goal.Count} cannot be reached: the board has {available}");
    }

    private static int Available(LevelData level, BlockType goal)
    {
        var cells = level.blocks;
        return goal switch
        {
            BlockType.Chain => cells.Count(b => b.isLock),
            _ when KindFacts.BigKinds.Contains(goal) => cells.Where(b => b.blockType == goal).Select(b => b.bigIndex).Distinct().Count(),
            _ => cells.Count(b => KindFacts.GoalKindOf(b.blockType) == goal),
        };
    }

    private static void CheckCells(LevelData level, int height, List<string> problems)
    {
        var refill = KindFacts.SureRefillColours(level);
        for (var j = 0; j < level.blocks.Count; j++)
        {
            var cell = level.blocks[j];
            var where = $"cell {j} (column {j / height}, row {j % height})";
            if (cell.blockType == BlockType.ColorBall) problems.Add($"{where}: a colour ball is written as its colour's ball kind");
            if (cell.blockType == BlockType.None && cell.isLock) problems.Add($"{where}: a chained empty cell can never fill");
            if (!cell.canMoveDown && cell.blockType is not (BlockType.Octopus or BlockType.Air))
                problems.Add($"{where}: {cell.blockType} can never move");
            if (KindFacts.Colored(cell.blockType) is { Variant: 2 or 3 or 4 } coloured && coloured.Color >= refill)
                problems.Add($"{where}: {cell.blockType} waits for a colour the refills never bring");
        }
    }

    /// <summary>
    /// A free special piece, two free neighbours that may share a colour, or enough free coloured blocks for a
    /// shuffle to deal two of one colour side by side. Random kinds and empty cells (which fill at once) count as any
    /// colour of the refill palette.
    /// </summary>
    private static bool StartHasMove(LevelData level, int width, int height)
    {
        var cells = new Dictionary<Vector2, BlockData>();
        for (var j = 0; j < level.blocks.Count && j < width * height; j++)
            cells[new Vector2(j / height, j % height)] = level.blocks[j];
        bool Free(BlockData b) => !b.isLock && (BlockTypes.IsNormalBlock(b.blockType) || b.blockType == BlockType.None);
        bool Wild(BlockData b) => b.blockType is BlockType.None or BlockType.Random3 or BlockType.Random4 or BlockType.Random5;
        // A colour ball is written as its colour's variant and laid as the piece.
        if (cells.Values.Any(b => !b.isLock && (BlockTypes.IsItemBlock(b.blockType) || KindFacts.Colored(b.blockType) is { Variant: 1 })))
            return true;
        var pairs = 0;
        foreach (var (at, cell) in cells)
        {
            if (!Free(cell)) continue;
            foreach (var step in new[] { new Vector2(1, 0), new Vector2(0, 1) })
            {
                if (!cells.TryGetValue(at + step, out var other) || !Free(other)) continue;
                pairs++;
                if (Wild(cell) || Wild(other) || cell.blockType == other.blockType) return true;
            }
        }
        var free = cells.Values.Count(Free);
        return pairs > 0 && free > KindFacts.SureRefillColours(level);
    }
}
