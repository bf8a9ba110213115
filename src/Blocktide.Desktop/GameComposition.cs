using Blocktide.Desktop.Ads;
using Blocktide.Desktop.Replays;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.MonoGame.Sdl;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Host;
using Blocktide.Host.Config;
using Blocktide.Host.Sync;

namespace Blocktide.Desktop;

/// <summary>
/// Wires the world to whatever front end runs it: the window, or nothing (headless). This is the one place
/// that decides where progress is kept, which host answers, what the first screen is, where input goes and where
/// crash reports are written.
/// </summary>
public sealed class GameComposition(DesktopOptions options, string dataFolder, string? assetsFolder, RecordingFile? replay = null)
    : IDisposable
{
    // A recorded or replayed frame waits this long at most for the local host's callbacks of that frame.
    private static readonly TimeSpan HostCallbackWait = TimeSpan.FromSeconds(2);

    private const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Environment variable that overrides the crash-reporting application id of a deployment.</summary>
    public const string CrashAppIdVariable = "BLOCKTIDE_CRASH_APP_ID";

    private LocalHost? _host;
    // The local host opened on a worker thread while the window opens, until the world takes it.
    private Task<LocalHost>? _hostOpening;
    /// <summary>Shows ads in the window; without a window the host finishes them by itself.</summary>
    private WindowAdPresenter? _ads;
    private readonly ILinkOpener _links = DesktopLinkOpener.ForThisSystem();
    private readonly FileCrashReporter _crashReporter = new(dataFolder);
    private readonly ReplayPlayer? _player = replay == null ? null : new ReplayPlayer(replay);
    private InputRecorder? _recorder;
    private ExitSignals? _exitSignals;
    private bool _finished;
    // A recording needs a seed to replay by: one is drawn when none is given.
    private readonly int? _seed = options.Seed ?? (options.Record != null ? Random.Shared.Next() : null);

    private static string CrashAppId =>
        Environment.GetEnvironmentVariable(CrashAppIdVariable) is { Length: > 0 } id ? id : CClient.DefaultCrashAppId;

    public string DataFolder { get; } = dataFolder;

    /// <summary>
    /// What the process exits with when this run decides it, else null: a tool run (--text-check) by its finding, a
    /// replay with 1 when it did not reach its recorded end.
    /// </summary>
    public int? ExitCode { get; private set; }

    private MonoGameHost? _window;

    /// <summary>The frame a replay ends after, or null when this run is no replay.</summary>
    public int? ReplayFrames => _player == null ? null : (int)_player.LastFrame;

    /// <summary>The recording being written, or null.</summary>
    public string? RecordingPath => _recorder?.Path;

    /// <summary>Builds the world; the backends are null when nothing is drawn or heard.</summary>
    public void Start(IRenderBackend? renderer, IAudioBackend? audio)
    {
        GameWorld.Reset(new AssetStore(assetsFolder) { Renderer = renderer, Audio = audio }, new FileSettingsStore(DataFolder), _seed);
        PUtil.Instance.PersistentDataPath = DataFolder;
        PUtil.Instance.vibrator = new ScreenShakeVibrator();
        DevMode.Enabled = options.Dev;
        StartRecording();
        AttachHost();
        if (_recorder != null || _player != null) World.FrameStepped += WaitForHostCallbacks;
        Log.Info($"World started (host: {(Core_HostSwitch.IsHostAttached ? "local" : "none")}"
            + (_seed is { } s ? $", seed {s}" : "") + (options.Dev ? ", dev" : "") + (_player != null ? ", replay" : "") + ")");
        if (options.Dev && _ads != null) DevAds.Install(_ads, _host?.Config.Ads ?? new AdSettings(), options.Ad);
        if (options.Dev && options.Press.Count > 0) DevPresses.Install(options.Press);
        if (options.TestScreen) TestScreen.Build(World.Root, options.Dev);
        else
        {
            // Building the game writes its first settings (sound volumes and the like); one save takes them all.
            using var batch = new SettingsBatch(World.Settings);
            GameBootstrap.Build(World.Root, _crashReporter, CrashAppId, FirstScreen());
        }
        if (!DataFolders.IsWritable(DataFolder))
        {
            Log.Error($"The data folder {DataFolder} cannot be written: nothing of this run will be kept");
            ScreenNotice.Show(TextKeys.DataNotWritable);
        }
    }

    private Action? FirstScreen()
    {
        if (options.TextCheck) return () => TextCheck.Start(fitted =>
        {
            ExitCode = fitted ? 0 : 1;
            _window?.Exit();
        });
        if (options.Level is { } level) return () => OpenLevel(level);
        if (options.Editor) return () => EditorLaunch.Open(options, assetsFolder);
        return options.Open is { } screen ? () => DevRewardScreens.Open(screen) : null;
    }

    // The files are taken before the local host opens its ledger, as they were when the run started.
    private void StartRecording()
    {
        if (options.Record == null || _recorder != null) return;
        _recorder = new InputRecorder(options.Record, new RecordingHeader
        {
            Seed = _seed!.Value,
            Host = options.Host,
            Level = options.Level,
            Dev = options.Dev,
            Open = options.Open,
            Press = options.Press,
            Files = DataFolderFiles.Capture(DataFolder),
        });
        _crashReporter.RecordingPath = _recorder.Path;
    }

    // The local host answers from its own threads; a recorded or replayed run lets every answer of a frame arrive
    // before the next, so each reaches the game on the same frame every time.
    private void WaitForHostCallbacks() => _host?.DrainCallbacks(HostCallbackWait);

    /// <summary>Ends a recording or a replay where the run stands; a replay that differs sets <see cref="ExitCode"/>.</summary>
    private void Finish()
    {
        if ((_recorder == null && _player == null) || _finished) return;
        _finished = true;
        var snapshot = RunSnapshot.Take(DataFolder);
        _recorder?.Finish(snapshot);
        if (_player != null && !_player.Report(snapshot)) ExitCode = 1;
    }

    private void OpenLevel(int level)
    {
        LevelOpening.Open(level - 1);
        if (options.Open is { } screen) DevLevelScreens.Open(screen);
    }

    /// <summary>
    /// Starts what a windowed run needs before its window exists: the ad presenter, and on a worker thread, while the
    /// window and its graphics device are made, the local host.
    /// </summary>
    public void PrepareWindow()
    {
        if (_ads != null) return;
        _ads = new WindowAdPresenter();
        OpenHostEarly();
    }

    /// <summary>Lets the window run this game: the world is built as soon as the graphics device exists.</summary>
    /// <summary>Ends the run as a window close does when one of <paramref name="signals"/> arrives (SIGTERM, SIGINT, SIGHUP).</summary>
    public void StopOn(ExitSignals signals) => _exitSignals = signals;

    public void Attach(MonoGameHost host)
    {
        _window = host;
        _exitSignals?.OnRequest(host.RequestExit);
        var input = new WorldInputSink();
        PrepareWindow();
        var ads = _ads!;
        host.Ready += h =>
        {
            ScreenAspect.Source = () => (h.Window.ClientBounds.Width, h.Window.ClientBounds.Height);
            Start(h.Renderer, h.Audio);
            if (WindowPlacementStore.Read(World.Settings) is { } placement) h.Place(placement);
            ScreenModes.Current = h;
            AppExit.Request = h.Exit;
            World.Input.Keyboard.Clipboard = new SdlClipboard();
            h.DrawScene = renderer => World.Renderer.Render(renderer);
            // The text check lays the screens out for the windows it checks, whatever this window's shape.
            if (options.TextCheck) h.FollowsWindowView = false;
            if (_player != null)
            {
                // A replay takes no input of its own: the recording's inputs (and window sizes) go in before each frame.
                h.FollowsWindowView = false;
                _player.SendDue();
                World.FrameStepped += () =>
                {
                    _player.SendDue();
                    if (!_player.IsOver) return;
                    Finish();
                    // A screenshot of a replay is taken by the window once it has drawn the replay's last frame.
                    if (options.ScreenshotPath == null) h.Exit();
                };
                return;
            }
            h.ViewChanged += (width, height) => Record(RecordedInput.OfView(width, height));
            h.Input = new InputSink((phase, point) =>
            {
                Record(RecordedInput.OfPointer(phase, point));
                input.OnPointer(phase, point);
            }, (key, pressed) =>
            {
                // Escape closes an ad that is up, then backs out of a pop-up; with neither, it quits in development.
                if (options.Dev && pressed && key == "Escape" && !World.Input.Keyboard.IsCaptured && KeyboardPlay.BackButton() == null)
                    h.Exit();
                if (pressed && key == "F11") h.SetFullScreen(!h.IsFullScreen);
                if (WorldInputSink.ToEngineKey(key) is { } engineKey)
                    Record(new RecordedInput(0, pressed ? RecordedInputKind.KeyDown : RecordedInputKind.KeyUp, Key: engineKey));
                input.OnKey(key, pressed);
            }, character =>
            {
                Record(new RecordedInput(0, RecordedInputKind.Text, Character: character));
                input.OnText(character);
            }, (button, pressed) =>
            {
                Record(new RecordedInput(0, pressed ? RecordedInputKind.PadDown : RecordedInputKind.PadUp, Pad: button));
                input.OnPad(button, pressed);
            });
        };
        host.FocusLost += () =>
        {
            ads.WindowHasFocus = false;
            Lifecycle(RecordedInputKind.FocusLost);
        };
        host.FocusGained += () =>
        {
            ads.WindowHasFocus = true;
            Lifecycle(RecordedInputKind.FocusGained);
        };
        host.Minimized += () => Lifecycle(RecordedInputKind.Paused);
        host.Restored += () => Lifecycle(RecordedInputKind.Resumed);
        host.Closing += () =>
        {
            Finish();
            ScreenModes.Current = null;
            AppExit.Request = null;
            // Closing writes several keys (the window's place, a win still on screen, the lives clock, the pause); one save
            // takes them all.
            using var batch = new SettingsBatch(World.Settings);
            if (options.ScreenshotPath == null && !options.TextCheck) WindowPlacementStore.Write(World.Settings, host.Placement);
            if (options.TextsPath is { } texts) ShownTexts.Write(texts);
            GameBootstrap.OnQuit();
            GameBootstrap.OnPauseChanged(true);
            World.Settings.Save();
        };
    }

    /// <summary>
    /// Runs the world for a number of frames without a window (a replay: until its recorded end); <paramref name="drive"/>,
    /// when given, runs before each frame with its number and may send input through <see cref="SendInput"/>.
    /// </summary>
    public int RunHeadless(int frames, Action<int>? drive = null)
    {
        Start(renderer: null, audio: null);
        if (_player != null) frames = (int)_player.LastFrame;
        for (var i = 0; i < frames && _exitSignals is not { Requested: true }; i++)
        {
            _player?.SendDue();
            drive?.Invoke(i);
            World.Step(HeadlessFrameSeconds);
        }
        if (options.TextsPath is { } texts) ShownTexts.Write(texts);
        World.Settings.Save();
        Finish();
        Log.Info($"Headless run finished: {frames} frames, {World.Clock.Time:0.###} s of game time");
        return ExitCode ?? 0;
    }

    /// <summary>The input sink of a headless run driven from code (tests, tools): what it is given is recorded like the window's input.</summary>
    public void SendInput(RecordedInput input)
    {
        Record(input);
        input.Send(World.Input);
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        _host?.Dispose();
        // A window that never got ready leaves its host opened but untaken.
        try
        {
            TakeOpenedHost()?.Dispose();
        }
        catch (Exception e)
        {
            Log.Error($"The local host could not start: {e.Message}");
        }
    }

    private void Record(RecordedInput input) => _recorder?.Record(input);

    // The window's focus and background changes reach the game like input: recorded, and in a replay the recorded ones count.
    private void Lifecycle(RecordedInputKind change)
    {
        if (_player == null) SendInput(new RecordedInput(0, change));
    }

    // The local host keeps balances in the data folder; if it cannot start, the game runs on the default answers.
    private void AttachHost()
    {
        Core_HostSwitch.IsHostAttached = false;
        if (options.Host != HostMode.Local || _host != null)
        {
            Core_HostSwitch.IsHostAttached = _host != null;
            return;
        }
        try
        {
            _host = TakeOpenedHost() ?? OpenHost();
            _host.Register();
            _host.SdkCenter.LinkRequested += link => _links.Open(DesktopLinks.AddressOf(link));
            Core_HostSwitch.IsHostAttached = true;
        }
        catch (Exception e)
        {
            Log.Error($"The local host could not start, running without it: {e.Message}");
        }
    }

    private LocalHost OpenHost() => LocalHost.Open(DataFolder, assetsFolder ?? "", _ads, _seed, HostServer());

    // A recording or a replay keeps to the local host: a server's roll seed would make the replay differ.
    private Uri? HostServer() =>
        options.Record != null || _player != null ? null : HostServerChoice.Resolve(DataFolder, options.HostServer);

    // A recording takes the data folder's files before the ledger opens, so its host opens in order.
    private void OpenHostEarly()
    {
        if (options.Host != HostMode.Local || options.Record != null || _host != null) return;
        _hostOpening = Task.Run(OpenHost);
    }

    private LocalHost? TakeOpenedHost()
    {
        var opening = _hostOpening;
        _hostOpening = null;
        return opening?.GetAwaiter().GetResult();
    }
}
