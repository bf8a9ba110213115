namespace Blocktide.Engine.Platform;

/// <summary>A crash reporter that reports nothing, for tests and tools.</summary>
public sealed class NullCrashReporter : ICrashReporter
{
    public static readonly NullCrashReporter Instance = new();

    public void Init(string appId) { }
    public void EnableExceptionHandler() { }
}
