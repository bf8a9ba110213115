/*
 * Opens levels by index and checks where the player ends up: on the game screen, or back at the
 * main menu with a notice when the level cannot be read.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

public class LevelOpeningTests : BoardFixture
{
    /// <summary>
    /// The failing case returns to the main menu, so some screen must be registered for it.
    /// </summary>
    public LevelOpeningTests() => PlaceholderScreen.RegisterWhereMissing(EUITYPE.UIMainMenu);

    [Fact]
    public void A_level_that_cannot_be_read_leads_back_to_the_main_menu_with_a_notice()
    {
        // Indexes start at 0, so the file count is itself the first index without a file.
        var pastTheLast = CLevelManager.CountLevelFiles(Engine.World.Assets);

        LevelOpening.Open(pastTheLast);
        StepFrames(1);

        Assert.Null(Shown(EUITYPE.UIGame));
        Assert.NotNull(Shown(EUITYPE.UIMainMenu));
        Assert.Equal(CLocalization.GetValue(TextKeys.LevelCannotOpen), NoticeText());
        Assert.NotEmpty(NoticeText()!);
    }

    [Fact]
    public void A_level_that_reads_opens_the_game_screen_without_a_notice()
    {
        LevelOpening.Open(0);
        StepFrames(1);

        Assert.NotNull(Shown(EUITYPE.UIGame));
        Assert.Null(NoticeText());
    }

    /// <summary>
    /// Gives null when no notice is on screen, which the successful case relies on.
    /// </summary>
    private static string? NoticeText() =>
        Engine.World.Root.FindDeep(ScreenNotice.NodeName) is { } notice ? notice.GetComponentInChildren<Label>()?.Text : null;
}
