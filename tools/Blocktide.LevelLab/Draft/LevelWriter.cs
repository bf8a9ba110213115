/*
 * Flattens a drafted board into a LevelData record, which LevelFileText then turns into the file's
 * text.
 */
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>Writes a drafted level in the game's level file layout.</summary>
public static class LevelWriter
{
    public static string Write(DraftBoard board, int levelId, int moves)
    {
        var level = new LevelData
        {
            levelId = levelId,
            target = string.Join('#', board.Goals.Select(g => $"{(int)GoalScaling.Written(g.Kind)}*{g.Count}")),
            moveTimes = moves,
            score = Score(levelId),
            levelSize = $"{board.Width}*{board.Height}",
        };
        // Column by column, bottom up: cell (x, y) lands at index x * Height + y, the order
        // LevelChecks decodes.
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                level.blocks.Add(board[x, y]);
        return LevelFileText.Write(level);
    }

    /// <summary>
    /// Integer division raises the score every fifth level: 18 / 5 is 3, giving 5750.
    /// </summary>
    private static int Score(int levelId) => 5000 + levelId / 5 * 250;
}
