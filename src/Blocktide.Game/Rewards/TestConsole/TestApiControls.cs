/*
 * Pairs test button names with delegates that add to the player's holdings, through the bridge,
 * the wallet or the stored star count. Each row of the table carries the three arguments of Run,
 * which logs the name if asked and then invokes the delegate. Building the table credits nothing;
 * amounts change only when a delegate is invoked.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>The test console's fixed buttons: each one's name, whether it logs its name, and what it adds.</summary>
public static class TestApiControls
{
    /// <summary>
    /// The row name "Add10Star" spells this number out as a literal, so the two must be changed
    /// together.
    /// </summary>
    public const int StarsAdded = 10;

    public static readonly IReadOnlyList<(string Name, bool Logs, Action Run)> All =
    [
        ("AddCashPoint5", true, Core_GameBrigdeMgr.AddCashPoint5),
        ("AddCash5", true, Core_GameBrigdeMgr.AddCash5),
        ("AddCash50", true, Core_GameBrigdeMgr.AddCash50),
        ("AddCoin500", true, () => GameWallet.Credit(SlotType.Coin, 500, Core_GameBrigdeMgr.TestConsoleReason)),
        ("AddCoin10000", true, () => GameWallet.Credit(SlotType.Coin, 10000, Core_GameBrigdeMgr.TestConsoleReason)),
        ("AddCoin100000", true, Core_GameBrigdeMgr.AddCoin100000),
        ("AddCoin1000000", true, Core_GameBrigdeMgr.AddCoin1000000),
        ("AddCoin10000000", true, Core_GameBrigdeMgr.AddCoin10000000),
        ("AddAmazon1", true, Core_GameBrigdeMgr.AddAmazon1),
        ("AddAmazon10", true, Core_GameBrigdeMgr.AddAmazon10),
        ("AddPiggyBank1", true, Core_GameBrigdeMgr.AddPiggyBank1),
        ("AddPiggyBank10", true, Core_GameBrigdeMgr.AddPiggyBank10),
        ("AddPhoneChip1", true, Core_GameBrigdeMgr.AddPhoneChip1),
        ("AddJewlry1", true, Core_GameBrigdeMgr.AddJewlry1),
        ("AddWatch1", true, Core_GameBrigdeMgr.AddWatch1),
        ("AddMateria", false, AddMateria),
        ("Add10Star", false, () => StoredKeys.StarCount.Add(StarsAdded)),
        ("Add89", false, Core_GameBrigdeMgr.AddMatiera89),
        ("Add93", false, Core_GameBrigdeMgr.AddMatiera93),
        ("Add99", false, Core_GameBrigdeMgr.AddMatiera99),
    ];

    public static void Run(string name, bool logs, Action run)
    {
        // Logged before the action, so the line is written even if the action throws; "AddCash5"
        // gives "SDK>>>>TestAPI:AddCash5()".
        if (logs) Log.Info("SDK>>>>TestAPI:" + name + "()");
        run();
    }

    private static void AddMateria()
    {
        // Drawn once and kept, so the credited piece and its count come from the same draw.
        var piece = Core_GameBrigdeMgr.GetLuckRandomReward();
        GameWallet.Credit(piece, piece.num, Core_GameBrigdeMgr.TestConsoleReason);
    }
}
