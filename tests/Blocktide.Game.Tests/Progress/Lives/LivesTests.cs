/*
 * Checks how lives come back over time, first as plain arithmetic in LivesRule.Refresh and then
 * through LivesCountdown, which ticks on a running world. The countdown depends on three values
 * that have to agree: the stored number of lives, the stored moment of the last count and the
 * seconds left in the manager's HpTime. Most tests set these three, call Refresh once to start the
 * clock and then run the world just past a whole second. The last test covers the offer that opens
 * when lives are bought, which counts down by itself.
 */
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Progress;

public sealed class LivesTests : GameTest
{
    [Theory]
    // 3 lives, 120 s to go, 700 s away: 1 + 580 div 300 = 2 lives, full
    [InlineData(3, 120, 700, 5, 300, true)]
    // 2 lives, 50 s to go, 100 s away: one life, the next 300 - 50 = 250 s away
    [InlineData(2, 50, 100, 3, 250, false)]
    // 4 lives, 200 s to go, 30 s away: no life yet
    [InlineData(4, 200, 30, 4, 170, false)]
    // already full: the timer resets
    [InlineData(5, 77, 1000, 5, 300, true)]
    // exactly on time: the life that was due
    [InlineData(3, 300, 300, 4, 300, false)]
    // never accounted: the elapsed time saturates and fills every life
    [InlineData(0, 300, int.MaxValue, 5, 300, true)]
    // the clock was set back 50 s: the wait shortens by as much
    [InlineData(2, 200, -50, 2, 150, false)]
    // set back by more than a whole wait: nothing is left to count
    [InlineData(2, 200, -1000, 2, -800, false)]
    public void Lives_come_back_one_every_five_minutes_up_to_five(int hp, int hpTime, int elapsed,
        int expectedHp, int expectedHpTime, bool full)
    {
        // The arguments are the lives, the seconds to the next life and the seconds gone by. A
        // negative wait is returned as it is, here 200 - 1000 = -800, and the countdown settles it
        // on its next frame.
        Assert.Equal(new LivesState(expectedHp, expectedHpTime, full), LivesRule.Refresh(hp, hpTime, elapsed));
    }

    [Fact]
    public void The_countdown_gains_a_life_when_it_runs_out_and_starts_the_next()
    {
        var (manager, clock) = MenuClock();
        StoredKeys.Hp.Write(3);
        StoredKeys.DateTime.WriteNow();
        // The moment was stored just now, so Refresh finds no time gone by and the countdown
        // starts from these 2 seconds.
        manager.HpTime = 2;

        clock.Countdown.Refresh();
        Assert.Equal("00:02", clock.Texts.Last());
        // The odd 0.05 s puts the check safely behind the one-second tick and well before the
        // next.
        World.Run(1.05f);
        Assert.Equal("00:01", clock.Texts.Last());
        Assert.Equal(3, StoredKeys.Hp.Read());
        World.Run(1f);
        Assert.Equal(4, StoredKeys.Hp.Read());
        // The text jumps from one second to a full wait, so 00:00 is not left standing when a life
        // is gained.
        Assert.Equal("05:00", clock.Texts.Last());
        Assert.True(clock.Countdown.IsRunning);
    }

    [Fact]
    public void A_life_gained_by_the_countdown_moves_the_stored_moment_so_the_next_refresh_does_not_pay_it_again()
    {
        var (manager, clock) = MenuClock();
        StoredKeys.Hp.Write(2);
        StoredKeys.DateTime.WriteNow();
        manager.HpTime = 1;
        clock.Countdown.Refresh();
        // As if the countdown had taken a long while of wall time: the moment of the refresh lies far behind.
        StoredKeys.DateTime.Write(DateTime.Now.AddSeconds(-1000));

        World.Run(1.05f);
        Assert.Equal(3, StoredKeys.Hp.Read());
        clock.Countdown.Refresh();

        Assert.Equal(3, StoredKeys.Hp.Read());
    }

    [Fact]
    public void The_last_life_gained_shows_the_full_text_and_stops()
    {
        var (manager, clock) = MenuClock();
        StoredKeys.Hp.Write(4);
        StoredKeys.DateTime.WriteNow();
        manager.HpTime = 1;

        clock.Countdown.Refresh();
        World.Run(1.05f);
        Assert.Equal(5, StoredKeys.Hp.Read());
        // The display hears of the new number through its callback, so it must agree with the
        // stored key.
        Assert.Equal(5, clock.Hp);
        Assert.Equal(CLocalization.GetValue(TextKeys.MenuLivesFull), clock.Texts.Last());
        Assert.False(clock.Countdown.IsRunning);
        // The wait is set back to a full one although the countdown has stopped, so the next life
        // spent starts from 300 s.
        Assert.Equal(LivesRule.RegenSeconds, manager.HpTime);
    }

    [Fact]
    public void A_clock_set_back_past_the_wait_gains_the_life_on_the_next_frame()
    {
        var (manager, clock) = MenuClock();
        StoredKeys.Hp.Write(2);
        // A moment 1000 s ahead looks like a clock set back. Refresh makes the wait 200 - 1000 =
        // -800 and gives no life yet; the next frame finds it run out.
        StoredKeys.DateTime.Write(DateTime.Now.AddSeconds(1000));
        manager.HpTime = 200;

        clock.Countdown.Refresh();
        Assert.Equal(2, StoredKeys.Hp.Read());
        World.Step(Frame);
        Assert.Equal(3, StoredKeys.Hp.Read());
        // The new wait starts at the full 300 s and does not carry the -800 over, which would pay
        // out a life on each following frame.
        Assert.Equal(LivesRule.RegenSeconds, manager.HpTime);
        Assert.True(clock.Countdown.IsRunning);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("last tuesday")]
    public void A_missing_or_unreadable_moment_fills_the_lives(string? storedMoment)
    {
        using var log = new LogCapture();
        var (_, clock) = MenuClock();
        StoredKeys.Hp.Write(1);
        // Writes the raw text under the key's name, past the typed key, which could only store a
        // proper moment.
        if (storedMoment != null) World.Settings.SetString(StoredKeys.DateTime.Name, storedMoment);

        clock.Countdown.Refresh();
        Assert.Equal(5, StoredKeys.Hp.Read());
        Assert.False(clock.Countdown.IsRunning);
        // A missing moment is normal and stays silent; only text that can't be read is logged as
        // an error.
        Assert.Equal(storedMoment != null, log.Errors.Any(e => e.Contains("DateTime")));
        // A readable moment is stored again, so the following refresh counts from now and does not
        // fill the lives once more.
        Assert.True(StoredKeys.DateTime.ReadTicks() > 0);
    }

    [Fact]
    public void The_lives_offer_at_one_second_grants_a_life_and_closes()
    {
        GameLaunch.Start(new MemorySettingsStore());
        StoredKeys.FirstInitGame.Set();
        World.Step(Frame);
        StoredKeys.Hp.Write(0);
        CGameManager.instance.HpTime = 1;

        var offer = Assert.IsType<CUIBuyHp>(CUIManager.Instance.OpenUI(EUITYPE.UIBuyHp));
        Assert.Equal(GameState.None, CGameManager.instance.state);
        // The checks stand on both sides of the one-second mark, at 0.9 s and 1.1 s.
        World.Run(0.9f);
        Assert.Equal(0, StoredKeys.Hp.Read());
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UIBuyHp));

        World.Run(0.2f);
        Assert.Equal(1, StoredKeys.Hp.Read());
        Assert.Null(GameLaunch.Visible(EUITYPE.UIBuyHp));
        Assert.True(offer.IsDestroyed);
        // The offer leaves the wait at 0 and does not start a new one itself.
        Assert.Equal(0, CGameManager.instance.HpTime);
    }

    /// <summary>
    /// Puts together just the manager and a lives display, without launching the game, so no real
    /// menu changes the lives meanwhile.
    /// </summary>
    private static (CGameManager Manager, MenuLives Clock) MenuClock()
    {
        var manager = new Node("GameManager").AddComponent<CGameManager>();
        var menu = new MenuLives(manager);
        new Node("Menu").AttachComponent(menu);
        return (manager, menu);
    }

    /// <summary>Stands in for the main menu's lives display.</summary>
    private sealed class MenuLives : Component
    {
        /// <summary>
        /// Keeps the whole history of texts; the tests look at the last one.
        /// </summary>
        public List<string> Texts { get; } = new();
        /// <summary>
        /// Starts at -1, which is no possible number of lives, so a callback that was never made
        /// shows up.
        /// </summary>
        public int Hp { get; private set; } = -1;
        public LivesCountdown Countdown { get; }

        public MenuLives(IGameSession session) => Countdown = new LivesCountdown(this, session, hp => Hp = hp, Texts.Add);
    }
}
