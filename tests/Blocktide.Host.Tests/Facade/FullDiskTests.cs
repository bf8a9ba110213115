/*
 * Checks what the game sees when the host's database stops accepting writes. Each test starts a
 * host, switches its connection to read-only, makes calls that need a write, and looks at the
 * outcome. The three kinds of write differ: a statistic is dropped, a credit is held and written
 * later, and a redeem fails without leaving a trace.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests.Facade;

public sealed class FullDiskTests : FacadeTest
{
    // The ledger's connection refuses every write from now on, as a full disk or a folder turned read-only does.
    private static void FillDisk(HostDatabase database) => SetQueryOnly(database, true);

    private static void FreeDisk(HostDatabase database) => SetQueryOnly(database, false);

    /// <summary>
    /// SQLite's query_only setting belongs to a connection, so it has to be set on the one the host
    /// itself uses, which Read passes in. Reads keep working, and the setting can be switched back
    /// while it is on.
    /// </summary>
    private static void SetQueryOnly(HostDatabase database, bool on) => database.Read(c =>
    {
        using var command = c.CreateCommand();
        command.CommandText = $"PRAGMA query_only = {(on ? 1 : 0)}";
        return command.ExecuteNonQuery();
    });

    [Fact]
    public void A_statistic_the_disk_refuses_is_dropped_and_play_goes_on()
    {
        Start(attached: true);
        FillDisk(AttachedHost.Database);

        Core_GameBrigdeMgr.Statics512("c_slot_double", "1");
        Core_GameBrigdeMgr.GetSlotReward(false, 30, SlotType.Empty);

        // The loss is logged as a message but not as an error, so it does not count as a bridge
        // failure.
        Assert.Contains(Messages, m => m.Contains("statistics event c_slot_double could not be written"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_credit_the_disk_refuses_is_kept_and_written_once_when_it_can_be()
    {
        Start(attached: true);
        GameWallet.Credit(SlotType.Coin, 5, "test");
        FillDisk(AttachedHost.Database);

        var refused = GameWallet.Credit(SlotType.Coin, 7, "test");
        var spend = GameWallet.Spend(SlotType.Coin, 2, "test");

        Assert.Equal((WalletOutcome.Failed, WalletOutcome.Failed), (refused, spend));
        // Only the credit waits for a retry. The failed spend is forgotten, since charging it
        // later would take coins for something the player did not get.
        Assert.Equal(1, GameWallet.PendingCount);
        Assert.Equal(5f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount);

        FreeDisk(AttachedHost.Database);
        GameWallet.Credit(SlotType.Coin, 1, "test");
        GameWallet.Credit(SlotType.Coin, 1, "test");

        Assert.Equal(0, GameWallet.PendingCount);
        // 5 + 7 + 1 + 1 = 14: the held 7 is written once, although two credits follow, and the
        // failed spend of 2 is missing.
        Assert.Equal(14f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount);
        // The recorded coin operations must add up to the balance, so the late credit has to
        // appear in the history as well.
        Assert.Equal(AttachedHost.Ledger.Units(HostCodes.Coin),
            AttachedHost.Ledger.Operations(0, 100).Where(o => o.Type == HostCodes.Coin).Sum(o => o.Amount));
    }

    [Fact]
    public void A_redeem_the_disk_refuses_pays_nothing_and_the_balance_stays()
    {
        Start(attached: true);
        GameWallet.Credit(SlotType.Dollor, 100, "test");
        FillDisk(AttachedHost.Database);

        // The 100 dollars are enough to redeem, so the answer is Failed and not Refused: the write
        // is what stops it.
        Assert.Equal(RedeemOutcome.Failed, GameWallet.Redeem(SlotType.Dollor, "player@mail.com"));

        FreeDisk(AttachedHost.Database);
        Assert.Equal(0, AttachedHost.Redeems.RequestCount());
        Assert.Equal(100f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount);
    }
}
