/*
 * Feeds small hand-drawn boards to the level checks and looks for the problem each one should
 * raise, or for none. Boards are rows of kind numbers with the top row first, and goals are
 * written as kind*count, so 4*4 asks for four of kind 4.
 */
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab.Tests.Checks;

public class LevelChecksTests
{
    [Fact]
    public void A_small_sound_level_has_no_problem()
    {
        Assert.Empty(LevelChecks.Problems(LevelText.Level(LevelText.Playable)));
    }

    /// <summary>
    /// Each board is built to raise the one message given, but other problems may be reported
    /// beside it, as the test looks only for a match.
    /// </summary>
    [Theory]
    // 4 balloons asked, 1 on the board
    [InlineData(new[] { "14 14 4", "24 19 19" }, "4*4", "goal Balloon*4 cannot be reached: the board has 1")]
    // purple is not refilled on an early level whose top-right cell is yellow
    [InlineData(new[] { "14 14 19", "24 19 19" }, "34*3", "refills bring only 3 colours and the board has 0")]
    [InlineData(new[] { "14 14 19", "24 19 19" }, "7*1", "goal Chain*1 cannot be reached: the board has 0")]
    [InlineData(new[] { "14 24 14 24" }, "14*2", "the board has 1 row; it needs at least two")]
    [InlineData(new[] { "14 0! 19", "24 19 19" }, "14*2", "a chained empty cell can never fill")]
    [InlineData(new[] { "36 14 19", "24 19 19" }, "14*2", "Balloon_Purple waits for a colour the refills never bring")]
    // Every block is chained, and a chained block takes no tap
    [InlineData(new[] { "14! 14! 19!", "24! 19! 19!" }, "7*6", "the start board has no move and a shuffle cannot make one")]
    public void A_problem_is_named(string[] rows, string target, string expected)
    {
        var problems = LevelChecks.Problems(LevelText.Level(rows, target));

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_of_lone_colours_still_has_a_move_through_the_shuffle()
    {
        // No two equal colours touch here, but several blocks share a colour, so a shuffle can
        // bring a pair together.
        var level = LevelText.Level(["14 19 24 14", "19 24 14 19"], "14*2");

        Assert.Empty(LevelChecks.Problems(level));
    }
}
