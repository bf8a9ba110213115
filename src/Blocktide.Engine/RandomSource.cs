namespace Blocktide.Engine;

/// <summary>The game's one source of randomness; seed it to replay a run exactly.</summary>
public static class RandomSource
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive).</summary>
    public static int Next(int min, int max) => _random.Next(min, max);

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public static float NextFloat() => _random.NextSingle();

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();
}
