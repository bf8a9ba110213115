/*
 * Plays the moves offer's ad from outside: each test starts its own display and a separate game
 * process, clicks at design positions, and judges the result by the lines in the game's output.
 * StartOnTheMovesOffer writes the ad settings and opens the offer, then TapUntil clicks until the
 * first ad line appears. After that each step waits for its line before the next input is sent,
 * because the game runs at its own pace.
 */
namespace Blocktide.EndToEnd.Tests;

/// <summary>The moves offer's "+3 moves" ad in the real window, with real clicks and keys.</summary>
public sealed class AdWindowTests : IDisposable
{
    /// <summary>
    /// Patience bounds the slow part, start-up and the first answer to a tap; Moment bounds each
    /// later step.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(20);

    // Lines the game writes: the overlay's, and the moves offer's on its ad's success and failure paths.
    private const string AdShown = "Ad overlay: rewarded ad at 1002 shown";
    private const string AdAsks = "Ad overlay: rewarded ad at 1002 asks before closing early";
    private const string AdDismissed = "Ad overlay: rewarded ad at 1002 ended: Dismissed";
    private const string AdWatched = "Ad overlay: rewarded ad at 1002 ended: Watched";
    private const string NoticeShown = "Ad notice: no ad available";
    /// <summary>
    /// The two MovesOffer lines are matched as text, so they must stay exactly as the game writes
    /// them.
    /// </summary>
    private const string MovesGranted = "SDK>>>>发放步数奖励";
    private const string MovesAdFailed = "SDK>>>>发放步数广告加载失败";

    // Design positions: the offer's ad button, and the early-close question's close button.
    private static readonly (float X, float Y) AdButton = (0, -100);
    /// <summary>
    /// Design units run up from the screen's centre, so a negative Y lies below the middle.
    /// </summary>
    private static readonly (float X, float Y) CloseAnyway = (0, -155);

    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-ads-").FullName;

    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact("xdotool")]
    public void Closing_the_moves_ad_early_grants_nothing_and_leaves_the_offer_and_waiting_it_out_grants_the_moves()
    {
        using var x = XvfbSession.Start();
        // The ad must still be running when Escape arrives, yet end by itself within Moment when
        // it is waited out.
        using var game = StartOnTheMovesOffer(x, """{ "ads": { "rewardedSeconds": 3 } }""");
        var window = GameWindow.Find(x.Display);

        TapUntil(game, window, AdShown);
        window.Press("Escape");
        Assert.True(game.WaitForLine(AdAsks, Moment), "Escape did not ask before closing the ad:\n" + game.Output);
        window.Click(CloseAnyway.X, CloseAnyway.Y);
        Assert.True(game.WaitForLine(AdDismissed, Moment), "Escape and the confirm did not close the ad:\n" + game.Output);
        Assert.True(game.WaitForLine(MovesAdFailed, Moment), "The offer did not hear of the failure:\n" + game.Output);
        // Counted only once the failure line is there, so a grant written before it would be seen.
        Assert.Equal(0, game.CountLines(MovesGranted));

        // The offer is still open: its button starts another ad, and this one is waited out.
        window.Click(AdButton.X, AdButton.Y);
        // Waits for two lines, since the first ad's line is still in the output and would satisfy
        // a wait for one.
        Assert.True(game.WaitForLines(AdShown, 2, Moment), "The offer did not stay open:\n" + game.Output);
        Assert.True(game.WaitForLine(AdWatched, Moment), "The ad did not end by itself:\n" + game.Output);
        Assert.True(game.WaitForLine(MovesGranted, Moment), "Waiting the ad out did not grant the moves:\n" + game.Output);
        // The one failure is the dismissed ad's; the watched ad must not add another.
        Assert.Equal(1, game.CountLines(MovesAdFailed));
    }

    [DisplayFact("xdotool")]
    public void An_unavailable_ad_shows_the_notice_and_runs_the_failure_path()
    {
        using var x = XvfbSession.Start();
        using var game = StartOnTheMovesOffer(x, """{ "ads": { "fillRate": 0 } }""");
        var window = GameWindow.Find(x.Display);

        TapUntil(game, window, NoticeShown);
        Assert.True(game.WaitForLine(MovesAdFailed, Moment), "The offer did not hear of the failure:\n" + game.Output);
        Assert.Equal(0, game.CountLines(AdShown));
    }

    /// <summary>
    /// The overrides are written before the process starts, so that the run has them from the
    /// beginning. The option parser refuses --open without both --dev and --level.
    /// </summary>
    private DesktopGame StartOnTheMovesOffer(XvfbSession x, string hostOverrides)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "host-overrides.json"), hostOverrides);
        var game = DesktopGame.Start(x.Display, "--dev", "--level", "1", "--open", "UIBuyMove", "--frames", "20000", "--data-dir", DataDir);
        Assert.True(game.WaitForLine("World started", Patience), "The game did not start:\n" + game.Output);
        return game;
    }

    // The offer comes up a moment after start, once its level has loaded: tap its button until it answers.
    private static void TapUntil(DesktopGame game, GameWindow window, string line)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The one-second wait is both the check and the pause between clicks, and it comes first,
        // so no click follows once the line has been seen.
        while (!game.WaitForLine(line, TimeSpan.FromSeconds(1)))
        {
            Assert.True(clock.Elapsed < Patience, $"Tapping the ad button never gave \"{line}\":\n{game.Output}");
            window.Click(AdButton.X, AdButton.Y);
        }
    }
}
