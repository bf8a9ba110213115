/*
 * Runs the race, kill and load proofs at small sizes and turns their totals into assertions. Each
 * test opens storage through ServerData for the engine its theory names, with the collection's
 * shared PostgreSQL cluster at hand, gives it to one run, removes it and then checks the result.
 * Removal comes before the asserts, so a failed assertion leaves no storage behind.
 */
using Blocktide.Host.Server.Tests.Support;
using Blocktide.ServerSuites.Kill;
using Blocktide.ServerSuites.Load;
using Blocktide.ServerSuites.Race;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Proofs;

/// <summary>Small runs of the race, kill and load proofs (scripts/server-*.sh) on both engines.</summary>
[Collection(PostgresCollection.Name)]
public sealed class QuickProofTests(PostgresFixture postgres)
{
    public static TheoryData<string> Engines => new() { "sqlite", "postgres" };

    [Theory]
    [MemberData(nameof(Engines))]
    public async Task Racing_redeems_pay_each_balance_once_and_cheats_are_refused(string engine)
    {
        var storage = await ServerData.NewAsync(engine, postgres.Cluster);
        var result = await RaceRun.RunAsync(storage, devices: 8);
        storage.Remove();
        // Eight devices must yield 24 refused forgeries, three per device; the zeros alone would
        // also hold if no forged operation had been sent.
        Assert.Equal((8, 0L, 0L, 0L, 24L), (result.Devices, result.Overpaid, result.AppliedTwice, result.BalanceFaults, result.ForgedRefused));
        Assert.Equal(8, result.RedeemsApplied);
    }

    [Theory]
    [MemberData(nameof(Engines))]
    public async Task A_killed_server_loses_no_accepted_operation_and_applies_none_twice(string engine)
    {
        var storage = await ServerData.NewAsync(engine, postgres.Cluster);
        var result = await KillRun.RunAsync(storage, kills: 3, seed: 5);
        storage.Remove();
        // Guards against an empty proof: if nothing was answered before the kills, zero losses
        // would show nothing.
        Assert.True(result.AnsweredApplied > 0, "no sync was answered before the kills");
        Assert.Equal((0L, 0L, 0L), (result.Lost, result.AppliedTwice, result.BalanceFaults));
    }

    [Theory]
    [MemberData(nameof(Engines))]
    public async Task A_crowd_of_devices_syncs_without_a_failure(string engine)
    {
        var storage = await ServerData.NewAsync(engine, postgres.Cluster);
        var result = await LoadRun.RunAsync(storage, devices: 200, TimeSpan.FromSeconds(20), concurrency: 16);
        storage.Remove();
        Assert.Equal((200, 0L, 0L), (result.Devices, result.Failures, result.Mismatches));
    }
}
