namespace Blocktide.Host;

/// <summary>The host's one random source; seedable so a run can be replayed, and safe to share between threads.</summary>
internal sealed class HostRandom(int seed)
{
    private readonly Random _random = new(seed);
    private readonly object _gate = new();

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max)
    {
        lock (_gate) return _random.Next(min, max + 1);
    }

    public double Uniform(double min, double max)
    {
        lock (_gate) return min + _random.NextDouble() * (max - min);
    }

    /// <summary>True with probability <paramref name="chance"/> (0 never, 1 always).</summary>
    public bool Chance(double chance)
    {
        lock (_gate) return _random.NextDouble() < chance;
    }

    /// <summary>An index drawn in proportion to the weights; -1 when no weight is positive.</summary>
    public int Weighted<T>(IReadOnlyList<T> items, Func<T, double> weight)
    {
        var total = items.Sum(i => Math.Max(0, weight(i)));
        if (total <= 0) return -1;
        var target = Uniform(0, total);
        for (var i = 0; i < items.Count; i++)
        {
            target -= Math.Max(0, weight(items[i]));
            if (target < 0) return i;
        }
        return items.Count - 1;
    }
}
