/*
 * Checks what the fail screen does to stored lives, boosters and the level's fail mark when the
 * player retries or leaves. State is written to the stored keys before the screen opens, because
 * opening already reads the counts, clears old selections and marks the level. Screen changes come
 * after a closing delay, so the tests run the world before looking for them.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public sealed class CUIFailTests : LevelScreenTest
{
    [Fact]
    public void A_retry_with_a_life_spends_it_uses_the_chosen_boosters_and_replays_the_level()
    {
        StoredKeys.Hp.Write(1);
        StoredKeys.Level.Write(6);
        var fail = Open<CUIFail>(EUITYPE.UIFail);
        // Opening alone sets the mark, under the saved level number 6.
        Assert.Equal(1, StoredKeys.IsFail(6).Read());
        fail.UseBoom();
        fail.UseColorBall();
        // A second press takes the selection back, so the colour ball is neither charged nor
        // marked below.
        fail.UseColorBall();

        fail.Play();
        Assert.Equal(0, StoredKeys.Hp.Read());
        // The life is gone at once, but Replay is sent only after the world has run on.
        Assert.Empty(Sent);
        World.Run(0.3f);
        Assert.Equal([Msg.Replay], Sent);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIFail));
        Assert.Equal((StoredKeys.BoosterDefault - 1, StoredKeys.BoosterDefault), (StoredKeys.PlayBoom.Read(), StoredKeys.PlayColorBall.Read()));
        Assert.Equal((1, 0), (StoredKeys.UseBoom.Read(), StoredKeys.UseColorBall.Read()));
    }

    [Fact]
    public void A_retry_without_lives_opens_the_lives_offer_and_spends_nothing()
    {
        StoredKeys.Hp.Write(0);
        var fail = Open<CUIFail>(EUITYPE.UIFail);
        fail.UseRocket();
        fail.Play();
        World.Run(0.5f);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UIBuyHp));
        Assert.Same(fail, GameLaunch.Visible(EUITYPE.UIFail));
        Assert.Empty(Sent);
        // The selected rocket is not charged, because the retry never went through.
        Assert.Equal((0, StoredKeys.BoosterDefault), (StoredKeys.Hp.Read(), StoredKeys.PlayRocket.Read()));
    }

    [Fact]
    public void Opening_clears_the_selections_and_shows_the_counts()
    {
        StoredKeys.UseRocket.Write(1);
        StoredKeys.PlayRocket.Write(7);
        var fail = Open<CUIFail>(EUITYPE.UIFail);
        Assert.Equal(0, StoredKeys.UseRocket.Read());
        Assert.True(fail.Rocket.Button.Node.GetChild(1).ActiveSelf);
        Assert.Equal("7", Text(fail, "txtRocketCount"));
    }

    [Fact]
    public void Leaving_goes_home_behind_the_curtain_without_spending_a_life()
    {
        StoredKeys.Hp.Write(3);
        // A game screen has to be open, so that the check below can show that leaving closes it.
        Open<RecordingScreen>(EUITYPE.UIGame, Level1);
        var fail = Open<CUIFail>(EUITYPE.UIFail);
        fail.Close();
        World.Run(0.3f);
        // The fail screen closes first, and then the curtain needs its own time to cover the
        // screen and run its callback.
        RunPastCurtain();
        Assert.Null(GameLaunch.Visible(EUITYPE.UIFail));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        var menu = Recording(EUITYPE.UIMainMenu)!.Params!;
        Assert.Equal((SlotType.Empty, 0f, 0, false), (((Core_SlotInfoBean)menu[0]).slotType, menu[1], menu[2], menu[3]));
        Assert.Equal(3, StoredKeys.Hp.Read());
    }
}
