namespace Blocktide.Desktop;

/// <summary>
/// Whether there is a display to open the window on. Without one SDL draws off-screen, which a screenshot or a
/// counted run wants and a player never does: the game would run unseen until it is killed.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "There is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set). Run the game on a desktop, "
        + "under a virtual display (xvfb-run), or with --headless, --screenshot or --frames.";

    /// <summary>True off Linux, with an X or Wayland display, or when SDL's video driver was chosen on purpose.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
        || !string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"));
}
