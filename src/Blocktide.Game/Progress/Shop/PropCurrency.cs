namespace Blocktide.Game.Progress;

/// <summary>What a shop price is paid in.</summary>
public enum PropCurrency
{
    Coin,
    Dollar,
}
