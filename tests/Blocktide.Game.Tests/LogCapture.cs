using System.Collections.Concurrent;
using Blocktide.Engine;

namespace Blocktide.Game.Tests;

/// <summary>Records the log lines written while it is alive, from any thread (host callbacks log off the main thread).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> _entries = new();

    public LogCapture() => Log.Written += Record;

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries.ToList();

    public IReadOnlyList<string> Lines => _entries.Select(e => e.Message).ToList();

    public IReadOnlyList<string> Errors => At(LogLevel.Error);

    public IReadOnlyList<string> At(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message).ToList();

    public int Count(string message) => Lines.Count(l => l == message);

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message) => _entries.Enqueue((level, message));
}
