/*
 * Pins down how a command line becomes a DesktopOptions: the spellings, the defaults that depend
 * on the mode, and the combinations that are refused. Parse works on the arguments alone and
 * either returns the options or throws an OptionsException. The upper limit of --level needs the
 * number of levels, so it is checked afterwards by CheckLevelWithin.
 */
using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_flag_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value"; "--seed=-7" also shows that a value may begin
        // with a dash.
        var options = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--seed=-7", "--screenshot", "s.png", "--frames=12", "--texts", "t.txt", "--headless", "--host", "none", "--dev",
             "--test-screen", "--level=4", "--ad=fullscreen", "--record", "r.jsonl", "--verbose", "--version", "--size=1280x800"]);

        // Compares the whole object, so an option set by mistake fails the test as well as one
        // that is missing.
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/d", Seed = -7, ScreenshotPath = "s.png", Frames = 12, TextsPath = "t.txt", Headless = true, Host = HostMode.None, Dev = true,
            TestScreen = true, Level = 4, Ad = "fullscreen", Record = "r.jsonl", Verbose = true, Version = true, Size = (1280, 800),
        }, options);
        // Parsed separately because --replay is refused together with --record.
        Assert.Equal("p.jsonl", DesktopOptions.Parse(["--replay=p.jsonl"]).Replay);
    }

    /// <summary>
    /// Null means no limit. An explicit --frames wins over the mode's default, so headless with 5
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--screenshot", "a.png" }, DesktopOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--headless" }, DesktopOptions.DefaultHeadlessFrames)]
    [InlineData(new[] { "--headless", "--frames", "5" }, 5)]
    public void The_frame_limit_depends_on_the_mode(string[] args, int? limit) =>
        Assert.Equal(limit, DesktopOptions.Parse(args).FrameLimit);

    /// <summary>
    /// Besides bad values, the rows cover a missing value, a value given to a plain switch, and
    /// options that need or exclude others: --open without --dev or without --level, --record with
    /// --replay, --size on its own.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--host", "remote")]
    [InlineData("--level", "0")]
    [InlineData("--data-dir")]
    [InlineData("--dev=yes")]
    [InlineData("--unknown")]
    [InlineData("--open", "UIWin", "--level", "3")]
    [InlineData("--open", "UIWin", "--dev")]
    [InlineData("--ad", "rewarded")]
    [InlineData("--ad", "banner", "--dev")]
    [InlineData("--record", "a.jsonl", "--replay", "b.jsonl")]
    [InlineData("--replay")]
    [InlineData("--size", "1280x800")]
    [InlineData("--size", "wide", "--screenshot", "a.png")]
    [InlineData("--size", "12x800", "--screenshot", "a.png")]
    [InlineData("--size", "1280x-800", "--screenshot", "a.png")]
    [InlineData("--editor", "--level", "3")]
    [InlineData("--editor=0")]
    public void A_bad_command_line_is_refused_with_a_reason(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => DesktopOptions.Parse(args));
        // The message must name the first argument without its value, "--dev" for "--dev=yes", so
        // a new row has to begin with the flag that the message names.
        Assert.Contains(args[0].Split('=')[0], e.Message);
    }

    // The editor's level number is optional; the editor runs without the host unless one is asked for.
    [Theory]
    [InlineData(new[] { "--editor" }, null, HostMode.None)]
    [InlineData(new[] { "--editor", "7", "--dev" }, 7, HostMode.None)]
    [InlineData(new[] { "--editor=9", "--host", "local" }, 9, HostMode.Local)]
    [InlineData(new[] { "--editor", "--level-folder", "/tmp/levels" }, null, HostMode.None)]
    public void The_editor_takes_an_optional_level(string[] args, int? level, HostMode host)
    {
        var options = DesktopOptions.Parse(args);

        Assert.Equal((true, level, host), (options.Editor, options.EditorLevel, options.Host));
    }

    /// <summary>
    /// The count itself is still a valid level: 17 of 17 passes and 18 does not. With no levels
    /// even level 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(17, 17, false)]
    [InlineData(18, 17, true)]
    [InlineData(200, 17, true)]
    [InlineData(1, 0, true)]
    public void A_level_past_the_catalogue_is_refused_naming_its_size(int level, int levelCount, bool refused)
    {
        var options = DesktopOptions.Parse(["--level", $"{level}"]);

        // Captures the exception instead of letting it out, so one test body serves both outcomes.
        var e = Record.Exception(() => options.CheckLevelWithin(levelCount));

        if (!refused)
        {
            Assert.Null(e);
            return;
        }
        var message = Assert.IsType<OptionsException>(e).Message;
        Assert.Contains("--level", message);
        // Stops at "level" so that the singular and the plural both match.
        Assert.Contains($"{levelCount} level", message);
    }
}
