using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;
using Blocktide.Host.Ads;
using Blocktide.Host.Ledger;
using Blocktide.Host.Sdk;

namespace Blocktide.Host.Tests.Facade;

/// <summary>
/// Drives the game's bridge facade the way the game does: over a local host registered in the Java bridge, or
/// on the default answers when none is attached. Host callbacks reach game code only through the dispatcher, so
/// the world is stepped frame by frame while waiting for them. The world and the bridge are process-wide and are
/// reset before and after every test.
/// </summary>
public abstract class FacadeTest : HostTest
{
    private const float Frame = 1f / 60f;
    private static readonly TimeSpan AdDelay = TimeSpan.FromMilliseconds(20);

    protected FacadeTest() => ResetGame();

    /// <summary>The local host, once <see cref="Start"/> attached one.</summary>
    protected LocalHost? Host { get; private set; }

    protected LocalHost AttachedHost => Host ?? throw new InvalidOperationException("no host is attached");

    /// <summary>
    /// Starts the game's bridge over a local host (on the shipped configuration unless the test wrote its own
    /// layers) or, when <paramref name="attached"/> is false, on the default answers.
    /// </summary>
    protected void Start(bool attached)
    {
        if (attached) Host = Attach(new HeadlessAdPresenter(AdDelay), seed: 7);
        Core_HostSwitch.IsHostAttached = attached;
        Core_GameBrigdeMgr.OnGameInit();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false when it still fails after the timeout.</summary>
    protected static bool StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Timeout) return false;
            World.Step(Frame);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Lets every host callback already posted arrive and run on the main thread.</summary>
    protected void Settle()
    {
        if (Host != null) Assert.True(Host.DrainCallbacks(Timeout), "the host's callbacks did not drain");
        World.Step(Frame);
        World.Step(Frame);
    }

    /// <summary>The host's statistics table, oldest first.</summary>
    protected IReadOnlyList<StatisticsEvent> Recorded() => AttachedHost.Statistics.Last(1000).Reverse().ToList();

    /// <summary>The ad pages the game reported as shown and clicked, oldest first.</summary>
    protected IReadOnlyList<StatisticsEvent> PageReports() =>
        Recorded().Where(e => e.Channel is HostSdkCenter.AdPageShowChannel or HostSdkCenter.AdPageClickChannel).ToList();

    /// <summary>A call the other side could not take shows up as a logged error, never as an exception.</summary>
    protected void AssertNoBridgeErrors() => Assert.Empty(Errors);

    public override void Dispose()
    {
        // The host delivers what it has queued before the dispatcher is cleared.
        base.Dispose();
        ResetGame();
    }

    private static void ResetGame() => GameWorld.Reset(seed: 1234);
}
