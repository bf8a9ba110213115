/*
 * Measures one server in two parallel phases, registration and then timed syncs, each with at most
 * the given concurrency. The devices pass from the first phase to the second in a concurrent bag,
 * and the throughput clock starts only once registration is over. The sync tasks share counters
 * that they change through Interlocked and that are read after the loop has ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Blocktide.Host.Server.Ledger;
using Blocktide.ServerSuites.Support;

namespace Blocktide.ServerSuites.Load;

/// <summary>
/// Many simulated devices syncing with one server over loopback: each registers, pushes a sync of four operations
/// (an ad shown, an ad completed, an honest credit and a spend out of it), then sends the same sync again (every
/// operation answered as a replay). Bounded by the device count and a time limit.
/// </summary>
public static class LoadRun
{
    /// <summary>
    /// Devices is the number registered, which can be lower than the number asked for. Failures
    /// counts requests and Mismatches counts syncs, not single operations.
    /// </summary>
    public sealed record Result(string Engine, int Devices, long Syncs, long Operations, double Seconds, double OperationsPerSecond,
        double P50Ms, double P99Ms, long Failures, long Mismatches);

    public static async Task<Result> RunAsync(ServerData storage, int devices, TimeSpan limit, int concurrency)
    {
        await using var server = await ServerProcess.StartAsync(storage);
        using var http = Figures.LoopbackClient(server.Address, concurrency);
        var deadline = Stopwatch.StartNew();

        var registered = new ConcurrentBag<SimulatedDevice>();
        await Parallel.ForAsync(0, devices, new ParallelOptions { MaxDegreeOfParallelism = concurrency }, async (_, cancel) =>
        {
            // Registration may use a third of the limit: with 120 seconds, none starts after 40,
            // and the remaining iterations do nothing.
            if (deadline.Elapsed < limit / 3) registered.Add(await SimulatedDevice.RegisterAsync(http));
        });

        var latencies = new ConcurrentBag<double>();
        long operations = 0, syncs = 0, failures = 0, mismatches = 0;
        var clock = Stopwatch.StartNew();
        await Parallel.ForEachAsync(registered, new ParallelOptions { MaxDegreeOfParallelism = concurrency }, async (device, cancel) =>
        {
            // Tested once per device, so a device that has begun still finishes both rounds.
            if (deadline.Elapsed > limit) return;
            // The spend below takes half of this credit in whole numbers but at least 1: a credit
            // of 7 gives a spend of 3.
            var credit = device.HonestCredit();
            DeviceOperation[] batch =
            [
                new(device.NewId("shown"), OperationTypes.AdShown),
                new(device.NewId("completed"), OperationTypes.AdCompleted),
                credit,
                new(device.NewId("spend"), OperationTypes.Spend, credit.Kind, Math.Max(1, credit.Amount / 2)),
            ];
            // Both rounds send the same batch with the same ids, which is what makes the second a
            // replay.
            for (var round = 0; round < 2; round++)
            {
                var timer = Stopwatch.StartNew();
                try
                {
                    var response = await device.SyncAsync(batch, cancel);
                    latencies.Add(timer.Elapsed.TotalMilliseconds);
                    Interlocked.Add(ref operations, batch.Length);
                    Interlocked.Increment(ref syncs);
                    // Round 0 expects Replayed to be false and round 1 expects it to be true.
                    if (response.Results.Any(r => !r.Applied || r.Replayed != (round == 1))) Interlocked.Increment(ref mismatches);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failures);
                }
            }
        });
        var seconds = clock.Elapsed.TotalSeconds;
        var sorted = latencies.Order().ToList();
        return new Result(storage.Engine, registered.Count, syncs, operations, seconds, operations / Math.Max(seconds, 1e-9),
            Figures.Percentile(sorted, 0.5), Figures.Percentile(sorted, 0.99), failures, mismatches);
    }
}
