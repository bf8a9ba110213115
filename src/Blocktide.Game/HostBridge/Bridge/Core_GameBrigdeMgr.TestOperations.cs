/*
 * Credits fixed test amounts through GameWallet, so these shortcuts take the same route as other
 * balance changes. Amounts go through TestCredit, which gives them one common reason, while kinds
 * collected piece by piece use GameWallet.AddPiece. The materia shortcuts work out their amounts
 * from the need in each balance record.
 */
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Bridge;

// Balance shortcuts for the test console.
public static partial class Core_GameBrigdeMgr
{
    /// <summary>The reason the ledger records for balances the test console adds.</summary>
    public const string TestConsoleReason = "test console";

    /// <summary>
    /// Amounts are in game units, so 0.5 of Dollor means half a dollar; AddRewardCount turns that
    /// into 5000 host units.
    /// </summary>
    private static void TestCredit(SlotType kind, double amount) => GameWallet.Credit(kind, amount, TestConsoleReason);

    public static void AddCashPoint5() => TestCredit(SlotType.Dollor, 0.5);
    public static void AddCash5() => TestCredit(SlotType.Dollor, 5);
    public static void AddCash50() => TestCredit(SlotType.Dollor, 50);
    public static void AddCoin100000() => TestCredit(SlotType.Coin, 100000);
    public static void AddCoin1000000() => TestCredit(SlotType.Coin, 1000000);
    public static void AddCoin10000000() => TestCredit(SlotType.Coin, 10000000);
    public static void AddAmazon1() => TestCredit(SlotType.Amazon, 1);
    public static void AddAmazon10() => TestCredit(SlotType.Amazon, 10);
    public static void AddPiggyBank1() => TestCredit(SlotType.PiggyBank, 1);
    public static void AddPiggyBank10() => TestCredit(SlotType.PiggyBank, 10);
    /// <summary>
    /// PhoneChip, Jewlry and Watch are index kinds, whose pieces each have an index, so a piece is
    /// added here rather than an amount.
    /// </summary>
    public static void AddPhoneChip1() => GameWallet.AddPiece(SlotType.PhoneChip);
    public static void AddJewlry1() => GameWallet.AddPiece(SlotType.Jewlry);
    public static void AddWatch1() => GameWallet.AddPiece(SlotType.Watch);
    public static void AddMatiera89() => AddPercent(0.891);
    public static void AddMatiera93() => AddPercent(0.931);
    public static void AddMatiera99() => AddPercent(0.991);

    /// <summary>Fills every materia piece to <paramref name="ratio"/> of its need.</summary>
    public static void AddPercent(double ratio)
    {
        // The loop relies on Materia1 to Materia10 being consecutive enum values. Each credit is
        // worked out from the need alone, whatever is already collected: a need of 1000 at 0.891
        // credits 891. GetPayInfos asks the host again on every pass.
        for (var kind = SlotType.Materia1; kind <= SlotType.Materia10; kind++)
            TestCredit(kind, GetPayInfos(kind).needCount * ratio);
    }
}
