/*
 * Checks the skip bonus as a plain sum over block kinds and moves left, with no board opened.
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class WinSkipTests
{
    /// <summary>
    /// Rockets pay 500, bombs 1000 and moves 600, so a bomb, a blue and three moves make 2800.
    /// </summary>
    public static TheoryData<BlockType[], int, int> Boards => new()
    {
        { [], 0, 0 },
        { [BlockType.Red, BlockType.Jelly, BlockType.ColorBall], 0, 0 },
        { [BlockType.Rocket_H, BlockType.Rocket_V, BlockType.Boom], 0, 2000 },
        { [BlockType.Boom, BlockType.Blue], 3, 2800 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_skipped_bonus_scores_the_rockets_and_bombs_left_and_each_move_left(BlockType[] board, int moves, int points) =>
        Assert.Equal(points, WinSkip.Bonus(board, moves));
}
