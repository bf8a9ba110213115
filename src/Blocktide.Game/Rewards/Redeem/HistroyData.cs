using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Rewards;

/// <summary>One redeem request in the history.</summary>
public sealed class HistroyData
{
    public SlotType type;
    public int reward;
    public string account = "";
    /// <summary>Local time of the request, "yyyy-MM-dd hh:mm".</summary>
    public string date = "";
}
