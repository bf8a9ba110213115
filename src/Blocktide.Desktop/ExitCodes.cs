namespace Blocktide.Desktop;

/// <summary>How the game's process ends, for scripts that start it.</summary>
public static class ExitCodes
{
    public const int Error = 1;
    public const int BadArguments = 2;

    /// <summary>Another game holds the data folder; this one touched nothing and left.</summary>
    public const int AlreadyRunning = 3;
}
