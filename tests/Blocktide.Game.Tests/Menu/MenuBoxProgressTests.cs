/*
 * Checks the reward box on the main menu, both when its level is reached and when it still lies
 * ahead. Each test stores a level, launches the menu, moves the focus to the box with Tab, presses
 * Enter and runs the world long enough for a screen or a notice to appear. The number on the box
 * is the stored box target less the displayed level, which is the stored level plus one.
 */
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Menu;

public sealed class MenuBoxProgressTests : MenuTest
{
    private static KeyboardPlay Keys => World.Root.FindDeep("KeyboardPlay")!.GetComponent<KeyboardPlay>()!;

    private static void Press(Key key)
    {
        World.Input.Keyboard.SendKeyDown(key);
        World.Step(1 / 60f);
        World.Input.Keyboard.SendKeyUp(key);
        World.Step(1 / 60f);
    }

    // The box is reached on the menu only from Tab and Enter, as a player without a mouse reaches it.
    private static void PressBoxWithTheKeyboard(CUIMainMenu menu)
    {
        // The limit of 40 presses ends the loop if the focus never gets to the box, and the
        // assertion below then fails.
        for (var i = 0; i < 40 && Keys.Focused != menu.btnBox; i++) Press(Key.Tab);
        Assert.Same(menu.btnBox, Keys.Focused);
        Press(Key.Enter);
    }

    private static string Text(CUIMainMenu menu, string part) => menu.Node.Part<Label>(part).Text;

    /// <summary>
    /// Gives null when there is no notice in the tree, so a missing notice fails the comparison and
    /// does not throw.
    /// </summary>
    private static string? Notice() => World.Root.FindDeep(ScreenNotice.NodeName)?.Part<Label>("Text").Text;

    [Fact]
    public void A_reached_box_says_so_and_opens_once_when_pressed()
    {
        Launch(before: () => StoredKeys.Level.Write(3)); // level 4, where the first box is
        var menu = Menu;
        Assert.Equal(("", "Tap to open!"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));

        PressBoxWithTheKeyboard(menu);
        World.Run(1.5f);

        Assert.NotNull(Visible(EUITYPE.UIOpenBox));
        // Opening moves the box target on to 8. The displayed level is 4, so 8 - 4 = 4 levels are
        // left, as the label and the later notice say.
        Assert.Equal((3, 4, 8), (StoredKeys.LastTarget.Read(), StoredKeys.CurTarget.Read(), StoredKeys.BoxTarget.Read()));
        Assert.Equal(("4", "Reward Box"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));
        CUIManager.Instance.CloseUI(EUITYPE.UIOpenBox);

        menu.btnBox.Press();
        World.Run(1.5f);
        Assert.Null(Visible(EUITYPE.UIOpenBox));
        Assert.Equal("Levels left to the next box: 4", Notice());
    }

    [Fact]
    public void A_box_still_ahead_tells_the_levels_left_and_stays_shut()
    {
        Launch(before: () => StoredKeys.Level.Write(1));
        var menu = Menu;
        // Stored 1 is level 2, and the first box is at 4, which leaves 2.
        Assert.Equal(("2", "Reward Box"), (Text(menu, "txtBoxProgress"), Text(menu, "boxTitle")));

        PressBoxWithTheKeyboard(menu);
        World.Run(1.5f);

        Assert.Null(Visible(EUITYPE.UIOpenBox));
        Assert.Equal("Levels left to the next box: 2", Notice());
        Assert.Equal(4, StoredKeys.BoxTarget.Read());
    }
}
