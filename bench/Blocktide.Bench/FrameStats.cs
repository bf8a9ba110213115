namespace Blocktide.Bench;

/// <summary>Frame times of one path, in milliseconds, and what its drawing allocated.</summary>
public sealed class FrameStats(string name)
{
    private readonly List<double> _milliseconds = new();
    private long _allocatedBytes;
    private int _allocationSamples;

    public string Name { get; } = name;
    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>Records the managed bytes one frame's drawing (and, for the engine scene, stepping) allocated.</summary>
    public void AddAllocation(long bytes)
    {
        _allocatedBytes += bytes;
        _allocationSamples++;
    }

    public double AllocatedBytesPerFrame => _allocationSamples == 0 ? double.NaN : _allocatedBytes / (double)_allocationSamples;

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);

    private double Percentile(double p)
    {
        if (_milliseconds.Count == 0) return double.NaN;
        var sorted = _milliseconds.Order().ToArray();
        return sorted[(int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
