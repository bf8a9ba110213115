using Blocktide.Engine;

namespace Blocktide.Host;

/// <summary>
/// Runs posted work on pool threads, one item at a time in posting order, the way the phone host reports its
/// callbacks from its own threads: the game must carry them to its main thread itself.
/// </summary>
internal sealed class SerialWorker
{
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    public void Post(Action work)
    {
        lock (_gate)
            _tail = _tail.ContinueWith(_ => Run(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until everything posted so far has run; false if that took longer than <paramref name="timeout"/>.</summary>
    public bool Drain(TimeSpan timeout)
    {
        Task tail;
        lock (_gate) tail = _tail;
        return tail.Wait(timeout);
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Error($"Host: a host callback failed: {e.Message}");
        }
    }
}
