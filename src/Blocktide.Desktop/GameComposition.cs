using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;
using Blocktide.Host;

namespace Blocktide.Desktop;

/// <summary>
/// Wires the world to whatever front end runs it: the window, or nothing (headless). This is the one place
/// that decides where progress is kept, which host answers, what the first screen is and where input goes.
/// </summary>
public sealed class GameComposition(DesktopOptions options, string dataFolder, string? assetsFolder) : IDisposable
{
    private const float HeadlessFrameSeconds = 1f / 60f;

    private LocalHost? _host;

    public string DataFolder { get; } = dataFolder;

    /// <summary>Builds the world; the backends are null when nothing is drawn or heard.</summary>
    public void Start(IRenderBackend? renderer, IAudioBackend? audio)
    {
        World.Reset(new AssetStore(assetsFolder) { Renderer = renderer, Audio = audio }, new FileSettingsStore(DataFolder));
        if (options.Seed is { } seed) RandomSource.Seed(seed);
        PUtil.Instance.PersistentDataPath = DataFolder;
        AttachHost();
        Log.Info($"World started (host: {(Core_HostSwitch.IsHostAttached ? "local" : "none")}"
            + (options.Seed is { } s ? $", seed {s}" : "") + (options.Dev ? ", dev" : "") + ")");
        // Stand-in first screen until the game's start-up builds its own.
        if (options.Level is { } level) LevelScreen.Open(level);
        else TestScreen.Build(World.Root, options.Dev);
    }

    /// <summary>Lets the window run this game: the world is built as soon as the graphics device exists.</summary>
    public void Attach(MonoGameHost host)
    {
        var input = new WorldInputSink();
        host.Ready += h =>
        {
            Start(h.Renderer, h.Audio);
            h.DrawScene = renderer => World.Renderer.Render(renderer);
            h.Input = new InputSink(input.OnPointer, (key, pressed) =>
            {
                if (options.Dev && pressed && key == "Escape") h.Exit();
                input.OnKey(key, pressed);
            }, input.OnText);
        };
        host.FocusLost += () => Log.Info("Window lost focus");
        host.FocusGained += () => Log.Info("Window gained focus");
        host.Closing += () => World.Settings.Save();
    }

    /// <summary>Runs the world for a number of frames without a window.</summary>
    public int RunHeadless(int frames)
    {
        Start(renderer: null, audio: null);
        for (var i = 0; i < frames; i++) World.Step(HeadlessFrameSeconds);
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
            _host = LocalHost.Attach(DataFolder, assetsFolder ?? "", randomSeed: options.Seed);
            Core_HostSwitch.IsHostAttached = true;
        }
        catch (Exception e)
        {
            Log.Error($"The local host could not start, running without it: {e.Message}");
        }
    }
}
