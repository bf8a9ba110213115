using System.Text.Json.Nodes;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;
using Blocktide.ServerSuites.Support;

namespace Blocktide.ServerSuites.Race;

/// <summary>
/// Devices racing redeems on one server: each earns a little more than one redeem with honest credits, then sends
/// two redeems at once, one of them double-clicked (its id twice at once), replays both, and tries a forged credit
/// and an edited ledger's claim. No device may be paid more than its ledger held, no operation applied twice, and
/// every balance must equal its credits less its redeems.
/// </summary>
public static class RaceRun
{
    /// <summary>The redeem threshold the race sets for dollars: $1, so a few honest rolls reach it.</summary>
    public const long Threshold = 10_000;

    public sealed record Result(string Engine, int Devices, long Credited, long RedeemsSent, long RedeemsApplied, long ReplaysSame,
        long ForgedRefused, long Overpaid, long AppliedTwice, long BalanceFaults);

    public static async Task<Result> RunAsync(ServerData storage, int devices)
    {
        await using var server = await ServerProcess.StartAsync(storage);
        var rewardsVersion = await LowerThresholdAsync(storage);
        using var http = Figures.LoopbackClient(server.Address, devices * 3);
        var outcomes = await Task.WhenAll(Enumerable.Range(0, devices).Select(async _ =>
            await RaceOneAsync(await SimulatedDevice.RegisterAsync(http), rewardsVersion)));

        await using var store = await StoreFactory.OpenAsync(storage.DataFolder, storage.Postgres);
        long twice = 0;
        foreach (var outcome in outcomes)
        {
            var queued = await store.RedeemsAsync(outcome.DeviceId);
            if (queued.Count != outcome.RedeemsApplied) twice++;
        }
        return new Result(storage.Engine, devices, outcomes.Sum(o => o.Credited), outcomes.Sum(o => o.RedeemsSent),
            outcomes.Sum(o => o.RedeemsApplied), outcomes.Sum(o => o.ReplaysSame), outcomes.Sum(o => o.ForgedRefused),
            outcomes.Sum(o => Math.Max(0, o.RedeemsApplied * Threshold - o.Credited)), twice, outcomes.Count(o => !o.BalanceRight));
    }

    private sealed record DeviceOutcome(string DeviceId, long Credited, long RedeemsSent, long RedeemsApplied, long ReplaysSame,
        long ForgedRefused, bool BalanceRight);

    private static async Task<DeviceOutcome> RaceOneAsync(SimulatedDevice device, long rewardsVersion)
    {
        var credits = new List<DeviceOperation>();
        while (credits.Sum(c => c.Amount) < Threshold) credits.Add(device.HonestCredit(rewardsVersion: rewardsVersion));
        var earned = await device.SyncAsync(credits);
        var credited = credits.Zip(earned.Results).Where(p => p.Second.Applied).Sum(p => p.First.Amount);

        var first = Redeem(device, rewardsVersion);
        var second = Redeem(device, rewardsVersion);
        var racing = await Task.WhenAll(new[] { first, first, second }.Select(r => device.SyncAsync([r])));
        var answers = racing.Select(r => r.Results.Single()).ToList();
        var replay = (await device.SyncAsync([first, second])).Results;
        var replaysSame = replay.Count(r => r.Replayed && answers.Any(a => a.OpId == r.OpId && a.Status == r.Status));

        var used = credits[0].Rolls![0];
        var forged = device.HonestCredit(rewardsVersion: rewardsVersion);
        var cheats = await device.SyncAsync(
        [
            forged with { Amount = forged.Amount + 1 },
            new DeviceOperation(device.NewId("edited"), OperationTypes.Credit, HostCodes.Dollar, 1_000_000, [used], RewardsVersion: rewardsVersion),
            new DeviceOperation(device.NewId("unbacked"), OperationTypes.Credit, HostCodes.Dollar, 1_000_000, RewardsVersion: rewardsVersion),
        ]);

        var redeemed = replay.Count(r => r.Applied);
        var balance = cheats.Balances.GetValueOrDefault(HostCodes.Dollar);
        return new DeviceOutcome(device.Registration.DeviceId, credited, 3, redeemed, replaysSame,
            cheats.Results.Count(r => !r.Applied), balance == credited - redeemed * Threshold);
    }

    private static DeviceOperation Redeem(SimulatedDevice device, long rewardsVersion) =>
        new(device.NewId("redeem"), OperationTypes.Redeem, HostCodes.Dollar, RewardsVersion: rewardsVersion, PayId: "race@example.org");

    // A new version of the reward weights whose dollar redeem needs $1 instead of $100.
    private static async Task<long> LowerThresholdAsync(ServerData storage)
    {
        await using var store = await StoreFactory.OpenAsync(storage.DataFolder, storage.Postgres);
        var settings = new SettingsBook(store);
        var rewards = Blocktide.Host.Config.HostConfigLoader.ParseObject((await settings.CurrentAsync(SettingsBook.Rewards))!.Body);
        foreach (var rule in rewards["balances"]!.AsArray().OfType<JsonObject>().Where(r => (int?)r["type"] == HostCodes.Dollar))
            rule["needCount"] = Threshold / HostCodes.DollarScale;
        var (version, problem) = await settings.UpdateAsync(SettingsBook.Rewards, rewards.ToJsonString(), DateTime.UtcNow);
        return version?.Version ?? throw new InvalidOperationException(problem);
    }
}
