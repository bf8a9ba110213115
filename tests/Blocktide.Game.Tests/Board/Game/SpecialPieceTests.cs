/*
 * Checks what rockets, bombs, colour balls and fans clear, in what order and for how many points.
 * Each test lays out a small board, taps a piece or changes the board by hand, and compares what
 * is left in Game.listBlock with the cells noted beforehand. Cells are captured before the tap
 * because refills add new blocks at the same indices. Tests that care about timing stop partway
 * with RunFor or RunUntil, and the others wait in RunUntilSettled until chain reactions and falls
 * are over. The score expected is a bonus for the fired piece plus 20 for each cell cleared, the
 * piece's own cell included.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class SpecialPieceTests : BlastFixture
{
    [Theory]
    [InlineData("Rocket_H", 0, 9)]
    [InlineData("Rocket_V", 1, 7)]
    [InlineData("Boom", 2, 9)]
    public void A_tapped_piece_clears_its_area_and_scores(string piece, int shape, int cellsCleared)
    {
        // 9 x 7, the piece in the middle: a row of 9, a column of 7, or the 3 x 3 square.
        const int width = 9, height = 7;
        // Returning null leaves the choice of filler to OpenGrid, so the lambda names just the
        // piece under test.
        OpenGrid(width, height, (c, r) => c == 4 && r == 3 ? piece : null);
        var centre = IndexOf(width, height, 4, 3);
        var laid = LaidIndices();

        Tap(CellAt(centre.X, centre.Y));
        RunUntilSettled();

        // The offsets are measured from the tapped piece, and Area turns the rule into the list of
        // indices expected to go.
        Func<float, float, bool> inside = shape switch
        {
            0 => (_, dy) => dy == 0,
            1 => (dx, _) => dx == 0,
            _ => (dx, dy) => Math.Abs(dx) <= 1 && Math.Abs(dy) <= 1,
        };
        Assert.Equal(Area(width, height, centre, inside), RemovedIndices(laid));
        var piecePoints = piece == "Boom" ? 1000 : 500;
        // A bomb gives 1000 + 20 x 9 = 1180, a horizontal rocket 500 + 20 x 9 = 680 and a vertical
        // one 500 + 20 x 7 = 640.
        Assert.Equal(piecePoints + 20 * cellsCleared, Game.Score);
        Assert.Equal(19, Game.moveTimes);
    }

    [Fact]
    public void A_rocket_arm_passes_holes_ducks_and_chains_and_stops_at_a_purple_jelly()
    {
        Open(Level(NoGoal, "Y B Y B Y B Y B", "Rocket_H # Duck R+ Jelly_Purple G Jelly_Purple B", "B Y B Y B Y B Y"));
        // The hole yields no cell, so the sorted row is rocket, duck, chained red, jelly, green,
        // jelly, blue, and index 1 is already the duck.
        var row = Game.listBlock.Where(c => c.blockIndex.Y == -0.5f).OrderBy(c => c.blockIndex.X).ToList();
        var (duck, chained, jelly, beyond, secondJelly) = (row[1], row[2], row[3], row[4], row[5]);

        Tap(row[0]);
        RunUntilSettled();

        Assert.Contains(duck, Game.listBlock);
        Assert.Contains(chained, Game.listBlock);
        // The arm breaks the chain, keeps the block and travels on to the jelly.
        Assert.False(chained.blockData.isLock);
        Assert.DoesNotContain(jelly, Game.listBlock);
        Assert.Contains(beyond, Game.listBlock);
        Assert.Contains(secondJelly, Game.listBlock);
        // The rocket's bonus plus two cleared cells, the rocket and the first jelly; the duck and
        // the broken chain score nothing.
        Assert.Equal(500 + 20 + 20, Game.Score);
    }

    [Fact]
    public void Rocket_arms_step_one_cell_per_clear_time_and_end_at_the_board_edge()
    {
        Open(Level(NoGoal, "Y B Y B Y", "Rocket_H R G R G", "B Y B Y B"));
        var row = Game.listBlock.Where(c => c.blockIndex.Y == -0.5f).OrderBy(c => c.blockIndex.X).ToList();

        Tap(row[0]);
        // After 0.11 s, two steps of 0.045 s and a little slack, the neighbour is gone but the arm
        // has not reached the cell three places away.
        RunFor(0.045f * 2 + 0.02f);
        Assert.DoesNotContain(row[1], Game.listBlock);
        Assert.Contains(row[3], Game.listBlock);
        RunUntilSettled();

        Assert.All(row, c => Assert.DoesNotContain(c, Game.listBlock));
        Assert.Single(Sounds, s => s == SoundNames.RocketFire);
    }

    [Fact]
    public void A_rocket_that_reaches_a_bomb_fires_it_at_once_and_the_bomb_hits_its_square_while_the_arm_goes_on()
    {
        const int width = 7, height = 5;
        OpenGrid(width, height, (c, r) => (c, r) switch
        {
            (0, 2) => "Rocket_H",
            (3, 2) => "Boom",
            _ => null,
        });
        var bomb = IndexOf(width, height, 3, 2);
        var laid = LaidIndices();

        var rocket = IndexOf(width, height, 0, 2);
        Tap(CellAt(rocket.X, rocket.Y));
        RunUntilSettled();

        // The row of 7 and the 3 x 3 square share three cells, so 13 go and the score is 500 +
        // 1000 + 20 x 13 = 1760.
        var expected = Area(width, height, bomb, (dx, dy) => dy == 0 || (Math.Abs(dx) <= 1 && Math.Abs(dy) <= 1));
        Assert.Equal(expected, RemovedIndices(laid));
        Assert.Equal(500 + 1000 + 20 * expected.Count, Game.Score);
        Assert.Single(Sounds, s => s == SoundNames.BombBlast);
    }

    [Fact]
    public void A_bomb_reached_by_a_rocket_hits_its_square_a_moment_later_while_the_arm_runs_on()
    {
        const int width = 9, height = 5;
        OpenGrid(width, height, (c, r) => (c, r) switch
        {
            (0, 2) => "Rocket_H",
            (3, 2) => "Boom",
            _ => null,
        });
        var bomb = CellAt(IndexOf(width, height, 3, 2).X, IndexOf(width, height, 3, 2).Y);
        // This cell lies in the bomb's square but off the rocket's row, so its removal can come
        // from the bomb alone.
        var above = At(IndexOf(width, height, 3, 1).X, IndexOf(width, height, 3, 1).Y)!;
        var rowBeyond = At(IndexOf(width, height, 5, 2).X, IndexOf(width, height, 5, 2).Y)!;
        var rocket = IndexOf(width, height, 0, 2);

        Tap(CellAt(rocket.X, rocket.Y));
        // The bomb leaves the list when the arm reaches it, which gives the start time for
        // measuring the delay.
        Headless.RunUntil(() => !Game.listBlock.Contains(bomb), 1, "the arm to reach the bomb");
        var reached = World.Clock.Time;
        Assert.Contains(above, Game.listBlock);
        Headless.RunUntil(() => !Game.listBlock.Contains(above), 1, "the bomb's square");

        // The square is due 0.15 s after contact; the upper bound allows two frames because time
        // is sampled frame by frame.
        Assert.InRange(World.Clock.Time - reached, 0.15f - 0.001f, 0.15f + 2 * Frame);
        // The arm went on two cells past the bomb before its square was hit.
        Assert.DoesNotContain(rowBeyond, Game.listBlock);
        RunUntilSettled();
    }

    [Fact]
    public void A_chained_bomb_reached_by_a_blast_fires_once_and_stays_unchained()
    {
        // The bomb's own cell lies in its square: without the guard it would fire itself again every hit.
        Open(Level(NoGoal, "Y B Y B", "Rocket_H G Boom+ G", "B Y B Y"));
        var bomb = Game.listBlock.Single(c => c.blockType == BlockType.Boom);

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H));
        RunUntilSettled();

        // The blast both frees the bomb and sets it off, yet the bomb stays on the board as an
        // ordinary unchained one.
        Assert.Single(Sounds, s => s == SoundNames.BombBlast);
        Assert.Contains(bomb, Game.listBlock);
        Assert.False(bomb.blockData.isLock);
        Assert.Equal(BlockType.Boom, bomb.blockType);
    }

    [Fact]
    public void A_colour_ball_takes_every_plain_cell_of_its_colour_after_its_wait()
    {
        // Four reds and a red balloon; the balloon is not a plain red, but it is beside a red that goes.
        Open(Level(NoGoal, "R Y B Y", "Y ColorBall_Red Y R", "B R B G", "Balloon_Red R G B"));
        // The balloon has its own block type, so this list holds the plain reds and nothing else.
        var reds = Game.listBlock.Where(c => c.blockType == BlockType.Red).ToList();
        var balloon = Game.listBlock.Single(c => c.blockType == BlockType.ColorBalloon);
        var others = Game.listBlock.Where(c => c.blockType is not (BlockType.Red or BlockType.ColorBall or BlockType.ColorBalloon)).ToList();
        Assert.Equal(4, reds.Count);

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.ColorBall));
        // Four lines 0.035 s apart, then 1.8 - 0.05 x 4 = 1.6 s.
        RunFor(1.65f);
        Assert.All(reds, r => Assert.Contains(r, Game.listBlock));
        // Targets are marked as soon as they are picked, well before they are cleared.
        Assert.All(reds, r => Assert.True(r.hasSelect));
        RunFor(0.3f);
        Assert.All(reds, r => Assert.DoesNotContain(r, Game.listBlock));
        RunUntilSettled();

        Assert.DoesNotContain(balloon, Game.listBlock);
        Assert.All(others, o => Assert.Contains(o, Game.listBlock));
        // Six cells score: the four reds, the ball itself and the balloon cleared by its red
        // neighbour, which makes 2120.
        Assert.Equal(2000 + 20 * 6, Game.Score);
        Assert.Equal(4, Collected.Count(k => k == BlockType.Red));
        Assert.Single(Collected, k => k == BlockType.ColorBall);
        // Targets shake while they wait, so both the shake list and any tilt left on the surviving
        // cells must be reset.
        Assert.Empty(Game.shakeBlocks);
        Assert.All(Game.listBlock, c => Assert.Equal(0, c.Node.LocalRotation, 0.01f));
    }

    [Fact]
    public void A_colour_ball_with_many_targets_blasts_right_after_its_last_line()
    {
        // 39 reds: the wait 1.8 - 0.05 x 39 is below zero. The last lines are still flying when the ball blasts.
        Open(Level(NoGoal, Enumerable.Range(0, 5).Select(r => string.Join(' ', Enumerable.Range(0, 9)
            .Select(c => (c, r) == (4, 2) ? "ColorBall_Red" : r == 4 && c > 3 ? "Y" : "R"))).ToArray()));
        var reds = Game.listBlock.Where(c => c.blockType == BlockType.Red).ToList();
        // The 45 cells less the ball and the five yellows at the end of the bottom row leave 39
        // reds.
        Assert.Equal(39, reds.Count);

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.ColorBall));
        // Each 0.035 s wait takes three frames.
        RunFor(39 * 0.05f + 0.05f);

        Assert.All(reds, r => Assert.DoesNotContain(r, Game.listBlock));
        RunFor(0.5f);
        // Lines that land after the blast must not leave their targets behind in the shake list.
        Assert.Empty(Game.shakeBlocks);
        RunUntilSettled();
    }

    [Fact]
    public void A_colour_ball_without_its_colour_on_the_board_ends_with_no_score()
    {
        Open(Level(NoGoal, "Y B Y", "B ColorBall_Red B", "Y B Y"));

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.ColorBall));
        RunUntilSettled();

        // The ball's own cell scores 20, but with no target the 2000 bonus is not given.
        Assert.Equal(20, Game.Score);
        Assert.Equal([BlockType.ColorBall], Collected);
    }

    [Fact]
    public void A_second_colour_ball_of_the_move_takes_only_the_cells_the_first_left()
    {
        // The rocket reaches both balls; each picks reds, and no red is blasted twice.
        Open(Level(NoGoal, "R Y R Y R", "Rocket_H G ColorBall_Red B ColorBall_Red", "Y R Y R Y"));
        var reds = Game.listBlock.Count(c => c.blockType == BlockType.Red);

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H));
        RunUntilSettled();

        // Five reds are laid, so a red taken by both balls would push the collected count above
        // five.
        Assert.Equal(reds, Collected.Count(k => k == BlockType.Red));
        Assert.Equal(2, Collected.Count(k => k == BlockType.ColorBall));
    }

    [Fact]
    public void A_fan_whose_last_blade_a_blast_lights_bursts_over_the_whole_square()
    {
        Open(Level(NoGoal, "Y B Y B Y", "B Y B Y B", "Y B Fan Boom Y", "B Y B Y B", "Y B Y B Y"));
        var fan = Game.listBlock.Single(c => c.blockType == BlockType.Fan);
        // Starts at 1 to leave blade 0 unlit, so the bomb beside the fan supplies the last one.
        for (var blade = 1; blade < fan.fanDatas.Count; blade++) fan.UseFan(blade);
        var laid = Game.listBlock.ToList();

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Boom));
        RunUntilSettled();

        Assert.All(laid, c => Assert.DoesNotContain(c, Game.listBlock));
        Assert.Contains(BlockType.Fan, Collected);
        Assert.Single(Sounds, s => s == SoundNames.FanBurst);
        // The bomb's bonus and 25 cells make 1500: the fan adds no bonus, and a cell hit by both
        // blasts counts once.
        Assert.Equal(1000 + 20 * 25, Game.Score);
    }

    [Fact]
    public void Touching_pieces_carry_the_marker_and_lose_it_when_alone()
    {
        // The bomb and the horizontal rocket are neighbours, while a blue block separates the
        // vertical rocket from them.
        Open(Level(NoGoal, "Y B Y B", "Boom Rocket_H B Rocket_V", "B Y B Y"));
        var bomb = Game.listBlock.Single(c => c.blockType == BlockType.Boom);
        var lone = Game.listBlock.Single(c => c.blockType == BlockType.Rocket_V);

        Assert.NotNull(bomb.Node.Find("EftProp(Clone)"));
        Assert.Null(lone.Node.Find("EftProp(Clone)"));

        var partner = Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H);
        // The partner has to leave the list before the markers are refreshed, or the bomb would
        // still count as touching it.
        Game.listBlock.Remove(partner);
        partner.Clear(false, false);
        Game.ShowPropEft();

        Assert.Null(bomb.Node.Find("EftProp(Clone)"));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void The_moves_tip_drops_silently_when_a_piece_leaves_five_moves(int moves, bool shows)
    {
        Open(Level(1, NoGoal, moves, "Y B Y", "B Rocket_H B", "Y B Y"));
        // The resting height is taken before the tap, as the tip is measured against it both while
        // down and after its return.
        var rest = Game.tips!.LocalPosition.Y;

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H));
        RunFor(1.2f);

        // The tap spends a move, so 6 becomes 5 and the tip hangs 175 lower, while 5 becomes 4 and
        // it stays put.
        Assert.Equal(shows ? rest - 175 : rest, Game.tips.LocalPosition.Y, 0.5f);
        Assert.DoesNotContain("Tips", Sounds);
        RunFor(1.5f);
        Assert.Equal(rest, Game.tips.LocalPosition.Y, 0.5f);
    }
}
