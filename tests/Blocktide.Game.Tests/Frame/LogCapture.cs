/*
 * Subscribes to the static event Log.Written when created and unsubscribes on Dispose, so tests
 * hold it in a using; otherwise it would go on collecting lines from later tests.
 */
using Blocktide.Engine;

namespace Blocktide.Game.Tests.Frame;

/// <summary>Collects log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message) => _lines.Add((level, message));
}
