/*
 * Decides whether a level record can become a playable board. TryValidate runs its checks in order
 * and stops at the first that fails, so the error describes one problem at a time. LevelGrammar
 * reads the size and the goals, CellValidation judges the cell records, and the limits on their
 * values are checked here.
 */
namespace Blocktide.Game.Board;

/// <summary>Whether a level record can be built into a board that plays; the error says what is wrong.</summary>
public static class LevelValidation
{
    /// <summary>The most columns or rows the game screen shows; taps on cells beyond would land off the screen.</summary>
    public const int MaxBoardSide = 11;

    public static bool TryValidate(LevelData level, out string error)
    {
        if (!LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out error)) return false;
        if (width > MaxBoardSide || height > MaxBoardSide)
        {
            error = $"board {level.levelSize} is larger than the {MaxBoardSide}*{MaxBoardSide} the screen shows";
            return false;
        }
        if (!LevelGrammar.TryParseTarget(level.target, out var goals, out error)) return false;
        // The grammar accepts 0 or -2 as a count, so such goals are turned down here; FindIndex
        // gives -1 when there are none.
        var empty = goals.FindIndex(g => g.Count <= 0);
        if (empty >= 0)
        {
            error = $"goal {goals[empty].Kind} asks for {goals[empty].Count}; a goal needs a count of at least 1";
            return false;
        }
        if (level.moveTimes <= 0)
        {
            error = $"move count {level.moveTimes} is missing or not positive";
            return false;
        }
        if (level.score <= 0)
        {
            error = $"score {level.score} for a full score bar is missing or not positive";
            return false;
        }
        if (height < 2)
        {
            error = $"board {level.levelSize} is one row high; pieces fall in from above, so a board needs at least two rows";
            return false;
        }
        var needed = width * height;
        // A missing list counts as 0 records. As needed is at least 1*2 = 2 by now, that fails
        // below, and later lines can rely on a list.
        var count = level.blocks?.Count ?? 0;
        if (count < needed)
        {
            error = $"board {level.levelSize} needs {needed} cell records but the file has {count}";
            return false;
        }
        if (!CellValidation.TryValidate(level.blocks!, width, height, out error)) return false;
        // Records past needed are left out, so a surplus piece cannot make an otherwise empty
        // board pass.
        if (level.blocks!.Take(needed).All(b => b!.blockType is BlockType.None or BlockType.Air))
        {
            error = $"board {level.levelSize} has only empty cells and holes: there is nothing to play";
            return false;
        }
        return true;
    }
}
