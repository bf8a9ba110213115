/*
 * Plays level 1 in a headless game through simulated keys and gamepad buttons. LaunchLevelOne
 * builds the game and stops at the goal intro; each test then closes the intro with Escape or B
 * and waits for Ready before it touches the board. Two kinds of selection are followed:
 * CursorIndex, the cell chosen on the board, and KeyboardPlay's Focused, the chosen button. Input
 * takes effect as frames are stepped, so the tests advance the game before they read a result.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Frame.Keyboard;

public sealed class KeyboardPlayTests : GameTest
{
    /// <summary>
    /// Bound for waits that span a settling board or an opening screen; the waits for a single move
    /// to be counted use 1 or 2.
    /// </summary>
    private const float SettleBound = 60;

    /// <summary>
    /// Set by LaunchLevelOne, which each test must call first; PressPad relies on it as well.
    /// </summary>
    private HeadlessGame _headless = null!;

    // The first launch: level 1 opens at once, under its goal intro. Tutorials are marked done, as for a returning player.
    private CUIGame LaunchLevelOne()
    {
        _headless = new HeadlessGame(new AssetStore(ShippedAssets.Root), new MemorySettingsStore()) { RenderFrames = false };
        // Both keys are written before Build, so the game starts with them in place.
        StoredKeys.Guide(1).Write(1);
        StoredKeys.HasTips.Write(1);
        GameBootstrap.Build(World.Root);
        _headless.RunUntil(() => CUIManager.Instance.CurrentUI is CUITarget, SettleBound);
        return Assert.IsType<CUIGame>(GameLaunch.Visible(EUITYPE.UIGame));
    }

    /// <summary>
    /// Looked up by node name at each use, so it works only once GameBootstrap.Build has made the
    /// node.
    /// </summary>
    private static KeyboardPlay Keys => World.Root.FindDeep("KeyboardPlay")!.GetComponent<KeyboardPlay>()!;

    /// <summary>
    /// The board must be the current screen, its flags must allow a click, and the item, refresh
    /// and animation counts must be back at zero. Waiting for all of these keeps a key from landing
    /// in the middle of a running change.
    /// </summary>
    private static bool Ready(CUIGame game) =>
        CUIManager.Instance.CurrentUI == game && game.isDown && game.canClick && game._handleAble && game.itemCount == 0
        && game.refreshCount == 0 && game.animCount == 0;

    /// <summary>
    /// A level ends in one of two ways: it is complete, or the screen that offers more moves is
    /// showing.
    /// </summary>
    private static bool Ended => CUIGame.isComplete || GameLaunch.Visible(EUITYPE.UIBuyMove) != null;

    [Fact]
    public void A_level_is_played_to_its_end_by_keys_alone()
    {
        var game = LaunchLevelOne();
        _headless.PressKey(Key.Escape); // the goal intro's close button: play at once
        _headless.RunUntil(() => Ready(game), SettleBound);

        var moves = 0;
        while (!Ended)
        {
            // Takes the first active, unlocked block no higher than maxY that is an item or has a
            // matching block. First throws when there is none, so a board with nothing to play
            // fails the test.
            var target = game.listBlock.First(c => c.Node.ActiveSelf && c.blockIndex.Y <= game.maxY && !c.blockData.isLock
                && (c.isItemBlock() || (c.isNormalBlock() && game.HasSameBlock(c) != null))).blockIndex;
            var movesLeft = game.moveTimes;
            // The first arrow key only has to bring the cursor out; where it appears does not
            // matter, since the loop below walks it to the target.
            if (game.CursorIndex == null) _headless.PressKey(Key.Up);
            while (game.CursorIndex != target)
            {
                var at = game.CursorIndex!.Value;
                // X is settled before Y, and Y grows upwards. At one cell a press, going from (2,
                // 5) to (4, 3) takes Right, Right, Down, Down.
                _headless.PressKey(at.X < target.X ? Key.Right : at.X > target.X ? Key.Left : at.Y < target.Y ? Key.Up : Key.Down);
            }
            // Even moves use Enter and odd ones Space, so both keys are tried as soon as the level
            // lasts two moves.
            _headless.PressKey(moves % 2 == 0 ? Key.Enter : Key.Space);
            _headless.RunUntil(() => game.moveTimes == movesLeft - 1, 1);
            moves++;
            // A gift piece that breaks opens the reward popup, which is not the board's to play: it is taken.
            _headless.RunUntil(() => Ended || Ready(game) || CUIManager.Instance.CurrentUI is CUIReward { _handleAble: true }, SettleBound);
            if (CUIManager.Instance.CurrentUI is CUIReward reward)
            {
                reward.Node.FindDeep("btnGet")!.GetComponent<Button>()!.Press();
                _headless.RunUntil(() => Ended || Ready(game), SettleBound);
            }
        }

        Assert.True(moves > 0);
        // Each press must have cost exactly one move, with nothing else changing the count.
        Assert.Equal(game.levelData.moveTimes - moves, game.moveTimes);
    }

    [Fact]
    public void The_cursor_stays_on_the_board_and_a_mouse_move_hides_it()
    {
        var game = LaunchLevelOne();
        _headless.PressKey(Key.Escape);
        _headless.RunUntil(() => Ready(game), SettleBound);

        _headless.PressKey(Key.Right);
        var first = game.CursorIndex!.Value;
        // Far more presses than are needed to reach the edge: the cursor must stop at minX in the
        // same row, neither wrapping nor leaving the board.
        for (var i = 0; i < 20; i++) _headless.PressKey(Key.Left);
        Assert.Equal(new Vector2(game.minX, first.Y), game.CursorIndex);
        var cursor = World.Root.FindDeep("KeyboardCursor")!;
        Assert.True(cursor.ActiveSelf);
        // Drawn with the board, so the win's dimmer, the mascot and the pop-ups cover it.
        Assert.True(cursor.IsDescendantOf(game.CursorArea), "The cursor is drawn over every screen");

        World.Input.PointerMove(new Vector2(10, 10));
        _headless.StepFrames(1);
        Assert.Null(game.CursorIndex);
        Assert.False(World.Root.FindDeep("KeyboardCursor")!.ActiveSelf);

        var moves = game.moveTimes;
        // With the cursor hidden, Enter must not play the cell it last stood on, so the move count
        // has to stay as it was.
        _headless.PressKey(Key.Enter);
        _headless.RunFor(1);
        Assert.Equal(moves, game.moveTimes);
    }

    [Fact]
    public void A_gamepad_moves_the_cursor_reaches_the_buttons_with_X_backs_out_with_B_and_opens_the_settings_with_Start()
    {
        var game = LaunchLevelOne();
        PressPad(PadButton.B); // the goal intro's close button, as Escape
        _headless.RunUntil(() => Ready(game), SettleBound);

        PressPad(PadButton.Right);
        var first = game.CursorIndex!.Value;
        for (var i = 0; i < 20; i++) PressPad(PadButton.Left);
        Assert.Equal(new Vector2(game.minX, first.Y), game.CursorIndex);
        Assert.True(World.Root.FindDeep("KeyboardCursor")!.ActiveSelf);
        // Read before the walk, so a cursor step that cost a move would show. The walk starts at
        // minX and needs a cell in this row for which HasSameBlock finds a partner.
        var moves = game.moveTimes;
        while (game.HasSameBlock(game.listBlock.First(c => c.blockIndex == game.CursorIndex)) == null) PressPad(PadButton.Right);
        PressPad(PadButton.A);
        _headless.RunUntil(() => game.moveTimes == moves - 1, 2);
        Assert.Equal(moves - 1, game.moveTimes);

        _headless.RunUntil(() => Ready(game), SettleBound);
        PressPad(PadButton.X); // off the board to the screen's buttons, the props among them
        Assert.Same(game.btnSetting, Keys.Focused);
        for (var i = 0; i < 12; i++)
        {
            PressPad(PadButton.Down);
            Assert.False(Keys.Focused!.Node.IsDescendantOf(game.CursorArea), "The pad's focus stopped on a cell of the board");
        }
        PressPad(PadButton.X); // and back to the board's cursor
        Assert.Null(Keys.Focused);
        Assert.NotNull(game.CursorIndex);
        PressPad(PadButton.Start);
        _headless.RunFor(0.5f);
        Assert.IsType<CUISetting>(CUIManager.Instance.CurrentUI);
        PressPad(PadButton.B);
        _headless.RunFor(1);
        Assert.Same(game, CUIManager.Instance.CurrentUI);
    }

    private void PressPad(PadButton button)
    {
        // Down and up are both sent before the one frame, so the press must register although the
        // button is already released when the frame runs.
        World.Input.GamePad.SendButtonDown(button);
        World.Input.GamePad.SendButtonUp(button);
        _headless.StepFrames(1);
    }

    [Fact]
    public void Tab_walks_the_buttons_in_reading_order_and_Enter_presses_the_focused_one()
    {
        var game = LaunchLevelOne();
        _headless.PressKey(Key.Escape);
        _headless.RunUntil(() => Ready(game), SettleBound);

        _headless.PressKey(Key.Tab);
        Assert.Same(game.btnSetting, Keys.Focused); // top left comes first
        Assert.True(World.Root.FindDeep("KeyboardFocus")!.ActiveSelf);
        _headless.PressKey(Key.Tab);
        var second = Keys.Focused;
        for (var i = 0; i < 30; i++)
        {
            _headless.PressKey(Key.Tab);
            Assert.False(Keys.Focused!.Node.IsDescendantOf(game.CursorArea), "Tab stopped on a cell of the board");
        }
        // Stops at the second button again, or after 60 presses if it never comes back, in which
        // case the assertion below fails.
        for (var i = 0; i < 60 && Keys.Focused != second; i++) _headless.PressKey(Key.Tab);
        Assert.Same(second, Keys.Focused); // the walk wraps round
        // Shift is held across the frame in which Tab is read, which turns the walk round: one
        // step back from the second button is the first.
        World.Input.Keyboard.SendKeyDown(Key.LeftShift);
        _headless.PressKey(Key.Tab);
        World.Input.Keyboard.SendKeyUp(Key.LeftShift);
        Assert.Same(game.btnSetting, Keys.Focused);
        Assert.NotSame(second, game.btnSetting);

        _headless.PressKey(Key.Enter);
        _headless.RunFor(0.5f);
        Assert.IsType<CUISetting>(CUIManager.Instance.CurrentUI);
        Assert.Null(Keys.Focused); // the focus stays with the screen it was given on

        _headless.PressKey(Key.Escape);
        _headless.RunFor(1);
        Assert.Null(GameLaunch.Visible(EUITYPE.UISetting));
        Assert.Same(game, CUIManager.Instance.CurrentUI);
    }
}
