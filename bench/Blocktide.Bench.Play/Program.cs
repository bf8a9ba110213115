using System.Globalization;
using Blocktide.Bench.Play;
using Blocktide.Suites;

// Headless figures of the game: settled moves per second per core and how a move's cost grows with the board.
var command = args.Length > 0 ? args[0] : "play";
var assets = AssetsFolder.Find();
switch (command)
{
    case "play":
    {
        var moves = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 400;
        Console.WriteLine("board         looks  moves  moves/s/core  frames/move  us/move  cells/move  us/cell  KB/move  most nodes  most parked  idle B/frame");
        foreach (var looks in new[] { false, true })
        {
            // A world with looks simulates what only a window shows (particles, streaks), as the game's window does.
            var world = looks ? new PlayWorld(assets, new Blocktide.Engine.Headless.HeadlessRenderer()) : new PlayWorld(assets);
            foreach (var (w, h, still) in new[] { (5, 5, 0), (9, 9, 0), (11, 11, 0), (9, 9, 5000) })
            {
                var r = MoveBench.Run(world, w, h, moves, still);
                var board = still > 0 ? $"{w}x{h}+{still / 1000}k" : $"{w}x{h}";
                Console.WriteLine(FormattableString.Invariant(
                    $"{board,-13} {(looks ? "on" : "off"),5}  {r.Moves,5}  {r.MovesPerCoreSecond,12:0}  {r.FramesPerMove,11:0.0}  {r.MicrosecondsPerMove,7:0}  {r.CellsPerMove,10:0.0}  {r.MicrosecondsPerCell,7:0.0}  {r.KilobytesPerMove,7:0.0}  {r.MostNodes,10}  {r.MostParked,11}  {r.IdleBytesPerFrame,12:0}"));
            }
        }
        Console.WriteLine("4 colours, a step of 1/60 s, the pool kept from board to board; +5k: the scene also holds 5,000 still nodes");
        return 0;
    }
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
    case "reader":
        // Run in a fresh process for each reader, so the first read is as cold as at start-up.
        ReaderBench.Run(args.Length > 1 ? args[1] : ReaderBench.Tokens, AssetsFolder.SoundLevels(assets));
        return 0;
    default:
        Console.Error.WriteLine("usage: play [MOVES] | catalogue [ASSETS] | make-catalogue COUNT FOLDER | reader tokens|utf8");
        return 2;
}
