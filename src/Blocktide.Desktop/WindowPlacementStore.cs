/*
 * Keeps the window's bounds and full-screen flag as integers under five keys of the settings
 * store. Write fills all five together, and Read takes the two size keys as proof that a placement
 * was stored.
 */
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.Storage;

namespace Blocktide.Desktop;

/// <summary>The window's placement kept in the settings store between starts.</summary>
public static class WindowPlacementStore
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    public const string FullScreen = "WindowFullScreen";

    /// <summary>The stored placement, or null before the first window has closed.</summary>
    public static WindowPlacement? Read(ISettingsStore settings)
    {
        if (!settings.HasKey(Width) || !settings.HasKey(Height)) return null;
        var bounds = new ScreenRect(settings.GetInt(X), settings.GetInt(Y), settings.GetInt(Width), settings.GetInt(Height));
        return new WindowPlacement(bounds, settings.GetInt(FullScreen) == 1);
    }

    public static void Write(ISettingsStore settings, WindowPlacement placement)
    {
        // A window without a size leaves the earlier placement untouched, so Read never gets an
        // empty one from here.
        if (placement.Bounds.Width <= 0 || placement.Bounds.Height <= 0) return;
        settings.SetInt(X, placement.Bounds.X);
        settings.SetInt(Y, placement.Bounds.Y);
        settings.SetInt(Width, placement.Bounds.Width);
        settings.SetInt(Height, placement.Bounds.Height);
        // Stored as 1 or 0; Read treats any value but 1 as windowed.
        settings.SetInt(FullScreen, placement.FullScreen ? 1 : 0);
    }
}
