namespace Blocktide.Engine.Rendering;

/// <summary>
/// Decides whether a window frame is worth drawing while the game sits idle, and how fast the endless looks run.
/// When the player has done nothing for a while and nothing on screen runs to an end (a fall, a flight, a fade), what
/// still changes is endless loops (a menu's pulse, a character breathing): those are drawn at <see cref="IdleRate"/>
/// frames a second, and slow down over <see cref="SlowDownSeconds"/> until they stand still (<see cref="RestScale"/>),
/// so a screen left alone stops changing. Input, or anything that will end, brings back every frame and full speed.
/// The world itself keeps stepping at its own rate.
/// </summary>
public sealed class IdleDrawPacer
{
    public const double IdleRate = 15;

    /// <summary>How long after the last input the game still counts as in use.</summary>
    public const double InputKeepsBusySeconds = 2;

    /// <summary>How long the endless looks take to come to a stop once the game counts as idle.</summary>
    public const double SlowDownSeconds = 3;

    private long _inputSeen = -1;
    private double _sinceInput;
    private double _sinceBusy;
    private double _sinceDrawn = double.PositiveInfinity;

    /// <summary>Whether the game counted as idle at the last <see cref="MayDraw"/>.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>How fast the endless looks should run after the last <see cref="MayDraw"/>: 1 in use, down to 0 at rest.</summary>
    public float RestScale { get; private set; } = 1;

    /// <summary>
    /// Called once a frame with the seconds that passed, the number of input events seen so far and whether
    /// anything that ends is running, and the most frames a second the screen asks for (0: no limit); true when
    /// the frame may be drawn.
    /// </summary>
    public bool MayDraw(double seconds, long inputEvents, bool somethingEnds, double rateLimit = 0)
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
        _sinceBusy = somethingEnds || _sinceInput == 0 ? 0 : _sinceBusy + seconds;
        IsIdle = !somethingEnds && _sinceInput >= InputKeepsBusySeconds;
        RestScale = (float)Math.Clamp(1 - (_sinceBusy - InputKeepsBusySeconds) / SlowDownSeconds, 0, 1);
        // A little slack, so frames of the logic rate that add up to the idle period are not held one frame more.
        var rate = IsIdle ? IdleRate : double.PositiveInfinity;
        if (rateLimit > 0) rate = Math.Min(rate, rateLimit);
        return _sinceDrawn >= 1 / rate - 1e-3;
    }

    /// <summary>Tells the pacer a frame went to the screen.</summary>
    public void Drawn() => _sinceDrawn = 0;
}
