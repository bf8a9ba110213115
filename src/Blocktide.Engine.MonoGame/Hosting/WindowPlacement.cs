namespace Blocktide.Engine.MonoGame.Hosting;

/// <summary>A screen rectangle in desktop pixels: a window's outer position with its client size, or a display's bounds.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>How many pixels of this rectangle lie inside <paramref name="other"/>.</summary>
    public long OverlapWith(ScreenRect other)
    {
        var w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? (long)w * h : 0;
    }
}

/// <summary>Where the window was and how it was shown: its windowed rectangle, and whether it was full screen.</summary>
public readonly record struct WindowPlacement(ScreenRect Bounds, bool FullScreen)
{
    /// <summary>The smallest square of the window that must show on some display for the player to reach it.</summary>
    public const int ReachableSize = 96;

    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>
    /// This placement made usable on the given displays: at least the minimum size and no larger than the display it
    /// ends up on; a window that shows less than a <see cref="ReachableSize"/> square on every display is centred on
    /// the display it overlaps most (the first when it overlaps none).
    /// </summary>
    public WindowPlacement FitOnto(IReadOnlyList<ScreenRect> displays)
    {
        if (displays.Count == 0) return this;
        var b = Bounds with { Width = Math.Max(MinWidth, Bounds.Width), Height = Math.Max(MinHeight, Bounds.Height) };
        var home = displays.MaxBy(d => b.OverlapWith(d));
        if (b.OverlapWith(home) == 0) home = displays[0];
        b = b with { Width = Math.Min(b.Width, home.Width), Height = Math.Min(b.Height, home.Height) };
        var reachable = displays.Any(d =>
            Math.Min(b.Right, d.Right) - Math.Max(b.X, d.X) >= Math.Min(ReachableSize, b.Width)
            && Math.Min(b.Bottom, d.Bottom) - Math.Max(b.Y, d.Y) >= Math.Min(ReachableSize, b.Height));
        if (!reachable)
            b = b with { X = home.X + (home.Width - b.Width) / 2, Y = home.Y + (home.Height - b.Height) / 2 };
        return this with { Bounds = b };
    }
}
