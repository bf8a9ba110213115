namespace Blocktide.Game.Sdk;

/// <summary>The player's dollars and coins, each refreshed from the host when read.</summary>
public interface IWalletBalances
{
    float GetDollar();
    float GetCoin();
}
