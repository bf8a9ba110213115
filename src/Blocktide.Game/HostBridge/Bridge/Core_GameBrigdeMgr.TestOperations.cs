using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Bridge;

// Balance shortcuts for the test console.
public static partial class Core_GameBrigdeMgr
{
    public static void AddCashPoint5() => AddRewardCount(SlotType.Dollor, 0.5);
    public static void AddCash5() => AddRewardCount(SlotType.Dollor, 5);
    public static void AddCash50() => AddRewardCount(SlotType.Dollor, 50);
    public static void AddCoin100000() => AddRewardCount(SlotType.Coin, 100000);
    public static void AddCoin1000000() => AddRewardCount(SlotType.Coin, 1000000);
    public static void AddCoin10000000() => AddRewardCount(SlotType.Coin, 10000000);
    public static void AddAmazon1() => AddRewardCount(SlotType.Amazon, 1);
    public static void AddAmazon10() => AddRewardCount(SlotType.Amazon, 10);
    public static void AddPiggyBank1() => AddRewardCount(SlotType.PiggyBank, 1);
    public static void AddPiggyBank10() => AddRewardCount(SlotType.PiggyBank, 10);
    public static void AddPhoneChip1() => AddRewardCountIndex(SlotType.PhoneChip);
    public static void AddJewlry1() => AddRewardCountIndex(SlotType.Jewlry);
    public static void AddWatch1() => AddRewardCountIndex(SlotType.Watch);
    public static void AddMatiera89() => AddPercent(0.891);
    public static void AddMatiera93() => AddPercent(0.931);
    public static void AddMatiera99() => AddPercent(0.991);

    /// <summary>Fills every materia piece to <paramref name="ratio"/> of its need.</summary>
    public static void AddPercent(double ratio)
    {
        for (var kind = SlotType.Materia1; kind <= SlotType.Materia10; kind++)
            AddRewardCount(kind, GetPayInfos(kind).needCount * ratio);
    }
}
