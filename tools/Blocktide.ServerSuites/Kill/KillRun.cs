/*
 * Repeats a round of sync traffic, kill and restart, then audits the surviving data by replay.
 * RunAsync registers the devices once and keeps them for the whole run, while the client is made
 * anew each round for the restarted server's address. The sync tasks fill two shared dictionaries,
 * one of operations sent and one of those answered as applied, and CheckAsync holds the server's
 * replies against them. The tasks must have ended before that check, or the record would still be
 * growing.
 */
using System.Collections.Concurrent;
using Blocktide.Host.Server.Ledger;
using Blocktide.ServerSuites.Support;

namespace Blocktide.ServerSuites.Kill;

/// <summary>
/// The server killed outright (SIGKILL) at random moments while devices sync, restarted over the same data each
/// time. At the end every operation ever sent is sent again: each one the server had answered as applied must come
/// back as applied before (none lost), and each device's balance must equal the sum of its applied operations
/// (none applied twice).
/// </summary>
public static class KillRun
{
    private const int Devices = 4;
    private const int BatchSize = 5;

    /// <summary>
    /// Sent includes operations whose request died with the server, as they are recorded before
    /// sending; AnsweredApplied counts only those whose reply reached the device.
    /// </summary>
    public sealed record Result(string Engine, int Kills, long Sent, long AnsweredApplied, long Lost, long AppliedTwice, long BalanceFaults);

    public static async Task<Result> RunAsync(ServerData storage, int kills, int seed)
    {
        // The seed fixes the delays before each kill, not how the requests interleave, so two runs
        // with one seed can still differ.
        var random = new Random(seed);
        var server = await ServerProcess.StartAsync(storage);
        var devices = new List<SimulatedDevice>();
        var sent = new ConcurrentDictionary<string, (SimulatedDevice Device, DeviceOperation Operation)>();
        // Used as a concurrent set: only the keys matter.
        var answeredApplied = new ConcurrentDictionary<string, byte>();
        try
        {
            using (var http = Figures.LoopbackClient(server.Address, Devices))
                for (var i = 0; i < Devices; i++) devices.Add(await SimulatedDevice.RegisterAsync(http));

            for (var kill = 0; kill < kills; kill++)
            {
                using var http = Figures.LoopbackClient(server.Address, Devices);
                using var stop = new CancellationTokenSource();
                devices.ForEach(d => d.Http = http);
                var flowing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                var traffic = devices.Select(d => Task.Run(() => SyncUntilStoppedAsync(d, sent, answeredApplied, flowing, stop.Token))).ToList();
                // A kill lands anywhere in the syncs once they flow: mid-request, mid-transaction, between two.
                await Task.WhenAny(flowing.Task, Task.Delay(TimeSpan.FromSeconds(20)));
                // Adds 0 to 119 ms after the first answered sync, or after 20 seconds without one.
                await Task.Delay(random.Next(0, 120));
                server.Kill();
                // Ends the devices that have not yet met a broken connection; their tasks are
                // awaited next because they still use this round's client.
                await stop.CancelAsync();
                await Task.WhenAll(traffic);
                await server.DisposeAsync();
                server = await ServerProcess.StartAsync(storage);
            }

            return await CheckAsync(storage.Engine, kills, server, devices, sent, answeredApplied);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    private static async Task SyncUntilStoppedAsync(SimulatedDevice device,
        ConcurrentDictionary<string, (SimulatedDevice, DeviceOperation)> sent, ConcurrentDictionary<string, byte> answeredApplied, TaskCompletionSource flowing,
        CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var batch = Enumerable.Range(0, BatchSize).Select(_ => device.HonestCredit()).ToList();
            // Recorded before sending, because the server may commit a batch and die before
            // answering. Recorded afterwards, such operations would be in the balance but missing
            // from the final sum.
            foreach (var operation in batch) sent[Key(device, operation)] = (device, operation);
            try
            {
                var response = await device.SyncAsync(batch, stop);
                // The key must have the same form as Key builds, or CheckAsync would not find the
                // answer.
                foreach (var result in response.Results.Where(r => r.Applied)) answeredApplied[$"{device.Registration.DeviceId}/{result.OpId}"] = 0;
                flowing.TrySetResult();
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                // Ends this device's traffic for the round only. The unanswered batch stays in
                // sent, and the next round starts a new task.
                return;
            }
        }
    }

    private static async Task<Result> CheckAsync(string engine, int kills, ServerProcess server, List<SimulatedDevice> devices,
        ConcurrentDictionary<string, (SimulatedDevice Device, DeviceOperation Operation)> sent, ConcurrentDictionary<string, byte> answeredApplied)
    {
        using var http = Figures.LoopbackClient(server.Address, Devices);
        long lost = 0, twice = 0, balanceFaults = 0;
        devices.ForEach(d => d.Http = http);
        foreach (var device in devices)
        {
            var mine = sent.Values.Where(s => s.Device.Registration.DeviceId == device.Registration.DeviceId).Select(s => s.Operation).ToList();
            // Sums what the server reports as applied, whether before or only now, so operations
            // whose answer was lost in a kill are counted too.
            long applied = 0;
            IReadOnlyDictionary<int, long> balances = new Dictionary<int, long>();
            foreach (var chunk in mine.Chunk(100))
            {
                var response = await device.SyncAsync(chunk);
                // Each reply replaces the last, so after the loop this holds the balances that
                // follow the final chunk.
                balances = response.Balances;
                foreach (var (operation, result) in chunk.Zip(response.Results))
                {
                    var wasAnswered = answeredApplied.ContainsKey(Key(device, operation));
                    // An answered operation that comes back applied but not replayed had been
                    // forgotten and is now applied afresh, so it adds one to lost here and one to
                    // twice below.
                    if (wasAnswered && !(result.Applied && result.Replayed)) lost++;
                    if (result.Applied) applied += operation.Amount;
                    if (result.Applied && !result.Replayed && wasAnswered) twice++;
                }
            }
            // A device without operations compares 0 with 0. The sum takes in every amount, so it
            // relies on the honest credits being in dollars.
            if (balances.GetValueOrDefault(Host.Rewards.HostCodes.Dollar) != applied) balanceFaults++;
        }
        return new Result(engine, kills, sent.Count, answeredApplied.Count, lost, twice, balanceFaults);
    }

    private static string Key(SimulatedDevice device, DeviceOperation operation) => $"{device.Registration.DeviceId}/{operation.Id}";
}
