using Blocktide.Desktop.Ads;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Host;
using Blocktide.Host.Config;

namespace Blocktide.Desktop;

/// <summary>
/// Wires the world to whatever front end runs it: the window, or nothing (headless). This is the one place
/// that decides where progress is kept, which host answers, what the first screen is, where input goes and where
/// crash reports are written.
/// </summary>
public sealed class GameComposition(DesktopOptions options, string dataFolder, string? assetsFolder) : IDisposable
{
    private const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Environment variable that overrides the crash-reporting application id of a deployment.</summary>
    public const string CrashAppIdVariable = "BLOCKTIDE_CRASH_APP_ID";

    private LocalHost? _host;
    /// <summary>Shows ads in the window; without a window the host finishes them by itself.</summary>
    private WindowAdPresenter? _ads;
    private readonly ILinkOpener _links = new XdgLinkOpener();

    private static string CrashAppId =>
        Environment.GetEnvironmentVariable(CrashAppIdVariable) is { Length: > 0 } id ? id : CClient.DefaultCrashAppId;

    public string DataFolder { get; } = dataFolder;

    /// <summary>What the process exits with when a tool run (--text-check) decides it, else null.</summary>
    public int? ExitCode { get; private set; }

    private MonoGameHost? _window;

    /// <summary>Builds the world; the backends are null when nothing is drawn or heard.</summary>
    public void Start(IRenderBackend? renderer, IAudioBackend? audio)
    {
        GameWorld.Reset(new AssetStore(assetsFolder) { Renderer = renderer, Audio = audio }, new FileSettingsStore(DataFolder), options.Seed);
        PUtil.Instance.PersistentDataPath = DataFolder;
        PUtil.Instance.vibrator = new ScreenShakeVibrator();
        DevMode.Enabled = options.Dev;
        AttachHost();
        Log.Info($"World started (host: {(Core_HostSwitch.IsHostAttached ? "local" : "none")}"
            + (options.Seed is { } s ? $", seed {s}" : "") + (options.Dev ? ", dev" : "") + ")");
        if (options.Dev && _ads != null) DevAds.Install(_ads, _host?.Config.Ads ?? new AdSettings(), options.Ad);
        if (options.TestScreen) TestScreen.Build(World.Root, options.Dev);
        else GameBootstrap.Build(World.Root, new FileCrashReporter(DataFolder), CrashAppId,
            FirstScreen());
    }

    private Action? FirstScreen()
    {
        if (options.TextCheck) return () => TextCheck.Start(fitted =>
        {
            ExitCode = fitted ? 0 : 1;
            _window?.Exit();
        });
        return options.Level is { } level ? () => OpenLevel(level) : null;
    }

    private void OpenLevel(int level)
    {
        LevelOpening.Open(level - 1);
        if (options.Open is { } screen) DevLevelScreens.Open(screen);
    }

    /// <summary>Lets the window run this game: the world is built as soon as the graphics device exists.</summary>
    public void Attach(MonoGameHost host)
    {
        _window = host;
        var input = new WorldInputSink();
        var ads = _ads = new WindowAdPresenter();
        host.Ready += h =>
        {
            ScreenAspect.Source = () => (h.Window.ClientBounds.Width, h.Window.ClientBounds.Height);
            Start(h.Renderer, h.Audio);
            h.DrawScene = renderer => World.Renderer.Render(renderer);
            h.Input = new InputSink(input.OnPointer, (key, pressed) =>
            {
                // While an ad is up, Escape is its close control.
                if (options.Dev && pressed && key == "Escape" && !World.Input.Keyboard.IsCaptured) h.Exit();
                input.OnKey(key, pressed);
            }, input.OnText);
        };
        host.FocusLost += () =>
        {
            ads.WindowHasFocus = false;
            GameBootstrap.OnFocusChanged(false);
        };
        host.FocusGained += () =>
        {
            ads.WindowHasFocus = true;
            GameBootstrap.OnFocusChanged(true);
        };
        host.Minimized += () => GameBootstrap.OnPauseChanged(true);
        host.Restored += () => GameBootstrap.OnPauseChanged(false);
        host.Closing += () =>
        {
            if (options.TextsPath is { } texts) ShownTexts.Write(texts);
            GameBootstrap.OnPauseChanged(true);
            World.Settings.Save();
        };
    }

    /// <summary>Runs the world for a number of frames without a window.</summary>
    public int RunHeadless(int frames)
    {
        Start(renderer: null, audio: null);
        for (var i = 0; i < frames; i++) World.Step(HeadlessFrameSeconds);
        if (options.TextsPath is { } texts) ShownTexts.Write(texts);
        World.Settings.Save();
        Log.Info($"Headless run finished: {frames} frames, {World.Clock.Time:0.###} s of game time");
        return 0;
    }

    public void Dispose() => _host?.Dispose();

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
            _host = LocalHost.Attach(DataFolder, assetsFolder ?? "", _ads, options.Seed);
            _host.SdkCenter.LinkRequested += link => _links.Open(DesktopLinks.AddressOf(link));
            Core_HostSwitch.IsHostAttached = true;
        }
        catch (Exception e)
        {
            Log.Error($"The local host could not start, running without it: {e.Message}");
        }
    }
}
