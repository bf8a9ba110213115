namespace Blocktide.Host.Ads;

/// <summary>An ad to show: the game's ad position, its placement string, whether it pays a reward, its countdown.</summary>
public sealed record AdRequest(int Position, string Placement, bool IsRewarded, TimeSpan Countdown);
