namespace Blocktide.Host.Ads;

/// <summary>Names of the ledger counters that count ads over the player's whole history.</summary>
public static class AdCounters
{
    public const string Rewarded = "rewarded_ads_watched";
    public const string FullScreen = "full_screen_ads_shown";
}
