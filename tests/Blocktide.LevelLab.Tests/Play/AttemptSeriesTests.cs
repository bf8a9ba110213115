using Blocktide.Bot;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Progress;
using Blocktide.Game.Storage;
using Blocktide.LevelLab.Heat;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Tests.Play;

public class AttemptSeriesTests
{
    // A player's props are spent for good: the next attempt starts with what the last one left, and only a loss
    // makes the player take a start booster along.
    [Fact]
    public void Props_carry_from_attempt_to_attempt_and_a_loss_brings_a_booster()
    {
        var runner = new LevelRunner(new BotWorld(BotWorld.FindAssets()), new GreedyPlayer(), playWinSequence: false) { RefillProps = false };
        var series = new AttemptSeries();
        StoredKeys.GameHammer.Write(0);

        series.BeforeAttempt();
        Assert.Equal(0, StoredKeys.UseBoom.Read());
        var level = CLevelManager.Instance.GetLevelData(0)!;
        level.moveTimes = 1;
        series.After(runner.Play(level, 1));

        Assert.Equal(0, StoredKeys.GameHammer.Read());
        Assert.DoesNotContain(BoardProp.Hammer, runner.PropsLeft());
        series.BeforeAttempt();
        Assert.Equal((StoredKeys.BoosterDefault - 1, 1), (StoredKeys.PlayBoom.Read(), StoredKeys.UseBoom.Read()));
    }

    // One move on level 1 loses: the heat names the goals left, and the cells the move and the falls after it did
    // not reach stay never cleared.
    [Fact]
    public void A_lost_run_leaves_its_goals_and_its_untouched_cells_in_the_heat()
    {
        var runner = new LevelRunner(new BotWorld(BotWorld.FindAssets()), new GreedyPlayer(), playWinSequence: false);
        var level = CLevelManager.Instance.GetLevelData(0)!;
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        using var recorder = new HeatRecorder(runner, width, height);
        level.moveTimes = 1;
        RandomSource.Seed(5);

        var result = runner.Play(level, 1);
        recorder.RunEnded(result.Won);

        var heat = recorder.Heat;
        Assert.Equal((1, 1), (heat.Playouts, heat.Losses));
        Assert.Equal(["Blue", "Red"], heat.GoalsLeft.Keys.Order());
        Assert.InRange(heat.NeverCleared.Sum(), 1, width * height - 2);
    }
}
