using System.Diagnostics;
using System.Globalization;
using Blocktide.Engine.MonoGame.Audio;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.MonoGame.Sdl;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>
/// The desktop window: steps the world once per frame, lets the plugged-in scene draw, and forwards input.
/// Frames are paced at the world's target frame rate; the world is given the real time that passed, at most 0.1 s.
/// While the window is in the background (it lost the focus) the world stands still and the sound is held.
/// </summary>
public sealed class MonoGameHost : Game, IScreenMode
{
    private const float MaxFrameSeconds = 0.1f;

    private readonly HostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputReader _input = new();
    private readonly GamePadReader _pad = new();
    private readonly Stopwatch _frameClock = new();
    // The fonts are read on a worker thread while the window opens; the renderer takes them once the device exists.
    private readonly Task<(FontSystem? Fonts, FontFallback? Fallback)> _fonts;
    private MonoGameRenderer? _renderer;
    private int _framesDrawn;
    private bool _reportedDrawError;
    private bool _resizing;
    private readonly SdlWindowState _windowState = new();
    // Null until the window has been shown: a window still opening counts as hidden, which is no trip to the background.
    private bool? _minimized;
    private static readonly TimeSpan RedrawAtLeastEvery = TimeSpan.FromSeconds(1);
    private PictureFingerprint? _fingerprint;
    private readonly IdleDrawPacer _idlePacer = new();
    private readonly YoungGarbageSweep _youngGarbage = new();
    private readonly Stopwatch _pace = Stopwatch.StartNew();
    private TimeSpan _nextDue;
    private int? _shownPicture;
    private readonly Stopwatch _sinceDrawn = new();
    private bool _inBackground;
    private ScreenRect _windowed;

    public MonoGameHost(HostOptions options)
    {
        _options = options;
        _fonts = Task.Run(() => FontLibrary.CreateWithSystemFallback(options.FontFiles));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.CaptureSize?.Width ?? DesignScreen.DesignWidth,
            PreferredBackBufferHeight = options.CaptureSize?.Height ?? DesignScreen.DesignHeight,
            SynchronizeWithVerticalRetrace = !IsUnthrottled,
        };
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        // A capture runs as fast as it can on a fixed virtual frame, so the picture does not depend on the machine.
        IsFixedTimeStep = !IsUnthrottled;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / World.Clock.TargetFrameRate);
        Activated += (_, _) => SetBackground(false);
        Deactivated += (_, _) => SetBackground(true);
        Exiting += (_, _) => Closing?.Invoke();
    }

    /// <summary>Raised once the graphics device exists: the place to load textures and build the first screen.</summary>
    public event Action<MonoGameHost>? Ready;
    public event Action? FocusGained;
    public event Action? FocusLost;
    /// <summary>
    /// Raised when the window, once shown, is minimised or hidden (the app goes to the background), and when it
    /// comes back; not while the window is still opening.
    /// </summary>
    public event Action? Minimized;
    public event Action? Restored;
    /// <summary>Raised when the window is about to close, for whatever reason.</summary>
    public event Action? Closing;

    /// <summary>Raised when the window's size has laid the world out anew (<see cref="World.View"/>), with the size.</summary>
    public event Action<int, int>? ViewChanged;

    /// <summary>Whether the world is laid out for this window's size; off while a replay lays it out as recorded.</summary>
    public bool FollowsWindowView { get; set; } = true;

    private volatile bool _exitRequested;

    /// <summary>Asks the window to close at its next frame, from any thread (a signal handler); it closes as a click on its close box does.</summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>Draws the scene each frame; the engine's scene renderer plugs in here.</summary>
    public Action<IRenderBackend> DrawScene { get; set; } = _ => { };

    /// <summary>Receives pointer and key events; the engine's input router plugs in here.</summary>
    public IInputSink Input { get; set; } = InputSink.None;

    public MonoGameRenderer Renderer => _renderer ?? throw new InvalidOperationException("The graphics device is not ready yet");
    public MonoGameAudio Audio { get; } = new();

    /// <summary>What the process should exit with: 0, or 1 when a capture could not be saved or drawing failed during one.</summary>
    public int ExitCode { get; private set; }

    private bool IsCapturing => _options.ScreenshotPath != null;
    private bool IsUnthrottled => IsCapturing || _options.Unthrottled;

    // A capture, tool run, recording or replay must not depend on the machine's speed or on where the focus is.
    private bool IsFixedFrame => IsUnthrottled || _options.FixedFrames;

    /// <summary>The window's last windowed rectangle (kept while full screen) and whether it is full screen now.</summary>
    public WindowPlacement Placement => new(_windowed, _graphics.IsFullScreen);

    public const string PlacedLine = "Window placed:";
    public const string BackgroundLine = "Window in the background: the game stands still";
    public const string FrontLine = "Window in front again: the game goes on";

    /// <summary>Puts the window where a placement says, brought onto a display if it lies off every one.</summary>
    public void Place(WindowPlacement placement)
    {
        if (IsUnthrottled) return;
        var fitted = placement.FitOnto(SdlDisplays.Bounds());
        _graphics.PreferredBackBufferWidth = fitted.Bounds.Width;
        _graphics.PreferredBackBufferHeight = fitted.Bounds.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(fitted.Bounds.X, fitted.Bounds.Y);
        _windowed = fitted.Bounds;
        if (fitted.FullScreen) SetFullScreen(true);
        Log.Info($"{PlacedLine} {fitted.Bounds.Width}x{fitted.Bounds.Height} at ({fitted.Bounds.X},{fitted.Bounds.Y})"
            + (fitted.FullScreen ? ", full screen" : ""));
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>Switches between full screen (the desktop's resolution, without a mode change) and the window.</summary>
    public void SetFullScreen(bool fullScreen)
    {
        if (IsUnthrottled || _graphics.IsFullScreen == fullScreen) return;
        if (fullScreen) _windowed = CurrentBounds;
        _graphics.HardwareModeSwitch = false;
        _graphics.IsFullScreen = fullScreen;
        if (!fullScreen)
        {
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }
        _graphics.ApplyChanges();
        if (!fullScreen) Window.Position = new Point(_windowed.X, _windowed.Y);
    }

    private ScreenRect CurrentBounds => new(Window.Position.X, Window.Position.Y, Window.ClientBounds.Width, Window.ClientBounds.Height);

    protected override void Initialize()
    {
        if (!IsUnthrottled)
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) =
                DesignScreen.FitWindow(display.Width, display.Height);
            _graphics.ApplyChanges();
        }
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        _input.Attach(Window, () => Input);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var (fonts, fallback) = _fonts.GetAwaiter().GetResult();
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts, fallback);
        Ready?.Invoke(this);
        _frameClock.Start();
    }

    protected override void UnloadContent()
    {
        Log.Info($"Frames drawn: {_framesDrawn}, not drawn because the picture had not changed: {FramesSkipped}, "
            + $"held back while idle: {FramesHeldWhileIdle}");
        _input.Dispose();
        Audio.Dispose();
        _renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_exitRequested)
        {
            Exit();
            return;
        }
        var started = _pace.Elapsed;
        var elapsed = IsFixedFrame
            ? 1f / World.Clock.TargetFrameRate
            : Math.Min((float)_frameClock.Elapsed.TotalSeconds, MaxFrameSeconds);
        _frameClock.Restart();
        if (!IsUnthrottled) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, World.Clock.TargetFrameRate));
        FollowMinimized();
        if (!_graphics.IsFullScreen && Window.ClientBounds.Width > 0) _windowed = CurrentBounds;
        var screen = CurrentScreen;
        if (FollowsWindowView && screen.Layout != World.View)
        {
            World.SetView(screen.Layout);
            ViewChanged?.Invoke(screen.WindowWidth, screen.WindowHeight);
        }
        if (!_inBackground || IsFixedFrame)
        {
            _input.Poll(screen, Input);
            _pad.Poll(Input);
            World.Step(elapsed);
        }
        _youngGarbage.BetweenFrames();
        if (HeldWhileIdle(elapsed) || PictureUnchanged())
        {
            SuppressDraw();
            SleepUntilNextFrame(started);
        }
        base.Update(gameTime);
    }

    // MonoGame spends the last two milliseconds before every frame spinning on the clock. A frame that draws
    // nothing sleeps until the next one is due instead, on a fixed schedule, so the frames come as often as before.
    private void SleepUntilNextFrame(TimeSpan updateStarted)
    {
        if (IsUnthrottled) return;
        var target = TargetElapsedTime;
        var due = _nextDue + target;
        _nextDue = due > updateStarted && due <= updateStarted + target ? due : updateStarted + target;
        var wait = _nextDue - _pace.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep((int)Math.Ceiling(wait.TotalMilliseconds));
    }

    private bool HeldWhileIdle(float elapsed)
    {
        if (IsFixedFrame || _options.Frames != null) return false;
        var mayDraw = _idlePacer.MayDraw(elapsed, World.Input.EventsSeen, World.Tweens.EndingCount > 0, World.Renderer.DrawRateLimit);
        World.Clock.RestScale = _idlePacer.RestScale;
        if (mayDraw || _shownPicture == null) return false;
        FramesHeldWhileIdle++;
        return true;
    }

    /// <summary>Frames not drawn because the game was idle and the last idle frame was drawn too short a time ago.</summary>
    public long FramesHeldWhileIdle { get; private set; }

    // A frame that would look exactly like the one on screen is not drawn: under a software rasteriser drawing is
    // most of a frame's cost. The picture is still drawn once a second, and whenever the window comes back.
    private bool PictureUnchanged()
    {
        if (IsFixedFrame || _options.Frames != null || _renderer == null) return false;
        var (width, height) = BackBufferSize;
        _fingerprint ??= new PictureFingerprint(_renderer);
        _fingerprint.Begin(width, height);
        try
        {
            DrawScene(_fingerprint);
        }
        catch (Exception)
        {
            return false;
        }
        var picture = _fingerprint.Value;
        if (picture == _shownPicture && _sinceDrawn.Elapsed < RedrawAtLeastEvery)
        {
            FramesSkipped++;
            return true;
        }
        _shownPicture = picture;
        _sinceDrawn.Restart();
        return false;
    }

    /// <summary>Frames not drawn because they would have looked like the last one.</summary>
    public long FramesSkipped { get; private set; }

    /// <summary>Forgets the picture on screen, so the next frame is drawn whatever it shows.</summary>
    public void Redraw() => _shownPicture = null;

    protected override void Draw(GameTime gameTime)
    {
        var (width, height) = BackBufferSize;
        DrawFrame(width, height);
        _framesDrawn++;
        _idlePacer.Drawn();
        if (_options.Frames is { } frames && _framesDrawn >= frames)
        {
            if (_options.ScreenshotPath is { } path) SaveScreenshot(path, width, height);
            Exit();
        }
        base.Draw(gameTime);
    }

    private (int Width, int Height) BackBufferSize =>
        (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    private DesignScreen CurrentScreen
    {
        get
        {
            var (width, height) = BackBufferSize;
            return new DesignScreen(width, height);
        }
    }

    private void DrawFrame(int width, int height)
    {
        var renderer = Renderer;
        renderer.BeginFrame(width, height);
        try
        {
            DrawScene(renderer);
        }
        catch (Exception e)
        {
            // A broken drawable must not take the window down with it; it is reported once.
            if (!_reportedDrawError) Log.Error($"Drawing the scene failed: {e}");
            _reportedDrawError = true;
            if (IsCapturing) ExitCode = 1;
        }
        finally
        {
            renderer.EndFrame();
        }
    }

    // The frame is drawn once more into an off-screen target: reading the back buffer is not possible on every
    // driver, and SDL's off-screen video driver (no DISPLAY) has no window contents to read at all.
    private void SaveScreenshot(string path, int width, int height)
    {
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(target);
            DrawFrame(width, height);
            GraphicsDevice.SetRenderTarget(null);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            target.SaveAsPng(file, width, height);
            Log.Info($"Screenshot saved: {path} ({width}x{height})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Screenshot could not be saved to {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    private void SetBackground(bool inBackground)
    {
        if (_inBackground == inBackground) return;
        _inBackground = inBackground;
        if (!inBackground) Redraw();
        if (!IsFixedFrame)
        {
            Audio.Suspended = inBackground;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{(inBackground ? BackgroundLine : FrontLine)} at game time {World.Clock.Time:0.000} s"));
        }
        (inBackground ? FocusLost : FocusGained)?.Invoke();
    }

    private void FollowMinimized()
    {
        var minimized = _windowState.IsMinimized(Window.Handle);
        if (_minimized == null)
        {
            if (!minimized) _minimized = false;
            return;
        }
        if (minimized == _minimized) return;
        _minimized = minimized;
        if (!minimized) Redraw();
        (minimized ? Minimized : Restored)?.Invoke();
    }

    private void FollowWindowSize()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }
}
