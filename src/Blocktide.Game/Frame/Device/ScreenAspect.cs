namespace Blocktide.Game.Frame;

/// <summary>
/// The size of the screen the game is shown on, for decisions by device shape. The desktop reports its window;
/// without one it is the 720 x 1280 design screen.
/// </summary>
public static class ScreenAspect
{
    public static readonly (int Width, int Height) Design = (720, 1280);

    public static Func<(int Width, int Height)> Source { get; set; } = () => Design;

    public static (int Width, int Height) Current => Source();

    /// <summary>Back to the design screen.</summary>
    internal static void Reset() => Source = () => Design;
}
