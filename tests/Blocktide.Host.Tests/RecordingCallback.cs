using Blocktide.Engine.Platform;

namespace Blocktide.Host.Tests;

/// <summary>A game-side callback object that records every call the host makes on it, with the calling thread.</summary>
public sealed class RecordingCallback(string interfaceName = "com.ovrik.test.Callback") : JavaProxy(interfaceName)
{
    private readonly List<RecordedCall> _calls = [];

    public IReadOnlyList<RecordedCall> Calls
    {
        get
        {
            lock (_calls) return [.. _calls];
        }
    }

    public IReadOnlyList<string> Methods => Calls.Select(c => c.Method).ToList();

    public override object? Invoke(string methodName, object?[] args)
    {
        lock (_calls)
        {
            _calls.Add(new RecordedCall(methodName, args, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));
            Monitor.PulseAll(_calls);
        }
        return null;
    }

    /// <summary>Waits until at least <paramref name="count"/> calls arrived; false on timeout.</summary>
    public bool WaitFor(int count, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_calls)
        {
            while (_calls.Count < count)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_calls, left)) return _calls.Count >= count;
            }
            return true;
        }
    }
}

public sealed record RecordedCall(string Method, object?[] Args, int ThreadId, bool OnPoolThread);
