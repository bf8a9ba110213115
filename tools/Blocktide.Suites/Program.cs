using System.Globalization;
using Blocktide.Suites;

// Robustness suites: each prints its figures and exits non-zero on a fault.
var command = args.Length > 0 ? args[0] : "";
int Arg(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
var assets = AssetsFolder.Find();
switch (command)
{
    case "fuzz-levels":
    {
        var run = new LevelFuzzRun(new PlayWorld(assets), AssetsFolder.SoundLevels(assets), Arg(2, 1));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run.Run(Arg(1, 10_000));
        Console.WriteLine($"{run.Files} files: {run.Refused} refused, {run.Loaded} loaded, {run.Played} played with {run.Taps} taps, "
            + $"{run.Faults.Count} kinds of fault, in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var (kind, input) in run.Faults)
            Console.WriteLine($"FAULT {kind}: {input.Recipe}\n  shortest input: {input.Text}");
        return run.Faults.Count == 0 ? 0 : 1;
    }
    case "soak":
    {
        var moves = Arg(1, 100_000);
        var run = new SoakRun(new PlayWorld(assets), Arg(2, 1));
        run.Run(moves, Math.Max(moves / 10, 1));
        Console.WriteLine("moves    most nodes  most parked  seconds  managed MB");
        foreach (var b in run.Blocks)
            Console.WriteLine(FormattableString.Invariant($"{b.Moves,7}  {b.MostNodes,10}  {b.MostParked,11}  {b.Seconds,7:0.0}  {b.ManagedBytes / 1e6,10:0}"));
        Console.WriteLine($"{run.Blocks.LastOrDefault().Moves} moves on {run.Levels} levels, {run.Faults.Count} faults");
        foreach (var fault in run.Faults) Console.WriteLine($"FAULT {fault}");
        return run.Faults.Count == 0 ? 0 : 1;
    }
    default:
        Console.Error.WriteLine("usage: fuzz-levels [FILES] [SEED] | soak [MOVES] [SEED]");
        return 2;
}
