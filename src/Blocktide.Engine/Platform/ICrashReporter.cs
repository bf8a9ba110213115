namespace Blocktide.Engine.Platform;

/// <summary>The crash-reporting client: started once with the application's id, then reports what nothing caught.</summary>
public interface ICrashReporter
{
    void Init(string appId);

    /// <summary>From now on, an exception that no code handles is reported before the process ends.</summary>
    void EnableExceptionHandler();
}
