namespace Blocktide.Game.Board;

/// <summary>What a shop price is paid in.</summary>
public enum PropCurrency
{
    Coin,
    Dollar,
}
