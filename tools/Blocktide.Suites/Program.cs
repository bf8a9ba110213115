/*
 * Picks one robustness suite by the first argument, builds its run object, lets it finish and then
 * prints the counters and faults gathered on that object. The suite commands return 0 without
 * faults and 1 with any; an unknown command returns 2. Suites that write to disk work under a temp
 * folder with a fresh GUID in its name, so two invocations don't share files, and delete it before
 * reporting.
 */
using System.Globalization;
using Blocktide.Suites;

// Robustness suites: each prints its figures and exits non-zero on a fault.
var command = args.Length > 0 ? args[0] : "";
// Index 0 is the command itself, so "soak 500" gives Arg(1, ...) = 500 and Arg(2, 1) = 1. The
// fallback covers only a missing argument: text that is no whole number, or one beyond int,
// throws.
int Arg(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
switch (command)
{
    case "fuzz-levels":
    {
        var run = new LevelFuzzRun(new PlayWorld(AssetsFolder.Find()), AssetsFolder.SoundLevels(AssetsFolder.Find()), Arg(2, 1));
        // Started after the world is built, so loading the game isn't counted in the printed time.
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
        var run = new SoakRun(new PlayWorld(AssetsFolder.Find()), Arg(2, 1));
        // Ten blocks by default: 100,000 moves give blocks of 10,000. Below ten moves the division
        // yields 0, which is raised to one move per block.
        run.Run(moves, Math.Max(moves / 10, 1));
        Console.WriteLine("moves    most nodes  most parked  seconds  managed MB");
        foreach (var b in run.Blocks)
            Console.WriteLine(FormattableString.Invariant($"{b.Moves,7}  {b.MostNodes,10}  {b.MostParked,11}  {b.Seconds,7:0.0}  {b.ManagedBytes / 1e6,10:0}"));
        // The moves of the last full block, not of the last move: a fault at move 15,000 with
        // blocks of 10,000 prints 10,000, and one before the first block fills prints 0 through
        // the default struct.
        Console.WriteLine($"{run.Blocks.LastOrDefault().Moves} moves on {run.Levels} levels, {run.Faults.Count} faults");
        foreach (var fault in run.Faults) Console.WriteLine($"FAULT {fault}");
        return run.Faults.Count == 0 ? 0 : 1;
    }
    case "killed-saves":
    {
        var kills = Arg(1, 500);
        var root = Path.Combine(Path.GetTempPath(), "blocktide-killed-saves-" + Guid.NewGuid().ToString("N"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // ToList keeps one set of run objects; a lazy query would build new ones, with empty
        // counters, for the table and again for the faults. Each kind has its own subfolder
        // because the runs go in parallel.
        var runs = new[] { SaveChild.SettingsKind, SaveChild.LedgerKind, SaveChild.RedeemKind }
            .Select(kind => new KilledSavesRun(kind, Path.Combine(root, kind), Arg(2, 1))).ToList();
        Parallel.ForEach(runs, run => run.Run(kills));
        Directory.Delete(root, recursive: true);
        Console.WriteLine("store     kills  before first save  saves reported  saved unreported  between redeem steps  faults");
        foreach (var run in runs)
            Console.WriteLine($"{run.Kind,-8}  {run.Kills,5}  {run.KilledBeforeFirstSave,17}  {run.ReportedSaves,14}  {run.UnreportedSaves,16}  "
                + $"{run.KilledBetweenSteps,20}  {run.Faults.Count,6}");
        Console.WriteLine($"in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var fault in runs.SelectMany(r => r.Faults)) Console.WriteLine($"FAULT {fault}");
        return runs.Sum(r => r.Faults.Count) == 0 ? 0 : 1;
    }
    case "damaged-files":
    {
        var work = Path.Combine(Path.GetTempPath(), "blocktide-damaged-files-" + Guid.NewGuid().ToString("N"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var run = new DamagedFilesRun(args[1], work, Arg(3, 1));
        run.Run(Arg(2, 10));
        Directory.Delete(work, recursive: true);
        foreach (var (name, line) in run.Logged) Console.WriteLine($"{name}: {line}");
        Console.WriteLine($"{run.Cases} damaged files, {run.SetAside} set aside, {run.Harmless} harmless (still whole, values kept), {run.Faults.Count} faults, in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var fault in run.Faults) Console.WriteLine($"FAULT {fault}");
        return run.Faults.Count == 0 ? 0 : 1;
    }
    case "money-race":
    {
        // money-race GAME_FOLDER [PROCESSES] [ROUNDS] [SEED]
        var work = Path.Combine(Path.GetTempPath(), "blocktide-money-race-" + Guid.NewGuid().ToString("N"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var folders = new FolderRace(args[1], Path.Combine(work, "folders"));
        // Whole-game rounds are a tenth of the click rounds, at least one: 20 gives 2. At least
        // two processes start, since a lone game would have no rival to be refused.
        folders.Run(Math.Max(Arg(3, 20) / 10, 1), Math.Max(Arg(2, 4), 2));
        var clicks = new ClickRace(AssetsFolder.Find(), Path.Combine(work, "clicks"), Arg(4, 1));
        clicks.Run(Arg(3, 20));
        Directory.Delete(work, recursive: true);
        Console.WriteLine($"processes: {folders.Rounds} rounds of {Math.Max(Arg(2, 4), 2)} games on one folder, {folders.Started} started, "
            + $"{folders.Refused} refused with code {FolderRace.HeldFolderCode}, {folders.Rounds} ran");
        Console.WriteLine($"clicks: {clicks.Rounds} rounds, {clicks.Presses} presses, {clicks.Requests} redeem requests paid, "
            + $"{clicks.RefusedRedeems} redeems refused for want of balance, {clicks.Replays} replayed operations changed nothing");
        Console.WriteLine($"{folders.Faults.Count + clicks.Faults.Count} faults, in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var fault in folders.Faults.Concat(clicks.Faults)) Console.WriteLine($"FAULT {fault}");
        return folders.Faults.Count + clicks.Faults.Count == 0 ? 0 : 1;
    }
    case "save-child":
        // The child's result becomes the exit code unchanged, and the usage text omits this
        // command.
        return SaveChild.Run(args[1], args[2]);
    default:
        // Running without arguments also ends here, as the command is then empty.
        Console.Error.WriteLine("usage: fuzz-levels [FILES] [SEED] | soak [MOVES] [SEED] | killed-saves [KILLS] [SEED] | damaged-files GAME_FOLDER [ROUNDS] [SEED] | money-race GAME_FOLDER [PROCESSES] [ROUNDS] [SEED]");
        return 2;
}
