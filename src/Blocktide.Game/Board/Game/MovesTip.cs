namespace Blocktide.Game.Board;

/// <summary>The tip that drops in when five moves are left: once a level.</summary>
public sealed class MovesTip
{
    public const int MovesLeft = 5;

    public bool Shown { get; private set; }

    /// <summary>Whether the tip shows now that <paramref name="movesLeft"/> moves are left.</summary>
    public bool IsDue(int movesLeft) => movesLeft == MovesLeft && !Shown;

    public void MarkShown() => Shown = true;

    /// <summary>A level starts: the tip may show again.</summary>
    public void Restart() => Shown = false;
}
