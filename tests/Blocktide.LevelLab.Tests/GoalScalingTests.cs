using Blocktide.LevelLab.Tests.Checks;

namespace Blocktide.LevelLab.Tests;

public class GoalScalingTests
{
    // A 3 x 2 board of level 1, whose refills bring three colours.
    [Theory]
    [InlineData("14*20#4*1", true, "14*32#4*1")]
    [InlineData("14*20#4*1", false, "14*13#4*1")]
    [InlineData("14*6", false, "14*5")]
    // No colour goal: a heavier level gets one of half its cells, in the colour its number picks.
    [InlineData("4*1", true, "4*1#19*3")]
    // Coloured crates of any colour are written as the red crate.
    [InlineData("40*2#24*10", true, "17*2#24*16")]
    public void Colour_goals_are_scaled_and_obstacle_goals_kept(string target, bool heavier, string expected)
    {
        var level = LevelText.Level(["14 14 4", "24 19 19"], target);

        Assert.Equal(expected, GoalScaling.Rescale(level, heavier));
    }
}
