/*
 * Passes each message, with its level, straight to the subscribed sinks on the caller's thread;
 * with no sink the message is dropped.
 */
namespace Blocktide.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. Sinks (console, log file, test capture) subscribe to <see cref="Written"/>.</summary>
public static class Log
{
    private static readonly object Gate = new();

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>? sinks;
        // Gate covers only the read of the delegate, so a slow sink, or one that logs again, runs
        // without holding it.
        lock (Gate) sinks = Written;
        sinks?.Invoke(level, message);
    }
}
