/*
 * Checks the screen shown before a level: choosing boosters, paying a life and starting play. Play
 * works in stages: the life is taken at once, the boosters are charged after the life's flight,
 * and the game screen opens behind the curtain. The tests therefore check between runs of the
 * world, and a check moved across one of those runs would see a different stage.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public sealed class CUIPlayTests : LevelScreenTest
{
    [Fact]
    public void Play_spends_a_life_then_uses_the_selected_boosters_and_opens_the_level()
    {
        StoredKeys.Hp.Write(3);
        // The level is held in a variable because the last check asks for this same object, not an
        // equal one.
        var level = Level1;
        var play = Open<CUIPlay>(EUITYPE.UIPlay, level);
        play.UseRocket();
        play.UseBoom();
        // Pressing the same booster twice cancels it, which leaves only the rocket selected.
        play.UseBoom();
        Assert.Equal((0, 1, 0), (StoredKeys.UseBoom.Read(), StoredKeys.UseRocket.Read(), StoredKeys.UseColorBall.Read()));
        Assert.True(play.btnPlay.Node.Parent!.FindDeep("btnRocket")!.GetChild(0).ActiveSelf);
        Assert.False(play.btnPlay.Node.Parent!.FindDeep("btnBoom")!.GetChild(0).ActiveSelf);

        var before = DateTime.Now.Ticks;
        play.Play();
        Assert.Equal(2, StoredKeys.Hp.Read());
        // The stored time must lie between the clock readings taken before and after Play, so no
        // exact value is needed.
        Assert.InRange(StoredKeys.DateTime.ReadTicks()!.Value, before, DateTime.Now.Ticks);
        Assert.Contains(Msg.RefreshTopUI, Sent);
        // Still the full count: the charge waits for the life's flight to end.
        Assert.Equal(StoredKeys.BoosterDefault, StoredKeys.PlayRocket.Read());

        World.Run(CUIPlay.LifeFlightSeconds + 0.1f);
        Assert.Equal(StoredKeys.BoosterDefault - 1, StoredKeys.PlayRocket.Read());
        Assert.Equal(StoredKeys.BoosterDefault, StoredKeys.PlayBoom.Read());

        RunPastCurtain();
        Assert.Same(level, Recording(EUITYPE.UIGame)!.Params![0]);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIPlay));
        // The game screen consumes the selection when its goal intro closes.
        Assert.Equal(1, StoredKeys.UseRocket.Read());
    }

    [Fact]
    public void Without_lives_play_opens_the_lives_offer_and_changes_nothing()
    {
        StoredKeys.Hp.Write(0);
        var play = Open<CUIPlay>(EUITYPE.UIPlay, Level1);
        play.UseBoom();
        play.Play();
        World.Run(CUIPlay.LifeFlightSeconds + 0.1f);

        Assert.NotNull(GameLaunch.Visible(EUITYPE.UIBuyHp));
        Assert.Same(play, GameLaunch.Visible(EUITYPE.UIPlay));
        Assert.Equal(0, StoredKeys.Hp.Read());
        // The world ran past the flight time, so this shows that the boom is not charged later
        // either.
        Assert.Equal(StoredKeys.BoosterDefault, StoredKeys.PlayBoom.Read());
        // The flying life stays hidden, as there was none to spend.
        Assert.False(play.transHp.ActiveSelf);
    }

    [Fact]
    public void A_booster_with_none_left_shows_add_and_opens_the_shop_on_its_page()
    {
        StoredKeys.PlayColorBall.Write(0);
        var play = Open<CUIPlay>(EUITYPE.UIPlay, Level1);
        Assert.True(play.ColorBall.Button.Node.FindDeep(BoosterSlot.AddName)!.ActiveSelf);
        // With none left, the add sign takes the place of the count label.
        Assert.False(play.Node.FindDeep("txtColorBallCount")!.ActiveSelf);
        Assert.Equal("3", Text(play, "txtBoomCount"));

        play.UseColorBall();
        Assert.Equal([2, "PlayColorBall"], Recording(EUITYPE.UIBuyProp)!.Params!);
        // Pressing an empty booster leads to the shop and must not leave it selected.
        Assert.Equal(0, StoredKeys.UseColorBall.Read());
    }

    [Fact]
    public void Opening_clears_the_selections_left_from_before()
    {
        StoredKeys.UseBoom.Write(1);
        StoredKeys.UseColorBall.Write(1);
        var play = Open<CUIPlay>(EUITYPE.UIPlay, Level1);
        Assert.Equal((0, 0), (StoredKeys.UseBoom.Read(), StoredKeys.UseColorBall.Read()));
        // Child 0 shows for a selected booster and child 1 for an unselected one.
        Assert.False(play.Boom.Button.Node.GetChild(0).ActiveSelf);
        Assert.True(play.Boom.Button.Node.GetChild(1).ActiveSelf);
    }
}
