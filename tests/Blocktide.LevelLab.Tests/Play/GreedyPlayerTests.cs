using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Tests.Play;

public class GreedyPlayerTests
{
    // Level 1 asks for 12 red and 12 blue blocks in 22 moves: a player that goes for the goals wins with many to spare.
    [Fact]
    public void The_greedy_player_wins_the_first_level_with_moves_to_spare()
    {
        var runner = new LevelRunner(new BotWorld(BotWorld.FindAssets()), new GreedyPlayer(), playWinSequence: false);

        for (var run = 1; run <= 3; run++)
        {
            RandomSource.Seed(run);
            var level = CLevelManager.Instance.GetLevelData(0)!;
            var result = runner.Play(level, run);

            Assert.True(result.Won, $"run {run} lost");
            Assert.True(level.moveTimes - result.MovesUsed >= 8, $"run {run} needed {result.MovesUsed} moves");
        }
    }
}
