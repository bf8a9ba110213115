using System.Diagnostics;

namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>
/// Collects the youngest generation when a second has passed without a collection. The collector sizes its budget
/// for that generation from the processor's cache (12 MB and more on a desktop or a server), and a game that leaves
/// a few hundred KB of short-lived garbage a second would hold all of it in memory and swing by as much between
/// collections; swept each second it holds about a second's worth. A sweep that small takes a fraction of a
/// millisecond.
/// </summary>
internal sealed class YoungGarbageSweep
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly Stopwatch _sinceCollection = Stopwatch.StartNew();
    private int _collections = GC.CollectionCount(0);

    /// <summary>Called once a frame, between frames.</summary>
    public void BetweenFrames()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _collections && _sinceCollection.Elapsed < Every) return;
        if (collections == _collections) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collections = GC.CollectionCount(0);
        _sinceCollection.Restart();
    }
}
