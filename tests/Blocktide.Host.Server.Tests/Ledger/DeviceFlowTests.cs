/*
 * Follows a registered device through the sync endpoint: credits judged, redeems settled, settings
 * pulled. Each test starts its own RunningServer, registers a device and sends operations through
 * it, then compares the reply with the store. The seed from registration lets Rolls compute the
 * same prizes as the server, so honest credits can be built and then altered. Operator actions go
 * straight to the store or SettingsBook, and the device learns of them at its next sync.
 */
using System.Net.Http.Json;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Devices;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;
using Blocktide.Host.Server.Tests.Support;

namespace Blocktide.Host.Server.Tests.Ledger;

public sealed class DeviceFlowTests
{
    private const int Dollar = HostCodes.Dollar;

    [Fact]
    public async Task Honest_credits_count_and_forged_ones_are_refused_with_their_reason()
    {
        await using var server = await RunningServer.StartAsync();
        var device = await server.RegisterAsync();
        var seed = device.Registration.Seed;
        // The third roll is not credited; its number marks where the search for a doublable roll
        // starts.
        var rolls = Rolls.Slot(seed, Dollar).Take(3).ToList();
        // Searching past the rolls above keeps this claim from being one of them. If rolls[0]
        // could be doubled and were found again here, the credit would be refused as a replay.
        var (doublable, doublableOutcome) = Rolls.Slot(seed, Dollar, o => o.CanDouble, from: rolls[^1].Claim.Index + 1).First();

        // Order matters within the batch: "honest" spends its roll before "replayed-roll" names it
        // again, and the completed ad comes before the doubling that refers to it by id.
        var sync = await device.SyncAsync(
            Rolls.Credit("honest", Dollar, rolls[0].Outcome.Amount, rolls[0].Claim),
            Rolls.Credit("edited", Dollar, rolls[1].Outcome.Amount * 100, rolls[1].Claim),
            Rolls.Credit("replayed-roll", Dollar, rolls[0].Outcome.Amount, rolls[0].Claim),
            Rolls.Credit("made-up", Dollar, 50_000, new RollClaim(999_999, RollTable.BlockDollar, 1)),
            new DeviceOperation("ad", OperationTypes.AdCompleted),
            Rolls.Credit("doubled", Dollar, doublableOutcome.Doubled, doublable with { Doubled = true }) with { AdId = "ad" },
            new DeviceOperation("bad-kind", OperationTypes.Spend, 77, 1));

        // Looked up by operation id, so the checks do not depend on the order of the results.
        var statuses = sync.Results.ToDictionary(r => r.OpId, r => r.Status);
        Assert.Equal(OperationStatus.Applied, statuses["honest"]);
        Assert.Equal(OperationStatus.Applied, statuses["doubled"]);
        Assert.All(new[] { "edited", "replayed-roll", "made-up", "bad-kind" }, id => Assert.Equal(OperationStatus.Refused, statuses[id]));
        // The two applied credits make up the whole balance, so a refused operation neither adds
        // nor takes anything, and one bad entry does not sink the rest of the batch.
        Assert.Equal(rolls[0].Outcome.Amount + doublableOutcome.Doubled, sync.Balances[Dollar]);
        var refusals = await server.Store.RefusalsAsync();
        Assert.Contains(refusals, r => r.OpId == "edited" && r.Detail.Contains("paid"));
    }

    [Fact]
    public async Task A_rejected_redeem_returns_its_amount_and_the_device_sees_each_outcome()
    {
        await using var server = await RunningServer.StartAsync();
        var device = await server.RegisterAsync();
        var id = device.Registration.DeviceId;
        // Goes straight to the store, so no real roll is needed; -1 is a number no drawn roll has.
        // The 2,500,000 units cover two redeems of 1,000,000 but not a third.
        await server.Store.ApplyAsync(id, new LedgerEntry("grant", OperationTypes.Credit, Dollar, 2_500_000) { Rolls = [-1] }, DateTime.UtcNow);

        var first = await device.SyncAsync(
            new DeviceOperation("r1", OperationTypes.Redeem, Dollar, PayId: "p@example.org"),
            new DeviceOperation("r2", OperationTypes.Redeem, Dollar, PayId: "p@example.org"),
            new DeviceOperation("r3", OperationTypes.Redeem, Dollar, PayId: "p@example.org"),
            new DeviceOperation("no-address", OperationTypes.Redeem, Dollar, PayId: " "));
        Assert.Equal(["applied", "applied", "refused", "refused"], first.Results.Select(r => r.Status));
        // 2,500,000 less two redeems of 1,000,000: the amount is taken when the redeem is queued,
        // not when it is paid.
        Assert.Equal(500_000, first.Balances[Dollar]);

        // Resolving needs the server's own redeem id, so the rows are keyed by the operation id
        // the device chose.
        var queued = (await server.Store.RedeemsAsync(id)).ToDictionary(r => r.OpId);
        Assert.True(await server.Store.ResolveRedeemAsync(queued["r1"].Id, approve: true, DateTime.UtcNow));
        Assert.True(await server.Store.ResolveRedeemAsync(queued["r2"].Id, approve: false, DateTime.UtcNow));
        var after = await device.SyncAsync();
        // The rejected r2 adds its 1,000,000 to the 500,000 left. Paying r1 changes nothing, since
        // its amount was already taken.
        Assert.Equal(1_500_000, after.Balances[Dollar]);
        Assert.Equal(new Dictionary<string, string> { ["r1"] = RedeemStatus.Paid, ["r2"] = RedeemStatus.Rejected },
            after.Redeems.ToDictionary(r => r.OpId, r => r.Status));
    }

    [Fact]
    public async Task Devices_pull_only_the_settings_newer_than_theirs()
    {
        await using var server = await RunningServer.StartAsync();
        var device = await server.RegisterAsync();
        // Posts the request directly, so the test decides which versions the device claims to
        // hold; the list of operations stays empty.
        async Task<SyncResponse> Pull(Dictionary<string, long> versions) =>
            (await (await device.Http.PostAsJsonAsync("/api/device/sync", new SyncRequest([], versions), RunningServer.Json))
                .Content.ReadFromJsonAsync<SyncResponse>(RunningServer.Json))!;

        var everything = await Pull([]);
        // Both sides are sorted because the order of dictionary keys is not promised.
        Assert.Equal(SettingsBook.Names.Order(), everything.Settings.Keys.Order());
        var held = everything.Settings.ToDictionary(s => s.Key, s => s.Value.Version);
        // Versions equal to the server's count as up to date, so no settings are sent.
        Assert.Empty((await Pull(held)).Settings);

        var settings = new SettingsBook(server.Store);
        var (saved, problem) = await settings.UpdateAsync(SettingsBook.Ads, """{ "fillRate": 0.5 }""", DateTime.UtcNow);
        Assert.Null(problem);
        // Sends the same old versions again. The update raised the version of Ads alone, so that
        // is the one entry to come back.
        var newer = await Pull(held);
        Assert.Equal([SettingsBook.Ads], newer.Settings.Keys);
        Assert.Equal(saved!.Version, newer.Settings[SettingsBook.Ads].Version);

        // Three bodies that must be turned down: a misspelt key, a section that belongs to other
        // settings, and an array where an object is expected.
        foreach (var (name, body) in new[] { (SettingsBook.Ads, "{ \"fillRat\": 1 }"), (SettingsBook.Rewards, "{ \"ads\": {} }"), (SettingsBook.Switches, "[1]") })
            Assert.NotNull((await settings.UpdateAsync(name, body, DateTime.UtcNow)).Problem);
    }
}
