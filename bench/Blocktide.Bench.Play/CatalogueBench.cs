using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;

namespace Blocktide.Bench.Play;

/// <summary>
/// The level catalogue as start-up meets it, in a fresh process: counting the levels cold, opening the first level
/// once the reader's code has been loaded on its worker (as it has when the game's first screen comes), then opening
/// every other level once and keeping the slowest.
/// </summary>
public static class CatalogueBench
{
    public static void Run(string assets)
    {
        World.Reset(new AssetStore(assets));
        // The game's workers (fonts, host, sound) are running by the time it counts its levels.
        Task.Run(() => { }).Wait();
        var clock = Stopwatch.StartNew();
        CLevelManager.Instance.Init();
        var cold = clock.Elapsed.TotalMilliseconds;
        var count = CLevelManager.Instance.levelCount;
        // The game opens its first level well after start-up; by then the reader's code is loaded.
        CLevelManager.ReaderReady.Wait();
        var first = Open(0);
        var others = Enumerable.Range(1, count - 1).Select(Open).Order().ToList();
        var p99 = others.Count > 0 ? others[(int)(others.Count * 0.99)] : 0;
        var slowest = others.Count > 0 ? others[^1] : 0;
        Console.WriteLine(FormattableString.Invariant(
            $"catalogue of {count,5} level files: start-up {cold,5:0.00} ms; opening the first {first,4:0.00} ms, the others p99 {p99,4:0.00} ms, slowest {slowest,4:0.00} ms"));
    }

    private static double Open(int index)
    {
        var clock = Stopwatch.StartNew();
        if (!CLevelManager.Instance.TryGetLevel(index, out _, out var error)) throw new InvalidOperationException(error);
        return clock.Elapsed.TotalMilliseconds;
    }
}
