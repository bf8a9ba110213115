using Blocktide.Engine;

namespace Blocktide.Desktop;

/// <summary>
/// Writes the game's whole log to blocktide.log in the data folder, and its warnings and errors (with --verbose
/// every line) to the console. The previous run's log is kept as blocktide.previous.log, so a crash can still be
/// read after the game is started again.
/// </summary>
public sealed class LogSinks : IDisposable
{
    public const string FileName = "blocktide.log";
    public const string PreviousFileName = "blocktide.previous.log";

    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly LogLevel _consoleFloor;

    public LogSinks(string dataFolder, LogLevel consoleFloor = LogLevel.Warning)
    {
        _consoleFloor = consoleFloor;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} cannot be written ({e.Message}); logging to the console only");
        }
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate) _file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            if (level >= _consoleFloor) (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            _file?.WriteLine(line);
        }
    }
}
