namespace Blocktide.Engine.Platform;

/// <summary>
/// Ends the game the way closing its window does (everything a close saves is saved); null where the platform
/// offers no such thing (headless, tests).
/// </summary>
public static class AppExit
{
    public static Action? Request { get; set; }
}
