using System.Numerics;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// How the 720 x 1280 design screen (x right, y up, origin at its centre) sits in a window of a given size:
/// uniformly scaled to fit and centred, with bars on the sides that do not fit.
/// </summary>
public readonly record struct DesignScreen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public DesignScreen(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / (float)DesignWidth, WindowHeight / (float)DesignHeight);
        ViewportWidth = Math.Clamp((int)MathF.Round(DesignWidth * Scale), 1, WindowWidth);
        ViewportHeight = Math.Clamp((int)MathF.Round(DesignHeight * Scale), 1, WindowHeight);
        ViewportX = (WindowWidth - ViewportWidth) / 2;
        ViewportY = (WindowHeight - ViewportHeight) / 2;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }
    /// <summary>The letterboxed area that shows the design screen, in window pixels (y down).</summary>
    public int ViewportX { get; }
    public int ViewportY { get; }
    public int ViewportWidth { get; }
    public int ViewportHeight { get; }

    /// <summary>Maps design units to pixels of the letterboxed viewport (origin top-left, y down).</summary>
    public Matrix3x2 DesignToViewport =>
        Matrix3x2.CreateScale(ViewportWidth / (float)DesignWidth, -ViewportHeight / (float)DesignHeight)
        * Matrix3x2.CreateTranslation(ViewportWidth / 2f, ViewportHeight / 2f);

    /// <summary>Maps a window pixel (y down from the window's top-left) to design units.</summary>
    public Vector2 WindowToDesign(float windowX, float windowY) => new(
        (windowX - ViewportX - ViewportWidth / 2f) * DesignWidth / ViewportWidth,
        (ViewportY + ViewportHeight / 2f - windowY) * DesignHeight / ViewportHeight);

    /// <summary>The window size that shows the design screen as large as fits in the given display, at most 1:1.</summary>
    public static (int Width, int Height) FitWindow(int displayWidth, int displayHeight, float margin = 0.9f)
    {
        var scale = Math.Min(1f, Math.Min(displayWidth * margin / DesignWidth, displayHeight * margin / DesignHeight));
        if (scale <= 0) scale = 1f;
        return ((int)MathF.Round(DesignWidth * scale), (int)MathF.Round(DesignHeight * scale));
    }
}
