/*
 * Subscribes to the static Log.Written event when constructed and unsubscribes in Dispose, so a
 * test must create it before the action whose errors it wants to see.
 */
using Blocktide.Engine;

namespace Blocktide.Engine.Tests.Storage;

/// <summary>Records the error lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _errors = [];

    public LogCapture() => Log.Written += Record;

    public IReadOnlyList<string> Errors => _errors;

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }
}
