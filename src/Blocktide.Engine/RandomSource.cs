namespace Blocktide.Engine;

/// <summary>The game's one source of randomness; seed it to replay a run.</summary>
public static class RandomSource
{
    private static readonly object Gate = new();
    private static Random _random = new();

    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive).</summary>
    public static int Next(int min, int max)
    {
        lock (Gate) return _random.Next(min, max);
    }

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public static float NextFloat()
    {
        lock (Gate) return _random.NextSingle();
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * NextFloat();
}
