/*
 * Checks the guided first steps of a level: the dimmer, the lifted cells or prop button, the
 * pointing hand, and the stored flags that keep a guide or tip from coming back. The guide tests
 * start through StartLevel, while the two about the first-move tip reset HasTips and open a board
 * directly. Stored values are written before the level opens, so the game meets them from the
 * start. Layering is read from sibling indexes: under one parent, a higher index is drawn later
 * and so in front.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

public class TutorialTests : BoardFixture
{
    /// <summary>
    /// Shift of the hand from the centre of the cell or button it points at; the cell and hammer
    /// tests both expect this same one.
    /// </summary>
    private static readonly Vector3 HandOffset = new(40, -40, 0);

    // Level 0 gets no start gift, so the board stays as drawn; four marked reds in the bottom row.
    private static LevelData CellTutorial() => Level(0, "14*5", 20, "Y B Y G", "B Y B G", "R! R! R! R!");

    /// <summary>
    /// Opens the level, sends UseProp and lets half a second pass, so the tests read the guide only
    /// after that time.
    /// </summary>
    private void StartLevel(LevelData level)
    {
        Open(level);
        PBroadcast.SendEnevt(Msg.UseProp);
        RunFor(0.5f);
    }

    [Fact]
    public void A_cell_tutorial_dims_the_board_lifts_the_marked_cells_and_points_at_the_middle_one()
    {
        StartLevel(CellTutorial());

        Assert.Equal(4, Game.guideBlock.Count);
        Assert.True(Game.guidePanel!.ActiveSelf);
        Assert.Same(Game.rectChunk, Game.guidePanel.Parent);
        Assert.Equal(1, Game.guideBg!.LocalScale.X, 2);
        // Index 2 of four marked cells is the third, just past the middle.
        Assert.Equal(Game.guideBlock[2].Node.Position + HandOffset, Game.objHand!.Position);
        var panelIndex = Game.guidePanel.SiblingIndex;
        Assert.All(Game.guideBlock, c => Assert.True(c.Node.SiblingIndex > panelIndex));
        // Showing the guide does not store it as done; the flag turns to 1 only once the player
        // has acted.
        Assert.Equal(0, StoredKeys.Guide(0).Read());
    }

    [Fact]
    public void The_first_move_ends_the_tutorial_for_good()
    {
        StartLevel(CellTutorial());
        // ToList takes the order now, before the tutorial's end moves nodes about. The marked reds
        // are left out because the tap clears them.
        var order = Game.listBlock.OrderBy(c => c.Node.SiblingIndex).Where(c => !c.blockData.isGuide).ToList();

        Tap(Game.guideBlock[0]);
        RunUntilSettled();

        Assert.Equal(1, StoredKeys.Guide(0).Read());
        Assert.Empty(Game.guideBlock);
        Assert.False(Game.guidePanel!.ActiveSelf);
        Assert.Same(Game.Node, Game.guidePanel.Parent);
        Assert.Equal(2, Game.guidePanel.SiblingIndex);
        Assert.Equal(1, Game.transChunk!.SiblingIndex);
        Assert.False(Game.objHand!.ActiveSelf);
        // Sorting the kept cells by their present index must give the same list, so the unmarked
        // cells keep their relative layering.
        Assert.Equal(order, order.OrderBy(c => c.Node.SiblingIndex));

        StartLevel(CellTutorial());
        Assert.Empty(Game.guideBlock);
        Assert.False(Game.guidePanel.ActiveSelf);
    }

    // Window -> whether the dimmer shows over all of it, or only over the board's band (the portrait design's look).
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 800, true)]
    [InlineData(1920, 1080, true)]
    public void A_cell_tutorial_dims_the_whole_of_a_wide_window(int width, int height, bool wholeWindow)
    {
        // The window size is set before the level opens, so the board is laid out for it from the
        // beginning.
        World.SetView(ViewLayout.For(width, height));
        StartLevel(CellTutorial());
        var renderer = new HeadlessRenderer();
        World.Renderer.Render(renderer);

        var dim = Game.guidePanel!.GetComponent<Image>()!.Color;
        // The dimmer is found among the drawn quads by its colour, which therefore must belong to
        // one quad only.
        var quad = Assert.Single(renderer.Quads, q => q.Color == dim);
        var corners = quad.Corners;
        var drawn = new RectF(corners.Min(c => c.X), corners.Min(c => c.Y), 0, 0);
        // The width and height are the largest corner minus the X and Y set one line earlier, so
        // the order of these two steps matters.
        drawn = drawn with { Width = corners.Max(c => c.X) - drawn.X, Height = corners.Max(c => c.Y) - drawn.Y };
        var shown = quad.Clip is { } clip ? drawn.Intersect(clip) : drawn;
        var expected = wholeWindow ? World.View.Area : drawn.Intersect(Game.rectChunk!.WorldBounds());
        // This asks only that the dimmer covers at least the expected area, with half a unit of
        // tolerance.
        Assert.True(shown.X <= expected.X + 0.5f && shown.Y <= expected.Y + 0.5f && shown.XMax >= expected.XMax - 0.5f
            && shown.YMax >= expected.YMax - 0.5f, $"the dimmer shows over {shown}, not {expected}");
        // A dimmer over the whole window would pass the check above as well, so the portrait case
        // also needs this upper limit on its height.
        if (!wholeWindow) Assert.True(shown.Height < World.View.Size.Y - 1, $"the dimmer {shown} reaches past the board's band");
        Assert.All(Game.guideBlock, c => Assert.True(c.Node.SiblingIndex > Game.guidePanel.SiblingIndex));
    }

    /// <summary>
    /// A player with none is given one, 0 to 1; a player with two keeps two.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void The_hammer_tutorial_gives_a_hammer_to_a_player_who_has_none(int owned, int after)
    {
        StoredKeys.GameHammer.Write(owned);
        StartLevel(Level(8, "14*5", 20, "Y B Y G", "B Y! B G"));

        Assert.Equal(after, StoredKeys.GameHammer.Read());
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Game.txtHammer!.Text);
        Assert.Same(Game.transBottom, Game.guidePanel!.Parent);
        // Being the last child puts the hammer button in front of its siblings, the dimmer
        // included.
        Assert.Equal(Game.transBottom!.ChildCount - 1, Game.btnHammer!.Node.SiblingIndex);
        Assert.Equal(Game.btnHammer.Node.Position + HandOffset, Game.objHand!.Position);
        Assert.True(Game.guideBg!.Find("8")!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_taught_prop_ends_the_prop_tutorial()
    {
        StartLevel(Level(7, "14*5", 20, "Y B Y G", "B Y! B G"));
        // Level 7 brings a start gift, and the button is pressed only once the board accepts
        // clicks.
        Headless.RunUntil(() => Game.canClick, 5, "the start gift to land");

        Headless.Tap(new Vector2(Game.btnMagic!.Node.Position.X, Game.btnMagic.Node.Position.Y));

        Assert.True(Game.isInItemState);
        // Opening the prop is enough to store the guide as done; it need not be used on a cell.
        Assert.Equal(1, StoredKeys.Guide(7).Read());
        Assert.False(Game.guidePanel!.ActiveSelf);
        Assert.Equal(0, Game.guideBg!.LocalScale.X);
    }

    [Fact]
    public void The_first_move_ever_shows_the_tip_once()
    {
        StoredKeys.HasTips.Write(0);
        Open(Level("14*5", "Y B Y G", "B R R G"));

        Tap(CellAt(-1, -1));
        // The wait is on isDown, because canClick stays false for as long as the tip is up.
        Headless.RunUntil(() => Game.isDown, 10, "the move to end");

        Assert.True(Game.level01Tips!.ActiveSelf);
        Assert.False(Game.canClick);
        // The top bar is the last child while the tip shows and returns to index 4 when it closes.
        Assert.Equal(Game.Node.ChildCount - 1, Game.transTop!.SiblingIndex);

        Headless.Tap(Vector2.Zero);

        Assert.False(Game.level01Tips.ActiveSelf);
        Assert.True(Game.canClick);
        Assert.Equal(4, Game.transTop.SiblingIndex);
        Assert.Equal(1, StoredKeys.HasTips.Read());
    }

    [Fact]
    public void The_buttons_of_the_top_bar_answer_their_first_press_while_the_tip_is_up()
    {
        StoredKeys.HasTips.Write(0);
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UISetting);
        Open(Level("14*5", "Y B Y G", "B R R G"));
        Tap(CellAt(-1, -1));
        Headless.RunUntil(() => Game.isDown, 10, "the move to end");
        Assert.True(Game.level01Tips!.ActiveSelf);

        var gear = Game.btnSetting.Node.Position;
        // One press must reach the gear itself, not be spent on closing the tip.
        Headless.Tap(new Vector2(gear.X, gear.Y));
        StepFrames(2);

        Assert.NotNull(Shown(EUITYPE.UISetting));
    }
}
