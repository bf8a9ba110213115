/*
 * Checks what follows once the goals are met: left-over moves turn into rockets, the rockets fire,
 * the win screen opens, and a press can skip the rest. It also covers the development key, the
 * settings button and the two ways a replay restarts a level. The win tests mostly share one
 * board, on which tapping two reds at the bottom left meets the goal and spends one move. They
 * then wait on game state with a time limit, because the sequence runs over many frames.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

public class WinSequenceTests : BoardFixture
{
    private readonly List<string> _sounds = new();

    /// <summary>
    /// The fixed seed makes the random choices the same on each run, and the sound hook lets tests
    /// count rockets by their Ray sound.
    /// </summary>
    public WinSequenceTests()
    {
        Services.Sound = _sounds.Add;
        RandomSource.Seed(11);
    }

    private static bool IsRocket(CBlock cell) => cell.blockType is BlockType.Rocket_H or BlockType.Rocket_V;

    // Columns x = -2 .. 1, rows y = -2 .. 1; the two reds at the bottom left meet the goal.
    private static LevelData WonByTheReds(int moves, string extraRow = "Y G Y G") =>
        Level(1, "14*2", moves, extraRow, "G B G B", "B Y B Y", "R R Y B");

    /// <summary>
    /// The tap spends a move, so a level opened with four enters the win sequence with three.
    /// </summary>
    private void WinWithTheReds()
    {
        Tap(CellAt(-2, -2));
        Headless.RunUntil(() => CUIGame.isComplete, 5, "the win sequence");
    }

    [Fact]
    public void Left_over_moves_become_rockets_that_fire_and_the_board_settles_under_the_win_screen()
    {
        Open(WonByTheReds(moves: 4));
        var wins = 0;
        PBroadcast.AddListener(Msg.Win, () => wins++);

        WinWithTheReds();
        Headless.RunUntil(() => Game.listBlock.Count(IsRocket) == 3, 10, "three rockets");
        Assert.Equal(1, wins);
        Assert.Equal(1, Services.CompleteStates);
        Assert.False(Game.canClick);
        // The label has counted down to 0 as the rockets were made, while moveTimes still holds 3
        // at the end of this test.
        Assert.Equal("0", Game.txtMoves!.Text);
        Headless.RunUntil(() => Shown(EUITYPE.UIWin) != null, 15, "the win screen");

        Assert.IsType<PlaceholderScreen>(Shown(EUITYPE.UIWin));
        Assert.Equal(3, _sounds.Count(s => s == SoundNames.Ray));
        // Three Ray sounds and no rocket left on the board: the ones made here have gone off
        // before the win screen opens.
        Assert.DoesNotContain(Game.listBlock, IsRocket);
        Assert.Equal(3, Game.moveTimes);
        Assert.Equal((0, 0, 0), (Game.itemCount, Game.refreshCount, Game.animCount));
        // Cells above maxY are waiting refills, so only the 4 by 4 visible cells are counted and
        // checked for rest.
        var onBoard = Game.listBlock.Where(c => c.blockIndex.Y <= Game.maxY).ToList();
        Assert.Equal(16, onBoard.Count);
        Assert.All(onBoard, cell => Assert.True(
            Vector3.Distance(CUIGame.LocalPositionOf(cell.blockIndex), cell.Node.LocalPosition) < 0.01f, $"{cell.blockIndex} is not at rest"));
        Assert.False(Game.canSkip);
    }

    [Fact]
    public void Moves_beyond_the_free_blocks_left_stop_the_conversion_and_the_sequence_goes_on()
    {
        // After the reds clear, the two new blocks are all there is to turn into rockets: the crates are not.
        Open(Level(1, "14*2", 6, "Wood+ Wood+", "R R"));
        using var log = new LogCapture();

        Tap(CellAt(-1, -1));
        Headless.RunUntil(() => Shown(EUITYPE.UIWin) != null, 20, "the win screen");

        Assert.Equal(2, _sounds.Count(s => s == SoundNames.Ray));
        Assert.Contains("3 left-over moves found no block to become a rocket", log.Lines);
        // Six moves less the tap leave five, and two blocks take two of them, so three remain on
        // the label and in the log.
        Assert.Equal("3", Game.txtMoves!.Text);
        Assert.DoesNotContain(Game.listBlock, IsRocket);
    }

    [Fact]
    public void A_skip_scores_what_is_left_at_once_and_opens_the_win_screen_marked_skipped()
    {
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIWin);
        // A bomb and a rocket wait on the board beside the three rockets the left-over moves make.
        Open(WonByTheReds(moves: 4, extraRow: "Y Boom Y Rocket_V"));
        WinWithTheReds();
        Headless.RunUntil(() => Game.canSkip, 10, "the skip");
        // Skipping may be allowed before the last rocket is made. Waiting for four, one drawn and
        // three converted, fixes the bonus expected below.
        Headless.RunUntil(() => Game.listBlock.Count(IsRocket) == 4, 2, "the rockets");
        var before = Game.Score;

        // The press is held for a frame before it is released, so the game sees down and up in
        // separate frames.
        World.Input.PointerDown(new Vector2(0, 300));
        StepFrames(1);
        World.Input.PointerUp(new Vector2(0, 300));
        RunFor(0.1f);

        var win = Assert.IsType<RecordingScreen>(Shown(EUITYPE.UIWin));
        // Three moves at 600, four rockets at 500 and one bomb at 1000 add 4800. A move still pays
        // although its rocket is already on the board and pays too.
        Assert.Equal(before + 3 * 600 + 4 * 500 + 1000, Game.Score);
        // The win screen receives, in this order, the move record, the star data, the final score
        // and whether the player skipped.
        Assert.Same(Game.dicMove, win.Params![0]);
        Assert.Same(Game.tlgStar, win.Params[1]);
        Assert.Equal(Game.Score, win.Params[2]);
        Assert.Equal(true, win.Params[3]);
        Assert.False(Game.canSkip);
        Assert.Equal(1f, Game.imgScore!.FillAmount);
        // Nothing of the bonus fires after the skip.
        RunFor(3);
        Assert.Equal(4, Game.listBlock.Count(IsRocket));
        Assert.Single(CUIManager.Instance.VisibleScreens(EUILEVELTYPE.Pop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_development_key_meets_every_goal_and_wins_only_in_development_mode(bool dev)
    {
        Open(WonByTheReds(moves: 4));
        // DevMode is a static switch, so the finally block turns it off even after a failure;
        // otherwise later tests would run with it on.
        DevMode.Enabled = dev;
        try
        {
            Headless.PressKey(Engine.Input.Key.G);
            RunFor(2);
        }
        finally
        {
            DevMode.Enabled = false;
        }

        Assert.Equal(dev, CUIGame.isComplete);
        // The goal's count is what is still to collect: the key brings it from 2 to 0 and spends
        // no move.
        Assert.Equal(dev ? 0 : 2, Game.dicTarget[BlockType.Red].count);
        Assert.Equal(4, Game.moveTimes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_button_is_refused_once_the_level_is_won(bool won)
    {
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UISetting);
        Open(WonByTheReds(moves: 4));
        if (won) WinWithTheReds();

        Game.OnSettingClick();

        Assert.Equal(!won, Shown(EUITYPE.UISetting) != null);
    }

    [Fact]
    public void A_skip_before_it_is_armed_does_nothing()
    {
        Open(WonByTheReds(moves: 4));
        var before = Game.Score;

        // The level is not won yet, so a direct call must leave the score alone and open no
        // screen.
        Game.Skip2Win();
        RunFor(0.1f);

        Assert.Equal(before, Game.Score);
        Assert.Null(Shown(EUITYPE.UIWin));
    }

    [Fact]
    public void A_replay_on_a_quiet_board_rebuilds_the_stored_level_at_once()
    {
        // Stored progress 0 stands for the first level. The opened board is drawn by the test, so
        // the stored level's move count and a list free of old cells show that the rebuild used
        // the stored one.
        StoredKeys.Level.Write(0);
        Open(WonByTheReds(moves: 4));
        var screen = Game;
        var oldCells = Game.listBlock.ToList();

        PBroadcast.SendEnevt(Msg.Replay);

        Assert.Same(screen, Shown(EUITYPE.UIGame));
        Assert.Equal(0.5f, Game.delay2ShowTarget);
        Assert.Equal(CLevelManager.Instance.GetLevelData(0)!.moveTimes, Game.moveTimes);
        Assert.Equal(1, Game.levelData.levelId);
        Assert.NotEmpty(Game.listBlock);
        Assert.DoesNotContain(Game.listBlock, oldCells.Contains);
    }

    [Fact]
    public void A_replay_while_a_piece_fires_rebuilds_the_level_behind_the_loading_curtain()
    {
        CUILoadingTemplate.Register();
        StoredKeys.Level.Write(0);
        Open(Level(1, "14*20", 20, "Y G Y G", "R Rocket_H B Y"));
        var screen = Game;
        Game.StartRoutine(Game.UseRocket_H(CellAt(-1, -1)));
        // A piece still at work is what separates this case from the quiet board: the screen is
        // then replaced instead of rebuilt in place.
        Assert.True(Game.itemCount > 0);

        PBroadcast.SendEnevt(Msg.Replay);

        Assert.True(screen.IsDestroyed);
        Assert.NotNull(Shown(EUITYPE.UILoading));
        Headless.RunUntil(() => Shown(EUITYPE.UIGame) is CUIGame, 3, "the game screen again");
        var replayed = (CUIGame)Shown(EUITYPE.UIGame)!;
        Assert.NotSame(screen, replayed);
        Assert.Equal(CLevelManager.Instance.GetLevelData(0)!.moveTimes, replayed.moveTimes);
        // The new screen must not inherit the count of working pieces from the one destroyed in
        // mid-fire.
        Assert.Equal(0, replayed.itemCount);
    }
}
