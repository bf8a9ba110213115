using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.Rendering;

namespace Blocktide.Desktop;

/// <summary>
/// Wires the world to whatever front end runs it: the window, or nothing (headless). This is the one place
/// that decides what the first screen is, what draws the scene and where input goes.
/// </summary>
public sealed class GameComposition(DesktopOptions options, string dataFolder, string? assetsFolder)
{
    private const float HeadlessFrameSeconds = 1f / 60f;

    public string DataFolder { get; } = dataFolder;

    /// <summary>What draws each frame once the world is built.</summary>
    public Action<IRenderBackend> DrawScene { get; private set; } = _ => { };

    /// <summary>Where window input goes once the world is built.</summary>
    public IInputSink Input { get; private set; } = InputSink.None;

    /// <summary>Builds the world; the backends are null when nothing is drawn or heard.</summary>
    public void Start(IRenderBackend? renderer, IAudioBackend? audio)
    {
        World.Reset(new AssetStore(assetsFolder) { Renderer = renderer, Audio = audio });
        Log.Info($"World started (host: {options.Host.ToString().ToLowerInvariant()}"
            + (options.Seed is { } seed ? $", seed {seed}" : "") + (options.Dev ? ", dev" : "") + ")");
        if (renderer == null) return;
        // Stand-in first screen until the game's start-up builds its screens as nodes.
        var screen = new TestScreen(renderer, options.Dev);
        DrawScene = screen.Draw;
        Input = screen;
    }

    /// <summary>Lets the window run this game: the world is built as soon as the graphics device exists.</summary>
    public void Attach(MonoGameHost host)
    {
        host.Ready += h =>
        {
            Start(h.Renderer, h.Audio);
            h.DrawScene = renderer => DrawScene(renderer);
            h.Input = new InputSink(Input.OnPointer, (key, pressed) =>
            {
                if (options.Dev && pressed && key == "Escape") h.Exit();
                Input.OnKey(key, pressed);
            });
        };
        host.FocusLost += () => Log.Info("Window lost focus");
        host.FocusGained += () => Log.Info("Window gained focus");
        host.Closing += () => Log.Info("Window closing");
    }

    /// <summary>Runs the world for a number of frames without a window.</summary>
    public int RunHeadless(int frames)
    {
        Start(renderer: null, audio: null);
        for (var i = 0; i < frames; i++) World.Step(HeadlessFrameSeconds);
        Log.Info($"Headless run finished: {frames} frames, {World.Clock.Time:0.###} s of game time");
        return 0;
    }
}
