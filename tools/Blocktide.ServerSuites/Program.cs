/*
 * Picks a suite by the first argument, runs it on each engine in turn with fresh storage, and adds
 * its fault counts into one total that decides the exit code. One PostgreSQL cluster is started
 * before the choice, serves the whole run and is removed when the program ends. The exit code is 0
 * without faults, 1 with faults and 2 for an unknown command.
 */
using System.Globalization;
using Blocktide.ServerSuites.Kill;
using Blocktide.ServerSuites.Load;
using Blocktide.ServerSuites.Race;
using Blocktide.ServerSuites.Support;

// The host server's proofs: load, kill and race, each on SQLite and on PostgreSQL (a temporary cluster), printing
// its figures; non-zero when a fault is found.
var command = args.FirstOrDefault() ?? "";
// Parsed before the cluster starts, so an argument that is not a whole number stops the program
// early.
var numbers = args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
// Indexes count from after the command: for "kill 50 7", Arg(0, 200) is 50 and Arg(1, 1) is 7; a
// missing number takes the fallback.
int Arg(int index, int fallback) => numbers.Length > index ? numbers[index] : fallback;
string[] engines = ["sqlite", "postgres"];

await using var cluster = new PostgresCluster();
await cluster.StartAsync();
var faults = 0L;
switch (command)
{
    case "load":
    {
        var devices = Arg(0, 10_000);
        var seconds = Arg(1, 120);
        Console.WriteLine($"{devices} simulated devices on loopback, 64 at once, at most {seconds} s each engine: register, sync 4 operations, sync them again");
        Console.WriteLine($"{"engine",-9} {"devices",8} {"syncs",8} {"ops",8} {"seconds",8} {"ops/s",9} {"p50 ms",8} {"p99 ms",8} {"failed",7}");
        foreach (var engine in engines)
        {
            var storage = await ServerData.NewAsync(engine, cluster);
            var r = await LoadRun.RunAsync(storage, devices, TimeSpan.FromSeconds(seconds), 64);
            // The suite has stopped its server by the time it returns, so the folder is no longer
            // in use. A PostgreSQL database stays until the cluster is disposed.
            storage.Remove();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Engine,-9} {r.Devices,8} {r.Syncs,8} {r.Operations,8} {r.Seconds,8:0.0} {r.OperationsPerSecond,9:0} {r.P50Ms,8:0.0} {r.P99Ms,8:0.0} {r.Failures + r.Mismatches,7}"));
            faults += r.Failures + r.Mismatches;
        }
        break;
    }
    case "kill":
    {
        var kills = Arg(0, 200);
        var seed = Arg(1, 1);
        Console.WriteLine($"the server killed with SIGKILL {kills} times on each engine while 4 devices sync (seed {seed})");
        Console.WriteLine($"{"engine",-9} {"kills",6} {"sent",8} {"accepted",9} {"lost",5} {"twice",6} {"balance faults",15}");
        foreach (var engine in engines)
        {
            var storage = await ServerData.NewAsync(engine, cluster);
            var r = await KillRun.RunAsync(storage, kills, seed);
            storage.Remove();
            Console.WriteLine($"{r.Engine,-9} {r.Kills,6} {r.Sent,8} {r.AnsweredApplied,9} {r.Lost,5} {r.AppliedTwice,6} {r.BalanceFaults,15}");
            // An answered operation that was applied afresh is in both Lost and AppliedTwice, so
            // it adds two here.
            faults += r.Lost + r.AppliedTwice + r.BalanceFaults;
        }
        break;
    }
    case "race":
    {
        var devices = Arg(0, 50);
        Console.WriteLine($"{devices} devices at once, each just over one $1 redeem: two redeems at once (one double-clicked), replays, a forged credit and an edited ledger's claims");
        Console.WriteLine($"{"engine",-9} {"devices",8} {"credited",9} {"redeems",8} {"paid",5} {"replays same",13} {"cheats refused",15} {"overpaid",9} {"twice",6} {"balance faults",15}");
        foreach (var engine in engines)
        {
            var storage = await ServerData.NewAsync(engine, cluster);
            var r = await RaceRun.RunAsync(storage, devices);
            storage.Remove();
            Console.WriteLine($"{r.Engine,-9} {r.Devices,8} {r.Credited,9} {r.RedeemsSent,8} {r.RedeemsApplied,5} {r.ReplaysSame,13} {r.ForgedRefused,15} {r.Overpaid,9} {r.AppliedTwice,6} {r.BalanceFaults,15}");
            // Each device sends three cheats and can afford one redeem, so 50 devices must give
            // 150 refusals and 50 paid redeems. A wrong total adds one fault, however far off it
            // is.
            faults += r.Overpaid + r.AppliedTwice + r.BalanceFaults + (r.ForgedRefused != 3L * r.Devices ? 1 : 0) + (r.RedeemsApplied != r.Devices ? 1 : 0);
        }
        break;
    }
    default:
        Console.Error.WriteLine("usage: blocktide-server-suites load [DEVICES] [SECONDS] | kill [KILLS] [SEED] | race [DEVICES]");
        return 2;
}
Console.WriteLine(faults == 0 ? "no fault" : $"{faults} faults");
return faults == 0 ? 0 : 1;
