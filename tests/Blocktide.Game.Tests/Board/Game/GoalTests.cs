/*
 * Checks the goal counters, the star bar and the end of a level as the player sees them. Most
 * tests open a small board and then either send the message that gameplay would send, such as
 * RefreshTarget or AddMoves, or set the score directly, so no blast is needed. The last-move test
 * plays a real tap instead. The constructor records sounds and the two bear messages, which shows
 * that an effect happened once and not merely that it happened.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class GoalTests : BoardFixture
{
    private readonly List<string> _sounds = new();
    private readonly List<string> _events = new();

    public GoalTests()
    {
        Services.Sound = _sounds.Add;
        PBroadcast.AddListener(Msg.BearHappy, () => _events.Add(Msg.BearHappy));
        PBroadcast.AddListener(Msg.BearSad, () => _events.Add(Msg.BearSad));
    }

    [Fact]
    public void A_goal_counts_down_ticks_at_zero_and_keeps_its_tick_when_over_collected()
    {
        // Goals are written as kind*count and joined by #. Here red needs 2 and the shell 1; the
        // shell goal stays open so that isWin can be seen to count met goals and stop at 1.
        Open(Level("14*2#42*1", "R Y", "Y B"));
        var red = Game.dicTarget[BlockType.Red];
        var item = red.text.Node.Parent!;
        var sparks = item.Find("goal")!.GetComponent<ParticleEmitter>()!;

        PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Red);
        Assert.Equal("1", red.text.Text);
        Assert.True(sparks.IsPlaying);
        // The second child of the goal item is the tick, which replaces the number at zero.
        Assert.False(item.GetChild(1).ActiveSelf);
        Assert.Equal(0, Game.isWin);

        PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Red);
        Assert.Equal(0, red.count);
        Assert.False(red.text.Node.ActiveSelf);
        Assert.True(item.GetChild(1).ActiveSelf);
        Assert.Equal(1, Game.isWin);

        // The sparks from the earlier pieces must burn out first; only then does a silent emitter
        // prove that the extra red did not start them again.
        RunFor(2);
        PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Red);
        Assert.Equal(-1, red.count);
        Assert.False(sparks.IsPlaying);
        Assert.True(item.GetChild(1).ActiveSelf);
        Assert.False(red.text.Node.ActiveSelf);
        Assert.Equal(1, Game.isWin);
        Assert.Single(_sounds, s => s == SoundNames.GoalDone);
        Assert.Equal(1, Game.dicTarget[BlockType.Shell].count);
    }

    [Theory]
    [InlineData("17*1", BlockType.ColorWood, 1)]
    [InlineData("16*1", BlockType.ColorBalloon, 1)]
    [InlineData("7*1", BlockType.Chain, 1)]
    [InlineData("14*1", BlockType.Yellow, 0)]
    [InlineData("14*1", BlockType.Random3, 0)]
    public void A_cell_counts_only_for_the_goal_of_its_exact_kind(string target, BlockType collected, int goalsMet)
    {
        Open(Level(target, "R Y", "Y B"));
        var goal = Game.dicTarget.Values.Single();

        PBroadcast.SendEnevt(Msg.RefreshTarget, collected);

        // The goal asks for one, so a matching kind leaves 0 and any other listed kind leaves 1.
        Assert.Equal(1 - goalsMet, goal.count);
        Assert.Equal(goalsMet, Game.isWin);
    }

    /// <summary>
    /// Each threshold belongs to the higher star count: 0.31 gives one star, 0.725 two and 0.95
    /// three, and the values just below give one fewer.
    /// </summary>
    [Theory]
    [InlineData(0.3099f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(0.7249f, 1)]
    [InlineData(0.725f, 2)]
    [InlineData(0.9499f, 2)]
    [InlineData(0.95f, 3)]
    [InlineData(1f, 3)]
    public void The_star_bar_fill_decides_the_stars(float fill, int stars) => Assert.Equal(stars, CUIGame.StarsFor(fill));

    [Fact]
    public void Points_fill_the_star_bar_and_light_each_star_once()
    {
        Open(Level("14*20", "R Y", "Y B"));
        var bar = Game.imgScore!;

        Game.Score = 800;
        RunFor(0.1f);
        // The bar moves towards its value over time, so shortly after the score changes it must
        // still be short of 0.8.
        Assert.InRange(bar.FillAmount, 0.01f, 0.79f);
        RunFor(0.3f);

        Assert.Equal(0.8f, bar.FillAmount, 3);
        // A fill of 0.8 lies between 0.725 and 0.95, hence two stars and two star sounds.
        Assert.Equal([true, true, false], Game.tlgStar.Select(t => t.IsOn));
        Assert.True(Game.tlgStar[1].Node.Find("EftStar")!.GetComponent<ParticleEmitter>()!.IsPlaying);
        Assert.Equal(2, _sounds.Count(s => s == SoundNames.StarLight));

        // Going back to zero empties the bar at once, with no time run in between.
        Game.Score = 0;
        Assert.Equal(0, bar.FillAmount);
    }

    [Fact]
    public void A_level_without_a_score_target_fills_the_bar_with_its_first_points()
    {
        var level = Level("14*20", "R Y", "Y B");
        // With no target there is nothing to divide the score by; the first 20 points must give a
        // full bar and three stars.
        level.score = 0;
        Open(level);

        Game.Score = 20;
        RunFor(0.3f);

        Assert.Equal(1f, Game.imgScore!.FillAmount);
        Assert.All(Game.tlgStar, star => Assert.True(star.IsOn));
    }

    [Theory]
    [InlineData("14*2", true)]
    [InlineData("14*3", false)]
    public void The_last_move_wins_when_it_meets_the_last_goal_and_otherwise_offers_moves(string target, bool wins)
    {
        // One move is left and the tap clears the two reds: a goal of 2 is met, a goal of 3 is
        // left one short.
        Open(Level(1, target, 1, "Y B Y", "R R B"));

        Tap(CellAt(-1.5f, -1));
        Headless.RunUntil(() => _events.Count > 0, 5, "the end of the move");
        StepFrames(2);

        Assert.Equal(0, Game.moveTimes);
        Assert.Equal(wins, CUIGame.isComplete);
        // Comparing the whole list also rules out both messages being sent for one move.
        Assert.Equal([wins ? Msg.BearHappy : Msg.BearSad], _events);
        Assert.Equal(!wins, Shown(EUITYPE.UIBuyMove) != null);
    }

    [Fact]
    public void Extra_moves_count_up_on_the_label_and_then_free_the_board()
    {
        Open(Level(1, "14*20", 3, "Y B", "R R"));
        Game.canClick = false;

        PBroadcast.SendEnevt(Msg.AddMoves, 5);
        RunFor(0.3f);
        // The label climbs from 3 to 3 + 5 = 8, and taps stay locked until it arrives.
        Assert.InRange(Game.moveTimes, 4, 7);
        Assert.Equal(Game.moveTimes.ToString(), Game.txtMoves!.Text);
        Assert.False(Game.canClick);
        RunFor(0.3f);

        Assert.Equal(8, Game.moveTimes);
        Assert.Equal("8", Game.txtMoves.Text);
        Assert.True(Game.canClick);
    }
}
