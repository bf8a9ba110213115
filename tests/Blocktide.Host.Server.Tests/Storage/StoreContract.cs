/*
 * Checks the rules of the server's store through its interface alone: replays, spent rolls and
 * ads, concurrent redeems, settings, the operator account and the console's counts. A derived
 * class supplies OpenAsync; the test framework makes a new instance per test, so InitializeAsync
 * opens a store for each one and DisposeAsync closes it. Most tests register a device, send ledger
 * entries through ApplyAsync, then compare the outcomes with the stored balance. Several
 * assertions rely on the store starting out empty, so an engine must not hand the same data to two
 * tests.
 */
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server.Tests.Storage;

/// <summary>What every engine of the store must do; run unchanged against each engine.</summary>
public abstract class StoreContract : IAsyncLifetime
{
    /// <summary>
    /// A fixed UTC time passed to the store instead of the clock, so the day keys expected below,
    /// such as 2027-01-04, hold whenever the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);
    private const int Dollar = HostCodes.Dollar;

    /// <summary>
    /// Null until InitializeAsync has run, so a derived constructor must not use it.
    /// </summary>
    protected IServerStore Store { get; private set; } = null!;

    protected abstract Task<IServerStore> OpenAsync();

    public async ValueTask InitializeAsync() => Store = await OpenAsync();

    public async ValueTask DisposeAsync() => await Store.DisposeAsync();

    /// <summary>
    /// Registers a device under a random id and, for a balance above zero, funds it with an
    /// ordinary credit. The money is therefore in the ledger too, which the comparisons with
    /// AppliedSumsAsync depend on.
    /// </summary>
    private async Task<string> DeviceAsync(long balance = 0)
    {
        var id = Guid.NewGuid().ToString("N")[..12];
        await Store.RegisterDeviceAsync(new DeviceRecord(id, "hash-" + id, 7, Now.ToString("O"), null));
        // The seed credit spends roll 1,000,000, far from the small roll numbers the tests use, so
        // it cannot cause a refusal there.
        if (balance > 0) await Store.ApplyAsync(id, Credit("seed-credit", balance, 1_000_000), Now);
        return id;
    }

    private static LedgerEntry Credit(string id, long amount, params long[] rolls) =>
        new(id, OperationTypes.Credit, Dollar, amount) { Rolls = rolls };

    private static LedgerEntry Redeem(string id, long amount, int kind = Dollar) =>
        new(id, OperationTypes.Redeem, kind, amount) { PayId = "player@example.org" };

    [Fact]
    public async Task An_operation_sent_again_changes_nothing_and_answers_as_the_first_time()
    {
        var device = await DeviceAsync();
        // Two entries apply and two do not: 500 - 200 leaves 300, which cannot cover 10,000, and
        // the last entry arrives with its refusal already set.
        var entries = new[]
        {
            Credit("c1", 500, 1),
            new LedgerEntry("s1", OperationTypes.Spend, Dollar, 200),
            new LedgerEntry("s2", OperationTypes.Spend, Dollar, 10_000),
            Credit("forged", 999, 2) with { Refusal = "the rolls paid 10, not 999" },
        };
        var first = new List<ApplyOutcome>();
        foreach (var entry in entries) first.Add(await Store.ApplyAsync(device, entry, Now));
        foreach (var (entry, outcome) in entries.Zip(first))
        {
            // The second pass must repeat status and detail and differ only in being marked as
            // replayed. Had the credit and the spend been applied again, the balance would end at
            // 600 instead of 300.
            var again = await Store.ApplyAsync(device, entry, Now);
            Assert.Equal((outcome.Status, outcome.Detail, true), (again.Status, again.Detail, again.Replayed));
        }
        Assert.Equal([OperationStatus.Applied, OperationStatus.Applied, OperationStatus.Refused, OperationStatus.Refused], first.Select(o => o.Status));
        Assert.Equal(300, (await Store.BalancesAsync(device))[Dollar]);
    }

    [Fact]
    public async Task A_roll_pays_one_credit_and_a_refused_credit_leaves_its_rolls_unspent()
    {
        var device = await DeviceAsync();
        Assert.True((await Store.ApplyAsync(device, Credit("a", 100, 5), Now)).Applied);
        // Roll 6 is new but roll 5 was spent by credit "a", so the whole credit is refused and the
        // detail names the roll at fault.
        var reused = await Store.ApplyAsync(device, Credit("b", 100, 6, 5), Now);
        Assert.Equal(OperationStatus.Refused, reused.Status);
        Assert.Contains("roll 5", reused.Detail);
        // Succeeds only if the refused credit "b" did not use up roll 6; the two applied credits
        // then make 200.
        Assert.True((await Store.ApplyAsync(device, Credit("c", 100, 6), Now)).Applied);
        Assert.Equal(200, (await Store.BalancesAsync(device))[Dollar]);
    }

    [Fact]
    public async Task A_doubling_spends_one_completed_ad()
    {
        var device = await DeviceAsync();
        await Store.ApplyAsync(device, new LedgerEntry("ad1", OperationTypes.AdCompleted, HostCodes.Empty, 0), Now);
        await Store.ApplyAsync(device, new LedgerEntry("shown", OperationTypes.AdShown, HostCodes.Empty, 0), Now);
        // Each credit has a roll of its own, so only the ad it cites can decide the outcome. An ad
        // merely shown, an ad already used and an unknown id are refused; d2 alone pays, hence the
        // balance of 200. The order matters, because d3 tests reuse of the ad that d2 has spent.
        var cases = new (LedgerEntry Entry, bool Applied)[]
        {
            (Credit("d1", 200, 1) with { AdOpId = "shown" }, false),
            (Credit("d2", 200, 2) with { AdOpId = "ad1" }, true),
            (Credit("d3", 200, 3) with { AdOpId = "ad1" }, false),
            (Credit("d4", 200, 4) with { AdOpId = "never-sent" }, false),
        };
        foreach (var (entry, applied) in cases)
            Assert.True(applied == (await Store.ApplyAsync(device, entry, Now)).Applied, entry.OpId);
        Assert.Equal(200, (await Store.BalancesAsync(device))[Dollar]);
    }

    [Fact]
    public async Task Concurrent_redeems_never_take_more_than_the_balance_held()
    {
        // The ten even numbers are sent twice, so 30 calls carry 20 distinct ids. Three redeems
        // take 900,000 of the 1,000,000 and a fourth would need 200,000 more than is left.
        var device = await DeviceAsync(balance: 1_000_000);
        // Twenty redeems of 300,000 at once, half of them twice with the same id: three fit.
        var tasks = Enumerable.Range(0, 20)
            .SelectMany(i => Enumerable.Repeat(Redeem($"r{i % 10}-{i}", 300_000), i % 2 == 0 ? 2 : 1))
            .Select(entry => Task.Run(() => Store.ApplyAsync(device, entry, Now)))
            .ToList();
        var outcomes = await Task.WhenAll(tasks);
        // A repeated id may also answer as applied, so replays are left out before counting.
        Assert.Equal(3, outcomes.Where(o => o is { Applied: true, Replayed: false }).Select(o => o.OpId).Distinct().Count());
        Assert.Equal(100_000, (await Store.BalancesAsync(device))[Dollar]);
        Assert.Equal(3, (await Store.RedeemsAsync(device)).Count);
        // The kept balance must agree with the sum of the applied entries; a lost update under
        // concurrency would separate the two.
        Assert.Equal((await Store.BalancesAsync(device))[Dollar], (await Store.AppliedSumsAsync(device))[Dollar]);
    }

    [Fact]
    public async Task Approving_pays_and_rejecting_returns_the_amount_once()
    {
        var device = await DeviceAsync(balance: 2_000_000);
        await Store.ApplyAsync(device, Redeem("paid", 1_000_000), Now);
        // The second dollar tier redeems from the same dollars and is returned to them.
        await Store.ApplyAsync(device, Redeem("returned", 1_000_000, HostCodes.SecondDollar), Now);
        var queue = await Store.RedeemsAsync(device, RedeemStatus.Queued);
        var paid = queue.Single(r => r.OpId == "paid");
        var returned = queue.Single(r => r.OpId == "returned");
        // Both amounts leave the balance when the redeems are queued, not when they are approved.
        Assert.Equal(0, (await Store.BalancesAsync(device))[Dollar]);

        // Each redeem is resolved twice at the same time. Only a call that changes the status
        // returns true, so four calls give two.
        var resolutions = await Task.WhenAll(
            Task.Run(() => Store.ResolveRedeemAsync(paid.Id, approve: true, Now)),
            Task.Run(() => Store.ResolveRedeemAsync(paid.Id, approve: true, Now)),
            Task.Run(() => Store.ResolveRedeemAsync(returned.Id, approve: false, Now)),
            Task.Run(() => Store.ResolveRedeemAsync(returned.Id, approve: false, Now)));
        Assert.Equal(2, resolutions.Count(r => r));
        // A redeem already approved cannot be rejected afterwards, which would return money that
        // has been paid out.
        Assert.False(await Store.ResolveRedeemAsync(paid.Id, approve: false, Now));
        var after = (await Store.RedeemsAsync(device)).ToDictionary(r => r.OpId, r => r.Status);
        // Only the rejected 1,000,000 comes back; a second return would make it 2,000,000.
        Assert.Equal(1_000_000, (await Store.BalancesAsync(device))[Dollar]);
        Assert.Equal(RedeemStatus.Rejected, after["returned"]);
        Assert.Equal((await Store.BalancesAsync(device))[Dollar], (await Store.AppliedSumsAsync(device))[Dollar]);
    }

    [Fact]
    public async Task Settings_keep_every_version()
    {
        var first = await Store.AddSettingVersionAsync("ads", "{\"fillRate\":1}", Now);
        var second = await Store.AddSettingVersionAsync("ads", "{\"fillRate\":0.5}", Now.AddMinutes(1));
        Assert.Equal(first.Version + 1, second.Version);
        Assert.Equal(second, await Store.SettingAsync("ads"));
        Assert.Equal(first, await Store.SettingAsync("ads", first.Version));
        // A version that does not exist gives null and does not fall back to the newest, which is
        // what leaving the version out returns.
        Assert.Null(await Store.SettingAsync("ads", second.Version + 1));
        // History runs from the newest version to the oldest.
        Assert.Equal([second.Version, first.Version], (await Store.SettingHistoryAsync("ads")).Select(s => s.Version));
    }

    [Fact]
    public async Task The_operator_account_is_made_once()
    {
        Assert.False(await Store.HasOperatorAsync());
        Assert.True(await Store.CreateOperatorAsync("operator", "hash-1"));
        // Refused although the name differs: the limit is one account in total, not one per name.
        // The refused call must store no hash either.
        Assert.False(await Store.CreateOperatorAsync("someone", "hash-2"));
        Assert.Equal("hash-1", await Store.OperatorHashAsync("operator"));
        Assert.Null(await Store.OperatorHashAsync("someone"));
    }

    [Fact]
    public async Task The_console_counts_players_and_applied_ads_and_redeems_by_day()
    {
        var device = await DeviceAsync(balance: 1_000_000);
        await Store.TouchDeviceAsync(device, Now);
        await Store.ApplyAsync(device, new LedgerEntry("shown-1", OperationTypes.AdShown, HostCodes.Empty, 0), Now);
        await Store.ApplyAsync(device, new LedgerEntry("done-1", OperationTypes.AdCompleted, HostCodes.Empty, 0), Now);
        await Store.ApplyAsync(device, new LedgerEntry("shown-2", OperationTypes.AdShown, HostCodes.Empty, 0), Now.AddDays(-1));
        await Store.ApplyAsync(device, Redeem("r1", 1_000_000), Now);
        // The first redeem emptied the balance, so this one is refused. It must be missing from
        // the day's redeem count, which stays 1, and appear among the refusals.
        await Store.ApplyAsync(device, Redeem("r2", 1_000_000), Now);

        // The given day is the first one included. ToDictionary also throws if a day and type come
        // back in more than one row.
        var counts = (await Store.DailyCountsAsync("2027-01-03")).ToDictionary(c => (c.Day, c.Type), c => c.Count);
        Assert.Equal(1, counts[("2027-01-03", OperationTypes.AdShown)]);
        Assert.Equal(1, counts[("2027-01-04", OperationTypes.AdShown)]);
        Assert.Equal(1, counts[("2027-01-04", OperationTypes.AdCompleted)]);
        Assert.Equal(1, counts[("2027-01-04", OperationTypes.Redeem)]);
        var player = (await Store.PlayersAsync()).Single(p => p.DeviceId == device);
        Assert.Equal(Now.ToString("O"), player.LastSync);
        Assert.Equal(0, player.Balances[Dollar]);
        Assert.Contains(await Store.RefusalsAsync(), r => r.OpId == "r2" && r.DeviceId == device);
    }
}
