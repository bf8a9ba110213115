/*
 * Runs six rounds of killing a saving child for each kind of store, with a fixed seed, and expects
 * no faults afterwards.
 */
using Blocktide.Suites;

namespace Blocktide.Host.Tests.Ledger;

// The quick form of scripts/killed-saves.sh, which kills each saving child 500 times.
public sealed class KilledSavesTests : HostTest
{
    [Theory]
    [InlineData(SaveChild.SettingsKind)]
    [InlineData(SaveChild.LedgerKind)]
    [InlineData(SaveChild.RedeemKind)]
    public void A_store_killed_while_saving_opens_cleanly_and_keeps_every_reported_save(string kind)
    {
        var run = new KilledSavesRun(kind, Path.Combine(DataFolder, kind), seed: 3);

        run.Run(6);

        Assert.Empty(run.Faults);
        // Without this check, a run whose children all died before saving would pass without
        // proving anything.
        Assert.True(run.ReportedSaves > 0, "no child reported a save before it was killed");
    }
}
