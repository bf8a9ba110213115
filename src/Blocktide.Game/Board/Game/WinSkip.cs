namespace Blocktide.Game.Board;

/// <summary>The win sequence's skip: whether a tap may skip it now, and what the skipped bonus is worth.</summary>
public sealed class WinSkip
{
    private const int RocketPoints = 500;
    private const int BombPoints = 1000;
    private const int MovePoints = 600;

    /// <summary>A tap skips to the win screen.</summary>
    public bool Armed { get; private set; }

    public void Arm() => Armed = true;
    public void Disarm() => Armed = false;

    /// <summary>What the bonus would still have scored: each rocket and bomb left on the board and each move left.</summary>
    public static int Bonus(IEnumerable<BlockType> board, int movesLeft) =>
        board.Sum(kind => kind switch
        {
            BlockType.Rocket_H or BlockType.Rocket_V => RocketPoints,
            BlockType.Boom => BombPoints,
            _ => 0,
        }) + movesLeft * MovePoints;
}
