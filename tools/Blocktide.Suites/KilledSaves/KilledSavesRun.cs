using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Storage;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Suites;

/// <summary>
/// Starts a child that saves one kind of store (the settings file, the host's ledger, or redeems in the ledger) over
/// and over and kills it at a random moment, again and again in one data folder. After every kill the store must open without being set
/// aside and hold at least the count the child last reported saved, at most one more (a save that finished but was
/// not yet reported); the count carries on from child to child, so every reported save adds up in the end.
/// </summary>
public sealed class KilledSavesRun(string kind, string folder, int seed)
{
    public string Kind => kind;

    public int Kills, KilledBeforeFirstSave, ReportedSaves, UnreportedSaves, KilledBetweenSteps;
    public readonly List<string> Faults = [];

    private static string SuiteAssembly => typeof(KilledSavesRun).Assembly.Location;

    public void Run(int kills)
    {
        var random = new Random(seed);
        Directory.CreateDirectory(folder);
        var count = ReadCount();
        for (var i = 0; i < kills && Faults.Count == 0; i++)
        {
            using var child = ChildProcess.Start(SuiteAssembly, "save-child", kind, folder);
            // Most kills land among the saves; one in eight anywhere from the start, the opening included.
            if (random.Next(8) == 0) child.WaitForExit(random.Next(300));
            else
            {
                child.WaitForFirstLine(TimeSpan.FromSeconds(20));
                child.WaitForExit(random.Next(40));
            }
            var exitedOnItsOwn = child.HasExited;
            child.Kill();
            if (exitedOnItsOwn) Faults.Add($"kill {i}: the {kind} child exited on its own (code {child.ExitCode})");
            Kills++;
            var reported = child.Lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal))
                .Select(l => long.Parse(l["saved ".Length..], CultureInfo.InvariantCulture)).DefaultIfEmpty(count).Max();
            if (reported == count) KilledBeforeFirstSave++;
            if (child.Lines.LastOrDefault() == SaveChild.HeldLine) KilledBetweenSteps++;
            var after = Check(i, count, reported);
            ReportedSaves += (int)(reported - count);
            UnreportedSaves += (int)(after - reported);
            count = Math.Max(after, count);
        }
    }

    /// <summary>Opens the store as the next run would and checks it against what was reported; returns its count.</summary>
    private long Check(int kill, long before, long reported)
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning) errors.Add(message);
        }
        Log.Written += Capture;
        long after;
        try
        {
            after = ReadCount();
        }
        finally
        {
            Log.Written -= Capture;
        }
        var aside = Directory.GetFiles(folder).Where(f => f.Contains(".corrupt-", StringComparison.Ordinal) || f.Contains(".damaged-", StringComparison.Ordinal)).ToList();
        if (aside.Count > 0 || errors.Count > 0)
            Faults.Add($"kill {kill}: the {kind} store did not open cleanly: {string.Join("; ", errors.Concat(aside))}");
        else if (after < reported)
            Faults.Add($"kill {kill}: the {kind} store holds {after}, but the child had reported {reported} saved");
        else if (after > reported + 1)
            Faults.Add($"kill {kill}: the {kind} store holds {after}, more than the {reported} reported and the one in flight");
        else if (after < before)
            Faults.Add($"kill {kill}: the {kind} store went back from {before} to {after}");
        return after;
    }

    private long ReadCount()
    {
        if (kind == SaveChild.SettingsKind) return new FileSettingsStore(folder) { AutoSave = false }.GetInt(SaveChild.CountKey);
        using var database = HostDatabase.Open(folder);
        if (kind == SaveChild.RedeemKind) return SettledRequests(database);
        var integrity = database.Read(c =>
        {
            using var command = c.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            return command.ExecuteScalar() as string;
        });
        if (integrity != "ok") Log.Error($"integrity check of {database.Path}: {integrity}");
        return (long)new HostLedger(database).Amount(HostCodes.Coin);
    }

    // As the next start does, every redeem held by the killed child goes back; then each hundred dollars credited is
    // either a request or still in the balance, and no hold is left: nothing lost, nothing paid twice.
    private static long SettledRequests(HostDatabase database)
    {
        var redeems = new RedeemLedger(database);
        redeems.ReturnHeld("killed between the two steps");
        var ledger = new HostLedger(database);
        long requests = redeems.RequestCount();
        var credits = ledger.Operations(0, int.MaxValue).Count(o => o.Kind == OperationKinds.Add);
        var balance = ledger.Units(HostCodes.Dollar);
        if (balance != (credits - requests) * SaveChild.RedeemUnits)
            Log.Error($"{credits} credits and {requests} requests leave {balance} units in the balance");
        if (redeems.Held().Count > 0) Log.Error($"{redeems.Held().Count} redeems still held after the start");
        return requests;
    }
}
