namespace Blocktide.Host.Config;

/// <summary>Chances and caps of the reward pieces dropping onto a level's board.</summary>
public sealed class BlockRatioConfig
{
    public double DollorRatio { get; set; }
    public int DollorMaxNum { get; set; }
    public double CoinRatio { get; set; }
    public int CoinMaxNum { get; set; }
    public double GiftRatio { get; set; }
    public int GiftMaxNum { get; set; }
}
