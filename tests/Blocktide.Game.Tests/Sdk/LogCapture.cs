/*
 * Records log lines by subscribing to the static Log.Written event from construction until
 * Dispose.
 */
using System.Collections.Concurrent;
using Blocktide.Engine;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>Collects what is written to the game's log while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Worker threads log too, so lines may arrive while the test is reading.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> _lines = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<string> Lines => _lines.Select(l => l.Message).ToList();

    public IReadOnlyList<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public int Count(string message) => Lines.Count(l => l == message);

    /// <summary>
    /// Without this the static event would keep the capture alive and feed it lines from later
    /// tests.
    /// </summary>
    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message) => _lines.Enqueue((level, message));
}
