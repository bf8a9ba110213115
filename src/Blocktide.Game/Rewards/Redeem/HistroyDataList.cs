namespace Blocktide.Game.Rewards;

/// <summary>The stored form of the redeem history: {"target":[ entries ]}, newest first.</summary>
internal sealed class HistroyDataList
{
    public List<HistroyData> target = new();
}
