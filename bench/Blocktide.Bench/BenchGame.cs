/*
 * Compares three ways of drawing one shared scene and gathers a FrameStats for each. LoadContent
 * builds the renderer, textures, paths and matching stats, with the same index for a path and its
 * stats. Update then moves the scene to the time of the current frame number, and Draw books the
 * previous frame's time, picks a path and measures it. When all stats have enough frames, Draw
 * saves optional snapshots and exits, leaving Results for the caller.
 */
using System.Diagnostics;
using Blocktide.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Bench;

/// <summary>
/// Draws the board scene unthrottled, switching between the drawing paths in blocks so that both see the same
/// machine conditions; a frame's time runs from the start of its drawing to the start of the next frame's.
/// </summary>
public sealed class BenchGame : Microsoft.Xna.Framework.Game
{
    private const int BlockFrames = 50;

    private readonly int _framesPerPath;
    private readonly int _warmupFrames;
    private readonly string? _snapshotFolder;
    private readonly GraphicsDeviceManager _graphics;
    private readonly BoardScene _scene = new();
    private readonly Stopwatch _clock = new();
    private MonoGameRenderer? _renderer;
    private IDrawPath[] _paths = [];
    private FrameStats[] _stats = [];
    private int _frame;
    /// <summary>
    /// The path whose frame time is still open, or -1 when the last frame was warm-up and must not
    /// be booked.
    /// </summary>
    private int _previousPath = -1;
    private TimeSpan _previousStart;

    public BenchGame(int framesPerPath, int warmupFrames, string? snapshotFolder)
    {
        _framesPerPath = framesPerPath;
        _warmupFrames = warmupFrames;
        _snapshotFolder = snapshotFolder;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesignScreen.DesignWidth,
            PreferredBackBufferHeight = DesignScreen.DesignHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Blocktide bench";
    }

    public IReadOnlyList<FrameStats> Results => _stats;
    public int EngineDrawCalls { get; private set; }

    protected override void LoadContent()
    {
        var fonts = FontLibrary.CreateFromSystemFonts() ?? throw new InvalidOperationException("The benchmark needs a font");
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts);
        var textures = new BenchTextures(_renderer);
        // The order matters: Draw takes EngineDrawCalls from index 0, and snapshot file names
        // carry the index.
        _paths = [new EngineScenePath(_renderer, textures, _scene), new SpriteBatchPath(GraphicsDevice, fonts, textures),
            new BackendPath(_renderer, textures)];
        _stats = _paths.Select(p => new FrameStats(p.Name)).ToArray();
        _clock.Start();
    }

    protected override void UnloadContent()
    {
        // Paths go before the renderer because two of them draw through it.
        foreach (var path in _paths.OfType<IDisposable>()) path.Dispose();
        _renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        // Scene time comes from the frame number, not the real clock, so frame 90 shows second 1.5
        // however fast the machine draws.
        _scene.Update(_frame / 60f);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = _clock.Elapsed;
        // A frame can only be timed once the next one starts, so the time goes to the path that
        // drew before, not to the one chosen below.
        if (_previousPath >= 0) _stats[_previousPath].Add((start - _previousStart).TotalMilliseconds);
        if (_stats.All(s => s.Count >= _framesPerPath))
        {
            SaveSnapshots();
            Exit();
            return;
        }
        var path = PathOfFrame(_frame);
        var (width, height) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _paths[path].Draw(_scene, width, height);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Read straight after the draw, as the backend path uses the same renderer.
        if (path == 0) EngineDrawCalls = _renderer!.DrawCalls;
        // Warm-up frames (shader compiles, glyph rasterising) are drawn but not counted.
        var counted = _frame >= _warmupFrames * _paths.Length;
        if (counted) _stats[path].AddAllocation(allocated);
        _previousPath = counted ? path : -1;
        _previousStart = start;
        _frame++;
        base.Draw(gameTime);
    }

    /// <summary>
    /// Warm-up gives each path one unbroken run, then blocks take turns. With 100 warm-up frames
    /// and three paths, frames 0-99, 100-199 and 200-299 warm paths 0, 1 and 2; frames 300-349 go
    /// to path 0, 350-399 to path 1, and 450 is path 0 again. With no warm-up the first test fails,
    /// so nothing is divided by zero.
    /// </summary>
    private int PathOfFrame(int frame) =>
        frame < _warmupFrames * _paths.Length ? frame / _warmupFrames : (frame - _warmupFrames * _paths.Length) / BlockFrames % _paths.Length;

    private void SaveSnapshots()
    {
        if (_snapshotFolder == null) return;
        Directory.CreateDirectory(_snapshotFolder);
        var (width, height) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        for (var i = 0; i < _paths.Length; i++)
        {
            using var target = new RenderTarget2D(GraphicsDevice, width, height);
            GraphicsDevice.SetRenderTarget(target);
            _paths[i].Draw(_scene, width, height);
            // The target is unbound before its pixels are read back for the PNG.
            GraphicsDevice.SetRenderTarget(null);
            using var file = File.Create(Path.Combine(_snapshotFolder, $"path{i}.png"));
            target.SaveAsPng(file, width, height);
        }
    }
}
