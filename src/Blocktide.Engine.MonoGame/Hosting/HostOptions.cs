namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>How the desktop window runs.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Blocktide";

    /// <summary>When set, the host stops after this many drawn frames.</summary>
    public int? Frames { get; init; }

    /// <summary>When set, the last frame is also saved here as a PNG of the window's size, and the window opens at the full design size.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels for a screenshot or tool run, instead of the design size.</summary>
    public (int Width, int Height)? CaptureSize { get; init; }

    /// <summary>Fonts shipped with the game, drawn with first; the system's fonts follow for characters they lack.</summary>
    public IReadOnlyList<string> FontFiles { get; init; } = [];

    /// <summary>
    /// When set, every frame gives the world exactly one frame of the target rate, whatever time really passed, so a
    /// run can be played back frame by frame (recordings and replays; screenshots always run so).
    /// </summary>
    public bool FixedFrames { get; init; }

    /// <summary>
    /// Runs frames as fast as the machine draws them, each one a fixed frame of virtual time, at the full design
    /// size (as a screenshot run does): for tool runs that tour the screens.
    /// </summary>
    public bool Unthrottled { get; init; }
}
