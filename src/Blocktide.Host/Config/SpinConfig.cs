namespace Blocktide.Host.Config;

/// <summary>The lucky wheel: a table per segment and how likely each segment wins.</summary>
public sealed class SpinConfig
{
    public const int SegmentCount = 8;

    public List<double> IndexWeights { get; set; } = [];
    public List<List<RewardEntry>> Segments { get; set; } = [];
}
