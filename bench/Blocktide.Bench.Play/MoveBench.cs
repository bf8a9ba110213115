using System.Diagnostics;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Suites;

namespace Blocktide.Bench.Play;

/// <summary>
/// Settled moves per second of processor time on a board of four random colours at the game's step (1/60 s), the
/// frames a move takes to settle, what a move allocates and how many cells it touches (pieces gone, come or moved).
/// Each board is played for a while first, so the figures are the game's steady state rather than the JIT compiling
/// it; the pool of parked pieces is kept from board to board, as the game keeps it from level to level. With
/// <c>stillNodes</c> the scene also holds that many nodes that never change, to show a move does not pay for them.
/// </summary>
public static class MoveBench
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public readonly record struct Result(int Moves, double MovesPerCoreSecond, double FramesPerMove, double CellsPerMove,
        double KilobytesPerMove, int MostNodes, int MostParked, double IdleBytesPerFrame)
    {
        public double MicrosecondsPerMove => 1e6 / MovesPerCoreSecond;
        public double MicrosecondsPerCell => MicrosecondsPerMove / CellsPerMove;
    }

    public static Result Run(PlayWorld world, int width, int height, int moves, int stillNodes = 0)
    {
        var still = stillNodes > 0 ? StillNodes(stillNodes) : null;
        try
        {
            var warming = Stopwatch.StartNew();
            world.Open(RandomBoard.Level(width, height));
            while (warming.Elapsed < WarmUp) Play(world, width, height, Math.Max(moves / 10, 5), null, out _, out _);
            Start(world, width, height);
            var frames = World.Clock.FrameCount;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var played = Play(world, width, height, moves, null, out _, out _);
            var seconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            var perMove = (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1024.0 / played;
            var framesPerMove = (World.Clock.FrameCount - frames) / (double)played;
            // The same moves again, untimed, counting the cells each touches and the scene's nodes.
            Start(world, width, height);
            var touched = new List<int>();
            Play(world, width, height, moves, touched, out var mostNodes, out var mostParked);
            return new Result(played, played / seconds, framesPerMove, touched.Average(), perMove, mostNodes, mostParked,
                IdleBytesPerFrame(world));
        }
        finally
        {
            still?.Destroy();
        }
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

    private static void Start(PlayWorld world, int width, int height)
    {
        RandomSource.Seed(width * 100 + height);
        world.Open(RandomBoard.Level(width, height));
    }

    private static int Play(PlayWorld world, int width, int height, int moves, List<int>? touched, out int mostNodes, out int mostParked)
    {
        mostNodes = mostParked = 0;
        for (var played = 0; played < moves; played++)
        {
            var before = touched != null ? Cells(world) : null;
            if (world.Over || !world.TapRandomMove())
            {
                world.Open(RandomBoard.Level(width, height));
                before = null;
            }
            else if (!world.Settle()) throw new InvalidOperationException($"move {played} did not settle: {world.State}");
            if (touched == null) continue;
            if (before != null) touched.Add(Touched(before, Cells(world)));
            if (played % 50 != 0) continue;
            mostNodes = Math.Max(mostNodes, World.Root.SelfAndDescendants().Count());
            mostParked = Math.Max(mostParked, Blocktide.Game.Frame.CCacheManager.instance.ParkedCount);
        }
        return moves;
    }

    private static Dictionary<CBlock, Vector2> Cells(PlayWorld world) =>
        world.Game.listBlock.Where(c => c.Node.ActiveSelf).ToDictionary(c => c, c => c.blockIndex);

    // Pieces that went, came, or stand in another cell than before.
    private static int Touched(Dictionary<CBlock, Vector2> before, Dictionary<CBlock, Vector2> after) =>
        before.Count(b => !after.TryGetValue(b.Key, out var at) || at != b.Value) + after.Keys.Count(c => !before.ContainsKey(c));

    // Scenery: nodes with a picture each that never change and take no presses, in groups as screens hold them.
    private static Node StillNodes(int count)
    {
        var root = new Node("still scenery", World.Root);
        Node group = root;
        for (var i = 0; i < count; i++)
        {
            if (i % 100 == 0) group = new Node($"group{i / 100}", root);
            new Node($"still{i}", group).AddComponent<Image>().RaycastTarget = false;
        }
        return root;
    }
}
