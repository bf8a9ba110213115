/*
 * Benchmarks the engine's drawing against direct drawing of the same scene and prints a table and
 * a ratio. The arguments choose one of two games: the board report runs in BlastBoardReport and
 * returns early, otherwise the top-level code runs BenchGame. In both, Run does the measuring, and
 * the results are read once it has returned.
 */
using System.Globalization;
using Blocktide.Bench;
using Blocktide.Engine;

// With --board: the busiest game board (colour balls blasting) drawn by the engine and directly.
// Otherwise the frame time of a board-sized scene: the engine (nodes, tweens, scene renderer, MonoGame backend) against the
// same draws made directly with SpriteBatch + FontStashSharp, with the backend alone as a third line.
var frames = IntArg("--frames", 600);
var warmup = IntArg("--warmup", 60);
var snapshots = Arg("--snapshots");
if (args.Contains("--board")) return BlastBoardReport(frames, warmup, snapshots);
Log.Written += (level, message) => Console.Error.WriteLine($"[{level}] {message}");

using var game = new BenchGame(frames, warmup, snapshots);
game.Run();

// Results are taken by position, the engine first and direct drawing second. Reordering them in
// the game would turn the ratio below upside down without any error.
var engine = game.Results[0];
var direct = game.Results[1];
Console.WriteLine("== Frame time: engine scene vs direct SpriteBatch + FontStashSharp ==");
Console.WriteLine($"Scene: {BoardScene.Columns * BoardScene.Rows} cells, {BoardScene.LabelCount} labels, {BoardScene.EffectCount} effects; "
    + $"{frames} frames per path after {warmup} warm-up frames");
Console.WriteLine($"{"path",-36} {"median ms",10} {"p95 ms",10} {"alloc B/frame",14}");
foreach (var stats in game.Results)
    Console.WriteLine($"{stats.Name,-36} {stats.Median,10:0.000} {stats.P95,10:0.000} {stats.AllocatedBytesPerFrame,14:0}");
Console.WriteLine($"engine draw calls per frame: {game.EngineDrawCalls}");
// Above 1 the engine is slower: medians of 2.2 ms and 2.0 ms give 1.10. The target is only
// printed; the exit code is 0 whatever the ratio.
Console.WriteLine($"ratio engine/direct: median {engine.Median / direct.Median:0.00}, p95 {engine.P95 / direct.P95:0.00} (target at most 1.10)");
return 0;

static int BlastBoardReport(int frames, int warmup, string? snapshots)
{
    using var game = new BlastBoardGame(frames, warmup, snapshots);
    game.Run();
    var board = game.Board!;
    var (engine, direct) = (game.Results[0], game.Results[1]);
    Console.WriteLine($"== Busiest board: level {board.LevelNumber} ({board.Width}x{board.Height}, the largest shipped) with two colour balls blasting, engine vs direct drawing ==");
    Console.WriteLine($"Frame {board.Frame} after the tap: {board.Quads} sprites, {board.Texts} texts; {frames} frames per path after {warmup} warm-up frames");
    Console.WriteLine($"{"path",-36} {"median ms",10} {"p95 ms",10} {"alloc B/frame",14}");
    foreach (var stats in game.Results)
        Console.WriteLine($"{stats.Name,-36} {stats.Median,10:0.000} {stats.P95,10:0.000} {stats.AllocatedBytesPerFrame,14:0}");
    Console.WriteLine($"game world step during the blast (in neither path): {board.StepMilliseconds:0.000} ms");
    Console.WriteLine($"ratio engine/direct: median {engine.Median / direct.Median:0.00}, p95 {engine.P95 / direct.P95:0.00} (target at most 1.20)");
    return 0;
}

// The value is the argument right after the first occurrence of the name; a missing name, or one
// that comes last, gives null.
string? Arg(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

// NumberStyles.None admits digits only, so a sign, zero, an overflow or a missing value falls back
// silently: --frames 0 runs 600 frames.
int IntArg(string name, int fallback) =>
    Arg(name) is { } text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
