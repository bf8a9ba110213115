/*
 * Checks what a tap does to a board: which cells it takes, hits, unchains or refills, what it
 * scores, and when it is refused. A test draws a small board as rows of cell codes, top row first,
 * opens it, and picks cells by position before the tap. It keeps those cell objects, because cells
 * fall and change place, and after running the game clock it compares them with what then stands
 * on the board. Sounds and collected kinds land in two lists that the constructor hooks up.
 */
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Board;

public class TapTests : BoardFixture
{
    private readonly List<string> _sounds = new();
    private readonly List<BlockType> _collected = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so both lists start empty, and the hooks are in
    /// place before a test opens its level.
    /// </summary>
    public TapTests()
    {
        Services.Sound = _sounds.Add;
        PBroadcast.AddListener<BlockType>(Msg.RefreshTarget, _collected.Add);
    }

    [Fact]
    public void A_pair_with_a_chained_partner_is_one_move_and_the_partner_only_loses_its_chain()
    {
        // The G column keeps a move on the board, so nothing is shuffled after the tap.
        Open(Level("14*5", "Y B Y G", "R R+ B G"));
        // Positions count from the middle of the board: four columns give x from -2 to 1 and two
        // rows give y of -1 and 0. An odd count gives halves, so three rows stand at -1.5, -0.5
        // and 0.5.
        var tapped = CellAt(-2, -1);
        var chained = CellAt(-1, -1);
        var above = CellAt(-2, 0);

        Tap(tapped);
        RunUntilSettled();

        Assert.Equal(19, Game.moveTimes);
        // Group members score 20 apiece, so the pair gives 40 although the chained one stays.
        Assert.Equal(40, Game.Score);
        Assert.DoesNotContain(tapped, Game.listBlock);
        Assert.Same(chained, At(-1, -1));
        Assert.False(chained.blockData.isLock);
        Assert.Equal(BlockType.Red, chained.blockType);
        Assert.Same(above, At(-2, -1));
        // Both members were queued: the chained one's new cell waits hidden above its column.
        var waiting = Assert.Single(Game.listBlock, c => c.blockIndex.Y > Game.maxY);
        Assert.Equal(-1, waiting.blockIndex.X);
        Assert.False(waiting.Node.ActiveSelf);
    }

    /// <summary>
    /// The refusals are a red with no red beside it, a chained pair, a crate and a chained bomb.
    /// The G column stays a pair in each case, so the board still has a legal move.
    /// </summary>
    [Theory]
    [InlineData("R", "Y")]
    [InlineData("R+", "R+")]
    [InlineData("Wood", "Y")]
    [InlineData("Boom+", "Y")]
    public void A_refused_tap_spends_nothing_and_sounds_the_error(string cell, string beside)
    {
        var vibrator = new RecordingVibrator();
        PUtil.Instance.vibrator = vibrator;
        Open(Level("14*5", $"{cell} {beside} G", "Y B G"));
        var target = CellAt(-1.5f, 0);

        Tap(target);

        Assert.Equal(20, Game.moveTimes);
        Assert.Equal(0, Game.Score);
        Assert.True(Game.canClick);
        Assert.Contains(SoundNames.Error, _sounds);
        Assert.Equal(["2"], vibrator.Calls);
        Assert.Same(target, At(-1.5f, 0));
    }

    /// <summary>
    /// Wood_Blue ends as ColorWood even when a red group leaves it alone, so there only the cleared
    /// flag tells a hit from a miss. For locked crates the kind tells it: WoodLock_Blue opens to
    /// ColorWood beside blue and keeps its kind beside red, while the plain WoodLock opens to Wood.
    /// </summary>
    [Theory]
    [InlineData("B", "Wood_Blue", true, BlockType.ColorWood)]
    [InlineData("R", "Wood_Blue", false, BlockType.ColorWood)]
    [InlineData("R", "Wood", true, BlockType.Wood)]
    [InlineData("B", "Balloon_Blue", true, BlockType.ColorBalloon)]
    [InlineData("R", "Balloon_Blue", false, BlockType.ColorBalloon)]
    [InlineData("B", "WoodLock_Blue", false, BlockType.ColorWood)]
    [InlineData("R", "WoodLock_Blue", false, BlockType.WoodLock_Blue)]
    [InlineData("R", "WoodLock", false, BlockType.Wood)]
    public void Coloured_obstacles_only_give_to_a_group_of_their_colour(string group, string obstacle, bool cleared, BlockType kindAfter)
    {
        Open(Level("14*5", "Y G Y G", "G Y G G", $"{obstacle} {group} {group} Y"));
        var target = CellAt(-2, -1.5f);

        Tap(CellAt(-1, -1.5f));
        RunUntilSettled();

        Assert.Equal(cleared, !Game.listBlock.Contains(target));
        Assert.Equal(kindAfter, target.blockType);
    }

    [Fact]
    public void A_neighbour_touched_by_two_members_is_hit_once()
    {
        // The chained balloon touches two reds of the group: a second hit would also release it.
        Open(Level("14*5", "R R G", "Balloon+ R G", "Y B Y"));
        var balloon = CellAt(-1.5f, -0.5f);

        Tap(CellAt(-1.5f, 0.5f));
        RunUntilSettled();

        Assert.Contains(balloon, Game.listBlock);
        Assert.False(balloon.blockData.isLock);
        // Three reds at 20 each; the balloon's lost chain adds nothing.
        Assert.Equal(60, Game.Score);
    }

    [Fact]
    public void A_big_block_takes_one_adjacency_hit_per_move_whichever_parts_are_touched()
    {
        // Fruit:1:0 reads as kind, block id and part. The column of three reds touches parts 1 and
        // 3, and the one resulting hit must show on parts 0 and 2 as well.
        Open(Level("43*1", "Fruit:1:0 Fruit:1:1 R G", "Fruit:1:2 Fruit:1:3 R G", "Y B R Y"));
        var fruit = Assert.Single(Game.listBigBlocks);

        Tap(CellAt(0, 0.5f));
        RunUntilSettled();

        Assert.All(fruit.blocks, part => Assert.Equal(1, part.typeState));
        Assert.All(fruit.blocks, part => Assert.Contains(part, Game.listBlock));
        Assert.False(fruit.used);
    }

    [Fact]
    public void A_mushroom_burst_that_takes_the_group_itself_clears_each_member_once()
    {
        Open(Level("46*2", "Mushroom:1:0 Mushroom:1:1 Y G", "Mushroom:1:2 Mushroom:1:3 R G", "B Y R G"));
        var mushroom = Assert.Single(Game.listBigBlocks);
        // State 2 leaves the mushroom one hit from bursting, so a single tap sets it off.
        foreach (var part in mushroom.blocks) part.typeState = 2;

        Tap(CellAt(0, -0.5f));
        RunUntilSettled();

        Assert.Single(_collected, k => k == BlockType.Mushroom);
        // The burst reaches both reds that the tap clears as well. The score below counts them
        // twice, but the goal must hear of each only once.
        Assert.Equal(2, _collected.Count(k => k == BlockType.Red));
        // The pair, the four parts, and the five cells the burst took: the pair, a blue and two yellows.
        Assert.Equal(40 + 4 * 20 + 5 * 20, Game.Score);
        Assert.Equal(12, Game.listBlock.Count(c => c.blockIndex.Y <= Game.maxY));
    }

    [Fact]
    public void A_group_of_nine_becomes_a_colour_ball_and_every_member_is_refilled()
    {
        Open(Level("14*20", "R R R Y", "R R R G", "R R R Y"));
        var tapped = CellAt(-2, -1.5f);
        var before = Game.listBlock.Count;

        Tap(tapped);
        RunUntilSettled();

        Assert.Equal(BlockType.ColorBall, tapped.blockType);
        Assert.Equal("ColorBall_Red", tapped.image.Sprite?.Name);
        Assert.Same(tapped, At(-2, -1.5f));
        // Nine new cells for eight that left: one waits above the ball's column.
        Assert.Equal(before + 1, Game.listBlock.Count);
        Assert.Single(Game.listBlock, c => c.blockIndex.Y > Game.maxY);
        // The tapped red counts for the goal although its cell stays on the board as the ball.
        Assert.Equal(9, _collected.Count(k => k == BlockType.Red));
        Assert.Equal(180, Game.Score);
    }

    [Fact]
    public void The_moves_tip_shows_once_per_level_when_five_moves_are_left()
    {
        // Six moves put the first tap right on the limit of five. Each column is a vertical pair,
        // so the G column is still there for the second tap.
        Open(Level(1, "14*5", 6, "R B G Y", "R B G Y"));
        var tips = Game.tips!;
        var rest = tips.LocalPosition.Y;

        Tap(CellAt(-2, 0));
        RunFor(1.2f);
        Assert.Equal(rest - 175, tips.LocalPosition.Y, 0.5f);
        RunUntilSettled();
        RunFor(3.5f);
        Assert.Equal(rest, tips.LocalPosition.Y, 0.5f);

        // Going back to six makes the next tap reach five again, and the tip must now stay at rest
        // with its sound still heard once.
        Game.moveTimes = 6;
        Tap(CellAt(0, 0));
        RunUntilSettled();
        RunFor(1.2f);

        Assert.Equal(5, Game.moveTimes);
        Assert.Equal(rest, tips.LocalPosition.Y, 0.5f);
        Assert.Single(_sounds, s => s == SoundNames.Tips);
    }

    [Fact]
    public void A_refused_wobble_turns_the_cell_and_leaves_it_upright()
    {
        // The two reds meet only at a corner, which makes no group, so the tap is refused.
        Open(Level("14*5", "R Y", "Y R"));
        var cell = CellAt(-1, 0);

        Tap(cell);
        // Four frames fall inside the wobble. Without this look midway, a cell that never turned
        // would pass the final check.
        StepFrames(4);
        Assert.NotEqual(0, cell.Node.LocalRotation);
        RunFor(0.6f);

        Assert.Equal(0, cell.Node.LocalRotation, 0.01f);
        Assert.Empty(Game.shakeBlocks);
    }
}
