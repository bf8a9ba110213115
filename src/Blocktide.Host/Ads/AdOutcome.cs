namespace Blocktide.Host.Ads;

/// <summary>How a shown ad ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end of its countdown, then closed.</summary>
    Watched,

    /// <summary>Closed by the player before the countdown ended.</summary>
    Dismissed,

    /// <summary>Could not be shown after all.</summary>
    Failed,
}
