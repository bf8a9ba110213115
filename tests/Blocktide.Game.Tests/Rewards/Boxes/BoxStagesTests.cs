/*
 * Checks the arithmetic of the box stages, which are plain values with no launched game behind
 * them. In each stage here box equals last + cur + 1, for instance 7 + 5 + 1 = 13. Next moves on
 * by one box, CatchUp by as many as the level has passed, and LevelsLeft and BarFor describe the
 * current stage.
 */
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Tests.Rewards;

public sealed class BoxStagesTests
{
    [Theory]
    [InlineData(4, 0, 3, 4, 3, 4, 8)]
    [InlineData(8, 3, 4, 8, 7, 5, 13)]
    [InlineData(13, 7, 5, 13, 12, 5, 18)]
    [InlineData(18, 12, 5, 18, 17, 10, 28)]
    [InlineData(28, 17, 10, 28, 27, 10, 38)]
    [InlineData(38, 27, 10, 38, 37, 10, 48)]
    public void Each_box_moves_the_progress_on_to_its_next_stage(int reached, int last, int cur, int box, int nextLast, int nextCur, int nextBox) =>
        Assert.Equal(new BoxStages.Stage(nextLast, nextCur, nextBox), BoxStages.Next(reached, new BoxStages.Stage(last, cur, box)));

    /// <summary>
    /// A box counts as passed only above its level: 13 stays before box 13, while 14 moves on to
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 4, 0, 3, 4)]
    [InlineData(4, 0, 3, 4, 0, 3, 4)]
    [InlineData(5, 0, 3, 4, 3, 4, 8)]
    [InlineData(13, 0, 3, 4, 7, 5, 13)]
    [InlineData(14, 0, 3, 4, 12, 5, 18)]
    [InlineData(30, 7, 5, 13, 27, 10, 38)]
    public void Boxes_the_level_has_passed_move_the_stage_on(int level, int last, int cur, int box, int nextLast, int nextCur, int nextBox) =>
        Assert.Equal(new BoxStages.Stage(nextLast, nextCur, nextBox), BoxStages.CatchUp(level, new BoxStages.Stage(last, cur, box)));

    /// <summary>
    /// The full bar is 285 wide. Level 10 has done 10 - 1 - 7 = 2 of 5 levels, which gives 114.
    /// Past the box the bar stays full, but the levels left go negative: 13 - 30 = -17.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 5, 13, 3, 114)]
    [InlineData(1, 0, 3, 4, 3, 0)]
    [InlineData(4, 0, 3, 4, 0, 285)]
    [InlineData(30, 7, 5, 13, -17, 285)]
    public void The_bar_shows_the_levels_since_the_last_box_over_the_stage(int level, int last, int cur, int box, int left, float width)
    {
        var stage = new BoxStages.Stage(last, cur, box);
        Assert.Equal(left, BoxStages.LevelsLeft(level, stage));
        Assert.Equal(width, BoxStages.BarFor(level, stage), 3);
    }
}
