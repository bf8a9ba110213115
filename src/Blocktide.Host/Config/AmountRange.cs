namespace Blocktide.Host.Config;

/// <summary>A uniform amount range.</summary>
public sealed class AmountRange
{
    public double Min { get; set; }
    public double Max { get; set; }
}
