/*
 * Checks the goal bookkeeping on its own, without a board: Collect lowers the count of a matching
 * kind and recounts how many goals are met, and Restart sets that number back to zero.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class LevelGoalsTests
{
    private static LevelGoals Goals(params (BlockType Kind, int Count)[] targets)
    {
        var goals = new LevelGoals();
        // The label and icon nodes only satisfy the constructor; the tests read nothing but the
        // counts.
        foreach (var (kind, count) in targets)
            goals.Targets[kind] = new TargetInfo(count, new Node("label").AddComponent<Label>(), new Node("icon"));
        return goals;
    }

    [Fact]
    public void A_goal_counts_down_past_zero_and_stays_met()
    {
        var goals = Goals((BlockType.Red, 1), (BlockType.Blue, 2));

        Assert.Same(goals.Targets[BlockType.Red], goals.Collect(BlockType.Red));
        Assert.Equal(1, goals.Met);
        // The second red takes the count to -1, which must still be one met goal, not two.
        goals.Collect(BlockType.Red);
        Assert.Equal(-1, goals.Targets[BlockType.Red].count);
        Assert.Equal(1, goals.Met);
        Assert.False(goals.AllMet);

        goals.Collect(BlockType.Blue);
        goals.Collect(BlockType.Blue);
        Assert.True(goals.AllMet);
    }

    [Fact]
    public void A_kind_no_goal_asks_for_changes_no_count_but_recounts_the_met_goals()
    {
        var goals = Goals((BlockType.Red, 0));
        // A goal of zero is not seen as met until a Collect call, even one for another kind,
        // triggers the recount.
        Assert.Equal(0, goals.Met);

        Assert.Null(goals.Collect(BlockType.Green));
        Assert.Equal(0, goals.Targets[BlockType.Red].count);
        Assert.Equal(1, goals.Met);

        goals.Restart();
        Assert.Equal(0, goals.Met);
    }
}
