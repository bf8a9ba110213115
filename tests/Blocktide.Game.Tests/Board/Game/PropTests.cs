/*
 * Checks the hammer, the magic wand and the shuffle by driving them as a player would: a level is
 * opened with a chosen middle cell, the prop's button is tapped, then a board cell is tapped. The
 * button press puts the game in its item state, and the cell tap spends the prop or is refused.
 * Results are read from the live Game object, the StoredKeys counts and the recorded sound names.
 * Because a prop plays out over time, tests of a used prop wait in RunUntilIdle before they look
 * at the board.
 */
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public class PropTests : BoardFixture
{
    /// <summary>
    /// Filled through Services.Sound, so a refused tap can be told from a hit by the names it
    /// holds.
    /// </summary>
    private readonly List<string> _sounds = new();

    public PropTests()
    {
        // Both hooks are set before a level is opened, so sounds and the prop shop are captured
        // from the start of play.
        Services.Sound = _sounds.Add;
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIBuyProp);
    }

    // The middle cell is the one the prop is used on; the G column keeps a move on the board.
    private CBlock OpenWithMiddle(string middle)
    {
        // Four columns put the first cell at x -2 and three rows put the top at y 0.5, so the
        // second cell of the middle row is at (-1, -0.5).
        Open(Level("14*5", "Y B Y G", $"B {middle} B G", "Y B Y G"));
        return CellAt(-1, -0.5f);
    }

    private void PressProp(Engine.Input.Button? button)
    {
        // The tap goes through the input path at the button's position, so the button must exist
        // and be reachable there.
        Headless.Tap(new System.Numerics.Vector2(button!.Node.Position.X, button.Node.Position.Y));
    }

    // Until the board has settled and the prop's character is back home, out of sight.
    private void RunUntilIdle() =>
        Headless.RunUntil(() => Game.isDown && Game.canClick && Game._handleAble && Game.refreshCount == 0 && Game.itemCount == 0
            && new[] { Game.sgMagic, Game.sgHammer, Game.sgShuffle }.All(c => !c!.Node.ActiveSelf), 15, "the prop to finish");

    [Theory]
    [InlineData("R", true)]
    [InlineData("R+", true)]
    [InlineData("Wood", true)]
    [InlineData("Balloon+", true)]
    [InlineData("Rocket_H", false)]
    [InlineData("Boom", false)]
    [InlineData("Duck", false)]
    [InlineData("Fan", false)]
    public void The_hammer_takes_any_cell_but_a_special_piece_a_duck_or_a_fan(string middle, bool eligible)
    {
        var target = OpenWithMiddle(middle);
        PressProp(Game.btnHammer);
        Assert.True(Game.isInItemState);

        Tap(target);
        RunFor(0.2f);

        // A refused cell plays the error sound and leaves the prop armed, so the player can pick
        // another cell.
        Assert.Equal(!eligible, Game.isInItemState);
        Assert.Equal(eligible, !_sounds.Contains(SoundNames.Error));
        if (eligible) RunUntilIdle();
        // The count goes from 3 to 2 for "Wood" and stays 3 for "Duck"; the label must agree with
        // the store.
        Assert.Equal(eligible ? 2 : 3, StoredKeys.GameHammer.Read());
        Assert.Equal(eligible ? "2" : "3", Game.txtHammer!.Text);
        // Using a prop costs no move, so the 20 moves are untouched.
        Assert.Equal(20, Game.moveTimes);
    }

    [Fact]
    public void The_hammer_on_a_chained_block_breaks_the_chain_only()
    {
        var target = OpenWithMiddle("R+");
        PressProp(Game.btnHammer);
        Tap(target);
        RunUntilIdle();

        // The same cell object must still be in place, which tells a broken chain from a block
        // cleared and refilled.
        Assert.Same(target, At(-1, -0.5f));
        Assert.False(target.blockData.isLock);
        Assert.Equal(BlockType.Red, target.blockType);
        Assert.Contains(SoundNames.HammerHit, _sounds);
    }

    [Fact]
    public void The_hammer_clears_a_free_block_and_its_column_refills()
    {
        var target = OpenWithMiddle("R");
        PressProp(Game.btnHammer);
        Tap(target);
        RunUntilIdle();

        Assert.DoesNotContain(target, Game.listBlock);
        // The old block has left the list, so whatever is found here came in by the refill.
        Assert.NotNull(At(-1, -0.5f));
        Assert.False(Game.sgHammer!.Node.ActiveSelf);
        Assert.Equal(Game.hammerPos, Game.sgHammer.Node.Position);
    }

    [Theory]
    [InlineData("R", true)]
    [InlineData("R+", false)]
    [InlineData("Wood", false)]
    [InlineData("Rocket_V", false)]
    public void The_magic_wand_turns_a_free_coloured_block_into_a_rocket(string middle, bool eligible)
    {
        var target = OpenWithMiddle(middle);
        PressProp(Game.btnMagic);
        // The rocket's direction is settled by the button press and may be either one, so it is
        // read before the tap and compared with the block afterwards.
        var rocket = Game.stateType;
        Tap(target);
        if (eligible) RunUntilIdle();
        else RunFor(0.2f);

        Assert.Contains(rocket, new[] { BlockType.Rocket_H, BlockType.Rocket_V });
        Assert.Equal(eligible ? rocket : target.blockType, target.blockType);
        Assert.Equal(eligible ? 2 : 3, StoredKeys.GameRocket.Read());
        Assert.Equal(!eligible, Game.isInItemState);
        Assert.Equal(20, Game.moveTimes);
    }

    [Fact]
    public void The_last_shuffle_leaves_a_slash_and_the_next_press_opens_the_shop()
    {
        // Written before the level opens, so this shuffle takes the count from 1 to 0 and the
        // label to a slash.
        StoredKeys.GameShuffle.Write(1);
        var target = OpenWithMiddle("R");
        // Sorted by position because a shuffle changes which block holds which place; the set of
        // places is what must stay equal.
        var places = Game.listBlock.Where(c => c.isNormalBlock()).Select(c => c.blockIndex).OrderBy(i => (i.X, i.Y)).ToList();

        PressProp(Game.btnShuffle);
        Tap(target);
        RunUntilIdle();

        Assert.Equal("/", Game.txtShuffle!.Text);
        Assert.Equal(0, StoredKeys.GameShuffle.Read());
        // The blocks were dealt over the places they held.
        Assert.Equal(places, Game.listBlock.Where(c => c.isNormalBlock()).Select(c => c.blockIndex).OrderBy(i => (i.X, i.Y)));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyProp));

        PressProp(Game.btnShuffle);

        Assert.False(Game.isInItemState);
        var shop = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIBuyProp));
        // The shop is told which stored count it sells for, here the shuffle's key.
        Assert.Equal(new object[] { 5, "GameShuffle" }, shop.Params);
    }

    [Fact]
    public void The_cancel_button_leaves_the_prop_state_and_puts_the_board_back()
    {
        OpenWithMiddle("R");
        PressProp(Game.btnMagic);
        Assert.True(Game.PropPanel!.Node.ActiveSelf);
        Assert.True(Game.btnPropOff[0].Node.ActiveSelf);

        PressProp(Game.btnPropOff[0]);
        RunFor(0.5f);

        Assert.False(Game.isInItemState);
        Assert.False(Game.PropPanel.Node.ActiveSelf);
        Assert.False(Game.btnPropOff[0].Node.ActiveSelf);
        // Opening the prop state changes how the board is layered with the panel, so cancelling
        // has to restore the sibling index as well as hide the panel.
        Assert.Equal(1, Game.transChunk!.SiblingIndex);
        Assert.Equal(3, StoredKeys.GameRocket.Read());
    }

    [Fact]
    public void Presses_while_the_board_is_busy_are_ignored()
    {
        OpenWithMiddle("R");
        // Clearing canClick by hand puts the board in its busy state without running a fall.
        Game.canClick = false;

        PressProp(Game.btnHammer);

        Assert.False(Game.isInItemState);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyProp));
    }
}
