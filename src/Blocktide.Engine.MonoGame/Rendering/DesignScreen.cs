using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// How the design space (x right, y up, origin at its centre) sits in a window of a given size, by the window's
/// <see cref="ViewLayout"/>: the portrait 720 x 1280 design screen uniformly scaled to fit and centred, with the sides
/// that do not fit left around it; or, for a wide window, a design space of the window's shape filling it.
/// </summary>
public readonly record struct DesignScreen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public DesignScreen(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Layout = ViewLayout.For(WindowWidth, WindowHeight);
        Scale = Layout.Scale;
        ViewportWidth = Math.Clamp((int)MathF.Round(Layout.Size.X * Scale), 1, WindowWidth);
        ViewportHeight = Math.Clamp((int)MathF.Round(Layout.Size.Y * Scale), 1, WindowHeight);
        ViewportX = (WindowWidth - ViewportWidth) / 2;
        ViewportY = (WindowHeight - ViewportHeight) / 2;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>The design space the window shows and its scale.</summary>
    public ViewLayout Layout { get; }
    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }
    /// <summary>The area that shows the design space, in window pixels (y down): letterboxed for a portrait layout.</summary>
    public int ViewportX { get; }
    public int ViewportY { get; }
    public int ViewportWidth { get; }
    public int ViewportHeight { get; }

    /// <summary>
    /// The 720 x 1280 design screen in window pixels (y down): the tile the window's backdrop is laid around. It is
    /// the viewport of a portrait layout; a wide layout's reaches past the window's top and bottom.
    /// </summary>
    public (float X, float Y, float Width, float Height) DesignRect
    {
        get
        {
            var (width, height) = (DesignWidth * ViewportWidth / Layout.Size.X, DesignHeight * ViewportHeight / Layout.Size.Y);
            return (ViewportX + (ViewportWidth - width) / 2, ViewportY + (ViewportHeight - height) / 2, width, height);
        }
    }

    /// <summary>Maps design units to pixels of the viewport (origin top-left, y down).</summary>
    public Matrix3x2 DesignToViewport =>
        Matrix3x2.CreateScale(ViewportWidth / Layout.Size.X, -ViewportHeight / Layout.Size.Y)
        * Matrix3x2.CreateTranslation(ViewportWidth / 2f, ViewportHeight / 2f);

    /// <summary>Maps a window pixel (y down from the window's top-left) to design units.</summary>
    public Vector2 WindowToDesign(float windowX, float windowY) => new(
        (windowX - ViewportX - ViewportWidth / 2f) * Layout.Size.X / ViewportWidth,
        (ViewportY + ViewportHeight / 2f - windowY) * Layout.Size.Y / ViewportHeight);

    /// <summary>The window size that shows the design screen as large as fits in the given display, at most 1:1.</summary>
    public static (int Width, int Height) FitWindow(int displayWidth, int displayHeight, float margin = 0.9f)
    {
        var scale = Math.Min(1f, Math.Min(displayWidth * margin / DesignWidth, displayHeight * margin / DesignHeight));
        if (scale <= 0) scale = 1f;
        return ((int)MathF.Round(DesignWidth * scale), (int)MathF.Round(DesignHeight * scale));
    }
}
