/*
 * Gathers the keys passed to CLocalizationText, which must match the localisation entries exactly.
 */
namespace Blocktide.Desktop.Ads;

/// <summary>The localisation keys of the ad overlay and its notice.</summary>
public static class AdTextKeys
{
    public const string Tag = "Ad-Tag";
    public const string RewardIn = "Ad-RewardIn";
    public const string CloseIn = "Ad-CloseIn";
    public const string RewardEarned = "Ad-RewardEarned";
    public const string ConfirmClose = "Ad-ConfirmClose";
    public const string KeepWatching = "Ad-KeepWatching";
    /// <summary>
    /// Captions both the corner button and the one that confirms an early close.
    /// </summary>
    public const string Close = "Common-Close";
    public const string NotAvailable = "Common-AdNotReady";
}
