using Blocktide.Engine;

namespace Blocktide.Game.Tests;

/// <summary>Records the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture() => Log.Written += Record;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Errors => At(LogLevel.Error);

    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message) => _lines.Add((level, message));
}
