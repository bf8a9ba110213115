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
    case "make-catalogue":
    {
        // A catalogue of COUNT level files in FOLDER/Level, the shipped levels over and over.
        var count = int.Parse(args[1], CultureInfo.InvariantCulture);
        var levels = Path.Combine(args[2], "Level");
        Directory.CreateDirectory(levels);
        var shipped = AssetsFolder.SoundLevels(assets);
        for (var n = 1; n <= count; n++) File.WriteAllText(Path.Combine(levels, $"Level{n}.json"), shipped[(n - 1) % shipped.Count]);
        return 0;
    }
    case "catalogue":
        // Run in a fresh process, as the game meets its catalogue at start-up.
        CatalogueBench.Run(args.Length > 1 ? args[1] : assets);
        return 0;
    default:
        Console.Error.WriteLine("usage: play [MOVES] | catalogue [ASSETS] | make-catalogue COUNT FOLDER");
        return 2;
}
