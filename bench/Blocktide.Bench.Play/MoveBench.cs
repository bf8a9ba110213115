using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Suites;

namespace Blocktide.Bench.Play;

/// <summary>
/// Settled moves per second of processor time on a board of random colours, and what a move allocates. Each board
/// is played for a while first, so the figures are the game's steady state rather than the JIT compiling it.
/// </summary>
public static class MoveBench
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public readonly record struct Result(int Width, int Height, int Moves, double MovesPerCoreSecond, double FramesPerMove,
        double KilobytesPerMove, int MostNodes, int MostParked, double IdleBytesPerFrame);

    public static Result Run(PlayWorld world, int width, int height, int moves)
    {
        var warming = Stopwatch.StartNew();
        world.Open(RandomBoard.Level(width, height));
        while (warming.Elapsed < WarmUp) Play(world, width, height, Math.Max(moves / 10, 5), out _, out _);
        RandomSource.Seed(width * 100 + height);
        world.Open(RandomBoard.Level(width, height));
        var frames = World.Clock.FrameCount;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var played = Play(world, width, height, moves, out var mostNodes, out var mostParked);
        var seconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        var perMove = (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1024.0 / played;
        var framesPerMove = (World.Clock.FrameCount - frames) / (double)played;
        return new Result(width, height, played, played / seconds, framesPerMove, perMove, mostNodes, mostParked, IdleBytesPerFrame(world));
    }

    /// <summary>What a frame of a settled board that waits for a tap allocates.</summary>
    public static double IdleBytesPerFrame(PlayWorld world, int frames = 600)
    {
        world.Settle();
        world.Headless.StepFrames(60);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        world.Headless.StepFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
    }

    private static int Play(PlayWorld world, int width, int height, int moves, out int mostNodes, out int mostParked)
    {
        mostNodes = mostParked = 0;
        for (var played = 0; played < moves; played++)
        {
            if (world.Over || !world.TapRandomMove()) world.Open(RandomBoard.Level(width, height));
            else if (!world.Settle()) throw new InvalidOperationException($"move {played} did not settle: {world.State}");
            if (played % 50 != 0) continue;
            mostNodes = Math.Max(mostNodes, World.Root.SelfAndDescendants().Count());
            mostParked = Math.Max(mostParked, Blocktide.Game.Frame.CCacheManager.instance.ParkedCount);
        }
        return moves;
    }
}
