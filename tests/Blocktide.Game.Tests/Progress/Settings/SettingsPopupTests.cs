/*
 * Checks the settings pop-up over a running level: replay, quit and the development field for
 * jumping to a level. OpenOverLevel brings the game into that state, and replay and quit then go
 * through a confirmation whose yes button does the work. Part of that work happens at the press
 * and part after the pop-up has closed, so the tests run the world between the two. Restarts are
 * seen as Replay messages, failed levels as statistics events at the fake host. The last tests
 * check the reading of level numbers alone.
 */
using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Menu;

namespace Blocktide.Game.Tests.Progress;

public sealed class SettingsPopupTests : MenuTest
{
    /// <summary>
    /// Collects the Replay messages; its length shows how often the level was restarted.
    /// </summary>
    private readonly List<string> _replays = new();

    /// <summary>A level is being played (stored level 6, so level 7) with the settings pop-up open over it.</summary>
    private CUISetting OpenOverLevel(int hp, bool dev = false)
    {
        Launch(before: () =>
        {
            StoredKeys.Level.Write(6);
            StoredKeys.Hp.Write(hp);
            // the lives were just counted, so the menu's refresh gives none back
            StoredKeys.DateTime.WriteNow();
        }, host: _ => { }, dev: dev);
        // A recording screen takes the place of the loading curtain, so the quit test can look at
        // its parameters and run its callback by hand.
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UILoading);
        // The menu that Launch brought up has to go first, so that a menu seen later can only come
        // from quitting.
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
        CUIManager.Instance.OpenUI(EUITYPE.UIGame);
        PBroadcast.AddListener(Msg.Replay, () => _replays.Add(Msg.Replay));
        var setting = Open<CUISetting>(EUITYPE.UISetting);
        World.Run(0.5f);
        return setting;
    }

    private static CUIExit Confirmation() => Assert.IsType<CUIExit>(Visible(EUITYPE.UIExit));

    private IEnumerable<(string, string)> Fails() => Statistics().Where(s => s.Name == CAdjustEvent.GAME_FAIL);

    [Fact]
    public void Replay_with_no_life_left_opens_the_lives_offer_and_leaves_the_level_running()
    {
        OpenOverLevel(hp: 0).btnReplay.OnClick.Invoke();
        Assert.Null(Visible(EUITYPE.UISetting));

        Confirmation().btnYes.OnClick.Invoke();
        World.Run(0.5f);

        // The offer takes the place of the restart: no life goes below zero, nothing is reported
        // as failed and the game screen stays.
        Assert.NotNull(Visible(EUITYPE.UIBuyHp));
        Assert.Equal(0, StoredKeys.Hp.Read());
        Assert.Empty(_replays);
        Assert.Empty(Fails());
        Assert.NotNull(Visible(EUITYPE.UIGame));
    }

    [Fact]
    public void Replay_spends_a_life_reports_the_failed_level_and_restarts_it()
    {
        OpenOverLevel(hp: 3).btnReplay.OnClick.Invoke();
        Confirmation().btnYes.OnClick.Invoke();
        // The life is spent at the press, while the Replay message waits until the confirmation
        // has closed.
        Assert.Equal(2, StoredKeys.Hp.Read());
        Assert.Empty(_replays);

        World.Run(0.5f);
        Assert.Equal([Msg.Replay], _replays);
        // Stored 6 is reported as level 7. Comparing the whole list also shows that the failure is
        // reported just once.
        Assert.Equal([(CAdjustEvent.GAME_FAIL, StatisticsStrings.EventParams("7", null, null))], Fails());
        Assert.Null(Visible(EUITYPE.UIExit));
        Assert.NotNull(Visible(EUITYPE.UIGame));
    }

    [Fact]
    public void Quit_reports_the_failed_level_and_returns_to_the_main_menu_without_spending_a_life()
    {
        OpenOverLevel(hp: 3).btnExit.OnClick.Invoke();
        Confirmation().btnYes.OnClick.Invoke();
        World.Run(0.5f);

        Assert.Equal([(CAdjustEvent.GAME_FAIL, StatisticsStrings.EventParams("7", null, null))], Fails());
        Assert.Null(Visible(EUITYPE.UIGame));
        // The curtain stays up and the menu does not open until the callback in its second
        // parameter is called, which the test does below.
        var curtain = Assert.IsType<RecordingScreen>(Visible(EUITYPE.UILoading));
        Assert.False((bool)curtain.Params![0]);

        ((Action)curtain.Params[1])();
        World.Step(Frame);
        Assert.NotNull(Visible(EUITYPE.UIMainMenu));
        // Quitting costs no life, though the level is reported as failed just as on replay.
        Assert.Equal(3, StoredKeys.Hp.Read());
        Assert.Empty(_replays);
    }

    [Fact]
    public void The_level_field_refuses_what_is_not_a_level_number_with_a_hint()
    {
        var setting = OpenOverLevel(hp: 5, dev: true);
        Assert.Equal("7", setting.inputField.Text);

        setting.inputField.Text = "twelve";
        setting.Go2Level();
        Assert.Equal("\"twelve\" is not a level number", setting.Node.Part<Engine.Rendering.Label>("hint").Text);
        // A refused text changes nothing: the stored level stays at 6, no restart is sent and the
        // pop-up stays open for another try.
        Assert.Equal(6, StoredKeys.Level.Read());
        Assert.Empty(_replays);
        Assert.NotNull(Visible(EUITYPE.UISetting));

        setting.inputField.Text = "12";
        setting.Go2Level();
        // The player types the displayed number, so 12 is stored as 11.
        Assert.Equal(11, StoredKeys.Level.Read());
        Assert.Equal([Msg.Replay], _replays);
        Assert.Null(Visible(EUITYPE.UISetting));
    }

    [Fact]
    public void Level_jumps_do_nothing_without_the_dev_flag()
    {
        var setting = OpenOverLevel(hp: 5);
        Assert.False(setting.Node.Part("dev").ActiveSelf);
        setting.inputField.Text = "12";
        // The field's node is hidden, so the methods are called directly: they have to check the
        // flag themselves.
        setting.Go2Level();
        setting.ToNextLevel();
        Assert.Equal(6, StoredKeys.Level.Read());
        Assert.Empty(_replays);
    }

    /// <summary>
    /// Blank text counts as empty, and 0 and -3 are numbers but too small. 99999999999 does not fit
    /// an int, so it gets the same hint as 12a and no exception is thrown.
    /// </summary>
    [Theory]
    [InlineData("", LevelNumberInput.EmptyHint)]
    [InlineData("   ", LevelNumberInput.EmptyHint)]
    [InlineData("0", LevelNumberInput.TooSmallHint)]
    [InlineData("-3", LevelNumberInput.TooSmallHint)]
    [InlineData("12a", "\"12a\" is not a level number")]
    [InlineData("99999999999", "\"99999999999\" is not a level number")]
    public void Level_numbers_are_whole_numbers_from_1(string text, string hint)
    {
        Assert.False(LevelNumberInput.TryParse(text, out _, out var refused));
        Assert.Equal(hint, refused);
    }

    [Fact]
    public void A_level_number_may_have_spaces_around_it()
    {
        Assert.True(LevelNumberInput.TryParse(" 7 ", out var number, out _));
        Assert.Equal(7, number);
    }
}
