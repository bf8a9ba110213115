using System.Globalization;

namespace Blocktide.Desktop;

/// <summary>
/// Local makes GameComposition open and register a LocalHost; if that fails, the run carries on
/// without one, as with None. The mode is also stored in a recording's header.
/// </summary>
public enum HostMode
{
    Local,
    None,
}

/// <summary>The command line of the desktop game.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Applies only without --frames and --headless: FrameLimit tests Headless first, so --headless
    /// --screenshot x.png gives 60 frames, not 30.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;
    public const int DefaultHeadlessFrames = 60;

    public const string Usage = """
        Usage: blocktide [options]
          --data-dir DIR      where settings, saves and blocktide.log live
                              (default: $BLOCKTIDE_DATA_DIR, else %LOCALAPPDATA%\Blocktide on Windows,
                              $XDG_DATA_HOME/blocktide or ~/.local/share/blocktide elsewhere)
          --seed N            seed of the game's random source, to replay a session
          --screenshot PATH   save the last frame as a PNG and exit (after --frames, default 30)
          --size WxH          with --screenshot: the window's size in pixels (default 720x1280)
          --frames N          stop after N frames
          --texts PATH        when the game stops, write the texts on screen to PATH, one a line
          --headless          run the world without a window for --frames frames (default 60) and exit
          --host local|none   attach the local host (default) or run with the built-in defaults
          --host-server URL   sync the local host with a host server (remembered for later runs; none forgets it)
          --level N           open the game screen on level N (1-based) as the first screen
          --editor [N]        open the level editor on level N (a new level after the last without N); it runs
                              without the host unless --host is given
          --level-folder DIR  where the editor reads and writes level files (default: the source tree's
                              assets/Level, else the game's)
          --dev               development shortcuts
          --open SCREEN       with --dev and --level: open a screen over the level (UIPlay, UIWin, UIBuyMove,
                              UIFail, UISlot, UISlotReward, UILuckySpin, UIOpenBox, or any other by its EUITYPE
                              name with its tour sample, SCREEN:N with its N-th); with --dev alone: open a
                              redeem, puzzle-event, risk or test-console screen over the menu
          --record FILE       write the seed, the player's files and every input to FILE, for a replay
          --replay FILE       play a recording back (in the window, or with --headless without one) in a
                              fresh data folder, and report whether it reaches the recorded end
          --ad KIND           with --dev: show an ad overlay (rewarded, fullscreen) or the no-ad notice
                              (unavailable) over the first screen, 2 s after start
          --press NAME@SECONDS  with --dev: press the button or toggle NAME that shows at SECONDS of frame time, or a key
                              as key:G; a comma-separated list presses several (screenshots of a moment)
          --test-screen       open the engine test screen instead of the game
          --text-check        show every screen in every language, measure every text in its box, print what
                              does not fit and exit (1 when something does not fit); needs the window
          --verbose           print the whole log on the console (it always goes to blocktide.log);
                              otherwise the console shows warnings and errors, and the reports of
                              --replay and --text-check
          --version           print the game's name and version and exit
          --help              this text
        """;

    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    /// <summary>The window's size for a screenshot, in pixels, or null for the design size.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Where to write the texts on screen when the game stops, or null.</summary>
    public string? TextsPath { get; init; }
    public bool Headless { get; init; }
    public HostMode Host { get; init; } = HostMode.Local;
    /// <summary>The host server given with --host-server ("none" forgets the remembered one), or null.</summary>
    public string? HostServer { get; init; }
    public bool Dev { get; init; }
    public bool TestScreen { get; init; }
    /// <summary>Tour every screen in every language and report the texts that do not fit, then exit.</summary>
    public bool TextCheck { get; init; }
    /// <summary>The level (1-based) to open on the game screen first, or null for the usual first screen.</summary>
    public int? Level { get; init; }
    /// <summary>Open the level editor as the first screen.</summary>
    public bool Editor { get; init; }
    /// <summary>The level (1-based) the editor opens, or null for a new one.</summary>
    public int? EditorLevel { get; init; }
    /// <summary>Where the editor reads and writes level files, or null for its default.</summary>
    public string? LevelFolder { get; init; }
    /// <summary>A level screen to open over the level of <see cref="Level"/> (development only), or null.</summary>
    public string? Open { get; init; }
    /// <summary>An ad overlay to show shortly after start (development only), or null.</summary>
    public string? Ad { get; init; }
    /// <summary>Buttons to press by name at moments of game time (development only); empty for none.</summary>
    public IReadOnlyList<DevPress> Press { get; init; } = [];
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Print every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>Where to write a recording of this run, or null.</summary>
    public string? Record { get; init; }
    /// <summary>A recording to play back, or null.</summary>
    public string? Replay { get; init; }

    /// <summary>
    /// Whether the console shows the whole log: with --verbose, and for the runs whose report is the point
    /// (a replay's outcome, the text check's summary).
    /// </summary>
    public bool LogsEverythingToConsole => Verbose || Replay != null || TextCheck;

    /// <summary>Frames to run before stopping, or null to run until the window closes.</summary>
    /// <summary>Whether the run stops by itself (a frame count, a screenshot, the text check, no window), so it may run unseen.</summary>
    public bool EndsByItself => FrameLimit != null || TextCheck || Replay != null;

    /// <summary>Frames to run before stopping, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (Headless ? DefaultHeadlessFrames : ScreenshotPath != null ? DefaultScreenshotFrames : null);

    /// <summary>Reads the flags; "--flag value" and "--flag=value" are both accepted.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inline) = Split(args[i]);
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count) throw new OptionsException($"{flag} needs a value");
                return args[++i];
            }
            options = flag switch
            {
                "--data-dir" => options with { DataDir = NonEmpty(flag, Value()) },
                "--seed" => options with { Seed = Integer(flag, Value(), int.MinValue) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(flag, Value()) },
                "--frames" => options with { Frames = Integer(flag, Value(), 1) },
                "--size" => options with { Size = SizeOf(Value()) },
                "--texts" => options with { TextsPath = NonEmpty(flag, Value()) },
                "--headless" => options with { Headless = Flag(flag, inline) },
                "--host" => options with { Host = HostModeOf(Value()) },
                "--host-server" => options with { HostServer = HostServerOf(Value()) },
                "--dev" => options with { Dev = Flag(flag, inline) },
                "--test-screen" => options with { TestScreen = Flag(flag, inline) },
                "--text-check" => options with { TextCheck = Flag(flag, inline) },
                "--level" => options with { Level = Integer(flag, Value(), 1) },
                "--open" => options with { Open = NonEmpty(flag, Value()) },
                "--editor" => options with { Editor = true, EditorLevel = OptionalNumber(flag, inline, args, ref i) },
                "--level-folder" => options with { LevelFolder = NonEmpty(flag, Value()) },
                "--record" => options with { Record = NonEmpty(flag, Value()) },
                "--replay" => options with { Replay = NonEmpty(flag, Value()) },
                "--ad" => options with { Ad = AdKindOf(Value()) },
                "--press" => options with { Press = DevPress.ParseList(Value()) },
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = Flag(flag, inline) },
                "--verbose" => options with { Verbose = Flag(flag, inline) },
                _ => throw new OptionsException($"Unknown option: {args[i]}"),
            };
        }
        if (options.Open != null && !options.Dev)
            throw new OptionsException("--open needs --dev");
        if (options.Open != null && options.Level == null && !DevRewardScreens.Opens(options.Open))
            throw new OptionsException("--open " + options.Open + " needs --level (or is not a screen --open knows)");
        if (options.Record != null && options.Replay != null)
            throw new OptionsException("--record and --replay cannot be used together");
        if (options.TextCheck && options.Headless)
            throw new OptionsException("--text-check measures with the window's fonts and cannot run --headless");
        if (options.Editor && (options.Level != null || options.TestScreen || options.TextCheck))
            throw new OptionsException("--editor opens a screen of its own: it cannot go with --level, --test-screen or --text-check");
        // The editor runs without the host unless asked: no ads or host screens over the designer's work.
        if (options.Editor && !args.Any(a => a == "--host" || a.StartsWith("--host=", StringComparison.Ordinal)))
            options = options with { Host = HostMode.None };
        if (options.Size != null && options.ScreenshotPath == null)
            throw new OptionsException("--size needs --screenshot");
        if (options.Ad != null && !options.Dev)
            throw new OptionsException("--ad needs --dev");
        if (options.Press.Count > 0 && !options.Dev)
            throw new OptionsException("--press needs --dev");
        return options;
    }

    /// <summary>Refuses a --level past the last of the <paramref name="levelCount"/> levels the game ships.</summary>
    public void CheckLevelWithin(int levelCount)
    {
        // A null level passes, and Parse has already refused values below 1.
        if (Level is { } level && level > levelCount)
            throw new OptionsException($"--level {level} is past the last level: the game has {levelCount} level{(levelCount == 1 ? "" : "s")}");
    }

    // A flag's number when one follows it (or is given after '='), else null.
    private static int? OptionalNumber(string flag, string? inline, IReadOnlyList<string> args, ref int i)
    {
        if (inline != null) return Integer(flag, inline, 1);
        if (i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return Integer(flag, args[++i], 1);
        return null;
    }

    private static (string Flag, string? Inline) Split(string arg)
    {
        // Splits at the first equals sign only, so "--data-dir=/a=b" yields "/a=b". Arguments
        // without the leading "--" stay whole, and "--seed=" gives an empty value rather than
        // null.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Any inline part is refused, even an empty one: "--dev=true" and "--dev=" both throw.
    /// </summary>
    private static bool Flag(string flag, string? inline) =>
        inline == null ? true : throw new OptionsException($"{flag} takes no value");

    private static string NonEmpty(string flag, string value) =>
        value.Length > 0 ? value : throw new OptionsException($"{flag} needs a value");

    /// <summary>
    /// Only digits with an optional leading sign pass, whatever the system's culture: "1,000", " 5"
    /// and the overflowing "3000000000" are refused. A min of int.MinValue means no lower bound and
    /// drops "of at least" from the message, while "--frames 0" reports a minimum of 1.
    /// </summary>
    private static int Integer(string flag, string value, int min) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new OptionsException($"{flag} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not \"{value}\"");

    private static string AdKindOf(string value) =>
        Ads.DevAds.Kinds.Contains(value)
            ? value
            : throw new OptionsException($"--ad is {string.Join(", ", Ads.DevAds.Kinds)}, not \"{value}\"");

    private static string HostServerOf(string value) =>
        value == "none" || (Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            ? value
            : throw new OptionsException($"--host-server is an http or https address or none, not \"{value}\"");

    // Width and height of at least 64 and at most 8192 pixels, "1280x800".
    private static (int, int) SizeOf(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
               && width is >= 64 and <= 8192 && height is >= 64 and <= 8192
            ? (width, height)
            : throw new OptionsException($"--size is WIDTHxHEIGHT in pixels (64 to 8192 each), not \"{value}\"");
    }

    /// <summary>
    /// The match is case-sensitive, so "Local" is refused.
    /// </summary>
    private static HostMode HostModeOf(string value) => value switch
    {
        "local" => HostMode.Local,
        "none" => HostMode.None,
        _ => throw new OptionsException($"--host is local or none, not \"{value}\""),
    };
}
