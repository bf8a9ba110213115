using System.Globalization;
using Blocktide.Bench.Play;
using Blocktide.Suites;

// Headless figures of the game: settled moves per second per core and how a move's cost grows with the board.
var command = args.Length > 0 ? args[0] : "play";
var assets = AssetsFolder.Find();
switch (command)
{
    case "play":
        var moves = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 400;
        var world = new PlayWorld(assets);
        Console.WriteLine("board   moves  moves/s/core  frames/move  KB/move  most nodes  most parked  idle B/frame");
        foreach (var (w, h) in new[] { (5, 5), (9, 9), (11, 11) })
        {
            var r = MoveBench.Run(world, w, h, moves);
            Console.WriteLine(FormattableString.Invariant(
                $"{w}x{h,-5} {r.Moves,5}  {r.MovesPerCoreSecond,12:0}  {r.FramesPerMove,11:0.0}  {r.KilobytesPerMove,7:0.0}  {r.MostNodes,10}  {r.MostParked,11}  {r.IdleBytesPerFrame,12:0}"));
        }
        return 0;
    case "catalogue":
    {
        // Run in a fresh process: the first read pays for whatever the JSON reader sets up.
        Blocktide.Engine.World.Reset(new Blocktide.Engine.Assets.AssetStore(assets));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Blocktide.Game.Board.CLevelManager.Instance.Init();
        var cold = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        Blocktide.Game.Board.CLevelManager.Instance.Init();
        var warm = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant(
            $"catalogue of {Blocktide.Game.Board.CLevelManager.Instance.levelCount} levels: cold {cold:0.0} ms, warm {warm:0.0} ms"));
        return 0;
    }
    default:
        Console.Error.WriteLine("usage: play [MOVES] | catalogue");
        return 2;
}
