using System.Text.Json.Nodes;

namespace Blocktide.Host.Config;

/// <summary>Everything the local host decides: switches, ad behaviour, redeem rules and reward tables.</summary>
public sealed class HostConfig
{
    public bool LogSwitch { get; set; } = true;
    public bool NeedRisk { get; set; }
    public string CrashReportingId { get; set; } = "";
    public AdSettings Ads { get; set; } = new();

    /// <summary>Remote switch content by AB key; each value is the JSON object the game reads its members from.</summary>
    public Dictionary<string, JsonObject> Ab { get; set; } = new(StringComparer.Ordinal);

    public List<BalanceRule> Balances { get; set; } = [];

    /// <summary>Pieces in one set, by host code of the kinds collected piece by piece.</summary>
    public Dictionary<int, int> PieceCounts { get; set; } = [];

    public List<RewardBand> Bands { get; set; } = [];

    /// <summary>Outcomes forced in place of the rolls; none by default.</summary>
    public ForcedOutcomes Forced { get; set; } = new();
}
