using Blocktide.Engine.Storage;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Suites;

/// <summary>
/// The child side of the killed-saves suite: saves without end, counting on from what it finds, and prints
/// "saved N" after each save has returned, so whatever it printed must survive a kill. The redeem child credits a
/// hundred dollars, holds them for a redeem and turns the hold into a request, N counting the requests.
/// </summary>
public static class SaveChild
{
    public const string SettingsKind = "settings";
    public const string LedgerKind = "ledger";
    public const string RedeemKind = "redeem";

    /// <summary>What the redeem child credits and redeems each time: a hundred dollars, in ledger units.</summary>
    public const long RedeemUnits = 1_000_000;

    /// <summary>The line the redeem child prints between a redeem's two steps.</summary>
    public const string HeldLine = "held";
    public const string CountKey = "SuiteSaves";

    // Keeps the settings file a few kilobytes long, as a player's is, so a kill can land inside a write.
    private const int FillerKeys = 40;

    public static int Run(string kind, string folder)
    {
        switch (kind)
        {
            case SettingsKind:
                var store = new FileSettingsStore(folder);
                for (var n = store.GetInt(CountKey) + 1; ; n++)
                {
                    store.SetString($"SuiteFiller{n % FillerKeys}", new string('x', 64) + n);
                    store.SetInt(CountKey, n);
                    Console.WriteLine($"saved {n}");
                }
            case LedgerKind:
                using (var database = HostDatabase.Open(folder))
                {
                    var ledger = new HostLedger(database);
                    while (true) Console.WriteLine($"saved {ledger.Add(HostCodes.Coin, 1, "suite").Balance}");
                }
            case RedeemKind:
                using (var database = HostDatabase.Open(folder))
                {
                    var ledger = new HostLedger(database);
                    var redeems = new RedeemLedger(database);
                    for (var n = redeems.RequestCount() + 1; ; n++)
                    {
                        ledger.Add(HostCodes.Dollar, RedeemUnits, "suite");
                        redeems.Reserve(HostCodes.Dollar, RedeemUnits, null, 100);
                        Console.WriteLine(HeldLine);
                        // A moment between the two steps, as the game has between its two host calls.
                        Thread.Sleep(2);
                        redeems.Request("suite@mail.com");
                        Console.WriteLine($"saved {n}");
                    }
                }
            default:
                Console.Error.WriteLine($"unknown save kind {kind}");
                return 2;
        }
    }
}
