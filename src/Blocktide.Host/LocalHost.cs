using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Host.Ads;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;
using Blocktide.Host.Sdk;
using Blocktide.Host.Sync;

namespace Blocktide.Host;

/// <summary>
/// The desktop's stand-in for the phone-side host: reads its configuration, opens its ledger in the player's
/// data folder and registers its two objects in the Java bridge under the class names the game looks up.
/// </summary>
public sealed class LocalHost : IDisposable
{
    public const string SdkCenterClass = "com.ovrik.core.Core_SdkCenter";
    public const string RewardRulesClass = "com.ovrik.kern.Core_BlockMgr";

    private static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SyncTimeout = TimeSpan.FromSeconds(4);

    private readonly HostDatabase _database;
    private readonly SerialWorker _worker;

    private LocalHost(HostConfig config, HostDatabase database, SerialWorker worker, HostSdkCenter sdkCenter,
        HostRewardRules rewardRules, HostLedger ledger, RedeemLedger redeems, StatisticsLog statistics)
    {
        Redeems = redeems;
        Config = config;
        _database = database;
        _worker = worker;
        SdkCenter = sdkCenter;
        RewardRules = rewardRules;
        Ledger = ledger;
        Statistics = statistics;
    }

    public HostConfig Config { get; }
    public HostSdkCenter SdkCenter { get; }
    public HostRewardRules RewardRules { get; }
    public HostLedger Ledger { get; }
    public RedeemLedger Redeems { get; }
    public StatisticsLog Statistics { get; }

    /// <summary>The ledger's file, for tests that make its disk misbehave.</summary>
    internal HostDatabase Database => _database;

    /// <summary>
    /// Starts the host over <paramref name="dataFolder"/> (ledger, player overrides) and
    /// <paramref name="assetsFolder"/> (<c>host.json</c>) and registers it in the bridge.
    /// </summary>
    /// <param name="presenter">Shows ads; without one every ad completes after the configured headless delay.</param>
    /// <param name="randomSeed">Seed of every roll the host makes; without one each run differs.</param>
    /// <param name="hostServer">A host server to sync with; without one the host runs alone.</param>
    public static LocalHost Attach(string dataFolder, string assetsFolder, IAdPresenter? presenter = null, int? randomSeed = null,
        Uri? hostServer = null)
    {
        var host = Open(dataFolder, assetsFolder, presenter, randomSeed, hostServer);
        host.Register();
        return host;
    }

    /// <summary>
    /// Starts the host like <see cref="Attach"/> without registering it in the bridge, so its ledger can be opened
    /// on another thread while the window opens; <see cref="Register"/> it once the game's bridge is set up.
    /// </summary>
    public static LocalHost Open(string dataFolder, string assetsFolder, IAdPresenter? presenter = null, int? randomSeed = null,
        Uri? hostServer = null)
    {
        var defaults = HostConfigLoader.BuiltIn();
        // With a host server the settings it handed out take the place of the player's override file.
        var serverSettings = hostServer == null ? null : new ServerSettings(dataFolder);
        var config = serverSettings?.Config() ?? HostConfigLoader.Load(assetsFolder, dataFolder);
        var database = HostDatabase.Open(dataFolder);
        var random = new HostRandom(randomSeed ?? Environment.TickCount);
        var worker = new SerialWorker();
        var ledger = new HostLedger(database);
        var redeems = new RedeemLedger(database);
        ReturnInterruptedRedeems(redeems);
        var statistics = new StatisticsLog(database);
        presenter ??= new HeadlessAdPresenter(TimeSpan.FromSeconds(config.Ads.HeadlessSeconds));

        var ads = new AdService(config.Ads, presenter, random, ledger, new AdStatistics(statistics), worker);
        var sdkCenter = new HostSdkCenter(config, ads, new AbSwitches(config.Ab, worker), statistics, worker);
        var rewardRules = new HostRewardRules(config, defaults, ledger, redeems, random);
        if (hostServer != null)
        {
            rewardRules.Server = new HostSync(hostServer, dataFolder, serverSettings!, database, ledger, redeems, config.PieceCounts.Keys, SyncTimeout);
            rewardRules.Server.Start();
        }

        // The game calls these two through the bridge; their methods are read here, off the game's thread.
        JavaObject.Prepare(typeof(HostSdkCenter));
        JavaObject.Prepare(typeof(HostRewardRules));
        return new LocalHost(config, database, worker, sdkCenter, rewardRules, ledger, redeems, statistics);
    }

    // The game holds its data folder while it runs, so a redeem still held now was cut off by the end of the last
    // run between its two steps: it never became a request, and goes back to the balance.
    private static void ReturnInterruptedRedeems(RedeemLedger redeems)
    {
        foreach (var held in redeems.ReturnHeld("interrupted redeem"))
            Log.Warning($"Host: a redeem of kind {held.Type} held at {held.TimeUtc} never became a request (the run ended first); "
                + "it went back to the balance");
    }

    /// <summary>Puts the host's two objects in the bridge under the class names the game looks up.</summary>
    public void Register()
    {
        JavaBridge.RegisterSingleton(SdkCenterClass, SdkCenter);
        JavaBridge.RegisterSingleton(RewardRulesClass, RewardRules);
    }

    /// <summary>Waits until every callback already queued has been delivered.</summary>
    public bool DrainCallbacks(TimeSpan timeout) => _worker.Drain(timeout);

    /// <summary>The host server this host syncs with; null when it runs alone.</summary>
    public HostSync? Server => RewardRules.Server;

    /// <summary>Delivers what is queued and closes the ledger. The bridge entries stay; attach again to replace them.</summary>
    public void Dispose()
    {
        _worker.Drain(DrainTimeout);
        Server?.Dispose();
        _database.Dispose();
    }
}
