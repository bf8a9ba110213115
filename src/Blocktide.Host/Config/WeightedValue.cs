namespace Blocktide.Host.Config;

/// <summary>A value drawn with the given weight (doubling units of slot prizes).</summary>
public sealed class WeightedValue
{
    public double Value { get; set; }
    public double Weight { get; set; } = 1;
}
