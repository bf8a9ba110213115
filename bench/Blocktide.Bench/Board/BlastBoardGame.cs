/*
 * Times two ways of drawing one frozen game frame. LoadContent has BlastBoard play the blast and
 * stop the world at its busiest frame, then gives the recorded commands to the direct path.
 * Nothing here steps the world afterwards, so the engine path keeps rendering that state while the
 * direct path replays its commands. Draw alternates between them, books times and allocations in
 * Results, and ends the run once both have enough frames.
 */
using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Bench;

/// <summary>
/// The busiest board frame drawn unthrottled by the engine (scene renderer and backend) and by SpriteBatch from the
/// same list of sprites, in alternating blocks; a frame's time runs from the start of its drawing to the next's.
/// </summary>
public sealed class BlastBoardGame : Microsoft.Xna.Framework.Game
{
    private const int BlockFrames = 50;

    private readonly int _framesPerPath;
    private readonly int _warmupFrames;
    private readonly Stopwatch _clock = new();
    private MonoGameRenderer? _renderer;
    private DirectReplayPath? _direct;
    private int _frame;
    /// <summary>
    /// Stays -1 through warm-up, so the first counted frame does not close the time of an uncounted
    /// one.
    /// </summary>
    private int _previousPath = -1;
    private TimeSpan _previousStart;

    private readonly string? _snapshotFolder;

    public BlastBoardGame(int framesPerPath, int warmupFrames, string? snapshotFolder)
    {
        _framesPerPath = framesPerPath;
        _warmupFrames = warmupFrames;
        _snapshotFolder = snapshotFolder;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesignScreen.DesignWidth,
            PreferredBackBufferHeight = DesignScreen.DesignHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Blocktide bench: busiest board";
    }

    /// <summary>
    /// Null until LoadContent has run.
    /// </summary>
    public BlastBoard? Board { get; private set; }
    /// <summary>
    /// The index is the path number that DrawPath takes: 0 for the engine, 1 for the direct path.
    /// </summary>
    public FrameStats[] Results { get; } = [new("engine (scene renderer, backend)"), new("direct (SpriteBatch, FontStashSharp)")];

    protected override void LoadContent()
    {
        var fonts = FontLibrary.CreateFromSystemFonts() ?? throw new InvalidOperationException("The benchmark needs a font");
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts);
        // Needs the real renderer, because the recorder passes texture loading and text measuring
        // on to it. The whole blast is played here, before the clock starts.
        Board = new BlastBoard(Suites.AssetsFolder.Find(), _renderer);
        _direct = new DirectReplayPath(GraphicsDevice, fonts, Board.Commands);
        _clock.Start();
    }

    protected override void UnloadContent()
    {
        _direct?.Dispose();
        _renderer?.Dispose();
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = _clock.Elapsed;
        // The interval runs up to this draw's start, so it also holds whatever the game loop did
        // after the previous draw.
        if (_previousPath >= 0) Results[_previousPath].Add((start - _previousStart).TotalMilliseconds);
        if (Results.All(s => s.Count >= _framesPerPath))
        {
            SaveSnapshots();
            Exit();
            return;
        }
        // Each path warms up in one run, then blocks alternate. With 100 warm-up frames, 0-99 are
        // path 0 and 100-199 path 1; then 200-249 are path 0, 250-299 path 1 and 300 is path 0
        // again.
        var path = _frame < _warmupFrames * 2 ? _frame / _warmupFrames : (_frame - _warmupFrames * 2) / BlockFrames % 2;
        var (width, height) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        DrawPath(path, width, height);
        var counted = _frame >= _warmupFrames * 2;
        // Only this thread's allocations during DrawPath count, as the starting figure was taken
        // just before it.
        if (counted) Results[path].AddAllocation(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        _previousPath = counted ? path : -1;
        _previousStart = start;
        _frame++;
        base.Draw(gameTime);
    }

    private void DrawPath(int path, int width, int height)
    {
        if (path == 1)
        {
            _direct!.Draw(width, height);
            return;
        }
        // The scene renderer only issues draws, so the frame has to be opened and closed around
        // it.
        _renderer!.BeginFrame(width, height);
        World.Renderer.Render(_renderer);
        _renderer.EndFrame();
    }

    private void SaveSnapshots()
    {
        if (_snapshotFolder == null) return;
        Directory.CreateDirectory(_snapshotFolder);
        var (width, height) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        // Both paths draw the same frozen frame, so board0.png and board1.png can be compared
        // directly to check that the replay matches.
        for (var path = 0; path < Results.Length; path++)
        {
            using var target = new RenderTarget2D(GraphicsDevice, width, height);
            GraphicsDevice.SetRenderTarget(target);
            DrawPath(path, width, height);
            GraphicsDevice.SetRenderTarget(null);
            using var file = File.Create(Path.Combine(_snapshotFolder, $"board{path}.png"));
            target.SaveAsPng(file, width, height);
        }
    }
}
