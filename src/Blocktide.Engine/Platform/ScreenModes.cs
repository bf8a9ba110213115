namespace Blocktide.Engine.Platform;

/// <summary>The platform's screen mode switch; null where there is no choice (headless, tests).</summary>
public static class ScreenModes
{
    public static IScreenMode? Current { get; set; }
}
