namespace Blocktide.Host.Config;

/// <summary>How often an ad is available and how often showing it fails, and how long each kind runs.</summary>
public sealed class AdSettings
{
    /// <summary>Chance (0..1) that loading a position finds an ad.</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Chance (0..1) that an available ad fails when shown.</summary>
    public double FailureRate { get; set; }

    /// <summary>Countdown of a rewarded ad before it may be closed with its reward.</summary>
    public double RewardedSeconds { get; set; } = 5;

    /// <summary>Countdown of a full-screen ad before it may be closed.</summary>
    public double FullScreenSeconds { get; set; } = 3;

    /// <summary>How long the headless presenter takes to finish an ad.</summary>
    public double HeadlessSeconds { get; set; } = 0.5;
}
