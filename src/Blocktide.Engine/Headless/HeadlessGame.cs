using System.Numerics;
using System.Runtime.CompilerServices;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Input;
using Blocktide.Engine.Storage;

namespace Blocktide.Engine.Headless;

/// <summary>
/// Runs the world without a window, on a virtual clock: for tests, tools and the playtesting bot. Creating one resets
/// the world with headless render and audio backends. Every frame lasts <see cref="FrameSeconds"/> of real time and,
/// when <see cref="RenderFrames"/> is on, is drawn into <see cref="Renderer"/> (which then holds that frame's draws).
/// A game started without looks skips what only shows, for tools that never draw (see <see cref="World.RunsLooks"/>).
/// </summary>
public sealed class HeadlessGame
{
    public HeadlessGame(AssetStore? assets = null, ISettingsStore? settings = null, float frameSeconds = 1f / 60f, bool runsLooks = true)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame must last some time.");
        FrameSeconds = frameSeconds;
        assets ??= new AssetStore(null);
        assets.Renderer = Renderer;
        assets.Audio = Audio;
        World.Reset(assets, settings, runsLooks);
    }

    public HeadlessRenderer Renderer { get; } = new();
    public HeadlessAudio Audio { get; } = new();
    public float FrameSeconds { get; }
    public bool RenderFrames { get; set; } = true;

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds) => StepFrames(FramesIn(seconds));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame) and returns the real seconds
    /// that took; throws <see cref="TimeoutException"/> naming the condition when it still fails after
    /// <paramref name="maxSeconds"/>.
    /// </summary>
    public float RunUntil(
        Func<bool> condition,
        float maxSeconds,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        var limit = FramesIn(maxSeconds);
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition()) return frame * FrameSeconds;
            if (frame < limit) Step();
        }
        throw new TimeoutException($"Still waiting after {maxSeconds} s ({limit} frames) for: {description}");
    }

    /// <summary>Presses and releases the pointer at a design-coordinate point, then runs the frame that handles it.</summary>
    public void Tap(Vector2 position)
    {
        World.Input.PointerDown(position);
        World.Input.PointerUp(position);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Presses and releases a key, then runs the frame that sees it.</summary>
    public void PressKey(Key key)
    {
        World.Input.Keyboard.SendKeyDown(key);
        World.Input.Keyboard.SendKeyUp(key);
        Step();
    }

    /// <summary>Types characters ('\b' deletes, '\r' is enter), then runs the frame that sees them.</summary>
    public void TypeText(string text)
    {
        World.Input.Keyboard.SendText(text);
        Step();
    }

    /// <summary>Draws the current scene into <see cref="Renderer"/>, replacing what it held.</summary>
    public void RenderFrame()
    {
        Renderer.Clear();
        World.Renderer.Render(Renderer);
        Renderer.FrameCount++;
    }

    private void Step()
    {
        World.Step(FrameSeconds);
        if (RenderFrames) RenderFrame();
    }

    private int FramesIn(float seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
}
