/*
 * Checks which logged roll a claimed credit is tied to when two could explain it, with the log
 * kept in a database under the test's data folder.
 */
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;
using Blocktide.Host.Sync;

namespace Blocktide.Host.Tests.Sync;

public sealed class RollLogTests : HostTest
{
    [Fact]
    public void A_credit_names_the_roll_that_paid_it_exactly_before_one_whose_doubling_would()
    {
        using var database = HostDatabase.Open(DataFolder);
        var log = new RollLog(database);
        var slot = new RollRequest(RollTable.Slot, 1);
        log.Drawn(0, slot, new RollOutcome(HostCodes.Dollar, 500, 2));
        // A second-tier dollar prize pays into the dollars.
        log.Drawn(1, slot, new RollOutcome(HostCodes.SecondDollar, 1000, 2));

        // Roll 0 reaches 1000 only if its 500 is doubled; roll 1 drew 1000 as it stands, so the
        // claim must hold index 1, undoubled.
        Assert.True(log.Claim("prize", HostCodes.Dollar, 1000, pieceKind: false));

        var claim = Assert.Single(log.Claims("prize"))!;
        Assert.Equal((1L, false), ((long)claim["index"]!, (bool)claim["doubled"]!));
    }
}
