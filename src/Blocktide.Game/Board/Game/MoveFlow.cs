namespace Blocktide.Game.Board;

/// <summary>
/// Where the board stands within a move: whether taps are accepted, whether a fall sequence runs (and whether its
/// next pass only refills after ducks), whether the move's cleared cells sound, and what is still in flight
/// (special-piece routines, falling cells, landing bounces and flying ducks) before the move may be judged.
/// </summary>
public sealed class MoveFlow
{
    /// <summary>Small-group moves between two gestures of the mascot.</summary>
    private const int SmallMovesPerGesture = 3;

    /// <summary>Taps are accepted.</summary>
    public bool CanClick { get; set; }

    /// <summary>False while a fall sequence runs.</summary>
    public bool IsDown { get; private set; } = true;

    /// <summary>Special-piece routines still running.</summary>
    public int Pieces { get; private set; }

    /// <summary>Falls that have not landed yet.</summary>
    public int Falls { get; private set; }

    /// <summary>Falls and landing bounces not over yet, and ducks on their way to the goal.</summary>
    public int Motions { get; private set; }

    /// <summary>
    /// Whether the cells this move clears sound as they go: a group's move and a colour ball's do; another special
    /// piece's does not, its blast sounds for them.
    /// </summary>
    public bool CellsSound { get; private set; } = true;

    /// <summary>
    /// Ducks flew in the last pass of the fall sequence, so the next pass only refills their places. It stays
    /// set when a level is won during that pass.
    /// </summary>
    public bool RefillsAfterDucks { get; private set; }

    private int smallMoves;

    public void SoundCells(bool on) => CellsSound = on;

    public void DucksFlew(bool any) => RefillsAfterDucks = any;

    public void BeginFall() => IsDown = false;
    public void EndFall() => IsDown = true;

    public void PieceStarted() => Pieces += 1;
    public void PieceDone() => Pieces -= 1;
    /// <summary>A new move (or the win) starts: no piece routine of the last one is waited for.</summary>
    public void ForgetPieces() => Pieces = 0;

    /// <summary>A cell starts to fall: it counts until it lands and, with its bounce, until the bounce ends.</summary>
    public void FallStarted()
    {
        Falls += 1;
        Motions += 1;
    }

    public void FallLanded() => Falls -= 1;

    /// <summary>A fall stopped before it landed (its cell went away): both of its counts are given back.</summary>
    public void FallCancelled()
    {
        Falls -= 1;
        Motions -= 1;
    }

    public void MotionStarted() => Motions += 1;
    /// <summary>A bounce or a duck's flight is over.</summary>
    public void MotionEnded() => Motions -= 1;

    /// <summary>A small group was cleared. True on every third one since the last reset: the mascot gestures.</summary>
    public bool CountSmallMove()
    {
        smallMoves += 1;
        if (smallMoves < SmallMovesPerGesture) return false;
        smallMoves = 0;
        return true;
    }

    public void ResetSmallMoves() => smallMoves = 0;
}
