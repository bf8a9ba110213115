/*
 * Checks what the game manager does at start-up, on focus loss and on pause, and what it keeps
 * between runs. Tests of a whole launch call GameLaunch.Start and run the clock; handing the same
 * settings store to a second Start plays a restart. The others build a bare manager with
 * NewManager and call its entry points directly. Stored keys are written before the call that
 * reads them, and LogCapture must be opened before the lines it is to catch.
 */
using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Startup;

public sealed class CGameManagerTests : GameTest
{
    /// <summary>
    /// Tests count restarts of the event by this log line, so it has to match the logged text
    /// exactly.
    /// </summary>
    private const string MateriaRefreshLine = "SDK>>>>刷新活动";

    [Fact]
    public void The_first_launch_plays_level_1_for_a_life_and_the_second_opens_the_main_menu()
    {
        // Both starts share this store, which is what makes the second one a later launch.
        var settings = new MemorySettingsStore();

        GameLaunch.Start(settings);
        World.Run(GameLaunch.StartSeconds);
        var game = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIGame));
        Assert.Equal(1, Assert.IsType<LevelData>(Assert.Single(game.Params!)).levelId);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIMainMenu));
        Assert.Equal(4, StoredKeys.Hp.Read());
        Assert.True(StoredKeys.FirstInitGame.IsPresent);

        GameLaunch.Start(settings);
        World.Run(GameLaunch.StartSeconds);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UIMainMenu));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        // Still the 4 left by the first launch: opening the menu costs no life.
        Assert.Equal(4, StoredKeys.Hp.Read());
    }

    [Fact]
    public void The_first_screen_waits_a_second_behind_the_curtain()
    {
        GameLaunch.Start(new MemorySettingsStore());
        // Set after Start, yet the menu opens and not level 1, so the first screen is chosen at
        // the end of the wait and not at its beginning.
        StoredKeys.FirstInitGame.Set();
        World.Run(0.5f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIMainMenu));
        World.Run(GameLaunch.StartSeconds);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UIMainMenu));
    }

    /// <summary>
    /// The stored level is already one win ahead. In the Slot state the level just won is reported,
    /// 12; in the other two it is the one to be played, 12 + 1 = 13.
    /// </summary>
    [Theory]
    [InlineData(GameState.Slot, 12)]
    [InlineData(GameState.Game, 13)]
    [InlineData(GameState.Home, 13)]
    public void Losing_focus_reports_the_state_and_the_level_played(GameState state, int reportedLevel)
    {
        var host = AttachedHost.Start();
        using var log = new LogCapture();
        // Level 12 was just won: the stored level has moved on to the 13th.
        StoredKeys.Level.Write(12);
        var manager = NewManager();
        manager.ChangeGameState(state);

        manager.OnApplicationFocus(true);
        // Gaining the focus must report nothing, or a return to the game would count as a quit.
        Assert.Equal(0, host.Sdk.CountOf("Statics512"));

        manager.OnApplicationFocus(false);
        var number = ((int)state).ToString(CultureInfo.InvariantCulture);
        Assert.Contains($"SDK>>>>用户退出游戏:State{number}****Level:{reportedLevel}", log.Lines);
        Assert.Equal(["game_quit", $"eb_key1,{number}#eb_key2,{reportedLevel}#"], host.Sdk.Last("Statics512").Args);
    }

    [Fact]
    public void Pausing_saves_the_lives_timer_and_its_moment()
    {
        var manager = NewManager();
        manager.HpTime = 123;
        // A pause of false is the return to the game and must leave no moment behind.
        manager.OnApplicationPause(false);
        Assert.False(StoredKeys.DateTime.IsPresent);

        var before = DateTime.Now.Ticks;
        manager.OnApplicationPause(true);
        Assert.Equal(123, StoredKeys.HpTime.Read());
        // The saved moment is bracketed by one reading of the clock before the call and one after
        // it.
        Assert.InRange(StoredKeys.DateTime.ReadTicks()!.Value, before, DateTime.Now.Ticks);
    }

    [Fact]
    public void A_pause_reported_before_the_first_frame_keeps_the_stored_lives_timer()
    {
        StoredKeys.HpTime.Write(180);
        var manager = NewManager();

        // No frame has run, so the manager has not taken over the stored timer yet; saving its own
        // value now would overwrite the 180.
        manager.OnApplicationPause(true);

        Assert.Equal(180, StoredKeys.HpTime.Read());
    }

    /// <summary>
    /// The days count from the midnight of the starting day. A start one tick before midnight nine
    /// days ago belongs to the tenth day back, so it is over; one tick later it is not. An absent
    /// value, a word, a negative number and one too large for a long cause no restart.
    /// </summary>
    public static TheoryData<string?, bool> MateriaPeriods()
    {
        var midnight = DateTime.Today;
        return new()
        {
            { Ticks(midnight.AddDays(-10)), true },
            { Ticks(midnight.AddDays(-9).AddTicks(-1)), true },
            { Ticks(midnight.AddDays(-9)), false },
            { null, false },
            { "yesterday", false },
            { "-5", false },
            { "99999999999999999999", false },
        };
    }

    [Theory]
    [MemberData(nameof(MateriaPeriods))]
    public void The_materia_event_restarts_once_its_ten_days_from_the_first_midnight_are_over(string? storedStart, bool refreshes)
    {
        using var log = new LogCapture();
        if (storedStart != null) World.Settings.SetString(StoredKeys.MateriaCD.Name, storedStart);
        var manager = NewManager();

        manager.InitDateTime();
        Assert.Equal(refreshes ? 1 : 0, log.Count(MateriaRefreshLine));
        // Without a restart no bubbles may be written either, so the check ends here for these
        // rows.
        if (!refreshes)
        {
            Assert.False(StoredKeys.MateriaBubble.IsPresent);
            return;
        }
        Assert.InRange(new DateTime(StoredKeys.MateriaCD.ReadTicks()!.Value), DateTime.Now.AddMinutes(-1), DateTime.Now);
        Assert.Equal(6, StoredBubbles().Count);

        // The restart stored a new start, so a second check finds the event running and the count
        // stays at one.
        manager.InitDateTime();
        Assert.Equal(1, log.Count(MateriaRefreshLine));
    }

    [Fact]
    public void A_stored_materia_start_that_is_no_number_is_reported()
    {
        using var log = new LogCapture();
        World.Settings.SetString(StoredKeys.MateriaCD.Name, "yesterday");
        NewManager().InitDateTime();
        Assert.Contains(log.Errors, e => e.Contains("MateriaCD"));
    }

    [Fact]
    public void Redeems_are_kept_newest_first_and_survive_a_restart()
    {
        var settings = new MemorySettingsStore();
        GameLaunch.Start(settings);
        // One frame must pass before the manager can be used; the same holds after the second
        // start, when it has read the history back.
        World.Step(Frame);
        var manager = CGameManager.instance;
        manager.Redeem(SlotType.Dollor, 100, "first@example.com");
        manager.Redeem(SlotType.Amazon, 50, "second@example.com");
        Assert.Equal(["second@example.com", "first@example.com"], manager.histroyDatas.Select(h => h.account));

        GameLaunch.Start(settings);
        World.Step(Frame);
        var restored = CGameManager.instance.histroyDatas;
        Assert.Equal(["second@example.com", "first@example.com"], restored.Select(h => h.account));
        Assert.Equal((SlotType.Amazon, 50), (restored[0].type, restored[0].reward));
        // The hour runs from 01 to 12, a twelve-hour clock without a morning or afternoon mark.
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} (0[1-9]|1[0-2]):\d{2}$", restored[0].date);
    }

    /// <summary>
    /// Broken JSON and a bare array, where an object is expected, give an empty history and an
    /// error. The list with a null in it does parse: the null is dropped and the good entry stays.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"target":[null,{"type":1,"reward":5,"account":"a@b.c","date":"2024-01-01 01:00"}]}""")]
    [InlineData("[]")]
    public void A_history_that_does_not_parse_is_reported_and_read_as_none(string stored)
    {
        using var log = new LogCapture();
        var settings = new MemorySettingsStore();
        settings.SetString(StoredKeys.Histroy.Name, stored);
        GameLaunch.Start(settings);
        World.Step(Frame);

        var history = CGameManager.instance.histroyDatas;
        Assert.All(history, entry => Assert.NotNull(entry));
        if (stored.StartsWith("{\"target", StringComparison.Ordinal)) Assert.Single(history);
        else
        {
            Assert.Empty(history);
            Assert.Contains(log.Errors, e => e.Contains("Histroy"));
        }
    }

    /// <summary>
    /// Creates the manager without a launch or a frame, so only what the test calls on it happens.
    /// </summary>
    private static CGameManager NewManager() => new Blocktide.Engine.Scene.Node("GameManager").AddComponent<CGameManager>();

    private static string Ticks(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    private static List<Core_SlotInfoBean> StoredBubbles() =>
        Blocktide.Engine.Json.JsonRecords.FromJson<Blocktide.Game.Bridge.Quarvix.Proxy.StoredSlotInfoList>(StoredKeys.MateriaBubble.Read()).target;
}
