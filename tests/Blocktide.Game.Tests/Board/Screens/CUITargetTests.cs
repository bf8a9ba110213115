/*
 * Checks the goal intro, which waits, slides in, stays for a while and slides out by itself unless
 * a button is pressed. Time is stepped with World.Run to points just before or after a stage, and
 * the order of the sent events shows which stages were reached. BearYahoo comes ahead of UseProp
 * on a normal run, while a failed ad leaves BearYahoo out.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public sealed class CUITargetTests : LevelScreenTest
{
    private static int AdPosition => Core_GameConst.AD_FIVE_STEP_REWARD.position;

    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.5f)]
    public void The_intro_slides_in_after_its_delay_stays_three_seconds_and_leaves_by_itself(float delay)
    {
        var intro = Open<CUITarget>(EUITYPE.UITarget, Level1, delay);
        // Stops 0.05 seconds short of the delay, when the panel must still be at its starting
        // place.
        World.Run(delay - 0.05f);
        Assert.Equal(-CUITarget.SlideDistance, intro.transBg.LocalPosition.X);

        // This lands 0.55 seconds after the delay, when the half-second slide is over.
        World.Run(0.6f);
        Assert.Equal(0, intro.transBg.LocalPosition.X, 1);
        Assert.Equal(CUITarget.MaskAlpha, intro.imgMask.Color.A, 3);
        Assert.Empty(Sent);

        World.Run(CUITarget.ShownSeconds + 0.5f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UITarget));
        Assert.Equal([Msg.BearYahoo, Msg.UseProp], Sent);
        Assert.Empty(MovesAdded);
    }

    [Fact]
    public void A_watched_ad_adds_five_moves_before_the_intro_has_faded_out()
    {
        var intro = Open<CUITarget>(EUITYPE.UITarget, Level1, 0.5f);
        World.Run(1f);
        // No host is attached here, and the ad counts as watched without any outcome being fired.
        intro.OnBtnAddMovesClick();
        World.Run(CUITarget.MovesDelay + 0.02f);
        Assert.Equal([5], MovesAdded);
        // UseProp is still missing, which proves that the moves came before the intro was gone.
        Assert.Equal([Msg.BearYahoo], Sent);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UITarget));

        World.Run(0.2f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UITarget));
        Assert.Equal([Msg.BearYahoo, Msg.UseProp], Sent);
    }

    [Fact]
    public void A_failed_ad_closes_the_intro_without_moves_or_cheer()
    {
        var host = AttachedHost.Start();
        var intro = Open<CUITarget>(EUITYPE.UITarget, Level1, 0.5f);
        // With a delay of 0.5 this is 0.2 seconds into the slide, so the press catches the panel
        // on its way.
        World.Run(0.7f);
        intro.OnBtnAddMovesClick();
        var stoppedAt = intro.transBg.LocalPosition.X;
        // Longer than the intro would normally stay, to show that the pending ad holds both the
        // slide and the automatic exit.
        World.Run(CUITarget.ShownSeconds + 1f);
        Assert.Equal(stoppedAt, intro.transBg.LocalPosition.X);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UITarget));

        host.Sdk.FireAd("OnAdFail", AdPosition);
        World.Run(0.6f);
        Assert.Null(GameLaunch.Visible(EUITYPE.UITarget));
        Assert.Empty(MovesAdded);
        Assert.Equal([Msg.UseProp], Sent);
    }

    [Fact]
    public void Presses_while_the_intro_slides_out_do_nothing()
    {
        var intro = Open<CUITarget>(EUITYPE.UITarget, Level1, 0.5f);
        // Delay, slide and stay add up to the start of the exit, and the last 0.1 puts the presses
        // inside it.
        World.Run(0.5f + 0.5f + CUITarget.ShownSeconds + 0.1f);
        Assert.True(intro._isExit);
        intro.OnBtnAddMovesClick();
        intro.OnBtnCloseClick();
        World.Run(1f);
        Assert.Empty(MovesAdded);
        // Each event appears once, so the late presses did not start a second exit.
        Assert.Equal([Msg.BearYahoo, Msg.UseProp], Sent);
    }

    [Theory]
    [InlineData(EUITYPE.UITarget)]
    [InlineData(EUITYPE.UIPlay)]
    public void Every_goal_of_a_six_goal_level_fits_in_its_row(EUITYPE type)
    {
        var level = new LevelData { levelId = 89, target = "47*1#49*1#53*4#52*2#29*41#24*29", moveTimes = 31 };
        var screen = CUIManager.Instance.OpenUI(type, [level, 0.5f]);
        var row = screen is CUITarget intro ? intro.objItem : Assert.IsType<CUIPlay>(screen).objTarget;

        var items = row.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(6, items.Count);
        foreach (var item in items)
        {
            // Item sizes are scaled before they are compared with the row, so goals shrunk to fit
            // are measured as they appear.
            var half = item.Size.X * item.LocalScale.X / 2;
            Assert.InRange(item.LocalPosition.X - half, -row.Size.X / 2, row.Size.X / 2);
            Assert.InRange(item.LocalPosition.X + half, -row.Size.X / 2, row.Size.X / 2);
        }
    }
}
