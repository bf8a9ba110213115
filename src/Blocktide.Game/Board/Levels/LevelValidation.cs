namespace Blocktide.Game.Board;

/// <summary>Whether a level record can be built into a board.</summary>
public static class LevelValidation
{
    /// <summary>Checks the size, the goal list and that there is one record per cell; the error says what is wrong.</summary>
    public static bool TryValidate(LevelData level, out string error)
    {
        if (!LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out error)) return false;
        if (!LevelGrammar.TryParseTarget(level.target, out _, out error)) return false;
        var needed = (long)width * height;
        var count = level.blocks?.Count ?? 0;
        if (count < needed)
        {
            error = $"board {level.levelSize} needs {needed} cell records but the file has {count}";
            return false;
        }
        var missing = level.blocks!.FindIndex(b => b is null);
        if (missing >= 0)
        {
            error = $"cell record {missing} is empty";
            return false;
        }
        error = "";
        return true;
    }
}
