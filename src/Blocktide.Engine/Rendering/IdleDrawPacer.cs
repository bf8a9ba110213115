namespace Blocktide.Engine.Rendering;

/// <summary>
/// Decides whether a window frame is worth drawing while the game sits idle. When the player has done nothing for
/// a while and nothing on screen runs to an end (a fall, a flight, a fade), what still changes is endless loops (a
/// menu's pulse, a character breathing), and those are drawn at <see cref="IdleRate"/> frames a second. Input, or
/// anything that will end, brings back every frame. The world itself keeps stepping at its own rate.
/// </summary>
public sealed class IdleDrawPacer
{
    public const double IdleRate = 15;

    /// <summary>How long after the last input the game still counts as in use.</summary>
    public const double InputKeepsBusySeconds = 2;

    private long _inputSeen = -1;
    private double _sinceInput;
    private double _sinceDrawn = double.PositiveInfinity;

    /// <summary>Whether the game counted as idle at the last <see cref="MayDraw"/>.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>
    /// Called once a frame with the seconds that passed, the number of input events seen so far and whether
    /// anything that ends is running; true when the frame may be drawn.
    /// </summary>
    public bool MayDraw(double seconds, long inputEvents, bool somethingEnds)
    {
        _sinceDrawn += seconds;
        if (inputEvents != _inputSeen)
        {
            _inputSeen = inputEvents;
            _sinceInput = 0;
        }
        else
        {
            _sinceInput += seconds;
        }
        IsIdle = !somethingEnds && _sinceInput >= InputKeepsBusySeconds;
        // A little slack, so frames of the logic rate that add up to the idle period are not held one frame more.
        return !IsIdle || _sinceDrawn >= 1 / IdleRate - 1e-3;
    }

    /// <summary>Tells the pacer a frame went to the screen.</summary>
    public void Drawn() => _sinceDrawn = 0;
}
